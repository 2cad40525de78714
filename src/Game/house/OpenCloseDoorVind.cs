namespace FiveDays.Game;

/// <summary>
/// Watches the attic door: an inner door that closes itself 3 s after it stands open and locks at the end of every
/// close, so she rattles it, opens it with the unlock sound and it shuts behind her.
/// </summary>
public partial class OpenCloseDoorVind : OpenCloseDoors
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Attic;
}
