using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>
/// The older menu's click player. Where it is made, it also undoes what a game may have left behind: a stopped
/// or slowed clock and a paused or silenced listener.
/// </summary>
public partial class soundEffectsMenu : Component
{
    public AudioClip? knappLjud;

    public override void Awake()
    {
        Time.Scale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.ListenerVolume = 1f;
    }

    public void buttonClick() => GetComponent<AudioSource>()?.PlayOneShot(knappLjud);

    /// <summary>The click of the player on <paramref name="holder"/>; a page without one stays silent.</summary>
    public static void ClickOn(SceneObject? holder)
    {
        if (holder.Exists()) holder.GetComponent<soundEffectsMenu>()?.buttonClick();
    }
}
