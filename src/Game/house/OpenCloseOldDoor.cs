namespace FiveDays.Game;

/// <summary>Watches a right-hand old door: "InnerdoorOpen" and "InnerdoorClose" move it in 2 s to "doorOpen" and "doorClosed".</summary>
public partial class OpenCloseOldDoor : OldDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.OldDoor;
}
