using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The cellar: the hall at its centre with the pressure plate and the steel door, her lair, the storage with the
/// house coffin and the crawl chute, the guillotine room, the flooded boiler room, the workshop, the vault, the
/// battery niche and the electrical room; and under the yard the tunnel from the lair to the well shaft.
/// </summary>
public static class Cellar
{
    public const float Y = -4.2f;

    public static readonly Rect Footprint = new(0, 32, 0, 22);
    public static readonly Rect Hall = new(12, 22, 7, 14);
    public static readonly Rect Lair = new(12, 16.6f, 0, 7);
    public static readonly Rect Storage = new(0, 12, 0, 11);
    public static readonly Rect Guillotine = new(0, 12, 11, 22);
    public static readonly Rect Boiler = new(19, 32, 0, 7);
    public static readonly Rect Workshop = new(22, 32, 7, 22);
    public static readonly Rect Vault = new(12, 19.1f, 14, 22);
    public static readonly Rect Niche = new(19.1f, 22, 14, 16.6f);

    /// <summary>The guillotine's block stands this high; its blade is this big, and hangs this high over the floor.</summary>
    public const float BlockTop = 0.8f, BladeRaised = 2.8f;

    public static readonly Vector3 BladeSize = new(1.9f, 0.6f, 0.06f);
    public static readonly Rect Electrical = new(19.1f, 22, 16.6f, 22);
    public static readonly Rect Stair = GroundFloor.CellarStairVoid;

    private const float Top = Y + HouseKit.Storey - HouseKit.SlabThickness;

    public const string TunnelLock = "tunnelLock";
    public static readonly Vector3 TunnelLockSize = new(1.56f, 3.16f, 0.1f);

    public static void Build(HouseKit k)
    {
        k.BeginArea("Cellar");
        Rooms(k);
        Furniture(k);
        Places(k);
        k.EndArea();
        Tunnel(k);
    }

