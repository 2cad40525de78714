/*
 * Lays out the yard's small buildings as calls on a HouseKit, with positions in world units and Y
 * up. Build opens one area and runs a private builder per building, which gives its doors and
 * windows first, then its shell, then props, lamps and named places. Three of them get their shell
 * from Hut, which OldHouse also uses for its own walls, ceiling and roof; the woodshed puts up its
 * own three walls on the yard's ground. No state is held here beyond constants and footprints, so
 * everything made goes into the kit.
 */
namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The buildings in the yard: the open woodshed with the backyard coffin, the playhouse, the sauna cabin with its
/// anteroom, and the outhouse. Their floors stand one step above the yard.
/// </summary>
public static class Outbuildings
{
    /// <summary>
    /// Floors, shells and doors follow this height, but some props carry plain world heights, such
    /// as the toy hatch at 0.5 and the anteroom shelf at 0.85, and must be moved by hand if it
    /// changes.
    /// </summary>
    public const float Y = -0.3f;

    /// <summary>
    /// Footprints run X0, X1, Z0, Z1 and mark the middle of the walls, so a room is half a wall
    /// thickness smaller on each side. Every building here is entered from its Z1 side.
    /// </summary>
    public static readonly Rect Woodshed = new(-14, -6, -12, -6);
    public static readonly Rect Playhouse = new(-6, 0, -30, -24);
    public static readonly Rect Sauna = new(30, 42, -18, -10);
    public static readonly Rect Outhouse = new(40, 44, -34, -30);

    /// <summary>
    /// The buildings with a floor slab of their own; the woodshed is left out, as it stands
    /// straight on the yard.
    /// </summary>
    public static Rect[] Footprints => [Playhouse, Sauna, Outhouse];

    public static void Build(HouseKit k)
    {
        // The builders hang props on k.Area, so they have to run between BeginArea and EndArea.
        k.BeginArea("Outbuildings");
        BuildWoodshed(k);
        BuildPlayhouse(k);
        BuildSauna(k);
        BuildOuthouse(k);
        k.EndArea();
    }

    /// <summary>
    /// A small building: floor, walls and a ceiling at <paramref name="clear"/> above the floor, under a pitched
    /// roof whose ridge runs along its longer side.
    /// </summary>
    public static void Hut(HouseKit k, Rect r, float floorY, float clear, FloorArea area, SurfaceKind walls, SurfaceKind floor = SurfaceKind.FloorBoards, bool withFloor = true)
    {
        const float t = HouseKit.InteriorWall;
        if (withFloor) k.Floor(r, floorY, floor, area);
        // The walls start a slab's thickness below the floor, so that no gap shows under its edge.
        k.OuterWalls(r, floorY - HouseKit.SlabThickness, floorY + clear, walls, t);
        // Grown by half a wall on each side, the ceiling reaches the walls' outer faces. Its
        // thickness of 0.2 comes back in the eave height below, so the two change together.
        k.Ceiling(new Rect(r.X0 - t / 2, r.X1 + t / 2, r.Z0 - t / 2, r.Z1 + t / 2), floorY + clear, SurfaceKind.DarkWood, 0.2f);
        // The rise follows the shorter side: the sauna, 12 by 8 with 3.9 clear, has its eaves at
        // 3.8 and its ridge 2.8 higher, at 6.6.
        float eave = floorY + clear + 0.2f, rise = MathF.Min(r.Width, r.Depth) * 0.35f;
        // A square footprint, such as the playhouse's 6 by 6, takes this branch and gets its ridge
        // along X. Centre.Y is the middle in Z.
        if (r.Width >= r.Depth)
        {
            float zm = r.Centre.Y;
            // Each slope starts 0.5 outside the wall line, and the extra 1 in width gives the same
            // overhang at both gables.
            k.Slope("Roof", new Vector3(r.Centre.X, eave, r.Z0 - 0.5f), new Vector3(r.Centre.X, eave + rise, zm), r.Width + 1, 0.2f, SurfaceKind.RoofTiles);
            k.Slope("Roof", new Vector3(r.Centre.X, eave, r.Z1 + 0.5f), new Vector3(r.Centre.X, eave + rise, zm), r.Width + 1, 0.2f, SurfaceKind.RoofTiles);
        }
        else
        {
            float xm = r.Centre.X;
            k.Slope("Roof", new Vector3(r.X0 - 0.5f, eave, r.Centre.Y), new Vector3(xm, eave + rise, r.Centre.Y), r.Depth + 1, 0.2f, SurfaceKind.RoofTiles);
            k.Slope("Roof", new Vector3(r.X1 + 0.5f, eave, r.Centre.Y), new Vector3(xm, eave + rise, r.Centre.Y), r.Depth + 1, 0.2f, SurfaceKind.RoofTiles);
        }
    }

