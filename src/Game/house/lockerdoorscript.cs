#pragma warning disable CS8981 // the game's own lower-case class name
namespace FiveDays.Game;

/// <summary>
/// Watches the old house's locker door, whose clips only the scene plays: "LockerDoorOpen" on the closed door opens
/// it and takes its tag away for good, "LockerDoorClose" on the open one closes it. No timer, sound or collider.
/// </summary>
public partial class lockerdoorscript : DoorWatcher
{
    /// <summary>Open or opening.</summary>
    public bool doorOpen;

    public override DoorWatcherKind Kind => DoorWatcherKind.Locker;

    protected override ref bool DoorOpenFlag => ref doorOpen;
}
