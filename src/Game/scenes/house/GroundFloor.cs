namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The ground floor: entrance hall with the front door and the main stair, back hall with the cellar stair,
/// kitchen with the jump window, living room, study, the secret room behind the bookshelf, the utility with the
/// back stair, and the WC.
/// </summary>
public static class GroundFloor
{
    public const float Y = 0f;

    public static readonly Rect Footprint = new(0, 32, 0, 22);
    public static readonly Rect Hall = new(12, 19, 11, 22);
    public static readonly Rect BackHall = new(12, 19, 0, 11);
    public static readonly Rect Kitchen = new(19, 32, 0, 10);
    public static readonly Rect Living = new(19, 32, 10, 22);
    public static readonly Rect Study = new(0, 12, 10, 22);
    public static readonly Rect SecretRoom = new(3, 12, 6, 10);
    public static readonly Rect Utility = new(0, 12, 0, 6);
    public static readonly Rect Wc = new(0, 3, 6, 10);

    /// <summary>Half a metre south of the back wall's line, so that the landing at its head is deep enough to turn on.</summary>
    public static readonly Rect CellarStairVoid = new(16.6f, 19, 1.5f, 7.8f);
    public static readonly Rect MainStair = new(12, 14.4f, 14.2f, 20.5f);
    public static readonly Rect BackStair = new(2.0f, 8.3f, 0.5f, 2.9f);
    public static readonly Rect ChuteHump = new(3.8f, 5.8f, 0f, 3.6f);

    public static void Build(HouseKit k)
    {
        k.BeginArea("GroundFloor");
        Floors(k);
        Doors(k);
        Walls(k);
        Facade(k);
        Stairs(k);
        Furniture(k);
        Places(k);
        k.EndArea();
    }

