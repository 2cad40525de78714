using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The walled backyard north of the house: gravel ground, the six dead trees that break her sight, the well with
/// its winch, the garden gate that never opens, the crawl-chute mouth under the kitchen's west end; and the
/// front yard beyond the house, seen but never walked.
/// </summary>
public static class Backyard
{
    public const float Y = -0.6f;
    public const float WallHeight = 4.5f;

    public static readonly Rect Yard = new(-16, 48, -44, 0);
    public static readonly Vector3 WellCentre = new(8, Y, -16);
    public static readonly Rect WellShaft = new(6.5f, 9.5f, -17.5f, -14.5f);
    public static readonly Rect EarthPatch = new(-7, -6, -12, -10);

    public const string Winch = "winch", Rope = "wellRope", RopeLine = "ropeLine", Bucket = "stoprope";

    /// <summary>The pulley under the winch frame's beam, where the rope hangs from.</summary>
    public static readonly Vector3 Pulley = new(8, 9.4f, -16);

    /// <summary>The bucket's bottom at the top of its travel, and its height.</summary>
    public const float BucketBottom = 7.9f, BucketHeight = 0.5f;

    /// <summary>The turn that lays an object's z along the crank's axle, which runs east through the post.</summary>
    public static readonly Quaternion Axle = HouseKit.Yaw(90f);

    /// <summary>The rope's turn: its forward axis up.</summary>
    public static readonly Quaternion RopeUp = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public static readonly Vector2[] Trees = [new(2, -14), new(20, -20), new(30, -24), new(-10, -32), new(44, -20), new(0, -40)];

    public static void Build(HouseKit k)
    {
        k.BeginArea("Backyard");
        Ground(k);
        Walls(k);
        Well(k);
        for (int i = 0; i < Trees.Length; i++) k.DeadTree($"deadTree{i + 1}", new Vector3(Trees[i].X, Y, Trees[i].Y));
        Places(k);
        k.EndArea();
    }

    private static void Ground(HouseKit k)
    {
        k.Floor(Yard, Y, SurfaceKind.Gravel, FloorArea.Yard, HouseTags.Gravel, [WellShaft, EarthPatch, .. Outbuildings.Footprints, OldHouse.Footprint]);
        var earth = k.Box("Terrain", new Vector3(EarthPatch.X0, Y - HouseKit.SlabThickness, EarthPatch.Z0), new Vector3(EarthPatch.X1, Y, EarthPatch.Z1), SurfaceKind.Earth, tag: HouseTags.Terrain);
        k.MarkWalkable(earth, FloorArea.Yard);
        // The front yard and the road: ground under the camera's eye, off every walker's surface.
        k.Box("FrontYard", new Vector3(-40, Y - 0.3f, 16), new Vector3(70, Y, 60), SurfaceKind.Grass, tag: HouseTags.Terrain);
        k.Box("FrontYardWest", new Vector3(-40, Y - 0.3f, 0), new Vector3(-12.25f, Y, 16), SurfaceKind.Grass, tag: HouseTags.Terrain);
        k.Box("FrontYardEast", new Vector3(32.25f, Y - 0.3f, 0), new Vector3(70, Y, 16), SurfaceKind.Grass, tag: HouseTags.Terrain);
        k.Box("Road", new Vector3(-40, Y - 0.28f, 34), new Vector3(70, Y + 0.02f, 40), SurfaceKind.Gravel, solid: false);
        k.Box("ForestFloor", new Vector3(-40, Y - 0.3f, -80), new Vector3(70, Y, -44.3f), SurfaceKind.Earth);
        k.Box("ForestFloorWest", new Vector3(-40, Y - 0.3f, -44.3f), new Vector3(-16.3f, Y, 0), SurfaceKind.Earth);
        k.Box("ForestFloorEast", new Vector3(48.3f, Y - 0.3f, -44.3f), new Vector3(70, Y, 0), SurfaceKind.Earth);
    }

