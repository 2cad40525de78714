namespace FiveDays.Platform.Audio;

/// <summary>Where the audio system sends its sounds: the sound device, a recorder, or nowhere.</summary>
internal interface ISoundOutput
{
    void Start(PlayingSound sound, double time);

    /// <summary>A sound cut by a stop (<paramref name="cut"/>) or one that ran out.</summary>
    void Stop(PlayingSound sound, double time, bool cut);

    /// <summary>Once a frame for every sound, after its gain and pan are worked out.</summary>
    void Update(PlayingSound sound);

    void SetPaused(bool paused);

    void SetVolume(float volume);

    void Dispose();
}

internal sealed class SilentOutput : ISoundOutput
{
    public void Start(PlayingSound sound, double time) { }

    public void Stop(PlayingSound sound, double time, bool cut) { }

    public void Update(PlayingSound sound) { }

    public void SetPaused(bool paused) { }

    public void SetVolume(float volume) { }

    public void Dispose() { }
}
