using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The wind of a timed fall, on its own sound holder: the body tells it every physics step whether it falls with
/// the fall timer armed. The wind swells while the fall lasts and dies away after the landing; its source is never
/// stopped, so a finished fall leaves it playing at volume 0.
/// </summary>
public class playerFallingSound : Component
{
    /// <summary>Volume per second of the swell during a fall and of the fade after it.</summary>
    public const float RiseSpeed = 2.2f, FadeSpeed = 2f;

    public AudioClip? fallWindSound;
    /// <summary>The body falls with the fall timer armed.</summary>
    public bool soundPlaying;
    /// <summary>The wind is still swelling.</summary>
    public bool fadingSound;

    private AudioSource? Source => GetComponent<AudioSource>();

    public void playerFalling()
    {
        if (!soundPlaying && Source is { } source)
        {
            source.Clip = fallWindSound;
            source.Play();
        }
        soundPlaying = true;
        fadingSound = true;
    }

    public void playerFallingNot() => soundPlaying = false;

    public override void Update()
    {
        if (Source is not { } source) return;
        float dt = Time.DeltaTime;
        if (!soundPlaying)
        {
            source.Volume -= FadeSpeed * dt;
        }
        else if (fadingSound)
        {
            source.Volume += RiseSpeed * dt;
            if (source.Volume >= 1f) fadingSound = false;
        }
    }
}