    private static void Walls(HouseKit k)
    {
        const float t = 0.6f, top = Y + WallHeight;
        k.Opening("gardenGate", Axis.Z, Yard.X0, -22, -19, Y, Y + 3.6f, Passage.None);
        k.Wall(Axis.Z, Yard.X0, Yard.Z0 - t / 2, Yard.Z1, Y - 0.3f, top, t, SurfaceKind.Stone);
        k.Wall(Axis.Z, Yard.X1, Yard.Z0 - t / 2, Yard.Z1, Y - 0.3f, top, t, SurfaceKind.Stone);
        k.Wall(Axis.X, Yard.Z0, Yard.X0 - t / 2, Yard.X1 + t / 2, Y - 0.3f, top, t, SurfaceKind.Stone);
        k.Wall(Axis.X, Yard.Z1, Yard.X0 - t / 2, -12.25f, Y - 0.3f, top, t, SurfaceKind.Stone);
        k.Wall(Axis.X, Yard.Z1, 32.25f, Yard.X1 + t / 2, Y - 0.3f, top, t, SurfaceKind.Stone);
        // Iron spikes along the top, so the wall reads as the end of the world.
        for (float a = Yard.Z0; a <= Yard.Z1; a += 1.5f)
        {
            k.Visual(new Vector3(Yard.X0, top + 0.3f, a), new Vector3(0.06f, 0.6f, 0.06f), Quaternion.Identity, SurfaceKind.Metal);
            k.Visual(new Vector3(Yard.X1, top + 0.3f, a), new Vector3(0.06f, 0.6f, 0.06f), Quaternion.Identity, SurfaceKind.Metal);
        }
        for (float a = Yard.X0; a <= Yard.X1; a += 1.5f)
        {
            k.Visual(new Vector3(a, top + 0.3f, Yard.Z0), new Vector3(0.06f, 0.6f, 0.06f), Quaternion.Identity, SurfaceKind.Metal);
        }
        var gate = k.Scene.Create("gardenGateLeaf", k.Area);
        gate.Transform.Position = new Vector3(Yard.X0, Y, -22);
        k.Moving("gardenGateBars", gate, new Vector3(0, 1.8f, 1.5f), new Vector3(0.1f, 3.6f, 3.0f), SurfaceKind.Metal);
        k.Box("lockmotor", new Vector3(-15.85f, 0.8f, -18.8f), new Vector3(-15.55f, 1.2f, -18.4f), SurfaceKind.Metal, tag: "lockmotor");

        // The screw plate over the crawl-chute mouth in the north plinth.
        var plate = k.Scene.Create("skruvplattaOutside", k.Area);
        plate.Transform.Position = new Vector3(4.8f, 0.4f, -0.32f);
        k.Moving("screwPlateOutside", plate, Vector3.Zero, new Vector3(2.2f, 2.1f, 0.06f), SurfaceKind.Metal);
    }

    /// <summary>The well: a round rim with a gated gap on its south side, and the winch frame high over it.</summary>
    private static void Well(HouseKit k)
    {
        var c = WellCentre;
        const float rim = 0.9f;
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            if (i == 0) continue; // the south gap, closed by the gate
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            // The stones overlap at their ends; every other one stands a little higher, so their tops do not fight.
            float high = rim + (i % 2) * 0.03f;
            k.Block("wellRim", c + dir * 1.65f + new Vector3(0, high / 2f, 0), new Vector3(1.45f, high, 0.3f), HouseKit.Yaw(angle * 180f / MathF.PI), SurfaceKind.Stone);
        }
        var gate = k.Scene.Create("GallerHole", k.Area);
        gate.Transform.Position = new Vector3(c.X, Y, -14.2f);
        k.Moving("wellGate", gate, new Vector3(0, rim / 2f - 0.01f, 0), new Vector3(1.6f, rim - 0.02f, 0.08f), SurfaceKind.Metal, "gallerhole");
        k.Box("wellPostWest", new Vector3(5.6f, Y, -16.2f), new Vector3(6.0f, 9.4f, -15.8f), SurfaceKind.DarkWood);
        k.Box("wellPostEast", new Vector3(10.0f, Y, -16.2f), new Vector3(10.4f, 9.4f, -15.8f), SurfaceKind.DarkWood);
        k.Box("wellBeam", new Vector3(5.6f, 9.4f, -16.2f), new Vector3(10.4f, 9.8f, -15.8f), SurfaceKind.DarkWood);
        // The drum at the east post's foot winds the rope; the crank on its axle turns it. Both turn about their
        // own z, which lies along the axle.
        k.Hinged(Winch, k.Area, new Vector3(10.66f, 0f, c.Z), Axle, Vector3.Zero, new Vector3(0.8f, 0.8f, 0.48f), SurfaceKind.DarkWood,
            mesh: Mesh.Merge([(Mesh.Cylinder(0.4f, 0.48f, 16), Matrix4x4.CreateRotationX(MathF.PI / 2f))], Winch));
        k.Box("brunnCrankPlace", new Vector3(10.4f, 0.8f, -16.1f), new Vector3(10.6f, 1.0f, -15.9f), SurfaceKind.Metal, tag: "brunn");