    private static void Rooms(HouseKit k)
    {
        k.Floor(Hall, Y, SurfaceKind.Concrete, FloorArea.House);
        k.Floor(Lair, Y, SurfaceKind.Concrete, FloorArea.House);
        k.Floor(Storage, Y, SurfaceKind.Concrete, FloorArea.House);
        k.Floor(Guillotine, Y, SurfaceKind.Stone, FloorArea.House);
        // Concrete under the water, which is a surface of its own (see BoilerWater); the floor keeps the wet tag.
        k.Floor(Boiler, Y, SurfaceKind.Concrete, FloorArea.House, HouseTags.Water);
        k.Floor(Workshop, Y, SurfaceKind.Concrete, FloorArea.House);
        k.Floor(Vault, Y, SurfaceKind.Metal, FloorArea.PlayerOnly);
        k.Floor(Niche, Y, SurfaceKind.Concrete, FloorArea.PlayerOnly);
        k.Floor(Electrical, Y, SurfaceKind.Concrete, FloorArea.PlayerOnly);
        k.Stair("CellarStair", Stair, Y, Compass.North);

        k.Door("cellarDoor", DoorKind.Inner, Axis.X, 7, 13.0f, Y);
        k.Door("doorCellarStorage", DoorKind.Inner, Axis.Z, 12, 8.4f, Y);
        k.Door("doorCellarGuillotine", DoorKind.Inner, Axis.Z, 12, 11.8f, Y);
        k.Door("doorStorageGuillotine", DoorKind.Inner, Axis.X, 11, 8.0f, Y);
        k.Door("doorCellarBoiler", DoorKind.Inner, Axis.X, 7, 20.0f, Y);
        k.Door("doorCellarWorkshop", DoorKind.Inner, Axis.Z, 22, 10.5f, Y);
        k.Door("doorBoilerWorkshop", DoorKind.Inner, Axis.X, 7, 28.0f, Y);
        k.Door("steelDoor", DoorKind.Steel, Axis.X, 14, 13.5f, Y);
        k.Door("remoteLockDoor", DoorKind.Small, Axis.Z, 22, 18.5f, Y, tag: DoorTagProtocol.SmalldoorLocked);
        // A reveal, not a passage: the battery is taken from the plate while the panel stands aside.
        k.Opening("nicheDoorway", Axis.X, 14, 19.6f, 21.6f, Y, Y + 3.0f, Passage.None);
        k.Opening("tunnelMouth", Axis.X, 0, 13.5f, 15.1f, Y, Y + 3.2f, Passage.Player);
        k.Opening("chuteMouth", Axis.X, 0, 3.8f, 5.8f, -0.95f, 1.4f, Passage.Crouch);

        // Up to just under the ground floor's slab top, which the walls above stand on.
        k.OuterWalls(Footprint, Y, Y + HouseKit.Storey - 0.005f, SurfaceKind.Stone);
        k.InnerWall(Axis.Z, 12, 0, 22, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.X, 11, 0, 12, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.X, 7, 12, 16.6f, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.X, 7, 19, 32, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.Z, 16.6f, 0, 7, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.Z, 19, 0, 7, Y, SurfaceKind.Plaster);
        k.InnerWall(Axis.Z, 22, 7, 22, Y, SurfaceKind.Plaster);
        // The hall's south wall is doubled between the steel door and the niche: the sliding panel runs in it.
        k.InnerWall(Axis.X, 14, 12, 15.2f, Y, SurfaceKind.Plaster);
        k.Wall(Axis.X, 13.85f, 15.2f, 19.6f, Y, Top, 0.1f, SurfaceKind.Plaster);
        k.Wall(Axis.X, 14.15f, 15.2f, 19.6f, Y, Top, 0.1f, SurfaceKind.Plaster);
        k.InnerWall(Axis.X, 14, 21.6f, 22, Y, SurfaceKind.Plaster);
        k.Wall(Axis.Z, 19.1f, 14, 22, Y, Top, 0.6f, SurfaceKind.Concrete);
        k.Wall(Axis.X, 16.6f, 19.1f, 22, Y, Top, 0.4f, SurfaceKind.Concrete);

        var slide = k.Scene.Create("doorSlide", k.Area);
        slide.Transform.Position = new Vector3(20.60735f, Y + 1.6f, 14f);
        k.Moving("doorSlidePanel", slide, Vector3.Zero, new Vector3(2.2f, 3.2f, 0.1f), SurfaceKind.Metal);
        // Drawn on its own, not merged into the wall's mesh: a shot or a dart takes it away.
        k.Moving(SkjutplattaDoor.PlateName, k.Area, new Vector3(12.7f, -2.6f, 13.83f), new Vector3(0.4f, 0.4f, 0.08f), SurfaceKind.Metal, SkjutplattaDoor.PlateTag);
        k.Box("tryckplatta", new Vector3(19.8f, Y, 11.4f), new Vector3(21.4f, Y + 0.03f, 13.0f), SurfaceKind.Metal, solid: false);

        CrawlChute(k);
    }

    /// <summary>The boxed ramp from the mouth in the north plinth down to the storage floor, for crawling only.</summary>
    private static void CrawlChute(HouseKit k)
    {
        const float x0 = 3.8f, x1 = 5.8f, mouthY = -0.6f, footZ = 7.2f;
        // The ramp starts at the plinth's outer face: level through the wall, a crouching player would meet the roof's
        // slope above before the ramp's below.
        k.Slope("Golv", new Vector3(4.8f, Y, footZ), new Vector3(4.8f, mouthY, -HouseKit.ExteriorWall / 2f), x1 - x0, 0.2f, SurfaceKind.Concrete, HouseTags.Floor, FloorArea.PlayerOnly);
        k.Slope("ChuteRoof", new Vector3(4.8f, Y + 2.1f, footZ), new Vector3(4.8f, -0.3f, 3.6f), x1 - x0, 0.1f, SurfaceKind.Concrete);
        // Short pieces, so the sides follow the roof closely where it passes under the back stair.
        for (float z = 0; z < footZ - 0.01f; z += 0.3f)
        {
            float top = mouthY + 2.0f - 0.5f * z + 0.1f;
            k.Wall(Axis.Z, x0 - 0.075f, z, MathF.Min(z + 0.3f, footZ), Y, top, 0.15f, SurfaceKind.Concrete);
            k.Wall(Axis.Z, x1 + 0.075f, z, MathF.Min(z + 0.3f, footZ), Y, top, 0.15f, SurfaceKind.Concrete);
        }
    }

