namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The old house at the far end of the yard, the maniac's place: front hall, west and east rooms with old doors,
/// and the back room through an archway, with a broken gap to the east room. Its front door stands open.
/// </summary>
public static class OldHouse
{
    public const float Y = -0.3f;
    public const float ClearHeight = 4.0f;

    public static readonly Rect Footprint = new(10, 28, -42, -30);
    public static readonly Rect FrontHall = new(16, 22, -34, -30);
    public static readonly Rect West = new(10, 16, -42, -30);
    public static readonly Rect East = new(22, 28, -42, -30);
    public static readonly Rect Back = new(16, 22, -42, -34);

    /// <summary>
    /// The floor just inside the front door, the player's alone. The maniac walks to the edge of his rooms nearest an
    /// outside waypoint and waits there; with his floor reaching the door, that edge was the doorway itself, and he
    /// stood in the only way in. Kept off this strip he waits by the side rooms' front walls and leaves the door free,
    /// and the player reaches the trigger just inside that sends him back to the back room.
    /// </summary>
    public static readonly Rect Entry = new(17, 21, -31.6f, -30);

    /// <summary>The wardrobe in the west room that shuts behind the player: its two leaves and the trigger inside.</summary>
    public const string ManiacWardrobe = "maniacWardrobe", WardrobeLeft = "VgarderobDoor", WardrobeRight = "HgarderobDoor";
    public const string WardrobeInside = "triggerCloseGarderobdoor";

    /// <summary>The old doors by their pivots' names (each leaf is the name and "Leaf"), and the locker's door.</summary>
    public const string FrontDoor = "oldFrontDoor", WestDoor = "oldDoorWest", EastDoor = "oldDoorEast", BlockedDoor = "oldDoorBlocked", PlankDoor = "plankDoor";
    public const string LockerDoor = "lockerdoorscript";

    public static void Build(HouseKit k)
    {
        k.BeginArea("OldHouse");
        k.Floor(FrontHall, Y, SurfaceKind.FloorBoards, FloorArea.OldHouse, holes: Entry);
        foreach (var r in new[] { West, East, Back }) k.Floor(r, Y, SurfaceKind.FloorBoards, FloorArea.OldHouse);
        k.Floor(Entry, Y, SurfaceKind.FloorBoards, FloorArea.PlayerOnly);

        // The front door's leaf hangs at the wall's inner face, so that it stands open flat against the hall's wall.
        k.Door(FrontDoor, DoorKind.Old, Axis.X, Footprint.Z1, 18.2f, Y, tag: DoorTagProtocol.DoorOpen, threshold: FloorArea.PlayerOnly,
            leafAt: Footprint.Z1 - HouseKit.InteriorWall / 2f - DoorKind.LeafThickness / 2f);
        k.Door(WestDoor, DoorKind.Old, Axis.Z, 16, -32.8f, Y, tag: DoorTagProtocol.DoorLeftClosed);
        k.Door(EastDoor, DoorKind.Old, Axis.Z, 22, -32.8f, Y);
        k.Door(BlockedDoor, DoorKind.Old, Axis.Z, 16, -39f, Y, tag: DoorTagProtocol.DoorLockedNoKey);
        k.Door(PlankDoor, DoorKind.Old, Axis.X, Footprint.Z0, 24f, Y, tag: DoorTagProtocol.DoorLockedNoKey);
        k.Archway("oldArch", Axis.X, -34, 18, 20, Y);
        k.Opening("oldBrokenGap", Axis.Z, 22, -40, -38, Y, Y + 3.2f, Passage.Everyone);
        k.Window("oldWindowWest", Axis.X, Footprint.Z1, 12.0f, 13.6f, Y + 1.4f, Y + 3.2f, HouseKit.InteriorWall);
        k.Window("oldWindowEast", Axis.X, Footprint.Z1, 24.5f, 26.1f, Y + 1.4f, Y + 3.2f, HouseKit.InteriorWall);

        // Its rooms have their floors already.
        Outbuildings.Hut(k, Footprint, Y, ClearHeight, FloorArea.OldHouse, SurfaceKind.Wallpaper, withFloor: false);
        k.InnerWall(Axis.Z, 16, -42, -30, Y, SurfaceKind.Wallpaper);
        k.InnerWall(Axis.Z, 22, -42, -30, Y, SurfaceKind.Wallpaper);
        k.InnerWall(Axis.X, -34, 16, 22, Y, SurfaceKind.Wallpaper);
        // Planks nailed over the blocked door in the east room's north wall.
        for (int i = 0; i < 3; i++) k.Visual(new Vector3(23.8f, Y + 0.8f + i, -41.95f), new Vector3(25.8f, Y + 1.05f + i, -41.75f), SurfaceKind.DarkWood);

        // The porch roof on two posts.
        k.Box("porchPostWest", new Vector3(16, Backyard.Y, -28.2f), new Vector3(16.2f, Y + 3.4f, -28f), SurfaceKind.DarkWood);
        k.Box("porchPostEast", new Vector3(21.8f, Backyard.Y, -28.2f), new Vector3(22f, Y + 3.4f, -28f), SurfaceKind.DarkWood);
        k.Visual(new Vector3(15.8f, Y + 3.4f, -30f), new Vector3(22.2f, Y + 3.6f, -27.8f), SurfaceKind.RoofTiles);

        k.StepInWardrobe(ManiacWardrobe, new Rect(10.4f, 12.2f, -38, -35.4f), Y, Compass.East, WardrobeLeft, WardrobeRight, WardrobeInside);
        // Hollow, with the shells inside behind its door, which only the bats' burst opens.
        k.Locker("locker", new Rect(10.2f, 11.0f, -31.8f, -30.6f), Y, 2.8f, Compass.East, LockerDoor, SceneObject.Untagged,
            DoorTagProtocol.LockerDoorOpen, closeClip: DoorTagProtocol.LockerDoorClose);
        k.Table("oldTable", new Rect(17.6f, 20.2f, -41.6f, -40.4f), Y, 1.2f);
        k.Lamp("LampOldHouse", LampKind.Bedside, new Vector3(19, Y + 1.2f, -40.8f), 6f, 1.4f, new Vector3(1f, 0.55f, 0.25f));
        k.Moonlight("MoonOldHouse", new Vector3(25.3f, Y + 2.6f, -31f), 6f, 0.8f);

        k.Place("Nav17", new Vector3(19, Y, -38.5f));
        k.Place("Nav18", new Vector3(13, Y, -36));
        k.Place("Nav19", new Vector3(25, Y, -36));
        k.Place("maniacStartPosition", new Vector3(20.5f, Y, -39.5f));
        k.Place("teleportPoint", new Vector3(16.8f, Y, -41.2f));
        k.Place("momTeleportPoint", new Vector3(26.5f, Y, -40.5f));
        k.Place("teleportPointNOS", new Vector3(20.5f, Y, -40.5f));
        k.Place("MomHeadPosition", new Vector3(20, 2.6f, -32.2f));
        k.Place("batsPosition", new Vector3(19, 3.5f, -38));
        k.ItemSpot("ammoSpot3", new Vector3(10.6f, 1.2f, -31.2f));
        k.ItemSpot("shotgunp1Spot", new Vector3(18.2f, 0.9f, -41.0f));
        k.ItemSpot("kugg2Spot", new Vector3(19.6f, 0.9f, -41.0f));
        k.EndArea();
    }
}
