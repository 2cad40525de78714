namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The upper floor: the long north corridor, the upper hall with the stair voids and the gallery, the player's
/// bedroom, room 2, the child's room, the library with the back stair and the hidden nook, the bathroom with the
/// duct box, and the parlour with the crow's cage.
/// </summary>
public static class UpperFloor
{
    public const float Y = 4.2f;

    public static readonly Rect Footprint = new(0, 32, 0, 22);
    public static readonly Rect Corridor = new(0, 32, 9, 12);
    public static readonly Rect UpperHall = new(12, 19, 12, 22);
    public static readonly Rect Bedroom1 = new(19, 32, 12, 22);
    public static readonly Rect Bedroom2 = new(26, 32, 0, 9);
    public static readonly Rect Bedroom3 = new(0, 12, 12, 22);
    public static readonly Rect Library = new(0, 12, 0, 9);
    public static readonly Rect Bathroom = new(12, 19, 0, 9);
    public static readonly Rect Parlour = new(19, 26, 0, 9);
    public static readonly Rect Nook = new(0, 3, 3.5f, 8.5f);
    // Half a going north of where the flight might first be drawn, so that the strip at its foot is wide enough for her.
    public static readonly Rect AtticStair = new(16.6f, 19, 14.2f, 20.5f);
    public static readonly Rect DuctBox = new(15.4f, 18.8f, 2.3f, 8.8f);

    private const float Top = Y + HouseKit.Storey - HouseKit.SlabThickness;

    public static void Build(HouseKit k)
    {
        k.BeginArea("UpperFloor");
        Rooms(k);
        Duct(k);
        Furniture(k);
        Places(k);
        k.EndArea();
    }

