namespace FiveDays.Platform.Navigation;

/// <summary>
/// A box on its object (a door leaf, a crate) that agents cannot pass. With <see cref="Carving"/> on it cuts
/// the surface where it stands, so agents plan around it (a closed carving door closes its doorway); with it
/// off it only blocks: an agent walking into it stops in front of it. Changes take effect at the next physics step.
/// </summary>
public sealed class NavObstacle : Component
{
    public bool Carving;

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
