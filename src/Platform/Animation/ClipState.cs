namespace FiveDays.Platform.Animation;

/// <summary>The playing state of one clip on one object: its speed, its time and whether it runs.</summary>
public sealed class ClipState
{
    private float _speed = 1f;
    private float _time;

    internal ClipState(AnimationClip clip)
    {
        Clip = clip;
        Wrap = clip.Wrap;
    }

    public AnimationClip Clip { get; }

    public string Name => Clip.Name;

    public float Length => Clip.Length;

    public WrapMode Wrap { get; set; }

    /// <summary>Multiplies the clip's advance; a negative speed plays it backwards, toward its first pose.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Seconds into the clip. Setting it moves the pose at the next advance without firing events on the way.</summary>
    public float Time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? Math.Clamp(value, 0f, Length) : 0f;
    }

    public bool IsPlaying { get; internal set; }

    internal BoundTrack[]? Bindings;

    internal float FadeSeconds;

    internal float FadeElapsed;

    internal void SetTimeRaw(float time) => _time = time;
}

/// <summary>A track tied to the transform or value target it animates, with the pose a cross-fade starts from.</summary>
internal struct BoundTrack
{
    public AnimationTrack Track;
    public Transform? Transform;
    public IAnimatedValueTarget? Target;
    public Vector4 FadeFrom;
}
