using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// A small music player for a screen whose events step its volume: it starts with the screen, and each call of
/// a fade moves the volume by one frame's worth, with no limit of its own.
/// </summary>
public class PlayMusic : Component
{
    /// <summary>Volume per second of game time, for each frame a fade is called.</summary>
    public const float FadeSpeed = 0.2f;

    public AudioClip? screenSound;
    public float volume;
    public bool fading;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Awake() => Source?.Play();

    public virtual void fadeUp()
    {
        if (Source is { } source) source.Volume += FadeSpeed * Time.DeltaTime;
    }

    public virtual void fadeDown()
    {
        if (Source is { } source) source.Volume -= FadeSpeed * Time.DeltaTime;
    }

    public virtual void stopAudio() => Source?.Stop();
}
