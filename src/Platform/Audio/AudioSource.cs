namespace FiveDays.Platform.Audio;

/// <summary>
/// A sound source on an object. <see cref="Play"/> starts its clip from the beginning, cutting what it played;
/// <see cref="PlayOneShot"/> overlaps; <see cref="Stop"/> cuts both. Hiding or destroying the object stops it,
/// and with <see cref="PlayOnActivate"/> showing it plays the clip, which is how the house's sound objects work.
/// A 3D source is heard by distance and direction from the listener; a 2D one (music, interface) is not.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;

    private float _volume = 1f;

    public bool Loop;

    /// <summary>Showing the object plays the clip.</summary>
    public bool PlayOnActivate;

    /// <summary>Heard by distance and direction from the listener; false for music and the interface.</summary>
    public bool Spatial = true;

    /// <summary>Within this distance the source is heard at its full volume.</summary>
    public float MinDistance = 1f;

    /// <summary>Beyond this distance it is not heard.</summary>
    public float MaxDistance = 30f;

    [NotCopied] private PlayingSound? _main;
    [NotCopied] private readonly List<PlayingSound> _oneShots = new();

    /// <summary>0 to 1; a value outside is clamped on write and reads back clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True while the source's own clip plays (one-shots aside).</summary>
    public bool IsPlaying => _main is { Ended: false };

    /// <summary>Seconds into the source's own clip.</summary>
    public float PlayTime => _main is { Ended: false } m ? m.Time : 0f;

    /// <summary>Plays the clip from its start, cutting the clip that plays. No clip, or a hidden source, plays nothing.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        StopMain();
        _main = Engine.Audio.Start(Clip, this, oneShot: false, _volume, Transform.Position);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        _oneShots.RemoveAll(static s => s.Ended);
        _oneShots.Add(Engine.Audio.Start(clip, this, oneShot: true, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f), Transform.Position));
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var s in _oneShots) Engine.Audio.Stop(s);
        _oneShots.Clear();
    }

    private void StopMain()
    {
        if (_main is null) return;
        Engine.Audio.Stop(_main);
        _main = null;
    }

    public override void OnEnable()
    {
        if (PlayOnActivate) Play();
    }

    public override void OnDisable() => Stop();
}
