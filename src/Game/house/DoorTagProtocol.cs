namespace FiveDays.Game;

/// <summary>
/// A door's tag is its state, and a clip played on it is a request to its watcher, which turns the clip into the
/// move, the sounds and the next tag. These are the states and the close requests the day cycle relies on.
/// </summary>
public static class DoorTagProtocol
{
    public const string InnerdoorClosed = "innerdoorClosed";
    public const string InnerdoorOpen = "innerdoorOpen";
    public const string InnerdoorLocked = "innerdoorLocked";
    public const string SmalldoorClosed = "smalldoorClosed";
    public const string SmalldoorLocked = "smalldoorLocked";
    public const string PrisondoorLocked = "prisondoorlocked";

    public const string InnerdoorClose = "InnerdoorClose";
    public const string SmallDoorClose = "SmallDoorClose";
    public const string Garde1Close = "Garde1Close";
    public const string Loda1Close = "Loda1Close";
    public const string Loda2Close = "Loda2Close";
    public const string KylClose = "KylClose";
    public const string KitchenDoor1Close = "KitchenDoor1Close";
    public const string KitchenDoor2Close = "KitchenDoor2Close";
    public const string VitrindoorVRLClose = "VitrindoorVRLClose";
    public const string VitrindoorVRRClose = "VitrindoorVRRClose";
    public const string VitrindoorHallLClose = "VitrindoorHallLClose";
    public const string VitrindoorHallClose = "VitrindoorHallClose";
}
