using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The attic under the pitched roof: the main attic with the stairhead, the duct mouth, the water tank and the
/// rotten floor; the cage room behind the barricade; the spider loft; the nursery behind the double board wall;
/// and the roof and gables over it all.
/// </summary>
public static class Attic
{
    public const float Y = 8.4f;

    /// <summary>Headroom of at least 3.4 lies only between these lines; the knee boards close the eaves beyond.</summary>
    public const float StripNorth = 2.9f, StripSouth = 19.1f;

    /// <summary>The knee boards stand just outside the strip, so all of it stays walkable.</summary>
    public const float KneeNorth = StripNorth - 0.15f, KneeSouth = StripSouth + 0.15f;

    public const float RidgeZ = 11f;
    public const float KneeHeight = 1.0f;
    public const float RoofSlope = 0.839f;
    public const float BoardHeight = 3.4f;

    public static readonly Rect CageRoom = new(0, 8, StripNorth, StripSouth);
    public static readonly Rect Main = new(8, 22, StripNorth, StripSouth);
    public static readonly Rect SpiderLoft = new(22, 32, StripNorth, 10);
    public static readonly Rect Vestibule = new(22, 32, 10, 12);
    public static readonly Rect Nursery = new(22, 32, 12, StripSouth);
    public static readonly Rect RottenFloor = new(8.5f, 12, 15, StripSouth);
    public static readonly Rect Dormer = new(8.5f, 12, StripSouth, 21);
    public static readonly Rect Cage = new(0.8f, 5.5f, 4, 9.5f);

    /// <summary>The cage door's grille, in the door's own frame: its hinge at the origin, the leaf along its x.</summary>
    public const string PrisonDoorGrille = "prisonDoorGrille", Camera = "kamera";
    public static readonly Vector3 GrilleCentre = new(0.8f, 1.7f, 0), GrilleSize = new(1.55f, 3.35f, 0.05f);

