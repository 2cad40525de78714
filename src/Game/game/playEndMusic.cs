using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The music of the end on its own sound source, played when the scene asks for it.</summary>
public class playEndMusic : Component
{
    /// <summary>Plays its own object's source; no code calls it, a scene may bind it.</summary>
    public virtual void play() => GetComponent<AudioSource>()!.Play();
}
