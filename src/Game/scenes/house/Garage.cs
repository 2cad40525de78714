namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The garage against the house's west wall: one tall room with the car parked nose-south toward the port, the
/// brick wall outside the port, the side door to the yard with its bell, the workbench, shelves and generator.
/// </summary>
public static class Garage
{
    public const float Y = 0f;
    public const float ClearHeight = 5.0f;

    public static readonly Rect Footprint = new(-12, 0, 0, 16);
    public static readonly Vector3 CarCentre = new(-6.5f, Y, 9.0f);

    /// <summary>The car body's box about the car's centre: 2.7 wide, 6.8 long, from the sill to the waist.</summary>
    public static readonly Vector3 BodyCentre = new(0, 0.85f, 0), BodySize = new(2.7f, 0.9f, 6.8f);

    /// <summary>The brick wall that closes the drive outside the port.</summary>
    public const string BrickWall = "brickWallStart";
    public static readonly Vector3 BrickWallMin = new(-10, -0.6f, 16.6f), BrickWallMax = new(-3, 4.2f, 17.2f);

    /// <summary>The bell over the side door hangs from this point and swings about it.</summary>
    public const string BellName = "bell";

    /// <summary>Where the generator stands, which the port's motor draws on.</summary>
    public static readonly Vector3 Generator = new(-11.2f, Y, 3.0f);

    /// <summary>The middle of the port's opening at the floor.</summary>
    public static readonly Vector3 Port = new(-6.5f, Y, 16f);
    public static readonly Vector3 BellAt = new(-2.6f, 3.4f, 0.32f);

    public static void Build(HouseKit k)
    {
        k.BeginArea("Garage");
        const float t = HouseKit.ExteriorWall;
        k.Floor(Footprint, Y, SurfaceKind.Concrete, FloorArea.House);
        k.Box("garageFoundation", new Vector3(Footprint.X0 - t / 2, -1.0f, Footprint.Z0), new Vector3(Footprint.X1, Y - HouseKit.SlabThickness, Footprint.Z1), SurfaceKind.Concrete);
        k.Ceiling(Footprint, ClearHeight, SurfaceKind.Concrete, 0.4f);

        // The port's sill stands a hair above the floor, so its top and the floor's are not one plane.
        k.Opening("garagePort", Axis.X, 16, -9.5f, -3.5f, Y + 0.005f, Y + 4.2f, Passage.None);
        k.Door("door5", DoorKind.Small, Axis.X, 0, -3.2f, Y, t, threshold: FloorArea.House);
        // The north wall meets the house's corner rather than running on into its wall.
        k.Wall(Axis.X, 0, Footprint.X0 - t / 2, -t / 2, -0.6f, ClearHeight + 0.4f, t, SurfaceKind.Brick);
        k.Wall(Axis.X, 16, Footprint.X0 - t / 2, 0, -0.6f, ClearHeight + 0.4f, t, SurfaceKind.Brick);
        k.Wall(Axis.Z, Footprint.X0, Footprint.Z0 + t / 2, Footprint.Z1 - t / 2, -0.6f, ClearHeight + 0.4f, t, SurfaceKind.Brick);
        // Two steps from the yard up to the side door.
        var step = k.Box(HouseTags.FloorName, new Vector3(-3.6f, -0.6f, -1.0f), new Vector3(-1.4f, -0.3f, -0.3f), SurfaceKind.Stone, tag: HouseTags.Floor);
        k.MarkWalkable(step, FloorArea.Yard);

        // The port's clips play on a holder that stands at the generator: the port's motor starts it, and a clip's
        // events reach only what stands on the clip's own object.
        var port = k.Scene.Create("garageportAnimHolder", k.Area);
        port.Transform.Position = Generator;
        k.Moving("garagePortPanel", port, Port - Generator + new Vector3(0, 2.1f, 0), new Vector3(6.0f, 4.2f, 0.12f), SurfaceKind.Metal);
        k.Moving("garageportHandle", k.Area, new Vector3(-6.5f, 1.6f, 15.675f), new Vector3(0.4f, 0.2f, 0.15f), SurfaceKind.Metal, UseRayTags.Garageport);
        k.Box("hanglockgarage", new Vector3(-5.1f, 1.1f, 15.65f), new Vector3(-4.9f, 1.3f, 15.8f), SurfaceKind.Metal, tag: "hanglockgarage");
        // An object of its own: the car cracks it and breaks through it.
        var wall = k.Scene.Create(BrickWall, k.Area);
        wall.Transform.Position = (BrickWallMin + BrickWallMax) / 2f;
        wall.AddComponent<Platform.Physics.BoxCollider>(c => c.Size = BrickWallMax - BrickWallMin);
        Look.Surface(wall, HouseKit.BoxGeometry(BrickWallMax - BrickWallMin), SurfaceKind.Brick);

        Car(k);
        k.Cupboard("garageWorkbench", new Rect(-11.5f, -8.5f, 0.3f, 1.3f), Y, 1.0f, Compass.South);
        k.Shelf("garageShelf", new Rect(-11.75f, -11.1f, 3.6f, 8f), Y, 3.4f, 5, 0.1f, 0.85f, 1.6f, 2.45f, 3.3f);
        k.Box("generator", Generator + new Vector3(-0.5f, 0f, -0.6f), Generator + new Vector3(0.5f, 1.2f, 0.5f), SurfaceKind.Metal);
        var bell = k.Scene.Create(BellName, k.Area);
        bell.Transform.Position = BellAt;
        k.Moving("bellBody", bell, new Vector3(0, -0.17f, 0), new Vector3(0.22f, 0.26f, 0.18f), SurfaceKind.Metal, solid: false);
        k.Lamp("LampGarage", LampKind.Ceiling, new Vector3(-6.5f, ClearHeight - 0.4f, 6.5f), 13f, 2.4f, cord: 0.28f);

        k.Place("Nav6", new Vector3(-2.5f, Y, 13));
        k.Place("HarloxStartPos3", new Vector3(-10.5f, Y, 13.0f));
        k.Place("cartargetTemp", new Vector3(-4.5f, Y, 9.0f));
        k.Place("PlayerCarPos", new Vector3(-3.7f, Y, 9.8f));
        k.Place("carPlayerPosition", new Vector3(-3.7f, Y, 9.2f), 0);
        k.Place("PlayerendScene3", new Vector3(-6.5f, Y, 14.6f));
        k.Place("escapeCam", new Vector3(-1.5f, 2.2f, 26), 180);
        k.ItemSpot("arrowSpot3", new Vector3(-9, 1.1f, 0.8f));
        k.ItemSpot("ammoSpot2", new Vector3(-11.6f, 1.6f, 5.2f));
        k.ItemSpot("LoosePlankSpot", new Vector3(-11.7f, Y, 10));
        k.EndArea();
    }

