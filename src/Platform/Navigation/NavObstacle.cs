namespace FiveDays.Platform.Navigation;

/// <summary>
/// A box on its object (a door leaf, a crate) that agents cannot pass. With <see cref="Carving"/> on it cuts
/// the surface where it stands, so agents plan around it (a closed carving door closes its doorway); with it
/// off it only blocks: an agent walking into it stops in front of it. Changes take effect at the next physics step.
/// </summary>
public sealed class NavObstacle : Component
{
    public bool Carving;

    /// <summary>
    /// With carving off it holds an agent that walks into it, as a closed door does. Off for an obstacle that only
    /// matters while it carves (a door stop beside an open leaf): not carving, it is not there for agents at all.
    /// </summary>
    public bool Blocks = true;

    /// <summary>
    /// Cuts only once it has stood still for <see cref="TimeToStationary"/>, and blocks while it moves: a swinging
    /// door then changes the surface twice a swing, not at every step, and agents do not re-plan all the way.
    /// </summary>
    public bool CarveOnlyStationary;

    public float TimeToStationary = 0.2f;

    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 Center;

    /// <summary>The box's full extents in local space (before the object's scale).</summary>
    public Vector3 Size = Vector3.One;

    [NotCopied] internal readonly List<int> CarvedCells = new();

    [NotCopied] internal bool IsCarved;

    [NotCopied] internal NavFootprint CarvedFootprint;

    [NotCopied] internal NavFootprint Footprint;

    [NotCopied] internal int FootprintVersion = -1;

    [NotCopied] private Vector3 _footprintCenter, _footprintSize;

    [NotCopied] private float _stillSeconds;

    [NotCopied] private int _stillVersion = -1;

    /// <summary>Whether it cuts the surface now: carving, and at rest if it carves only at rest.</summary>
    internal bool CutsNow => Carving && (!CarveOnlyStationary || _stillSeconds >= TimeToStationary);

    /// <summary>Counts how long the object has stood where it is, one physics step at a time.</summary>
    internal void TrackStillness(float step)
    {
        if (Transform.Version != _stillVersion)
        {
            _stillVersion = Transform.Version;
            _stillSeconds = 0f;
        }
        else
        {
            _stillSeconds += step;
        }
    }

    public override void OnEnable() => Engine.Navigation.Add(this);

    public override void OnDisable() => Engine.Navigation.Remove(this);

    /// <summary>The box where the object stands now, measured again only when the object moved.</summary>
    internal ref readonly NavFootprint CurrentFootprint()
    {
        if (FootprintVersion != Transform.Version || _footprintCenter != Center || _footprintSize != Size)
        {
            Footprint = NavFootprint.Of(Transform, Center, Size);
            FootprintVersion = Transform.Version;
            _footprintCenter = Center;
            _footprintSize = Size;
        }
        return ref Footprint;
    }
}
