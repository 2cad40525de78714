using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// One ambience of the house. Other components start a rise or a fall by setting a flag; the ambience ends it
/// itself. The house ambience's source also carries the click of the in-game option menu.
/// </summary>
public class backgroundSound : Component
{
    /// <summary>Loud enough to be felt, quiet enough to hear her footsteps over it.</summary>
    public const float WorkingVolume = 0.1f;

    /// <summary>Volume per second of game time, both ways.</summary>
    public const float FadeSpeed = 0.3f;

    public bool fadeUp;
    public bool fadeDown;
    public AudioClip? knappLjud;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Update()
    {
        if (Source is not { } source) return;
        float dt = Time.DeltaTime;
        if (fadeUp && VolumeFades.AmbienceUp.Step(source, dt)) fadeUp = false;
        if (fadeDown && VolumeFades.AmbienceDown.Step(source, dt)) fadeDown = false;
        // Both flags in one frame: the rise wins from the next frame on.
        if (fadeUp) fadeDown = false;
    }

    /// <summary>What every ambience swap writes: the one ambience falls silent, the other rises.</summary>
    public static void CrossFade(SceneObject? down, SceneObject? up)
    {
        if (down.Exists() && down.GetComponent<backgroundSound>() is { } falling) falling.fadeDown = true;
        if (up.Exists() && up.GetComponent<backgroundSound>() is { } rising) rising.fadeUp = true;
    }

    public virtual void buttonClick() => Source?.PlayOneShot(knappLjud);

    /// <summary>The in-game menu's click on the ambience of <paramref name="holder"/>; none without one.</summary>
    public static void ClickOn(SceneObject? holder)
    {
        if (holder.Exists()) holder.GetComponent<backgroundSound>()?.buttonClick();
    }
}
