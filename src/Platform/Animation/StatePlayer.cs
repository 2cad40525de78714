namespace FiveDays.Platform.Animation;

/// <summary>
/// A creature's looping states, one at a time, played by state name with a cross-fade from the pose it has.
/// Each state is a clip whose name is the state's name; states always loop.
/// </summary>
public sealed class StatePlayer : ClipPlayerBase
{
    public List<AnimationClip> States = new();

    /// <summary>The state entered when the object is shown; null enters none.</summary>
    public string? DefaultState;

    public float FadeSeconds = 0.25f;

    internal override List<AnimationClip> ClipList => States;

    internal override string? DefaultName => DefaultState;

    internal override bool LoopsAll => true;

    public StatePlayer AddState(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        States.Add(clip);
        return this;
    }

    /// <summary>The state that plays, or null.</summary>
    public string? CurrentState => Set.Current?.Name;

    /// <summary>The speed and time of a state, or null when there is no such state.</summary>
    public ClipState? this[string stateName] => Set.Find(stateName);

    /// <summary>Cross-fades into the state; the state that already plays goes on.</summary>
    public bool Play(string stateName) => Set.Play(stateName, FadeSeconds);

    public bool IsInState(string stateName) => Set.IsPlaying(stateName);
}