    private static void BuildWoodshed(HouseKit k)
    {
        var r = Woodshed;
        const float ground = Backyard.Y, roof = ground + 3.8f, t = HouseKit.InteriorWall;
        // The back wall runs on by half a thickness to fill both corners, and the side walls start
        // at its inner face so that they don't overlap it.
        k.Wall(Axis.X, r.Z0, r.X0 - t / 2, r.X1 + t / 2, ground, roof, t, SurfaceKind.DarkWood);
        k.Wall(Axis.Z, r.X0, r.Z0 + t / 2, r.Z1, ground, roof, t, SurfaceKind.DarkWood);
        k.Wall(Axis.Z, r.X1, r.Z0 + t / 2, r.Z1, ground, roof, t, SurfaceKind.DarkWood);
        // A single slope, lowest over the open front and 0.8 higher behind the back wall.
        k.Slope("Roof", new Vector3(r.Centre.X, roof, r.Z1 + 0.6f), new Vector3(r.Centre.X, roof + 0.8f, r.Z0 - 0.3f), r.Width + 0.8f, 0.2f, SurfaceKind.RoofTiles);
        k.Coffin("backyardCoffin", new Rect(-12, -9, -11.4f, -10), ground, "coffinLidBY");
        k.Shelf("woodshedShelf", new Rect(-7.2f, -6.2f, -12f, -11f), ground, 2.1f, 3);
        k.Box("woodpile", new Vector3(-8.3f, ground, -10.8f), new Vector3(-6.9f, ground + 0.9f, -9.2f), SurfaceKind.DarkWood);
        k.Lamp("LampWoodshed", LampKind.Ceiling, new Vector3(-10f, ground + 3.3f, -9.5f), 7f, 1.3f, cord: 0.65f);
        // These three places line up with the coffin's middle, x = -10.5, at 0.6, 1.2 and 1.6 in
        // front of its edge at z = -10; move them with the coffin.
        k.Place("coffintargetTempBY", new Vector3(-10.5f, ground, -9.4f));
        k.Place("PlayerCoffinBYPos", new Vector3(-10.5f, ground, -8.8f));
        k.Place("coffinPlayerPositionBY", new Vector3(-10.5f, ground, -8.4f), 0);
    }

    private static void BuildPlayhouse(HouseKit k)
    {
        var r = Playhouse;
        // The threshold has the same floor area as the room behind it, so the doorway and the
        // floor stay the player's alone together.
        k.Door("playhouseDoor", DoorKind.Inner, Axis.X, r.Z1, -3.8f, Y, tag: SceneObject.Untagged, threshold: FloorArea.PlayerOnly);
        k.Window("playhouseWindow", Axis.Z, r.X1, -28.5f, -27.3f, Y + 1.2f, Y + 2.6f, HouseKit.InteriorWall);
        Hut(k, r, Y, 3.6f, FloorArea.PlayerOnly, SurfaceKind.Wallpaper);
        k.Box("toyBed", new Vector3(-1.8f, Y, -29.7f), new Vector3(-0.3f, Y + 0.4f, -28.0f), SurfaceKind.Fabric);
        k.Table("playhouseTable", new Rect(-4, -2, -29.3f, -27.7f), Y, 1.2f);
        k.Moving("stortkugg", k.Area, new Vector3(-5.85f, 1.2f, -26.5f), new Vector3(0.1f, 0.8f, 0.8f), SurfaceKind.Metal, ItemTags.StortKugg);
        var hatch = k.Scene.Create("playHouseLucka", k.Area);
        hatch.Transform.Position = new Vector3(-5.85f, 0.5f, -28.0f);
        // Placed at zero under its parent, the leaf gets its position from playHouseLucka;
        // sparkplugSpot below has its own coordinates and must follow if the hatch moves.
        k.Moving("toyHatch", hatch, Vector3.Zero, new Vector3(0.06f, 0.5f, 0.6f), SurfaceKind.DarkWood);
        k.Lamp("LampPlayhouse", LampKind.Ceiling, new Vector3(-3, Y + 3.0f, -27), 5f, 0.8f, new Vector3(0.8f, 0.6f, 0.7f), cord: 0.48f);
        // On top of the toy bed: Y + 0.4 = 0.1.
        k.Place("TeddyPos", new Vector3(-1.0f, 0.1f, -28.8f));
        k.ItemSpot("sparkplugSpot", new Vector3(-5.6f, 0.4f, -28.0f));
    }

