using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A drawer: it slides out with <see cref="LodaUt"/> and in with <see cref="LodaIn"/> in 0.5 s, and keeps its collider.</summary>
public abstract class DrawerWatcher : DoorWatcher
{
    public bool DoorOpen;
    public AudioClip LodaUt;
    public AudioClip LodaIn;

    protected override ref bool DoorOpenFlag => ref DoorOpen;

    protected override AudioClip? OpenSound => LodaUt;

    protected override AudioClip? CloseSound => LodaIn;
}
