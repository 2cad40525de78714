using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// Watches an inner door: "InnerdoorOpen" and "InnerdoorClose" move it in 1 s to "innerdoorOpen" and
/// "innerdoorClosed"; "InnerdoorLocked" on the closed door rattles it once a second. The room-2, playhouse, steel
/// and sauna doors are inner doors that other code retags.
/// </summary>
public partial class OpenCloseDoors : InnerDoorWatcher
{
    /// <summary>The door's own obstacle, kept by the creation step of the practice house, which switches it off.</summary>
    public NavObstacle obs;

    public override DoorWatcherKind Kind => DoorWatcherKind.Inner;

    protected override void KeepObstacle(NavObstacle? obstacle) => obs = obstacle!;
}