    /// <summary>
    /// What the door's grille draws, in the grille's own space: a frame of flat iron round the leaf, a cross rail at
    /// hand height and thin bars between, like the cage's own walls, so the player sees the attic through the door.
    /// </summary>
    public static readonly Lazy<Mesh> GrilleBars = new(() =>
    {
        var half = GrilleSize / 2f;
        const float frame = 0.06f, bar = 0.03f, gap = 0.15f;
        var parts = new List<(Mesh, Matrix4x4)>();
        void Piece(Vector3 size, float x, float y) => parts.Add((HouseKit.BoxGeometry(size), Matrix4x4.CreateTranslation(x, y, 0f)));
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(new Vector3(frame, GrilleSize.Y, GrilleSize.Z), side * (half.X - frame / 2f), 0f);
            Piece(new Vector3(GrilleSize.X - 2f * frame, frame, GrilleSize.Z), 0f, side * (half.Y - frame / 2f));
        }
        float railY = 1.05f - GrilleCentre.Y;
        Piece(new Vector3(GrilleSize.X - 2f * frame, frame, GrilleSize.Z * 0.8f), 0f, railY);
        float inner = GrilleSize.X - 2f * frame;
        int bars = (int)MathF.Round(inner / gap) - 1;
        float step = inner / (bars + 1);
        for (int i = 1; i <= bars; i++)
            Piece(new Vector3(bar, GrilleSize.Y - 2f * frame, bar), -half.X + frame + i * step, 0f);
        return Mesh.Merge(parts, PrisonDoorGrille);
    });

    /// <summary>The underside of the roof above a point of the plan.</summary>
    public static float RoofUnderside(float z) => Y + KneeHeight + RoofSlope * MathF.Min(z, 22 - z);

    public static void Build(HouseKit k)
    {
        k.BeginArea("Attic");
        Floors(k);
        Partitions(k);
        Roof(k);
        Contents(k);
        Places(k);
        k.EndArea();
    }

    private static void Floors(HouseKit k)
    {
        var stairHole = UpperFloor.AtticStair;
        var ductHole = UpperFloor.DuctBox;
        k.Floor(CageRoom, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(Main, Y, SurfaceKind.FloorBoards, FloorArea.House, holes: [stairHole, ductHole, RottenFloor]);
        k.Floor(SpiderLoft, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(Vestibule, Y, SurfaceKind.FloorBoards, FloorArea.PlayerOnly);
        k.Floor(Nursery, Y, SurfaceKind.FloorBoards, FloorArea.PlayerOnly);
        k.Floor(Dormer, Y, SurfaceKind.FloorBoards, FloorArea.PlayerOnly);
        // The eaves are the upper floor's ceiling only.
        foreach (var r in new Rect(0, 32, 0, StripNorth).Subtract([ductHole]))
            k.Ceiling(r, Y - HouseKit.SlabThickness, SurfaceKind.FloorBoards);
        foreach (var r in new Rect(0, 32, StripSouth, 22).Subtract([stairHole, Dormer]))
            k.Ceiling(r, Y - HouseKit.SlabThickness, SurfaceKind.FloorBoards);
        RottenPieces(k);
    }

    /// <summary>
    /// The rotten floor in four pieces that break away under the player: each draws itself and is a body held
    /// still until the floor breaks, so a freed piece falls where it can be seen.
    /// </summary>
    private static void RottenPieces(HouseKit k)
    {
        float xm = (RottenFloor.X0 + RottenFloor.X1) / 2f, zm = (RottenFloor.Z0 + RottenFloor.Z1) / 2f;
        int n = 1;
        foreach (var (x0, x1, z0, z1) in new[] { (RottenFloor.X0, xm, RottenFloor.Z0, zm), (xm, RottenFloor.X1, RottenFloor.Z0, zm), (RottenFloor.X0, xm, zm, RottenFloor.Z1), (xm, RottenFloor.X1, zm, RottenFloor.Z1) })
        {
            var min = new Vector3(x0 + 0.02f, Y - 0.1f, z0 + 0.02f);
            var max = new Vector3(x1 - 0.02f, Y, z1 - 0.02f);
            var bit = k.Moving($"bit{n++}", k.Area, (min + max) / 2f, max - min, SurfaceKind.Earth, HouseTags.Floor);
            bit.AddComponent<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 15f; });
            k.MarkWalkable(bit, FloorArea.PlayerOnly);
        }
    }

    private static void Partitions(HouseKit k)
    {
        const float top = Y + BoardHeight, t = HouseKit.BoardWall;
        k.Opening("barricade", Axis.Z, 8, 10, 13, Y, top, Passage.Everyone);
        k.Archway("atticSpiderDoorway", Axis.Z, 22, 5, 8, Y, BoardHeight);
        k.Door("atticDoor", DoorKind.Inner, Axis.X, UpperFloor.AtticStair.Z0, 17.0f, Y, t, tag: DoorTagProtocol.InnerdoorLocked);
        k.Door("vind2", DoorKind.Inner, Axis.X, 10, 28.2f, Y, t, tag: SceneObject.Untagged);
        k.Opening("vind2Inner", Axis.X, 12, 28.2f, 29.8f, Y, Y + 3.2f, Passage.Player);
        k.Opening("dormerGap", Axis.X, KneeSouth, Dormer.X0, Dormer.X1, Y, top, Passage.Player);
        k.Opening("nestMouth", Axis.X, KneeNorth, 30.6f, 31.8f, Y, Y + 1.2f, Passage.None);
        k.Opening("stairwellUnderKnee", Axis.X, KneeSouth, UpperFloor.AtticStair.X0, UpperFloor.AtticStair.X1, Y, top, Passage.None);
        k.Opening("ductThroughKnee", Axis.X, KneeNorth, UpperFloor.DuctBox.X0, UpperFloor.DuctBox.X1, Y, top, Passage.None);
        k.Opening("prisonDoorway", Axis.Z, Cage.X1, 6.0f, 7.6f, Y, Y + BoardHeight, Passage.Everyone);

        k.Wall(Axis.Z, 8, KneeNorth, KneeSouth, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.Z, 22, KneeNorth, KneeSouth, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.X, 10, 22, 32, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.X, 12, 22, 32, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.X, KneeNorth, 0, 32, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.X, KneeSouth, 0, 32, Y, top, t, SurfaceKind.DarkWood);
        var s = UpperFloor.AtticStair;
        k.Wall(Axis.Z, s.X0, s.Z0, KneeSouth, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.Z, s.X1, s.Z0, KneeSouth, Y, top, t, SurfaceKind.DarkWood);
        k.Wall(Axis.X, s.Z0, s.X0, s.X1, Y, top, t, SurfaceKind.DarkWood);

        // The planks nailed across the barricade, at the heights her first pass breaks.
        var planks = k.Scene.Create("barricadePlanks", k.Area);
        planks.Transform.Position = new Vector3(8.12f, Y, 11.5f);
        string[] names = ["PlankaVind", "PlankaVind2", "PlankaVind3"];
        for (int i = 0; i < 3; i++) k.Moving(names[i], planks, new Vector3(0, 1.0f + i, 0), new Vector3(0.08f, 0.25f, 3.3f), SurfaceKind.DarkWood, "plankavind");

        // The duct's attic box with the fan mouth in its east face.
        var d = UpperFloor.DuctBox;
        const float lid = Y + 2.1f;
        k.Opening("fanMouth", Axis.Z, d.X1, 2.9f, 4.5f, Y, lid, Passage.Crouch);
        k.Wall(Axis.Z, d.X0, d.Z0, d.Z1, Y - HouseKit.SlabThickness, lid, 0.15f, SurfaceKind.Metal);
        k.Wall(Axis.Z, d.X1, d.Z0, d.Z1, Y - HouseKit.SlabThickness, lid, 0.15f, SurfaceKind.Metal);
        k.Wall(Axis.X, d.Z0, d.X0, d.X1, Y - HouseKit.SlabThickness, lid, 0.15f, SurfaceKind.Metal);
        k.Wall(Axis.X, d.Z1, d.X0, d.X1, Y - HouseKit.SlabThickness, lid, 0.15f, SurfaceKind.Metal);
        k.Ceiling(d, lid, SurfaceKind.Metal, 0.1f);
        k.Floor(new Rect(d.X0, d.X1, d.Z0, 3.3f), Y, SurfaceKind.Metal, FloorArea.PlayerOnly);
        var fan = k.Scene.Create("fan", k.Area);
        fan.Transform.Position = new Vector3(d.X1, 9.4f, 3.7f);
        k.Moving("fanCollider", fan, Vector3.Zero, new Vector3(0.1f, 1.5f, 1.5f), SurfaceKind.Metal, UseRayTags.FanHurt);
    }

    /// <summary>Knee walls, the two gables in strips that follow the pitch, and the two roof slopes.</summary>
    private static void Roof(HouseKit k)
    {
        const float t = HouseKit.ExteriorWall;
        // The attic's walls stand on the upper floor's, which already rise past its slab; the gables run between the
        // long walls' ends, so no two of them share a corner.
        k.Wall(Axis.X, 0, -t / 2, 32 + t / 2, Y, Y + KneeHeight + 0.4f, t, SurfaceKind.Plaster);
        k.Wall(Axis.X, 22, -t / 2, 32 + t / 2, Y, Y + KneeHeight + 0.4f, t, SurfaceKind.Plaster);
        // Tall enough to walk out of standing: the push over its sill is the point of it.
        k.Opening("gableDoor", Axis.Z, 0, 16.2f, 17.8f, Y, Y + 3.0f, Passage.Player);
        k.Window("gableWindowEast", Axis.Z, 32, 10.2f, 11.8f, Y + 3.5f, Y + 5.2f);
        // The nursery's own small window, the only light on the cradle and the manikin.
        k.Window("gableWindowNursery", Axis.Z, 32, 15.0f, 16.4f, Y + 3.0f, Y + 4.4f);
        for (float z = 0; z < 22 - 0.01f; z += 0.5f)
        {
            float zHigh = z + 0.5f <= RidgeZ ? z + 0.5f : z;
            float top = RoofUnderside(zHigh) + 0.4f;
            float z0 = MathF.Max(z, t / 2), z1 = MathF.Min(z + 0.5f, 22 - t / 2);
            k.Wall(Axis.Z, 0, z0, z1, Y, top, t, SurfaceKind.Plaster);
            k.Wall(Axis.Z, 32, z0, z1, Y, top, t, SurfaceKind.Plaster);
        }
        const float overhang = 0.8f, thickness = 0.3f;
        float lift = thickness / MathF.Cos(MathF.Atan(RoofSlope));
        float ridgeY = RoofUnderside(RidgeZ) + lift;
        float eaveY = Y + KneeHeight - RoofSlope * overhang + lift;
        k.Slope("RoofNorth", new Vector3(16, eaveY, -overhang), new Vector3(16, ridgeY, RidgeZ), 32 + 2 * overhang, thickness, SurfaceKind.RoofTiles);
        // The south slope stops short over the dormer, which rises flat to give the alcove its headroom.
        const float dx0 = 8.2f, dx1 = 12.3f, dormerTop = Y + 3.6f;
        float dormerZ = 22 - (dormerTop - Y - KneeHeight) / RoofSlope;
        var eaveSouth = new Vector3(0, eaveY, 22 + overhang);
        var ridge = new Vector3(0, ridgeY, RidgeZ);
        float westWidth = dx0 + overhang, eastWidth = 32 + overhang - dx1;
        k.Slope("RoofSouth", eaveSouth + Vector3.UnitX * (dx0 - westWidth / 2), ridge + Vector3.UnitX * (dx0 - westWidth / 2), westWidth, thickness, SurfaceKind.RoofTiles);
        k.Slope("RoofSouth", eaveSouth + Vector3.UnitX * (dx1 + eastWidth / 2), ridge + Vector3.UnitX * (dx1 + eastWidth / 2), eastWidth, thickness, SurfaceKind.RoofTiles);
        k.Slope("RoofSouth", new Vector3((dx0 + dx1) / 2, RoofUnderside(dormerZ) + lift, dormerZ), ridge + Vector3.UnitX * ((dx0 + dx1) / 2), dx1 - dx0, thickness, SurfaceKind.RoofTiles);
        k.Box("dormerRoof", new Vector3(dx0 - 0.2f, dormerTop, dormerZ - 0.3f), new Vector3(dx1 + 0.2f, dormerTop + thickness, 22 + 0.3f), SurfaceKind.RoofTiles);
        k.Box("dormerCheek", new Vector3(dx0 - 0.075f, Y, dormerZ), new Vector3(dx0 + 0.075f, dormerTop, 22), SurfaceKind.DarkWood);
        k.Box("dormerCheek", new Vector3(dx1 - 0.075f, Y, dormerZ), new Vector3(dx1 + 0.075f, dormerTop, 22), SurfaceKind.DarkWood);
        k.Window("dormerWindow", Axis.X, 22, 9.4f, 11.1f, Y + 1.5f, Y + 3.2f);
        k.Wall(Axis.X, 22, dx0, dx1, Y, dormerTop, HouseKit.ExteriorWall, SurfaceKind.Plaster);
    }

    private static void Contents(HouseKit k)
    {
        // Rafters under both slopes, the attic's ribs in the dark.
        for (float x = 0.8f; x < 31.5f; x += 1.6f)
        {
            foreach (float eaveZ in new[] { 0.3f, 21.7f })
            {
                var low = new Vector3(x, RoofUnderside(eaveZ), eaveZ);
                // Each rafter ends against the ridge board rather than in its partner from the other slope.
                float ridgeSide = RidgeZ + (eaveZ < RidgeZ ? -0.2f : 0.2f);
                var high = new Vector3(x, RoofUnderside(ridgeSide) - 0.05f, ridgeSide);
                k.Slope("Rafter", low, high, 0.15f, 0.25f, SurfaceKind.DarkWood, solid: false);
            }
        }
        k.Visual(new Vector3(0, RoofUnderside(RidgeZ) - 0.35f, RidgeZ - 0.12f), new Vector3(32, RoofUnderside(RidgeZ), RidgeZ + 0.12f), SurfaceKind.DarkWood);
        k.Box("waterTank", new Vector3(10, Y, 3), new Vector3(13, Y + 2.4f, 5), SurfaceKind.Metal);
        // West of the duct's box, which stands where the straight line from the nest would put it.
        k.Moving("platevind", k.Area, new Vector3(14.8f, Y + 0.03f, 6.8f), new Vector3(0.6f, 0.05f, 0.6f), SurfaceKind.Metal, ItemTags.PlateVind);
        k.Box("atticCrate", new Vector3(13.3f, Y, 5.5f), new Vector3(14.3f, Y + 0.75f, 6.5f), SurfaceKind.DarkWood);
        k.Box("atticCrate2", new Vector3(20f, Y, 16f), new Vector3(21f, Y + 0.55f, 17f), SurfaceKind.DarkWood);
        k.Lamp("LampCage", LampKind.Ceiling, new Vector3(3.5f, Y + 3.9f, 8.2f), 7f, 1.4f, cord: RoofUnderside(8.2f) - (Y + 3.9f) - 0.12f);
        k.Lamp("LampAttic", LampKind.Ceiling, new Vector3(13.5f, Y + 3.6f, 10f), 11f, 2.2f, cord: RoofUnderside(10f) - (Y + 3.6f) - 0.12f);
        k.Moonlight("MoonAttic", new Vector3(31.2f, Y + 4.3f, 11f), 8f, 1f);
        k.Moonlight("MoonNursery", new Vector3(29.6f, Y + 3.3f, 15.7f), 10f, 1.6f);

        // The cage room: bars all round, the door in the east face, the crate with the reward, the camera.
        UpperFloor.Bars(k, Axis.X, Cage.Z0, Cage.X0, Cage.X1, Y, BoardHeight);
        UpperFloor.Bars(k, Axis.X, Cage.Z1, Cage.X0, Cage.X1, Y, BoardHeight);
        UpperFloor.Bars(k, Axis.Z, Cage.X0, Cage.Z0 + 0.3f, Cage.Z1 - 0.3f, Y, BoardHeight);
        UpperFloor.Bars(k, Axis.Z, Cage.X1, Cage.Z0 + 0.3f, 5.9f, Y, BoardHeight);
        UpperFloor.Bars(k, Axis.Z, Cage.X1, 7.7f, Cage.Z1 - 0.3f, Y, BoardHeight);
        k.Visual(new Vector3(Cage.X0, Y + BoardHeight, Cage.Z0), new Vector3(Cage.X1, Y + BoardHeight + 0.08f, Cage.Z1), SurfaceKind.Metal);
        var door = k.Scene.Create("prisonDoor", k.Area);
        door.Transform.Position = new Vector3(Cage.X1, Y, 7.6f);
        door.Transform.Rotation = HouseKit.Yaw(90f);
        // The grille only draws: the door's own mesh collider is its solid, so the door can fall out as one body.
        var grille = k.Moving(PrisonDoorGrille, door, GrilleCentre, GrilleSize, SurfaceKind.Metal, solid: false);
        Look.Surface(grille, GrilleBars.Value, SurfaceKind.Metal);
        k.Box("cageCrate", new Vector3(1.3f, Y, 4.5f), new Vector3(2.3f, Y + 0.45f, 5.5f), SurfaceKind.DarkWood);
        // The beam runs over her head outside the cage; the camera hangs from it on a bracket.
        k.Visual(new Vector3(0, 11.42f, 6.6f), new Vector3(8, 11.58f, 7.0f), SurfaceKind.DarkWood);
        k.Visual(new Vector3(7.36f, 11.2f, 6.76f), new Vector3(7.44f, 11.42f, 6.84f), SurfaceKind.Metal);
        // The camera is only ever hidden, never moved: her surface keeps out from under it as from under a beam.
        var camera = k.Moving(Camera, k.Area, new Vector3(7.4f, 11.05f, 6.8f), new Vector3(0.4f, 0.3f, 0.4f), SurfaceKind.Metal, ItemTags.Camera);
        camera.GetComponent<NavArea>()!.IgnoreGeometry = false;
        k.Lamp("Kameralampa", LampKind.Signal, new Vector3(7.3f, 11.25f, 6.8f), 3f, 1f, new Vector3(1f, 0.1f, 0.05f));

        // The spider's nest in the north-east corner, its hatch and the button that shuts it.
        k.Box("spidernest", new Vector3(30.6f, Y, 1.6f), new Vector3(31.8f, Y + 1.2f, 2.6f), SurfaceKind.Earth, tag: "spidernest");
        var hatch = k.Scene.Create("luckaAnim", k.Area);
        hatch.Transform.Position = new Vector3(31.2f, Y + 1.25f, KneeNorth + 0.1f);
        k.Moving("hatchBoard", hatch, new Vector3(0, -0.6f, -0.05f), new Vector3(1.3f, 1.25f, 0.05f), SurfaceKind.DarkWood, solid: false);
        // The button is hidden when the hatch shuts the spider in, so it is drawn on its own.
        k.Moving("shootbutton", k.Area, new Vector3(31.725f, 10.6f, 5.2f), new Vector3(0.05f, 0.3f, 0.3f), SurfaceKind.Fabric, "shootbutton");

        // The special key's lock rides on the door's leaf.
        k.Moving("vind2lock", k.Layout.Door("vind2").Pivot, new Vector3(1.3f, 1.2f, -0.1f), new Vector3(0.3f, 0.3f, 0.12f), SurfaceKind.Metal, "vind2lock");

        // The nursery.
        k.Cradle("cradle", new Vector3(25.5f, Y, 16));
    }

    private static void Places(HouseKit k)
    {
        k.Place("Nav15", new Vector3(13, Y, 8.5f));
        k.Place("Nav16", new Vector3(6.5f, Y, 14));
        k.Place("HarloxStartPos2", new Vector3(20.5f, Y, 11.5f));
        k.Place("spiderStartPosition", new Vector3(31.3f, Y, 3.8f), 225);
        k.Place("spiderNestPosition", new Vector3(30.4f, Y, 4.3f));
        k.Place("spiderNotHuntPosition", new Vector3(27, Y, 5.5f));
        k.Place("resetSpider", new Vector3(30.4f, Y, 4.4f));
        k.Place("spiderPlayerPosition", new Vector3(27, Y, 5.5f));
        // The frame that maps the spider's fixed local targets onto this attic once the hatch has shut.
        k.Place("SpiderHatchFrame", new Vector3(5.369f, -82.177f, -6.673f), 294.994f);
        k.Place("manikinPosition", new Vector3(30.6f, Y, 17.6f));
        k.Place("morvessaPosition", new Vector3(25.5f, 10.4f, 16));

        k.ItemSpot("shotgunp2Spot", new Vector3(1.8f, 8.9f, 5.0f));
        k.ItemSpot("shotgunp3Spot", new Vector3(10.2f, Y, 20.4f));
        k.ItemSpot("arrowSpot2", new Vector3(13.8f, 9.2f, 6.0f));
    }
}
