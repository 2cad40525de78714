using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The house music's side of a cross-fade with a second track: while the second track takes over, the music fades
/// out and stops; when the track gives way, the music starts again and fades back in.
/// </summary>
public class fadeMusic : Component
{
    /// <summary>The music's volume when it comes back.</summary>
    public const float FullVolume = 0.3f;

    public AudioClip? Music;
    public AudioClip? BookMusic;
    public float volume;
    public bool fading;
    public bool playMusic;
    public bool musicOn;
    public bool momHunting;
    public bool stopFade;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Update()
    {
        if (Source is not { } source) return;
        float dt = Time.DeltaTime;
        FollowPlay(source, playMusic, ref musicOn);
        if (momHunting && !stopFade && VolumeFades.MusicOut.Step(source, dt))
        {
            stopFade = true;
            playMusic = false;
        }
        if (!momHunting && stopFade)
        {
            playMusic = true;
            if (VolumeFades.MusicIn.Step(source, dt)) stopFade = false;
        }
    }

    /// <summary>
    /// The play step of both music faders: the source starts or stops when the wish to play changes, so a change
    /// takes effect at the start of the next frame.
    /// </summary>
    internal static void FollowPlay(AudioSource source, bool playMusic, ref bool musicOn)
    {
        if (playMusic && !musicOn)
        {
            musicOn = true;
            source.Play();
        }
        else if (!playMusic && musicOn)
        {
            musicOn = false;
            source.Stop();
        }
    }
}
