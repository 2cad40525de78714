namespace FiveDays.Game;

/// <summary>Watches a left-hand old door: "InnerdoorLeftOpen" and "InnerdoorLeftClose" move it in 2 s to "doorLeftOpen" and "doorLeftClosed".</summary>
public partial class OpenCloseLeftOldDoor : OldDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.LeftOldDoor;
}
