using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>Three sounds on one source, played by animation events or controls; a new one cuts the one before.</summary>
public class soundEffects2 : Component
{
    public AudioClip? sword;
    public AudioClip? pain;
    public AudioClip? die;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Awake()
    {
        if (Source is { } source) source.Clip = sword;
    }

    public virtual void swordSwing() => PlayOnSource(sword);
    public virtual void morvessaPain() => PlayOnSource(pain);
    public virtual void morvessaDie() => PlayOnSource(die);

    private void PlayOnSource(AudioClip? clip)
    {
        if (Source is not { } source) return;
        source.Clip = clip;
        source.Play();
    }
}