    private static void Furniture(HouseKit k)
    {
        // Storage.
        k.Coffin("houseCoffin", new Rect(7, 10, 0.6f, 2.0f), Y, "coffinLid");
        k.Shelf("storageShelfWest", new Rect(0.3f, 1.2f, 3f, 10f), Y, 3.0f);
        k.Shelf("storageShelfSouth", new Rect(10.4f, 11.8f, 10.1f, 10.8f), Y, 3.0f);

        // Guillotine room: posts, beam, block, blade and lever; a shelf with the skull by the door.
        k.Box("giljotinPostWest", new Vector3(3.0f, Y, 17.3f), new Vector3(3.3f, Y + 4.0f - 0.4f, 17.7f), SurfaceKind.DarkWood);
        k.Box("giljotinPostEast", new Vector3(5.2f, Y, 17.3f), new Vector3(5.5f, Y + 4.0f - 0.4f, 17.7f), SurfaceKind.DarkWood);
        k.Visual(new Vector3(3.0f, Y + 3.3f, 17.3f), new Vector3(5.5f, Y + 3.6f, 17.7f), SurfaceKind.DarkWood);
        var giljotin = k.Scene.Create("giljotin", k.Area);
        giljotin.Transform.Position = new Vector3(4.25f, Y, 17.5f);
        k.Moving(GiljotinClips.Blade, giljotin, new Vector3(0, BladeRaised, 0), BladeSize, SurfaceKind.Metal, GiljotinClips.Blade, solid: false);
        // The blade comes to rest with its edge on the block.
        GiljotinClips.AddTo(giljotin, new Vector3(0, BlockTop + BladeSize.Y / 2f, 0));
        k.Box("giljoBlock", new Vector3(3.4f, Y, 16.5f), new Vector3(5.1f, Y + BlockTop, 18.5f), SurfaceKind.DarkWood);
        k.Moving("giljotinspak", k.Area, new Vector3(5.6f, Y + 1.5f, 16.3f), new Vector3(0.2f, 0.6f, 0.2f), SurfaceKind.Metal, UseRayTags.GiljotinSpak);
        k.Shelf("skullShelf", new Rect(11.2f, 11.85f, 14.0f, 15.0f), Y, 2.6f, 3);
        k.Shelf("guillotineShelf", new Rect(0.3f, 2.0f, 20.9f, 21.8f), Y, 2.6f, 3, 0.1f, 1.4f, 2.5f);

        // Boiler room: the boiler, the pipes, the fuse box with the second cable.
        k.Box("boiler", new Vector3(24f, Y, 0.4f), new Vector3(26.5f, Y + 3.2f, 2.2f), SurfaceKind.Metal);
        k.Visual(new Vector3(19.5f, Y + 3.3f, 0.4f), new Vector3(31.5f, Y + 3.5f, 0.6f), SurfaceKind.Metal);
        k.Box("fuseBox", new Vector3(31.5f, -3.2f, 3.0f), new Vector3(31.75f, -2.0f, 4.0f), SurfaceKind.Metal);
        BoilerWater(k);

        // Workshop: the shotgun bench on the east wall, the workbench with its drawers, shelves.
        k.Table("shotgunBench", new Rect(29.5f, 31.8f, 12f, 16f), Y, 1.0f);
        k.Cupboard("workbench", new Rect(24f, 29f, 20.8f, 21.8f), Y, 1.0f, Compass.North, "loda3", "loda4", "loda5", "loda6");
        k.Shelf("workshopShelf", new Rect(22.2f, 23.8f, 21.0f, 21.85f), Y, 2.6f, 4, 0.1f, 0.6f, 1.2f, 2.5f);
        k.Shelf("workshopShelfEast", new Rect(31.2f, 31.85f, 19f, 21f), Y, 2.6f, 4, 0.1f, 0.75f, 1.4f, 2.5f);
        k.Piece("barrel", new Rect(21.0f, 21.85f, 7.9f, 8.8f), Y, 1.0f);
        k.Visual(new Vector3(21.05f, Y, 7.95f), new Vector3(21.8f, Y + 1.0f, 8.75f), SurfaceKind.DarkWood);

        // Vault, niche and electrical room.
        k.Table("vaultTable", new Rect(14f, 16f, 18.5f, 19.5f), Y, 1.0f);
        k.Box("nicheShelf", new Vector3(19.4f, Y + 0.55f, 15.2f), new Vector3(21.8f, Y + 0.6f, 16.4f), SurfaceKind.DarkWood);
        // The lever of the front door's lever lock, up on its plate until it is thrown down.
        k.Visual(new Vector3(21.8f, Y + 1.4f, 20.45f), new Vector3(21.87f, Y + 2.3f, 20.85f), SurfaceKind.Metal);
        var lever = k.Moving("spak", k.Area, new Vector3(21.72f, Y + 2.05f, 20.65f), new Vector3(0.08f, 0.6f, 0.08f), SurfaceKind.Metal, ItemTags.Spak);
        lever.AddComponent<ClipPlayer>().AddClip(UseTargetParts.Swing(PickUp.LeverClip, lever, lever.Transform.LocalPosition - new Vector3(0f, 0.3f, 0f), Vector3.UnitZ, UseTargetParts.LeverDegrees));

        k.Lamp("LampCellarHall", LampKind.Ceiling, new Vector3(17f, Top - 0.4f, 10.5f), 10f, 1.8f, cord: 0.28f);
        k.Lamp("LampWorkshop", LampKind.Ceiling, new Vector3(27f, Top - 0.4f, 15f), 10f, 1.6f, cord: 0.28f);
        k.Lamp("LampLair", LampKind.Ceiling, new Vector3(14.3f, Top - 0.4f, 3.5f), 6f, 1.6f, new Vector3(0.9f, 0.25f, 0.15f), cord: 0.28f);
        k.Lamp("LampGuillotine", LampKind.Ceiling, new Vector3(5f, Top - 0.4f, 16.5f), 9f, 2.0f, cord: 0.28f);
        // Enough light in every room with something to find that its shape shows from across the room, and dark
        // again a few steps beyond.
        k.Lamp("LampWorkbench", LampKind.Wall, new Vector3(26.5f, -1.6f, 21.5f), 5.5f, 1.8f, facing: Compass.North);
        k.Lamp("LampShotgunBench", LampKind.Wall, new Vector3(31.5f, -1.7f, 14f), 5f, 1.4f, facing: Compass.West);
        k.Lamp("LampStorage", LampKind.Ceiling, new Vector3(6f, Top - 0.4f, 5.5f), 8f, 1.5f, cord: 0.28f);
        k.Lamp("LampBoiler", LampKind.Ceiling, new Vector3(27.5f, Top - 0.4f, 3.5f), 8f, 1.3f, cord: 0.28f);
        k.Lamp("LampVault", LampKind.Ceiling, new Vector3(15.5f, Top - 0.4f, 18f), 7f, 1.3f, cord: 0.28f);
        k.Lamp("LampNiche", LampKind.Wall, new Vector3(20.6f, -1.9f, 16.3f), 3.5f, 1.0f, facing: Compass.North);
        k.Lamp("LampElectrical", LampKind.Ceiling, new Vector3(20.5f, Top - 0.4f, 19.5f), 5f, 1.0f, cord: 0.28f);
    }

