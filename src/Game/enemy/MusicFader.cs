using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// A music that her mood fades in and the day's events fade out, on its own looping source. Each frame the first
/// case of the fader's table whose flag is set decides: a fade-out ends when the volume reads silence, with the
/// source stopped and the case's flags cleared; the fade-in rises to <see cref="Cap"/> and starts the track from
/// its beginning once per fade-in, at whatever volume it had reached.
/// </summary>
public abstract class MusicFader : Component
{
    public const float Cap = 0.7f, FadeInRate = 0.2f, FadeOutRate = 0.1f, DayEndRate = 0.05f;

    /// <summary>Fade out for a day end or a capture.</summary>
    public bool playerCaught;
    /// <summary>Her mood runs: fade in and play.</summary>
    public bool startFade;
    /// <summary>The fade-in has reached its cap.</summary>
    public bool musicOn;
    /// <summary>The track has been started in the current fade-in.</summary>
    public bool startMusic;

    /// <summary>
    /// One case of the table: when it holds, the volume moves by <paramref name="Rate"/> per second (up for the
    /// fade-in); a fade-out that reaches silence runs <paramref name="AtSilence"/> to clear its flags.
    /// </summary>
    public readonly record struct FadeCase(Func<MusicFader, bool> When, float Rate, Action<MusicFader>? AtSilence = null);

    /// <summary>The hunt or her anger runs.</summary>
    public static readonly FadeCase FadeIn = new(f => f.startFade, FadeInRate);
    /// <summary>Nothing holds the music up any more.</summary>
    public static readonly FadeCase Otherwise = new(_ => true, -FadeOutRate);

    /// <summary>The cases in the order they are tried; the last one always holds.</summary>
    protected abstract IReadOnlyList<FadeCase> Cases { get; }

    public override void Update()
    {
        if (GetComponent<AudioSource>() is not { } music) return;
        foreach (var c in Cases)
        {
            if (!c.When(this)) continue;
            if (c.Rate > 0f) Rise(music, c.Rate);
            else Fall(music, -c.Rate, c.AtSilence);
            return;
        }
    }

    private void Rise(AudioSource music, float rate)
    {
        if (!musicOn)
        {
            music.Volume += rate * Time.DeltaTime;
            if (music.Volume >= Cap)
            {
                musicOn = true;
                music.Volume = Cap;
            }
        }
        if (!startMusic)
        {
            startMusic = true;
            music.Play();
        }
    }

    private void Fall(AudioSource music, float rate, Action<MusicFader>? atSilence)
    {
        musicOn = startMusic = false;
        music.Volume -= rate * Time.DeltaTime;
        // The source holds its volume within 0 to 1, so silence reads exactly 0.
        if (music.Volume != 0f) return;
        startFade = false;
        music.Volume = 0f;
        music.Stop();
        atSilence?.Invoke(this);
    }
}
