using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// Watches a small door: "SmallDoorOpen" and "SmallDoorClose" move it in 1 s to "smalldoorOpen" and
/// "smalldoorClosed"; "SmallDoorLocked" on the closed door rattles it once a second. It has no unlock sound, and
/// only the rattle's own timer clears its guard.
/// </summary>
public partial class OpenCloseSmallDoors : LockableDoorWatcher
{
    /// <summary>The rattle guard.</summary>
    public bool doorLocked;

    public AudioClip doorLockedLjud;

    /// <summary>The door's own obstacle, kept by the creation step of the practice house, which switches it off.</summary>
    public NavObstacle obs;

    public override DoorWatcherKind Kind => DoorWatcherKind.Small;

    protected override ref bool RattleGuardFlag => ref doorLocked;

    protected override AudioClip? RattleSound => doorLockedLjud;

    protected override void KeepObstacle(NavObstacle? obstacle) => obs = obstacle!;
}