    /// <summary>
    /// The car: a body the clips drive, with the parts the player works on as its own children. The body's shell is
    /// open under the bonnet (the engine bay) and under the boot lid; the cabin holds two seats, a bench, the
    /// dashboard with the glove box and the wheel at the driver's place, where the in-car view sits.
    /// </summary>
    private static void Car(HouseKit k)
    {
        var car = k.Scene.Create("Car", k.Area);
        car.Tag = "car";
        car.Transform.Position = CarCentre;
        // The clips drive it out through the port: none of it is static house.
        k.Layout.Movers.Add(car);
        k.Place("CarStartPos", CarCentre, 0);
        // Local +z is the car's nose (south).
        // The body's box is the car's one collider, on the object tagged "car": a run enters each sensor once.
        var body = k.Moving("carBody", car, BodyCentre, BodySize, SurfaceKind.Paint, solid: false);
        car.AddComponent<Platform.Physics.BoxCollider>(c => (c.Center, c.Size) = (BodyCentre, BodySize));
        Look.Surface(body, CarShapes.Shell.Value, SurfaceKind.Paint);
        var cabin = k.Moving("carCabin", car, new Vector3(0, 1.75f, -0.3f), new Vector3(2.5f, 0.9f, 3.2f), SurfaceKind.Glass);
        Look.Surface(cabin, CarShapes.Windows.Value, SurfaceKind.Glass);
        foreach (var (x, z) in new[] { (-1.1f, -2.2f), (1.1f, -2.2f), (-1.1f, 2.2f), (1.1f, 2.2f) })
        {
            var wheel = k.Moving("carWheel", car, new Vector3(x, 0.4f, z), new Vector3(0.3f, 0.8f, 0.8f), SurfaceKind.Rubber, solid: false);
            Look.Surface(wheel, CarShapes.Tyre.Value, SurfaceKind.Rubber);
        }
        k.Moving("MotorhuvCar", car, new Vector3(0, 1.33f, 2.4f), new Vector3(2.6f, 0.06f, 2.0f), SurfaceKind.Paint, "motorhuvClosed");
        k.Moving("baklucka", car, new Vector3(0, 1.33f, -2.8f), new Vector3(2.6f, 0.06f, 1.2f), SurfaceKind.Paint, "bakluckaLocked");
        k.Moving("CarBumper", car, new Vector3(0, 0.6f, 3.65f), new Vector3(2.7f, 0.3f, 0.3f), SurfaceKind.Metal);
        var door = k.Moving("brokencardoor", car, new Vector3(-1.38f, 1.1f, 0.8f), new Vector3(0.06f, 1.0f, 1.4f), SurfaceKind.Paint, "brokencardoor");
        Look.Surface(door, CarShapes.Door.Value, SurfaceKind.Paint);
        k.Moving("handskfack", car, new Vector3(-0.5f, 1.4f, 1.6f), new Vector3(0.6f, 0.25f, 0.3f), SurfaceKind.Rubber, UseRayTags.Handskfack);
        foreach (var (part, mesh, kind) in new[]
        {
            ("carTrim", CarShapes.Trim.Value, SurfaceKind.Metal),
            ("carSeats", CarShapes.Seats.Value, SurfaceKind.Fabric),
            ("carDashboard", CarShapes.Dashboard.Value, SurfaceKind.Rubber),
            ("carHeadlights", CarShapes.Headlights.Value, SurfaceKind.Glass),
            ("carTaillights", CarShapes.Taillights.Value, SurfaceKind.Glass),
        })
        {
            var o = k.Scene.Create(part, car);
            Look.Surface(o, mesh, kind);
        }
        car.Transform.Find("carHeadlights")!.SceneObject.GetComponent<Platform.Rendering.MeshRenderer>()!.SharedMaterial = CarShapes.HeadlightGlass.Value;
        car.Transform.Find("carTaillights")!.SceneObject.GetComponent<Platform.Rendering.MeshRenderer>()!.SharedMaterial = CarShapes.TaillightGlass.Value;
        k.Place("camInCar", CarCentre + new Vector3(0.5f, 1.9f, 0.2f), 0, car);
        // The wrench lies on the body under the boot lid, not inside the body's box, where no hand's ray reaches it.
        k.ItemSpot("wrenchSpot", CarCentre + new Vector3(0, BodyCentre.Y + BodySize.Y / 2f - 0.01f, -2.8f), car);
        k.ItemSpot("remotecontrolSpot", CarCentre + new Vector3(-0.5f, 1.4f, 1.6f), car);
        CarClips.AddTo(car);
    }
}
