using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// The carving switch on an old door's stop: each frame the stop's own obstacle carves as the door's watcher wants,
/// so that agents plan round the open leaf; with it off the obstacle only blocks.
/// </summary>
public partial class enableDisableCarve : Component
{
    /// <summary>The door stop's own obstacle, looked up at creation.</summary>
    public NavObstacle Innerdoor;

    /// <summary>Carving wanted; written by the door's watcher.</summary>
    public bool doorOpenCarve;

    public override void Awake() => Innerdoor = GetComponent<NavObstacle>()!;

    /// <summary>The switch's own enabled state when carving is wanted, its negation when not: on and off, since nothing disables it.</summary>
    public override void Update() => Innerdoor.Carving = doorOpenCarve ? Enabled : !Enabled;
}
