namespace FiveDays.Platform.Animation;

/// <summary>
/// A creature's looping states, one at a time, played by state name with a cross-fade from the pose it has.
/// Each state is a clip whose name is the state's name; states always loop.
/// </summary>
public sealed class StatePlayer : Component
{
    public List<AnimationClip> States = new();

    /// <summary>The state entered when the object is shown; null enters none.</summary>
    public string? DefaultState;

    public float FadeSeconds = 0.25f;

    [NotCopied] private ClipSet? _set;

    private ClipSet Set => _set ??= new ClipSet(this, () => States);

    public StatePlayer AddState(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        States.Add(clip);
        return this;
    }

    /// <summary>The state that plays, or null.</summary>
    public string? CurrentState => Set.Current?.Name;

    /// <summary>The speed and time of a state, or null when there is no such state.</summary>
    public ClipState? this[string stateName] => Looping(Set.Find(stateName));

    /// <summary>Cross-fades into the state; the state that already plays goes on.</summary>
    public bool Play(string stateName)
    {
        if (Looping(Set.FindOrReport(stateName)) is null) return false;
        return Set.Play(stateName, FadeSeconds);
    }

    public bool IsInState(string stateName) => Set.IsPlaying(stateName);

    public override void OnEnable()
    {
        if (string.IsNullOrEmpty(DefaultState)) return;
        Set.Stop();
        if (Looping(Set.Find(DefaultState)) is not null) Set.Play(DefaultState, 0f);
    }

    public override void OnDisable() => Set.Stop();

    private static ClipState? Looping(ClipState? s)
    {
        if (s is not null) s.Wrap = WrapMode.Loop;
        return s;
    }
}
