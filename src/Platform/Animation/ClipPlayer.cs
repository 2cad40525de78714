namespace FiveDays.Platform.Animation;

/// <summary>
/// Named clips on an object, one playing at a time. <see cref="Play"/> of a clip that already plays lets it run
/// on, so a request repeated every frame is harmless; playing one clip stops the others; an unknown name does
/// nothing. Clips advance in game time and stand still at time scale 0.
/// </summary>
public sealed class ClipPlayer : ClipPlayerBase
{
    public const float DefaultFadeSeconds = 0.3f;

    /// <summary>The clips this object can play, found by their names.</summary>
    public List<AnimationClip> Clips = new();

    /// <summary>Played from its start whenever the object is shown; null plays nothing.</summary>
    public string? DefaultClip;

    internal override List<AnimationClip> ClipList => Clips;

    internal override string? DefaultName => DefaultClip;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Clips.Add(clip);
        return this;
    }

    public bool HasClip(string name) => Set.Find(name) is not null;

    /// <summary>The state of the clip of that name (speed, time), or null when the object has no such clip.</summary>
    public ClipState? this[string name] => Set.Find(name);

    /// <summary>The name of the clip that plays, or null.</summary>
    public string? PlayingClip => Set.Current?.Name;

    /// <summary>Starts the clip from its start (from its end at a negative speed) unless it already plays.</summary>
    public bool Play(string name) => Set.Play(name, 0f);

    /// <summary>Like <see cref="Play"/>, blending from the pose the object has now over <paramref name="seconds"/>.</summary>
    public bool CrossFade(string name, float seconds = DefaultFadeSeconds) => Set.Play(name, seconds);

    /// <summary>True from the call that starts the clip until it is stopped or a once clip reaches its end.</summary>
    public bool IsPlaying(string name) => Set.IsPlaying(name);

    public bool IsPlaying() => Set.Current is { IsPlaying: true };

    /// <summary>Stops the playing clip; the object keeps the pose it has.</summary>
    public void Stop() => Set.Stop();

    public void Stop(string name) => Set.Stop(name);

    /// <summary>Ends the clip at once on its last pose, shown this frame; a once clip played later starts again from its start.</summary>
    public void Finish(string name)
    {
        if (Set.FindOrReport(name) is { } s) Set.Finish(s);
    }

    public void Rewind(string name)
    {
        if (Set.FindOrReport(name) is { } s) Set.Rewind(s);
    }

    public void Rewind() => Set.RewindAll();
}
