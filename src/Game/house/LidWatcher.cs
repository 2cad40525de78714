using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// One of the car's lids: its open clip is also its open tag. It keeps its collider while it moves, and the player
/// walks through it then by the inner door's trigger rule.
/// </summary>
public abstract class LidWatcher : DoorWatcher
{
    public bool DoorOpen;
    public bool DoorMoving;
    public AudioClip doorOpen;
    public AudioClip doorClose;

    protected override ref bool DoorOpenFlag => ref DoorOpen;

    protected override ref bool MovingFlag => ref DoorMoving;

    protected override AudioClip? OpenSound => doorOpen;

    protected override AudioClip? CloseSound => doorClose;
}