    private static void Rooms(HouseKit k)
    {
        k.Floor(Corridor, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(UpperHall, Y, SurfaceKind.FloorBoards, FloorArea.House, holes: GroundFloor.MainStair);
        k.Floor(Bedroom1, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(Bedroom2, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(Bedroom3, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(new Rect(3, 12, 0, 9), Y, SurfaceKind.FloorBoards, FloorArea.House, holes: GroundFloor.BackStair);
        k.Floor(new Rect(0, 3, 0, 3.5f), Y, SurfaceKind.FloorBoards, FloorArea.House, holes: GroundFloor.BackStair);
        k.Floor(new Rect(0, 3, 8.5f, 9), Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Floor(Nook, Y, SurfaceKind.FloorBoards, FloorArea.PlayerOnly);
        k.Floor(Bathroom, Y, SurfaceKind.Tiles, FloorArea.House, holes: DuctBox);
        k.Floor(Parlour, Y, SurfaceKind.FloorBoards, FloorArea.House);
        k.Stair("AtticStair", AtticStair, Y, Compass.North);

        k.Door("door2", DoorKind.Inner, Axis.Z, 19, 12.3f, Y);
        k.Door("doorRoom2", DoorKind.Inner, Axis.X, 9, 27.0f, Y);
        k.Door("door4", DoorKind.Inner, Axis.X, 12, 5.0f, Y);
        k.Door("doorLibrary", DoorKind.Inner, Axis.X, 9, 9.5f, Y);
        k.Door("doorBathroom", DoorKind.Inner, Axis.X, 9, 12.8f, Y);
        k.Door("doorParlour", DoorKind.Inner, Axis.X, 9, 21.0f, Y);
        k.Door("door7", DoorKind.Wardrobe, Axis.X, 14.8f, 24.8f, Y);
        k.Door("door8", DoorKind.Wardrobe, Axis.Z, 29.6f, 6.8f, Y);
        k.Door("door9", DoorKind.Wardrobe, Axis.Z, 3.0f, 12.9f, Y);
        var wall = k.Scene.Create("secretWall", k.Area);
        wall.Transform.Position = new Vector3(3f, Y, 5.5f);
        k.Moving("secretWallPanel", wall, new Vector3(0, 1.6f, 0), new Vector3(0.2f, 3.2f, 2.0f), SurfaceKind.DarkWood);
        k.Opening("secretWallGap", Axis.Z, 3, 4.5f, 6.5f, Y, Y + 3.2f, Passage.Player);
        k.Window("windowBedroom1South", Axis.X, 22, 24.5f, 26.1f, Y + 1.4f, Y + 3.6f);
        k.Window("windowBedroom1East", Axis.Z, 32, 16.0f, 17.6f, Y + 1.4f, Y + 3.6f);
        k.Window("windowBedroom2North", Axis.X, 0, 27.8f, 29.4f, Y + 1.4f, Y + 3.6f);
        k.Window("windowBedroom3South", Axis.X, 22, 5.0f, 6.6f, Y + 1.4f, Y + 3.6f);
        k.Window("windowLibraryNorth", Axis.X, 0, 9.5f, 11.1f, Y + 1.4f, Y + 3.6f);
        k.Window("windowCorridorWest", Axis.Z, 0, 9.7f, 11.3f, Y + 1.4f, Y + 3.6f);
        k.Window("windowCorridorEast", Axis.Z, 32, 9.7f, 11.3f, Y + 1.4f, Y + 3.6f);
        k.Window("windowParlourNorth", Axis.X, 0, 24.8f, 25.8f, Y + 1.4f, Y + 3.6f);

        k.OuterWalls(Footprint, Y, Y + HouseKit.Storey, SurfaceKind.Plaster);
        k.InnerWall(Axis.X, 9, 0, 32, Y);
        k.InnerWall(Axis.X, 12, 0, 12, Y);
        k.InnerWall(Axis.X, 12, 19, 32, Y);
        k.InnerWall(Axis.Z, 12, 0, 9, Y);
        k.InnerWall(Axis.Z, 19, 0, 9, Y, SurfaceKind.Tiles);
        k.InnerWall(Axis.Z, 26, 0, 9, Y);
        k.InnerWall(Axis.Z, 12, 12, 22, Y);
        k.InnerWall(Axis.Z, 19, 12, 22, Y);
        // Walk-in wardrobes.
        k.InnerWall(Axis.Z, 24, 12, 14.8f, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.Z, 27, 12, 14.8f, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.X, 14.8f, 24, 27, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.Z, 29.6f, 6.2f, 9, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.X, 6.2f, 29.6f, 32, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.Z, 3.0f, 12, 15.0f, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.X, 15.0f, 0, 3.0f, Y, SurfaceKind.DarkWood);
        // The library nook behind the secret wall.
        k.InnerWall(Axis.Z, 3, 3.5f, 8.5f, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.X, 3.5f, 0, 3, Y, SurfaceKind.DarkWood);
        k.InnerWall(Axis.X, 8.5f, 0, 3, Y, SurfaceKind.DarkWood);
        // The attic stair rises inside its own walls; the gallery runs between it and the main stair's railing.
        k.InnerWall(Axis.Z, AtticStair.X0, AtticStair.Z0, AtticStair.Z1, Y);
        k.Railing(Axis.Z, GroundFloor.MainStair.X1, GroundFloor.MainStair.Z0, GroundFloor.MainStair.Z1, Y);
        k.Railing(Axis.X, GroundFloor.MainStair.Z1, GroundFloor.MainStair.X0, GroundFloor.MainStair.X1, Y);
        k.Railing(Axis.X, GroundFloor.BackStair.Z1, GroundFloor.BackStair.X0, GroundFloor.BackStair.X1, Y);
        k.Railing(Axis.Z, GroundFloor.BackStair.X0, GroundFloor.BackStair.Z0, GroundFloor.BackStair.Z1, Y);
    }

    /// <summary>
    /// The vent duct: a box in the bathroom holding a switchback of two crawl lanes, from the entrance behind the
    /// indoor screw plate up to the attic floor.
    /// </summary>
    private static void Duct(HouseKit k)
    {
        var d = DuctBox;
        const float t = 0.15f;
        k.Opening("ductEntrance", Axis.Z, d.X0, 2.5f, 4.1f, Y, Y + 2.0f, Passage.Crouch);
        // The long sides run between the ends' corners.
        k.Wall(Axis.Z, d.X0, d.Z0 + t / 2, d.Z1 - t / 2, Y, Top, t, SurfaceKind.Metal);
        k.Wall(Axis.Z, d.X1, d.Z0 + t / 2, d.Z1 - t / 2, Y, Top, t, SurfaceKind.Metal);
        k.Wall(Axis.X, d.Z0, d.X0 - t / 2, d.X1 + t / 2, Y, Top, t, SurfaceKind.Metal);
        k.Wall(Axis.X, d.Z1, d.X0 - t / 2, d.X1 + t / 2, Y, Top, t, SurfaceKind.Metal);
        // Entry floor, lane W rising south, the turn, lane E rising north to the attic floor.
        k.Floor(new Rect(d.X0, 17.2f, d.Z0, 3.3f), Y, SurfaceKind.Metal, FloorArea.PlayerOnly);
        k.Slope("Golv", new Vector3(16.4f, Y, 3.3f), new Vector3(16.4f, 6.3f, 8.2f), 1.6f, 0.1f, SurfaceKind.Metal, HouseTags.Floor, FloorArea.PlayerOnly);
        k.Floor(new Rect(15.6f, d.X1, 8.2f, d.Z1), 6.3f, SurfaceKind.Metal, FloorArea.PlayerOnly);
        k.Slope("Golv", new Vector3(18.0f, 6.3f, 8.2f), new Vector3(18.0f, 8.4f, 3.3f), 1.6f, 0.1f, SurfaceKind.Metal, HouseTags.Floor, FloorArea.PlayerOnly);
        k.Wall(Axis.Z, 17.2f, 3.3f, 8.2f, Y, Top + HouseKit.SlabThickness + 2.0f, 0.1f, SurfaceKind.Metal);
        k.Slope("DuctRoof", new Vector3(16.4f, Y + 2.1f, 4.1f), new Vector3(16.4f, 8.4f, 8.2f), 1.6f, 0.1f, SurfaceKind.Metal);
        var plate = k.Scene.Create("skruvplatta", k.Area);
        plate.Transform.Position = new Vector3(d.X0 - 0.1f, Y + 1.05f, 3.3f);
        k.Moving("screwPlate", plate, Vector3.Zero, new Vector3(0.05f, 2.1f, 1.8f), SurfaceKind.Metal);
    }

    private static void Furniture(HouseKit k)
    {
        // The player's bedroom.
        k.Bed("Bed1", new Rect(19.3f, 22.3f, 16f, 20.5f), Y, Compass.North);
        k.Stain("bloodOnBed", new Vector3(20.0f, Y + 1.05f, 17.4f), new Vector3(21.7f, Y + 1.07f, 19.6f));
        // The nightstand stands by the west wall at the bed's head: beside the wardrobe it would close the way in.
        k.Cupboard("nightstand1", new Rect(19.2f, 20.0f, 15.0f, 15.8f), Y, 1.0f, Compass.East, "Loda");
        k.Table("bedroom1Desk", new Rect(26.2f, 29.0f, 20.2f, 21.6f), Y, 1.15f);
        k.Box("wardrobeRail1", new Vector3(24.2f, 7.22f, 13.45f), new Vector3(26.8f, 7.27f, 13.55f), SurfaceKind.Metal, solid: false);
        k.Visual(new Vector3(22.8f, Y, 16.2f), new Vector3(26.5f, Y + 0.02f, 20.2f), SurfaceKind.Fabric);
        k.Lamp("LampBedroom1", LampKind.Bedside, new Vector3(19.55f, 5.2f, 15.2f), 8f, 2.2f);
        k.Moonlight("MoonBedroom1", new Vector3(25.3f, 6.4f, 21.2f), 9f, 1.4f);
        k.Moonlight("MoonBedroom1East", new Vector3(31.4f, 6.6f, 16.8f), 9f, 1.2f);

        // Room 2; the lamp on its nightstand is a prop that falls, with its light in it.
        k.Bed("Bed2", new Rect(26.5f, 31.0f, 0.5f, 3.5f), Y, Compass.East);
        k.Cupboard("nightstand2", new Rect(26.5f, 27.3f, 3.8f, 4.6f), Y, 0.8f, Compass.East);

        // The child's room.
        k.Bed("Bed3", new Rect(9.2f, 11.8f, 16f, 20.5f), Y, Compass.North);
        k.Cupboard("nightstand3", new Rect(10.6f, 11.6f, 14.8f, 15.7f), Y, 1.0f, Compass.West, "loda10");
        k.Shelf("wardrobeShelf3", new Rect(0.3f, 2.9f, 12.3f, 12.9f), Y, 2.6f, 3);
        k.Lamp("LampBedroom3", LampKind.Ceiling, new Vector3(6f, 7.6f, 17f), 8f, 1.6f, new Vector3(0.6f, 0.6f, 0.8f), cord: 0.38f);

        // Library: shelves, the desk with its drawers, the lectern in the nook.
        k.Shelf("libraryShelfWest", new Rect(0.3f, 0.85f, 0.3f, 3.2f), Y, 3.2f);
        k.Shelf("libraryShelfSecret", new Rect(3.15f, 3.7f, 6.6f, 8.4f), Y, 3.2f);
        k.Cupboard("libraryDesk", new Rect(5.5f, 8.0f, 7.2f, 8.6f), Y, 0.9f, Compass.North, "loda7", "loda8");
        k.Table("lectern", new Rect(1.1f, 2.1f, 5.4f, 6.6f), Y, 1.1f);
        k.Lamp("LampLibrary", LampKind.Bedside, new Vector3(6.8f, 5.1f, 7.9f), 7f, 1.4f);

        // Bathroom: the tub along the north wall, so that the floor before the duct lies clear for the screw plate to fall on.
        k.Piece("bathtub", new Rect(12.2f, 15.2f, 0.3f, 2.2f), Y, 1.0f);
        k.Visual(new Vector3(12.2f, Y, 0.3f), new Vector3(15.2f, Y + 1.0f, 2.2f), SurfaceKind.Tiles);
        // Over the strip of floor before the duct, so the screw plate and its screws can be made out from the door.
        k.Lamp("LampBathroom", LampKind.Ceiling, new Vector3(13.7f, 7.6f, 5f), 7f, 1.2f, cord: 0.38f);

        // Parlour: the crow's cage on the north wall, the table with the seed bowl, a shelf.
        CrowCage(k);
        k.Table("seedTable", new Rect(21.8f, 23.2f, 4.8f, 6.2f), Y, 1.15f);
        k.Box("seedPlate", new Vector3(22.2f, 5.35f, 5.2f), new Vector3(22.8f, 5.45f, 5.8f), SurfaceKind.Metal, tag: "birdseedplate");
        k.Shelf("parlourShelf", new Rect(24.8f, 25.85f, 7.0f, 8.6f), Y, 2.2f, 3, 0.1f, 1.2f, 2.1f);
        k.Lamp("LampParlour", LampKind.Ceiling, new Vector3(22.5f, 7.6f, 4.5f), 7f, 1.2f, cord: 0.38f);

        // Corridor: the console with the second vase.
        k.Table("corridorConsole", new Rect(19.0f, 21.0f, 9.15f, 9.6f), Y, 0.95f);
        k.Lamp("LampCorridor", LampKind.Ceiling, new Vector3(16f, 7.6f, 10.5f), 10f, 1.2f, cord: 0.38f);
        k.Lamp("LampUpperHall", LampKind.Ceiling, new Vector3(15.5f, 7.6f, 17f), 9f, 1.2f, cord: 0.38f);
    }

    private static void CrowCage(HouseKit k)
    {
        var cage = new Rect(20.5f, 24.5f, 0.5f, 2.5f);
        const float h = 3.0f;
        Bars(k, Axis.X, cage.Z1, cage.X0, 22f, Y, h);
        Bars(k, Axis.X, cage.Z1, 23.2f, cage.X1, Y, h);
        Bars(k, Axis.Z, cage.X0, cage.Z0, cage.Z1, Y, h);
        Bars(k, Axis.Z, cage.X1, cage.Z0, cage.Z1, Y, h);
        k.Visual(new Vector3(cage.X0, Y + h, cage.Z0), new Vector3(cage.X1, Y + h + 0.08f, cage.Z1), SurfaceKind.Metal);
        k.Hinged("BurDoor", k.Area, new Vector3(22f, Y, cage.Z1), Quaternion.Identity, new Vector3(0.6f, 1.5f, 0), new Vector3(1.2f, 3.0f, 0.04f), SurfaceKind.Metal, UseRayTags.BurDoor, mesh: HouseKit.Grille(1.2f, 3.0f));
        k.Box("CrowBur", new Vector3(23.2f, 5.75f, 1.4f), new Vector3(23.8f, 5.85f, 1.6f), SurfaceKind.DarkWood, tag: "crowbur");
    }

    /// <summary>A row of bars 0.3 apart, each its own thin solid, so rays see between them.</summary>
    public static void Bars(HouseKit k, Axis axis, float line, float from, float to, float floorY, float height)
    {
        for (float a = from; a <= to + 0.001f; a += 0.3f)
        {
            var p = HouseKit.OnLine(axis, line, a, floorY);
            k.Box("Bar", p - new Vector3(0.025f, 0, 0.025f), p + new Vector3(0.025f, height, 0.025f), SurfaceKind.Metal);
        }
    }

    private static void Places(HouseKit k)
    {
        k.Place("Nav10", new Vector3(15.5f, Y, 12.6f));
        k.Place("Nav11", new Vector3(27.5f, Y, 19));
        k.Place("Nav12", new Vector3(27.6f, Y, 6.6f));
        k.Place("PlayerSpawn", new Vector3(23.9f, Y, 17.2f), 90);
        k.Place("PlayerStartPos", new Vector3(23.9f, Y, 17.2f), 90);
        k.Place("HarloxHearSP", new Vector3(22.6f, Y, 3.2f));
        k.Place("playerInBed", new Vector3(20.8f, 5.6f, 16.6f), 0);

        BedRig(k, 1, 180, new Vector3(20.8f, Y, 18.25f), new Vector3(23.9f, Y, 18.6f), 90, new Vector3(22.4f, Y, 18.2f));
        BedRig(k, 2, 90, new Vector3(28.75f, Y, 2.0f), new Vector3(28.8f, Y, 5.2f), 0, new Vector3(28.8f, Y, 3.7f));
        BedRig(k, 3, 0, new Vector3(10.5f, Y, 18.25f), new Vector3(7.4f, Y, 18.2f), 270, new Vector3(9.1f, Y, 18.2f));

        k.ItemSpot("HarloxMessageSpot", new Vector3(19.75f, 5.25f, 15.6f));
        k.ItemSpot("vas2Spot", new Vector3(20, 5.2f, 9.35f));
        k.ItemSpot("exitkeySpot", new Vector3(21.2f, 4.4f, 1.2f));
        k.ItemSpot("kugg1Spot", new Vector3(1.6f, 5.4f, 6.3f));
        k.ItemSpot("specialkeySpot", new Vector3(1.6f, 5.4f, 5.7f));
    }

    /// <summary>
    /// A bed's hiding rig: the under-bed parent (its yaw turns the bed camera's local −90 toward the room), the
    /// camera, where the player is put back, and where she stands to check the bed.
    /// </summary>
    private static void BedRig(HouseKit k, int n, float rigYaw, Vector3 underBed, Vector3 playerBack, float playerYaw, Vector3 target)
    {
        var rig = k.Place($"underBed{n}", underBed + new Vector3(0, 0.35f, 0), rigYaw);
        k.Place($"BedCam{n}", rig.Transform.Position, rigYaw - 90, rig);
        k.Place($"bedPlayerPosition{n}", playerBack, playerYaw);
        k.Place($"bedtargetTemp{n}", target);
    }
}
