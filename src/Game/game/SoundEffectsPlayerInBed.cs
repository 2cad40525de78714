using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>Plays the sound of a day text as it fades in, on the sound source of its own object.</summary>
public class SoundEffectsPlayerInBed : Component
{
    public AudioClip startText;

    public virtual void startTextSound()
    {
        var source = GetComponent<AudioSource>()!;
        source.Clip = startText;
        source.Play();
    }
}
