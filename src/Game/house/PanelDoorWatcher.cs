using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// A cupboard-like door with two states whose one sound serves both moves: the kitchen wall cabinets, the fridge
/// and the four display-cabinet doors. Nothing collides with it while it swings, and its obstacle carves while it
/// stands open.
/// </summary>
public abstract class PanelDoorWatcher : DoorWatcher
{
    /// <summary>Open or opening: set when an open starts, cleared when a close starts. Every door starts closed.</summary>
    public bool DoorOpen;

    public NavObstacle Innerdoor;

    public AudioClip doorLjud;

    protected override ref bool DoorOpenFlag => ref DoorOpen;

    protected override NavObstacle? CarvedObstacle => Innerdoor;

    protected override AudioClip? OpenSound => doorLjud;

    protected override AudioClip? CloseSound => doorLjud;
}
