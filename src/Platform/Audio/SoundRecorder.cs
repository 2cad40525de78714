namespace FiveDays.Platform.Audio;

public enum SoundEventKind
{
    /// <summary>A source played its clip.</summary>
    Play,
    OneShot,

    /// <summary>A sound played once at a point.</summary>
    AtPoint,

    /// <summary>A stop cut a sound that still played.</summary>
    Stop,
}

/// <summary>One thing the game did with sound: when (real seconds), what, where and how loud.</summary>
public readonly record struct SoundEvent(SoundEventKind Kind, double Time, string ClipName, Vector3 Position, float Volume, string? SourceName)
{
    public override string ToString() => $"{Time:0.000} {Kind} {ClipName} at {Position} vol {Volume:0.00}" + (SourceName is null ? "" : $" on '{SourceName}'");
}

/// <summary>
/// The headless output: keeps every play, one-shot, point sound and stop for tests to read. It keeps the latest
/// <see cref="Capacity"/> events so a long run stays small.
/// </summary>
public sealed class SoundRecorder : ISoundOutput
{
    private readonly List<SoundEvent> _events = new();

    public int Capacity { get; set; } = 50_000;

    public IReadOnlyList<SoundEvent> Events => _events;

    public void Clear() => _events.Clear();

    /// <summary>The events of one clip, in order.</summary>
    public List<SoundEvent> Of(string clipName) => _events.FindAll(e => e.ClipName == clipName);

    void ISoundOutput.Start(PlayingSound sound, double time)
    {
        var kind = sound.Source is null ? SoundEventKind.AtPoint : sound.IsOneShot ? SoundEventKind.OneShot : SoundEventKind.Play;
        Add(new SoundEvent(kind, time, sound.Clip.Name, sound.Position, sound.Volume, sound.Source?.SceneObject.Name));
    }

    void ISoundOutput.Stop(PlayingSound sound, double time, bool cut)
    {
        if (cut) Add(new SoundEvent(SoundEventKind.Stop, time, sound.Clip.Name, sound.Position, sound.Volume, sound.Source?.SceneObject.Name));
    }

    void ISoundOutput.Update(PlayingSound sound) { }

    void ISoundOutput.SetPaused(bool paused) { }

    void ISoundOutput.SetVolume(float volume) { }

    void ISoundOutput.Dispose() { }

    private void Add(SoundEvent e)
    {
        if (_events.Count >= Capacity) _events.RemoveRange(0, Math.Max(1, _events.Count / 2));
        _events.Add(e);
    }
}
