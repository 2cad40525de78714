namespace FiveDays.Game;

/// <summary>
/// Watches the back door: the attic door's cycle on clips of its own ("BackDoorOpen", "BackDoorClose",
/// "BackDoorLocked"). The requesters take its inner-door tags for an inner door's and play the inner door's
/// clips, which it does not answer: only the scene moves it.
/// </summary>
public partial class OpenCloseBackdoor : InnerDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Back;
}
