namespace FiveDays.Platform.Animation;

/// <summary>
/// What the clip player and the state player share: their clip set, which starts the default clip each time
/// the object is shown and stops when it is hidden.
/// </summary>
public abstract class ClipPlayerBase : Component
{
    [NotCopied] private ClipSet? _set;

    private protected ClipPlayerBase() { }

    internal ClipSet Set => _set ??= new ClipSet(this);

    internal abstract List<AnimationClip> ClipList { get; }

    internal abstract string? DefaultName { get; }

    /// <summary>Every clip loops, whatever its own wrap mode.</summary>
    internal virtual bool LoopsAll => false;

    public override void OnEnable()
    {
        var name = DefaultName;
        if (string.IsNullOrEmpty(name)) return;
        Set.Stop();
        Set.Play(name, 0f);
    }

    public override void OnDisable() => Set.Stop();
}