    private static void Floors(HouseKit k)
    {
        k.Floor(Hall, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(BackHall, Y, SurfaceKind.FloorBoards, FloorArea.House, holes: CellarStairVoid);
        k.Floor(Kitchen, Y, SurfaceKind.Tiles, FloorArea.House);
        k.Floor(Living, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(Study, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(SecretRoom, Y, SurfaceKind.FloorBoards, FloorArea.PlayerOnly);
        k.Floor(Utility, Y, SurfaceKind.Concrete, FloorArea.House, holes: ChuteHump);
        k.Floor(Wc, Y, SurfaceKind.Tiles, FloorArea.House);
    }

    private static void Doors(HouseKit k)
    {
        k.Door("frontDoor", DoorKind.Front, Axis.X, 22, 14.6f, Y, HouseKit.ExteriorWall, leafAt: 21.8f);
        k.Door("backDoor", DoorKind.Front, Axis.X, 0, 13.0f, Y, HouseKit.ExteriorWall, tag: DoorTagProtocol.InnerdoorLocked);
        k.Door("door1", DoorKind.Inner, Axis.X, 11, 15.0f, Y);
        // Clear of the kitchen's south wall, which meets this wall at z 10.
        k.Door("doorBackHallKitchen", DoorKind.Inner, Axis.Z, 19, 8.2f, Y);
        k.Door("doorBackHallUtility", DoorKind.Inner, Axis.Z, 12, 3.0f, Y);
        k.Door("doorHallStudy", DoorKind.Inner, Axis.Z, 12, 11.3f, Y);
        k.Door("doorUtilityGarage", DoorKind.Inner, Axis.Z, 0, 3.2f, Y, HouseKit.ExteriorWall, threshold: FloorArea.House);
        k.Door("doorUtilityWc", DoorKind.Inner, Axis.X, 6, 0.8f, Y);
        k.Door("secretDoor", DoorKind.Hidden, Axis.X, 6, 4.5f, Y);
        k.Door("door10", DoorKind.Cupboard, Axis.Z, 14.4f, 14.6f, Y);
        k.Archway("archHallLiving", Axis.Z, 19, 15f, 18.5f, Y);
        k.Archway("archKitchenLiving", Axis.X, 10, 23f, 27f, Y);
        // The bookshelf slides aside over this gap; it is the leaf, so the gap has none of its own.
        k.Opening("bookshelfGap", Axis.X, 10, 9.5f, 11.5f, Y, Y + 3.2f, Passage.Player);
        k.JumpWindow("kitchenWindow", Axis.X, 0, 24f, 26f, Y + 1.2f, Y + 3.6f);
        k.Window("windowLivingSouth1", Axis.X, 22, 22f, 23.6f, 1.4f, 3.6f);
        k.Window("windowLivingSouth2", Axis.X, 22, 27.5f, 29.1f, 1.4f, 3.6f);
        k.Window("windowLivingEast", Axis.Z, 32, 19.5f, 21.1f, 1.4f, 3.6f);
        k.Window("windowKitchenEast", Axis.Z, 32, 4.5f, 6.1f, 1.4f, 3.6f);
        k.Window("windowStudySouth", Axis.X, 22, 6.5f, 8.1f, 1.4f, 3.6f);
        k.Window("windowStudyWest", Axis.Z, 0, 17.5f, 19.1f, 1.4f, 3.6f);
        k.Window("windowHallSouth", Axis.X, 22, 17.0f, 18.2f, 1.4f, 3.6f);
    }

    private static void Walls(HouseKit k)
    {
        k.OuterWalls(Footprint, Y, Y + HouseKit.Storey, SurfaceKind.Plaster);
        k.InnerWall(Axis.Z, 12, 0, 22, Y);
        k.InnerWall(Axis.Z, 19, 0, 22, Y);
        k.InnerWall(Axis.X, 11, 12, 19, Y);
        k.InnerWall(Axis.X, 10, 19, 32, Y);
        k.InnerWall(Axis.X, 10, 0, 12, Y);
        k.InnerWall(Axis.X, 6, 0, 12, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.Z, 3, 6, 10, Y, SurfaceKind.Tiles);
        // Under the main stair: the cupboard's side wall follows the flight down in short steps, each just under the
        // treads at its low end and reaching up behind the flight's string, then seals the low end.
        for (float z = MainStair.Z0; z < MainStair.Z1 - 0.01f; z += 0.2f)
        {
            float z1 = MathF.Min(z + 0.2f, MainStair.Z1);
            float top = (MainStair.Z1 - z1 + HouseKit.Going / 2f) * HouseKit.Riser / HouseKit.Going - 0.455f;
            if (top > 0.2f) k.Wall(Axis.Z, 14.4f, z, z1, Y, MathF.Min(top, HouseKit.Storey - HouseKit.SlabThickness), HouseKit.InteriorWall, SurfaceKind.DarkWood);
        }
        k.Wall(Axis.X, 16.8f, 12, MainStair.X1 - 0.02f, Y, 2.5f, HouseKit.InteriorWall, SurfaceKind.DarkWood);
        // The cellar stair opening is fenced on its open sides.
        // Open beside the top tread, where the way down is stepped onto from the back hall.
        k.Railing(Axis.Z, CellarStairVoid.X0, CellarStairVoid.Z0 + HouseKit.Going, CellarStairVoid.Z1, Y);
        k.Railing(Axis.X, CellarStairVoid.Z1, CellarStairVoid.X0, CellarStairVoid.X1, Y);
        // The crawl chute's roof rises through the utility floor under the back stair.
        k.Slope("ChuteRoof", new Vector3(4.8f, -0.3f, 3.6f), new Vector3(4.8f, 1.5f, 0f), 2.0f, 0.1f, SurfaceKind.Concrete);
    }

    /// <summary>A stone plinth and dark corner boards on the outside, so the house reads as old from the yard.</summary>
    private static void Facade(HouseKit k)
    {
        const float out0 = -0.3f, plinthTop = 0.5f;
        // The north plinth stops just short of either side of the crawl chute's mouth, which opens through it.
        k.Visual(new Vector3(0, -0.6f, out0), new Vector3(ChuteHump.X0 - 0.01f, plinthTop, out0 + 0.06f), SurfaceKind.Stone);
        k.Visual(new Vector3(ChuteHump.X1 + 0.01f, -0.6f, out0), new Vector3(32, plinthTop, out0 + 0.06f), SurfaceKind.Stone);
        k.Visual(new Vector3(32.24f, -0.6f, 0), new Vector3(32.3f, plinthTop, 22), SurfaceKind.Stone);
        k.Visual(new Vector3(0, -0.6f, 22.24f), new Vector3(32, plinthTop, 22.3f), SurfaceKind.Stone);
        foreach (var (x, z) in new[] { (-0.3f, -0.3f), (32.1f, -0.3f), (32.1f, 22.1f), (-0.3f, 22.1f) })
            k.Visual(new Vector3(x, -0.6f, z), new Vector3(x + 0.2f, 9.4f, z + 0.2f), SurfaceKind.DarkWood);
        k.Visual(new Vector3(-0.3f, 4.0f, out0 - 0.02f), new Vector3(32.3f, 4.25f, out0 + 0.06f), SurfaceKind.DarkWood);
        k.Visual(new Vector3(-0.3f, 4.0f, 22.24f), new Vector3(32.3f, 4.25f, 22.32f), SurfaceKind.DarkWood);
    }

    private static void Stairs(HouseKit k)
    {
        var main = k.Stair("MainStair", MainStair, Y, Compass.North, FloorArea.House, Compass.East);
        // A skirting board along the cupboard wall's stepped top, where it meets the flight above it.
        var rotation = main.Ramp.Transform.Rotation;
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        float slope = HouseKit.Riser / HouseKit.Going, cos = MathF.Cos(MathF.Atan(slope));
        Vector3 Line(float run) => new(MainStair.X1 + HouseKit.InteriorWall / 2f + 0.015f, Y + (run + HouseKit.Going / 2f) * slope, MainStair.Z1 - run);
        float from = 0.3f, to = MainStair.Depth;
        var centre = (Line(from) + Line(to)) / 2f + normal * (-0.525f * cos);
        k.Visual(centre, new Vector3(0.03f, 0.25f * cos, Vector3.Distance(Line(from), Line(to))), rotation, SurfaceKind.DarkWood, "MainStair skirting");
        k.Stair("BackStair", BackStair, Y, Compass.East, FloorArea.House, Compass.South);
    }

    private static void Furniture(HouseKit k)
    {
        // Hall: the console with the reset point, the display cabinet, a bench by the door.
        k.Cupboard("hallConsole", new Rect(17.95f, 18.85f, 12.2f, 14.4f), Y, 1.2f, Compass.West, "loda12");
        k.Cupboard("hallCabinet", new Rect(18.25f, 18.85f, 19.3f, 21.3f), Y, 3.0f, Compass.West, "vitrinDoor3", "vitrinDoor4");
        k.Visual(new Vector3(15.2f, Y, 15.5f), new Vector3(18.3f, Y + 0.02f, 20.5f), SurfaceKind.Fabric);
        k.Lamp("LampHall", LampKind.Ceiling, new Vector3(16.5f, 3.4f, 17f), 11f, 2.8f, cord: 0.38f);

        // Kitchen: counters under the north wall, the fridge in the corner, wall cabinets, the table.
        k.Cupboard("kitchenCounterWest", new Rect(19.8f, 23.5f, 0.25f, 1.3f), Y, 1.35f, Compass.South, "kitchenDoor5", "kitchenDoor6", "sinkCupboard");
        k.Cupboard("kitchenCounterEast", new Rect(26.5f, 29.8f, 0.25f, 1.3f), Y, 1.35f, Compass.South, "loda1", "loda2");
        k.HollowCupboard("fridge", new Rect(29.9f, 31.6f, 0.3f, 2.0f), Y, 2.8f, Compass.South, "kylDoor");
        k.Cupboard("kitchenWallCabinetWest", new Rect(19.8f, 23.5f, 0.25f, 0.9f), Y + 2.3f, 1.0f, Compass.South, "kitchenDoor1", "kitchenDoor2");
        k.Cupboard("kitchenWallCabinetEast", new Rect(26.5f, 29.5f, 0.25f, 0.9f), Y + 2.3f, 1.0f, Compass.South, "kitchenDoor3", "kitchenDoor4");
        k.Hollow("microwave", new Vector3(28.6f, 1.35f, 0.4f), new Vector3(29.6f, 1.95f, 1.2f), Compass.South, SurfaceKind.Metal);
        k.Hinged(HouseUseRay.MicrowaveDoor, k.Area, new Vector3(28.6f, 1.35f, 1.2f), Quaternion.Identity, new Vector3(0.5f, 0.3f, 0.02f), new Vector3(1.0f, 0.6f, 0.04f), SurfaceKind.Metal, UseRayTags.MicroDoor);
        k.Shelf("plateShelf", new Rect(31.35f, 31.75f, 4.6f, 7.0f), Y + 1.9f, 0.9f, 2);
        k.Table("kitchenTable", new Rect(23.8f, 26.2f, 5.6f, 7.4f), Y, 1.15f);
        k.Chair("kitchenChair1", new Vector3(23.1f, Y, 6.5f), Compass.East);
        k.Chair("kitchenChair2", new Vector3(26.9f, Y, 6.5f), Compass.West);
        k.Lamp("LampKitchen", LampKind.Ceiling, new Vector3(25f, 3.4f, 6.5f), 9f, 2f, cord: 0.38f);

        // Living room: the hearth in the east wall, weapon cabinet, display cabinet, sofa, side table (its floor lamp
        // is a prop that falls).
        Hearth(k);
        k.Locker("weaponCabinet", new Rect(28.3f, 30.3f, 10.15f, 10.85f), Y, 2.6f, Compass.South, "vapenskopdoor", ItemTags.WeaponCabinetDoor, PickUp.WeaponCabinetClip);
        k.Cupboard("livingCabinet", new Rect(21f, 24f, 21.15f, 21.85f), Y, 2.8f, Compass.North, "vitrinDoor1", "vitrinDoor2");
        k.Piece("sofa", new Rect(24f, 28f, 17.5f, 18.9f), Y, 1.1f);
        k.Visual(new Vector3(24f, Y, 17.5f), new Vector3(28f, 0.7f, 18.9f), SurfaceKind.Fabric);
        k.Visual(new Vector3(24f, 0.7f, 18.4f), new Vector3(28f, 1.6f, 18.9f), SurfaceKind.Fabric);
        k.Table("livingSideTable", new Rect(20.0f, 21.0f, 20.3f, 21.2f), Y, 0.95f);
        k.Visual(new Vector3(22.5f, Y, 13.0f), new Vector3(28.5f, Y + 0.02f, 17.2f), SurfaceKind.Fabric);
        k.Lamp("LampLiving", LampKind.Wall, new Vector3(31.5f, 2.6f, 20.8f), 8f, 1.8f, facing: Compass.West);

        // Study: the safe in the west wall, the desk (its lamp is a prop that falls, with its light in it), the
        // bookshelf that hides the secret room.
        k.Locker("safe", new Rect(0.25f, 1.0f, 13.2f, 14.4f), Y + 0.8f, 1.2f, Compass.East, "safedoor", ItemTags.SafeDoor, PickUp.SafeDoorClip, SurfaceKind.Metal);
        k.Cupboard("desk", new Rect(3.0f, 6.0f, 17.0f, 18.8f), Y, 1.15f, Compass.North, "ByroLoda");
        // Clear of the desk's drawer, which slides well out to bring the battery in it within reach.
        k.Chair("deskChair", new Vector3(4.5f, Y, 15.9f), Compass.South);
        var shelf = k.Scene.Create("bokhylla", k.Area);
        shelf.Transform.Position = new Vector3(10.5f, Y, 10.45f);
        k.Moving("bookshelfBody", shelf, new Vector3(0, 1.6f, 0), new Vector3(2.1f, 3.2f, 0.5f), SurfaceKind.DarkWood);
        k.Shelf("studyShelf", new Rect(6.4f, 8.2f, 10.15f, 10.7f), Y, 2.9f);
        k.Visual(new Vector3(8.52f, 1.65f, 10.125f), new Vector3(8.68f, 1.9f, 10.15f), SurfaceKind.Metal);
        k.Hinged("Tavelspak", k.Area, new Vector3(8.6f, 1.75f, 10.17f), Quaternion.Identity, new Vector3(0, 0.17f, 0), new Vector3(0.05f, 0.35f, 0.05f), SurfaceKind.Metal, UseRayTags.Tavelspak, reach: new Vector3(0.2f, 0.45f, 0.2f));

        // Secret room: a table with the car key and the book, the candle-holder that opens the way out.
        k.Table("secretTable", new Rect(8.9f, 11.1f, 7.0f, 8.2f), Y, 1.15f);
        k.Lamp("LampSecret", LampKind.Bedside, new Vector3(10.85f, 1.15f, 7.25f), 5f, 1.4f);
        k.Moving("secretDoorButton", k.Area, new Vector3(3.24f, 1.6f, 8.0f), new Vector3(0.22f, 0.3f, 0.3f), SurfaceKind.Metal, UseRayTags.SecretDoorButton);

        // Utility: shelves on the south wall (hammer, screwdriver, bird seed), a workbench.
        k.Shelf("utilityShelf", new Rect(8.6f, 11.8f, 4.9f, 5.8f), Y, 2.6f, 4, 0.1f, 0.8f, 1.4f, 2.5f);
        k.Piece("washer", new Rect(6.6f, 8.0f, 4.9f, 5.8f), Y, 1.3f);
        k.Visual(new Vector3(6.6f, Y, 4.9f), new Vector3(8.0f, 1.3f, 5.8f), SurfaceKind.Metal);
        k.Lamp("LampUtility", LampKind.Ceiling, new Vector3(10f, 3.4f, 3.5f), 7f, 1.4f, cord: 0.38f);

        // WC.
        k.Piece("toilet", new Rect(1.0f, 2.0f, 8.6f, 9.8f), Y, 0.9f);
        k.Visual(new Vector3(1.0f, Y, 8.6f), new Vector3(2.0f, 0.9f, 9.8f), SurfaceKind.Tiles);
    }

    private static void Hearth(HouseKit k)
    {
        const float front = 29.9f, back = 31.75f;
        k.Box("chimneyNorth", new Vector3(front, Y, 13.9f), new Vector3(back, 3.9f, 14.6f), SurfaceKind.Brick);
        k.Box("chimneySouth", new Vector3(front, Y, 16.9f), new Vector3(back, 3.9f, 17.6f), SurfaceKind.Brick);
        k.Box("chimneyLintel", new Vector3(front, 2.0f, 14.6f), new Vector3(back, 3.9f, 16.9f), SurfaceKind.Brick);
        k.Box("hearthBack", new Vector3(31.4f, Y, 14.6f), new Vector3(back, 2.0f, 16.9f), SurfaceKind.Brick);
        k.Opening("hearthMouth", Axis.Z, front, 14.6f, 16.9f, Y, 2.0f, Passage.Crouch);
        k.Visual(new Vector3(29.6f, 2.0f, 13.7f), new Vector3(front, 2.15f, 17.8f), SurfaceKind.DarkWood);
        k.Lamp("LampHearthEmbers", LampKind.Embers, new Vector3(30.8f, 0.3f, 15.75f), 4f, 1.4f, new Vector3(1f, 0.35f, 0.1f));
    }

    private static void Places(HouseKit k)
    {
        k.Place("Nav7", new Vector3(24, Y, 5));
        k.Place("Nav8", new Vector3(16.5f, Y, 17.5f));
        k.Place("Nav9", new Vector3(25.5f, Y, 16));
        k.Place("ObjectResetPoint", new Vector3(18.4f, 1.3f, 13.0f));
        k.Place("playerResetPos", new Vector3(16.5f, Y, 14.5f), 180);
        k.Place("PlayerInPos", new Vector3(25, Y, 2.8f), 0);
        k.Place("camIndoor", new Vector3(25, 2.2f, 1.6f), 180);

        // Just behind the drawer's front, so that the open drawer brings the cutters out from under the counter top.
        k.ItemSpot("avbitareSpot", new Vector3(27.6f, 0.9f, 1.0f));
        k.ItemSpot("vasSpot", new Vector3(20.5f, 1.0f, 20.8f));
        k.ItemSpot("hanglockkeySpot", new Vector3(0.35f, 1.4f, 13.8f));
        k.ItemSpot("armborstSpot", new Vector3(29.3f, 1.6f, 10.6f));
        k.ItemSpot("arrowSpot1", new Vector3(3.8f, 1.2f, 18.3f));
        k.ItemSpot("screwdriverSpot", new Vector3(11, 1.4f, 5.5f));
        k.ItemSpot("melonSpot", new Vector3(30.7f, 1.6f, 1.3f));
        k.ItemSpot("messageSpot", new Vector3(25, 1.2f, 6.5f));
        k.ItemSpot("carkeySpot", new Vector3(9.6f, 1.2f, 7.6f));
        k.ItemSpot("bookSpot", new Vector3(10.4f, 1.2f, 7.6f));
        k.ItemSpot("meatSpot", new Vector3(30.7f, 0.8f, 1.3f));
        k.ItemSpot("pepperspraySpot", new Vector3(18.6f, 1.4f, 20.3f));
        k.ItemSpot("birdseedSpot", new Vector3(10, 0.8f, 5.5f));
    }
}
