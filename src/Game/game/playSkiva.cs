using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A scare bound in the scene: an old record that starts by itself, over whatever its source plays.</summary>
public class playSkiva : Component
{
    public AudioClip? scarySound;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public virtual void SkivLjud() => Source?.PlayOneShot(scarySound);
}
