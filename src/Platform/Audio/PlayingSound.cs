namespace FiveDays.Platform.Audio;

/// <summary>
/// One sound that is heard now: a source's clip, one of its one-shots, or a sound at a point. The audio system
/// moves it with its source, works out its gain and pan against the listener, and ends it when it has run out.
/// </summary>
public sealed class PlayingSound
{
    internal PlayingSound(AudioClip clip, AudioSource? source, bool oneShot, float volume, Vector3 position)
    {
        Clip = clip;
        Source = source;
        IsOneShot = oneShot;
        Volume = volume;
        Position = position;
    }

    public AudioClip Clip { get; }

    /// <summary>The source it belongs to; null for a sound at a point.</summary>
    public AudioSource? Source { get; }

    public bool IsOneShot { get; }

    /// <summary>The volume it was asked for (a one-shot's scale; a source's own clip follows the source).</summary>
    public float Volume { get; internal set; }

    public Vector3 Position { get; internal set; }

    /// <summary>Seconds played (real time: sound ignores the time scale; a pause holds it).</summary>
    public float Time { get; internal set; }

    /// <summary>Volume times the fall-off by distance, before the listener's volume.</summary>
    public float Gain { get; internal set; }

    /// <summary>−1 full left, 0 centre, +1 full right, seen from the listener.</summary>
    public float Pan { get; internal set; }

    public bool Loop => !IsOneShot && Source is { Loop: true };

    public bool Spatial => Source?.Spatial ?? true;

    public bool Ended { get; internal set; }

    /// <summary>Whatever the output keeps for it (a mixer voice).</summary>
    internal object? Handle;

    /// <summary>The gain a point sound or a source's one-shot is heard at, before distance.</summary>
    internal float BaseVolume => Source is null ? Volume : IsOneShot ? Volume * Source.Volume : Source.Volume;
}
