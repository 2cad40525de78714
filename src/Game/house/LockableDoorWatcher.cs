using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// A door with a locked state: the inner, attic, back and small doors. A locked door is a closed one whose tag
/// says so; the watcher keeps no lock of its own, only the guard that spaces out its rattles.
/// </summary>
public abstract class LockableDoorWatcher : DoorWatcher
{
    /// <summary>Open or opening: set when an open starts, cleared when a close starts. Every door starts closed.</summary>
    public bool DoorOpen;

    /// <summary>From the start of a move until its sequence ends.</summary>
    public bool DoorMoving;

    /// <summary>The obstacle that carves while the door stands open.</summary>
    public NavObstacle Innerdoor;

    public AudioClip doorOpen;
    public AudioClip doorClose;

    /// <summary>Clears the rattle guard once its time has run.</summary>
    public virtual IEnumerator<object?> timerDoorlocked() => RattleGuardRuns();

    protected override IEnumerator<object?> RattleTimer() => timerDoorlocked();

    protected override ref bool DoorOpenFlag => ref DoorOpen;

    protected override ref bool MovingFlag => ref DoorMoving;

    protected override NavObstacle? CarvedObstacle => Innerdoor;

    protected override AudioClip? OpenSound => doorOpen;

    protected override AudioClip? CloseSound => doorClose;
}
