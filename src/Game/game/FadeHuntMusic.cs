using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// A second music track that takes over from the house music while <see cref="momHunt"/> is set and hands it
/// back when it clears. Which track it plays is chosen by its clip operations; a new clip is heard the next time
/// the track starts. Nothing in the house sets the request: the track waits for whatever binding asks for it.
/// </summary>
public class FadeHuntMusic : Component
{
    /// <summary>The track's volume once it has taken over.</summary>
    public const float FullVolume = 0.5f;

    public AudioClip? huntingMusic;
    public AudioClip? fightMorvessaMusic;
    public AudioClip? headHuntMusic;
    public AudioClip? bookMusic;
    public float volume;
    public bool fading;
    public bool playMusic;
    public bool musicOn;
    public bool momHunt;
    public bool stopFade;
    public SceneObject musicHolder;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    private fadeMusic? MainMusic => musicHolder.Exists() ? musicHolder.GetComponent<fadeMusic>() : null;

    public override void Update()
    {
        if (Source is not { } source) return;
        float dt = Time.DeltaTime;
        fadeMusic.FollowPlay(source, playMusic, ref musicOn);
        if (momHunt && !stopFade)
        {
            playMusic = true;
            if (MainMusic is { } main) main.momHunting = true;
            if (VolumeFades.TrackIn.Step(source, dt)) stopFade = true;
        }
        if (!momHunt && stopFade)
        {
            if (MainMusic is { } main) main.momHunting = false;
            if (VolumeFades.TrackOut.Step(source, dt))
            {
                stopFade = false;
                playMusic = false;
            }
        }
    }

    public virtual void fightMorvessa() => SetClip(fightMorvessaMusic);

    public virtual void NotfightMorvessa() => SetClip(huntingMusic);

    public virtual void headHuntStarts() => SetClip(headHuntMusic);

    /// <summary>The book's music plays once through; no track loops after it.</summary>
    public virtual void bookMusicStarts()
    {
        SetClip(bookMusic);
        if (Source is { } source) source.Loop = false;
    }

    private void SetClip(AudioClip? clip)
    {
        if (Source is { } source) source.Clip = clip;
    }
}