    /// <summary>
    /// The boiler room's ankle-deep water and the stream that feeds it from a split in the pipe under the ceiling:
    /// each its own renderer with its own material, kept moving, and neither solid (the floor under them carries the
    /// collider and the "water" tag).
    /// </summary>
    private static void BoilerWater(HouseKit k)
    {
        const float depth = 0.15f, leakX = 29.5f, pipeZ = 0.5f, pipeBottom = Y + 3.3f;
        var room = new Rect(Boiler.X0 + HouseKit.InteriorWall / 2, Boiler.X1 - HouseKit.ExteriorWall / 2,
            Boiler.Z0 + HouseKit.ExteriorWall / 2, Boiler.Z1 - HouseKit.InteriorWall / 2);
        var surface = k.Scene.Create("waterSurface", new Vector3(room.Centre.X, Y + depth, room.Centre.Y), parent: k.Area);
        var water = surface.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Plane(room.Width, room.Depth, uvPerMetre: 0.3f);
            r.SharedMaterial = Look.StandingWater;
        });

        // A collar round the split, and the stream from it. The stream stands upside down, so that its texture,
        // running on, falls.
        k.Visual(new Vector3(leakX - 0.15f, pipeBottom - 0.05f, pipeZ - 0.15f), new Vector3(leakX + 0.15f, Y + 3.55f, pipeZ + 0.15f), SurfaceKind.Metal);
        float top = pipeBottom - 0.05f, bottom = Y + depth;
        var stream = k.Scene.Create("pipeWater", new Vector3(leakX, (top + bottom) / 2f, pipeZ), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), k.Area);
        var running = stream.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Box(new Vector3(0.07f, top - bottom, 0.07f), uvPerMetre: 0.5f);
            r.SharedMaterial = Look.RunningWater;
        });
        surface.AddComponent<WaterMovement>(w => (w.waterSurface, w.pipeWater) = (water, running));
    }

    private static void Places(HouseKit k)
    {
        k.Place("HarloxStartPos", new Vector3(14.3f, Y, 3.5f), 180);
        k.Place("HarloxStartPos1", new Vector3(13.6f, Y, 5.5f));
        // Beside the chair of the cellar game over, turned to the one tied to it.
        k.Place("HarloxEndPos", new Vector3(14.8f, Y, 2.5f), 219f);
        k.Place("Nav13", new Vector3(16.5f, Y, 11));
        k.Place("Nav14", new Vector3(27.5f, Y, 11.5f));
        k.Place("coffintargetTemp4", new Vector3(8.5f, Y, 2.8f));
        k.Place("PlayerCoffinPos", new Vector3(8.5f, Y, 3.4f));
        k.Place("coffinPlayerPosition", new Vector3(8.5f, Y, 3.6f), 0);
        k.Place("ratStart1", new Vector3(6, Y, 8.5f));
        k.Place("ratStart2", new Vector3(14, Y, 12));

        k.ItemSpot("keyShow", new Vector3(4.2f, -3.3f, 17.5f));
        k.ItemSpot("shotgunSpot", new Vector3(31, -3.2f, 13.5f));
        k.ItemSpot("ammoSpot1", new Vector3(31, -3.2f, 14.8f));
        k.ItemSpot("topplockSpot", new Vector3(15, -3.2f, 19));
        k.ItemSpot("carbatterySpot", new Vector3(20.6f, -3.6f, 15.6f));
        k.ItemSpot("freezetrapSpot", new Vector3(23, -3.0f, 21.6f));
    }

    /// <summary>The tunnel under the yard: north out of the lair, west, then down to the flooded well shaft.</summary>
    private static void Tunnel(HouseKit k)
    {
        k.BeginArea("Tunnel");
        const float roof = Y + 3.2f, t = 0.3f;
        k.Floor(new Rect(13.5f, 15.1f, -3.2f, 0.25f), Y, SurfaceKind.Stone, FloorArea.PlayerOnly);
        k.Floor(new Rect(7.2f, 15.1f, -4.8f, -3.2f), Y, SurfaceKind.Stone, FloorArea.PlayerOnly);
        const float wetZ = -10f, shaftZ = -14.5f, low = -6.0f;
        float wetY = low + (wetZ - shaftZ) / (-4.8f - shaftZ) * (Y - low);
        k.Slope("Golv", new Vector3(8f, low, shaftZ), new Vector3(8f, wetY, wetZ), 1.6f, 0.3f, SurfaceKind.Water, HouseTags.Water, FloorArea.PlayerOnly);
        k.Slope("Golv", new Vector3(8f, wetY, wetZ), new Vector3(8f, Y, -4.8f), 1.6f, 0.3f, SurfaceKind.Stone, HouseTags.Floor, FloorArea.PlayerOnly);
        k.Slope("TunnelRoof", new Vector3(8f, low + 3.2f, shaftZ), new Vector3(8f, roof, -4.8f), 1.6f + 2 * t, t, SurfaceKind.Stone);

        k.Wall(Axis.Z, 13.5f - t / 2, -3.2f, -0.25f, Y, roof, t, SurfaceKind.Stone);
        k.Wall(Axis.Z, 15.1f + t / 2, -4.8f - t, -0.25f, Y, roof, t, SurfaceKind.Stone);
        k.Wall(Axis.X, -4.8f - t / 2, 8.8f, 15.1f + t, Y, roof, t, SurfaceKind.Stone);
        k.Wall(Axis.X, -3.2f + t / 2, 7.2f - t, 13.5f, Y, roof, t, SurfaceKind.Stone);
        k.Wall(Axis.Z, 7.2f - t / 2, shaftZ, -3.2f, low, roof, t, SurfaceKind.Stone);
        k.Wall(Axis.Z, 8.8f + t / 2, shaftZ, -4.8f - t, low, roof, t, SurfaceKind.Stone);
        k.Box("TunnelRoof", new Vector3(13.5f - t, roof, -3.2f), new Vector3(15.1f + t, roof + t, -0.25f), SurfaceKind.Stone);
        k.Box("TunnelRoof", new Vector3(7.2f - t, roof, -4.8f - t), new Vector3(15.1f + t, roof + t, -3.2f), SurfaceKind.Stone);

        // The well shaft: its bottom stands in water; the tunnel opens into its south side.
        var shaft = new Rect(6.5f, 9.5f, -17.5f, shaftZ);
        k.Floor(shaft, low, SurfaceKind.Water, FloorArea.PlayerOnly, HouseTags.Water);
        k.Opening("shaftTunnel", Axis.X, shaftZ + t / 2, 7.2f, 8.8f, low, low + 3.2f, Passage.Player);
        // The shaft's walls stop just under the yard's ground, where the well's rim stands on them.
        const float shaftTop = -0.61f;
        k.Wall(Axis.X, shaft.Z0 - t / 2, shaft.X0 - t, shaft.X1 + t, low, shaftTop, t, SurfaceKind.Stone);
        k.Wall(Axis.X, shaftZ + t / 2, shaft.X0 - t, shaft.X1 + t, low, shaftTop, t, SurfaceKind.Stone);
        k.Wall(Axis.Z, shaft.X0 - t / 2, shaft.Z0, shaftZ, low, shaftTop, t, SurfaceKind.Stone);
        k.Wall(Axis.Z, shaft.X1 + t / 2, shaft.Z0, shaftZ, low, shaftTop, t, SurfaceKind.Stone);

        // The iron gate across the tunnel, a hair inside its walls and roof: the one object that carries its bars' collider.
        k.Moving(TunnelLock, k.Area, new Vector3(14.3f, Y + 1.6f, -1.0f), TunnelLockSize, SurfaceKind.Metal);
        k.Lamp("LampTunnel", LampKind.Wall, new Vector3(11f, Y + 2.6f, -4.5f), 6f, 0.8f, new Vector3(0.6f, 0.7f, 0.9f), Compass.South);
        k.EndArea();
    }
}
