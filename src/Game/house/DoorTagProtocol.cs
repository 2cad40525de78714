namespace FiveDays.Game;

/// <summary>
/// A door's tag is its state, and a clip played on it is a request to its watcher, which turns the clip into the
/// move, the sounds and the next tag. While it moves it is "Untagged", and every requester passes over it. These
/// are every watcher's tags and request clips, and the close requests the day cycle relies on. Where a tag and a
/// clip differ only in the case of their first letter, the clip's name here ends in "Clip".
/// </summary>
public static class DoorTagProtocol
{
    // ---- Inner doors (also the attic and back doors' tags), small doors, the prison cage --------------------

    public const string InnerdoorClosed = "innerdoorClosed";
    public const string InnerdoorOpen = "innerdoorOpen";
    public const string InnerdoorLocked = "innerdoorLocked";
    /// <summary>Locked tags of two inner doors that other code writes: the steel door until its plate is shot, the barred sauna.</summary>
    public const string SteeldoorLocked = "steeldoorLocked", BastudoorLocked = "bastudoorLocked";
    public const string SmalldoorClosed = "smalldoorClosed";
    public const string SmalldoorOpen = "smalldoorOpen";
    public const string SmalldoorLocked = "smalldoorLocked";
    public const string PrisondoorLocked = "prisondoorlocked";
    /// <summary>The cage door's requests: her opening, the trap's slam, and the rattle the use ray asks of the shut door.</summary>
    public const string PrisondoorOpen = "prisondoorOpen", PrisondoorClose = "prisondoorClose", PrisondoorLockedClip = "prisondoorLocked";

    public const string InnerdoorOpenClip = "InnerdoorOpen";
    public const string InnerdoorClose = "InnerdoorClose";
    public const string InnerdoorLockedClip = "InnerdoorLocked";
    public const string BackDoorOpen = "BackDoorOpen", BackDoorClose = "BackDoorClose", BackDoorLocked = "BackDoorLocked";
    public const string SmallDoorOpen = "SmallDoorOpen";
    public const string SmallDoorClose = "SmallDoorClose";
    public const string SmallDoorLocked = "SmallDoorLocked";

    // ---- The two-way café doors: H and V are the two ways they swing -------------------------------------

    public const string InnerdoorHClosed = "innerdoorHClosed", InnerdoorHOpen = "innerdoorHOpen";
    public const string InnerdoorVClosed = "innerdoorVClosed", InnerdoorVOpen = "innerdoorVOpen";
    public const string InnerDoorHOpen = "InnerDoorHOpen", InnerDoorHClose = "InnerDoorHClose";
    public const string InnerDoorVOpen = "InnerDoorVOpen", InnerDoorVClose = "InnerDoorVClose";

    // ---- Wardrobe, kitchen cupboards, fridge, drawers, display cabinets ------------------------------------

    public const string Garde1Closed = "garde1Closed", Garde1Open = "garde1Open";
    public const string Garde1OpenClip = "Garde1Open";
    public const string Garde1Close = "Garde1Close";
    public const string KitchenDoor1Closed = "kitchenDoor1Closed", KitchenDoor1Open = "kitchenDoor1Open";
    public const string KitchenDoor1OpenClip = "KitchenDoor1Open";
    public const string KitchenDoor1Close = "KitchenDoor1Close";
    public const string KitchenDoor2Closed = "kitchenDoor2Closed", KitchenDoor2Open = "kitchenDoor2Open";
    public const string KitchenDoor2OpenClip = "KitchenDoor2Open";
    public const string KitchenDoor2Close = "KitchenDoor2Close";
    public const string KylClosed = "kylClosed", KylOpen = "kylOpen";
    public const string KylOpenClip = "KylOpen";
    public const string KylClose = "KylClose";
    public const string Loda1Closed = "loda1Closed", Loda1Open = "loda1Open";
    public const string Loda1OpenClip = "Loda1Open";
    public const string Loda1Close = "Loda1Close";
    public const string Loda2Closed = "loda2Closed", Loda2Open = "loda2Open";
    public const string Loda2OpenClip = "Loda2Open";
    public const string Loda2Close = "Loda2Close";

    public const string VitrindoorLclosed = "vitrindoorLclosed", VitrindoorLopen = "vitrindoorLopen";
    public const string VitrindoorHallLOpen = "VitrindoorHallLOpen";
    public const string VitrindoorHallLClose = "VitrindoorHallLClose";
    /// <summary>The hall cabinet's right door: its clips have no R in them, its tags do.</summary>
    public const string VitrindoorRclosed = "vitrindoorRclosed", VitrindoorRopen = "vitrindoorRopen";
    public const string VitrindoorHallOpen = "VitrindoorHallOpen";
    public const string VitrindoorHallClose = "VitrindoorHallClose";
    public const string VitrindoorVRLclosed = "vitrindoorVRLclosed", VitrindoorVRLopen = "vitrindoorVRLopen";
    public const string VitrindoorVRLOpen = "VitrindoorVRLOpen";
    public const string VitrindoorVRLClose = "VitrindoorVRLClose";
    public const string VitrindoorVRRclosed = "vitrindoorVRRclosed", VitrindoorVRRopen = "vitrindoorVRRopen";
    public const string VitrindoorVRROpen = "VitrindoorVRROpen";
    public const string VitrindoorVRRClose = "VitrindoorVRRClose";

    // ---- The old house's doors, which the maniac opens, and the locker whose clips only the scene plays ------

    public const string DoorClosed = "doorClosed", DoorOpen = "doorOpen";
    public const string DoorLeftClosed = "doorLeftClosed", DoorLeftOpen = "doorLeftOpen";
    /// <summary>Held on a blocked old door every frame, so the maniac never takes it for a closed one.</summary>
    public const string DoorLockedNoKey = "doorLockedNoKey";
    public const string InnerdoorLeftOpen = "InnerdoorLeftOpen", InnerdoorLeftClose = "InnerdoorLeftClose";
    public const string LockerDoorOpen = "LockerDoorOpen", LockerDoorClose = "LockerDoorClose";

    // ---- The car's lids: one string is both the open clip and the open tag ---------------------------------

    public const string BakluckaClosed = "bakluckaClosed", BakluckaLocked = "bakluckaLocked";
    public const string BakluckaOpen = "bakluckaOpen";
    public const string BakluckaClose = "bakluckaClose";
    public const string MotorhuvClosed = "motorhuvClosed";
    public const string MotorhuvOpen = "motorhuvOpen";
    public const string MotorhuvClose = "motorhuvClose";
}
