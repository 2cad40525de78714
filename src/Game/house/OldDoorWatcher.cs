namespace FiveDays.Game;

/// <summary>
/// A door of the old house, which the maniac opens by playing its open clip when its door wait runs out; nothing in
/// the game plays the close clips. It swings in 2 s with its collider off and no sound, and carves round the open
/// leaf through its door stop, from the start of the open to the start of the close. A blocked door holds
/// "doorLockedNoKey" at the end of every frame, so the maniac never takes it for a closed one.
/// </summary>
public abstract class OldDoorWatcher : DoorWatcher
{
    /// <summary>Open or opening: set when an open starts, cleared when a close starts. Every door starts closed, whatever its tag.</summary>
    public bool DoorOpen;

    /// <summary>The object beside the hinge whose <see cref="enableDisableCarve"/> carves round the open leaf.</summary>
    public SceneObject doorStop;

    /// <summary>The door is blocked: its tag is held at "doorLockedNoKey".</summary>
    public bool DoorBlocked;

    protected override ref bool DoorOpenFlag => ref DoorOpen;

    protected override bool Blocked => DoorBlocked;

    protected override void Carve(bool open) => doorStop.GetComponent<enableDisableCarve>()!.doorOpenCarve = open;
}
