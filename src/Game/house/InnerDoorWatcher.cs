using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A door on the inner door's tags, which opens with the unlock sound under "innerdoorLocked": the inner, attic and back doors.</summary>
public abstract class InnerDoorWatcher : LockableDoorWatcher
{
    /// <summary>The rattle of a locked door.</summary>
    public AudioClip doorLockedLjud;

    /// <summary>Played in place of <see cref="LockableDoorWatcher.doorOpen"/> when the door opens while tagged "innerdoorLocked".</summary>
    public AudioClip doorUnLockedLjud;

    /// <summary>The rattle guard: set for a while after a rattle.</summary>
    public bool doorLocked;

    protected override ref bool RattleGuardFlag => ref doorLocked;

    protected override AudioClip? RattleSound => doorLockedLjud;

    protected override AudioClip? UnlockSound => doorUnLockedLjud;
}