    private static void BuildSauna(HouseKit k)
    {
        var r = Sauna;
        k.Door("door6", DoorKind.Small, Axis.X, r.Z1, 31.4f, Y, threshold: FloorArea.House);
        k.Door("bastuDoor", DoorKind.Inner, Axis.Z, 35, -15.6f, Y);
        // Splits the cabin at x = 35 into the anteroom, where door6 leads in, and the hot room;
        // bastuDoor stands in this wall.
        k.InnerWall(Axis.Z, 35, r.Z0, r.Z1, Y, SurfaceKind.DarkWood);
        Hut(k, r, Y, 3.9f, FloorArea.House, SurfaceKind.DarkWood);
        k.Box("saunaBenchUpper", new Vector3(40.2f, Y, -17.8f), new Vector3(41.8f, Y + 1.7f, -10.2f), SurfaceKind.DarkWood);
        k.Box("saunaBenchLower", new Vector3(39.2f, Y, -17.8f), new Vector3(40.2f, Y + 0.9f, -10.2f), SurfaceKind.DarkWood);
        k.Box("saunaHeater", new Vector3(35.5f, Y, -17.8f), new Vector3(36.5f, Y + 1.2f, -16.6f), SurfaceKind.Stone);
        k.Box("anteroomShelf", new Vector3(33.0f, 0.85f, -17.85f), new Vector3(34.6f, 0.9f, -17.3f), SurfaceKind.DarkWood);
        // The bar turns on its pivot at the free jamb: up beside the door, or down across it and the jamb beyond.
        k.Hinged("bastuBom", k.Area, new Vector3(34.8f, 1.2f, -13.6f), Quaternion.Identity, new Vector3(0, 1.1f, 0), new Vector3(0.12f, 2.2f, 0.12f), SurfaceKind.DarkWood, UseRayTags.BastubomUppe);
        // The heater's switch: a handle on a plate by the door, thrown down (off) or up (on).
        k.Visual(new Vector3(34.84f, 0.85f, -11.75f), new Vector3(34.875f, 1.15f, -11.45f), SurfaceKind.Metal);
        // The handle points away from the wall, and the turn of 0.7 radians about Z dips its free
        // end by about 0.18, so it starts down, matching its off tag.
        k.Hinged("bastuSpak", k.Area, new Vector3(34.84f, 1.0f, -11.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f), new Vector3(-0.14f, 0, 0), new Vector3(0.28f, 0.05f, 0.05f), SurfaceKind.Metal, UseRayTags.BastuspakOff, reach: new Vector3(0.3f, 0.25f, 0.25f));
        k.Lamp("LampSauna", LampKind.Ceiling, new Vector3(38.5f, Y + 3.3f, -14f), 7f, 1.2f, new Vector3(1f, 0.55f, 0.3f), cord: 0.48f);
        k.Place("Nav4", new Vector3(38.5f, Y, -14));
        // The middle of the heater's base, so it moves with the heater.
        k.Place("bastuSteam", new Vector3(36, Y, -17.2f));
    }

    private static void BuildOuthouse(HouseKit k)
    {
        var r = Outhouse;
        k.Door("outhouseDoor", DoorKind.Small, Axis.X, r.Z1, 41.3f, Y, threshold: FloorArea.House);
        Hut(k, r, Y, 3.6f, FloorArea.House, SurfaceKind.DarkWood);
        k.Box("outhouseShelf", new Vector3(42.8f, 1.35f, -33.85f), new Vector3(44f, 1.4f, -33.1f), SurfaceKind.DarkWood);
        k.Box("outhouseBench", new Vector3(42.8f, Y, -31.6f), new Vector3(43.85f, 0.9f, -30.4f), SurfaceKind.DarkWood);
        // In the huts the cord is the drop from the ceiling less 0.12: here 3.6 - 3.15 = 0.45
        // gives 0.33, and 0.6 gives 0.48 in the other two. A new clear height needs a new lamp
        // height or cord.
        k.Lamp("LampOuthouse", LampKind.Ceiling, new Vector3(42f, Y + 3.15f, -32f), 5f, 1.0f, cord: 0.33f);
        k.ItemSpot("brunnsvevpickupSpot", new Vector3(40.3f, 1.2f, -32.5f));
    }
}