        // The rope hangs from the pulley under the beam, its forward axis up, so that the crank pays it out along
        // its backward axis; the bucket on its end hangs upright, open at the top, with the playhouse key in it.
        var rope = k.Scene.Create(Rope, k.Area);
        rope.Transform.Position = Pulley;
        rope.Transform.Rotation = RopeUp;
        var bucket = k.Hinged(Bucket, rope, rope.Transform.InverseTransformPoint(new Vector3(c.X, BucketBottom + BucketHeight / 2f, c.Z)), Quaternion.Inverse(RopeUp),
            Vector3.Zero, new Vector3(0.6f, BucketHeight, 0.6f), SurfaceKind.Metal, stopRopeTrigger.StopRope, mesh: BucketShape());
        // A trigger: the stop below meets it, and the eye looks over its rim at the key.
        bucket.GetComponent<BoxCollider>()!.IsTrigger = true;
        var handle = k.Scene.Create("bucketHandle", bucket);
        handle.Transform.LocalPosition = new Vector3(0f, BucketHeight / 2f, 0f);
        k.ItemSpot("playhousekeySpot", new Vector3(c.X, BucketBottom + 0.02f, c.Z), bucket);
        var pulley = k.Place("wellPulley", Pulley);
        var line = k.Moving(RopeLine, k.Area, (Pulley + handle.Transform.Position) / 2f, new Vector3(0.04f, 1f, 0.04f), SurfaceKind.Fabric, solid: false);
        line.Transform.LocalScale = new Vector3(1f, Pulley.Y - handle.Transform.Position.Y, 1f);
        line.AddComponent<HangingRope>(r => (r.top, r.bottom) = (pulley.Transform, handle.Transform));
    }

    /// <summary>A tin bucket, open at the top and a little wider there, about its middle.</summary>
    private static Mesh BucketShape()
    {
        const float h = BucketHeight / 2f;
        var profile = new Vector2[] { new(0f, -h), new(0.27f, -h), new(0.27f, -h), new(0.3f, h) };
        return Mesh.Lathe(profile, 16, doubleSided: true, name: Bucket);
    }

    private static void Places(HouseKit k)
    {
        k.Place("Nav1", new Vector3(-3, Y, -19.5f));
        k.Place("Nav2", new Vector3(38, Y, -31));
        k.Place("Nav3", new Vector3(14, Y, -10));
        k.Place("Nav5", new Vector3(-10, Y, -4));
        k.Place("HarloxStartPos4", new Vector3(-8, Y, -16));
        k.Place("PlayerOutPos", new Vector3(25, Y, -3.2f), 180);
        k.Place("camOutdoor", new Vector3(25, 1.6f, -2.2f), 0);
        // A clear moon over the yard; the well and the playhouse each catch a little more of it, so they show at
        // their own distance without lifting the dark between.
        k.Moonlight("MoonYard", new Vector3(16, 14f, -18f), 45f, 2.4f);
        k.Moonlight("MoonWell", new Vector3(8f, 5f, -13f), 11f, 1.1f);
        k.Moonlight("MoonPlayhouse", new Vector3(-1f, 4f, -21f), 9f, 0.9f);
        k.Lamp("LampSideDoor", LampKind.Wall, new Vector3(-2.5f, 3.6f, -0.5f), 7f, 1.4f, facing: Compass.North);
        k.Moonlight("MoonKitchenWindow", new Vector3(25f, 3.5f, -2.5f), 6f, 1.2f);
    }
}
