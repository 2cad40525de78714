using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The main menu's click player: each sound plays once where its holder stands, needing no source of its own.</summary>
public class ButtonClicks : Component
{
    public AudioClip? buttonclick;

    public AudioClip? bearTrap;

    public void clickButton() => Engine.Audio.PlayClipAtPoint(buttonclick, Transform.Position);

    public void beartrap() => Engine.Audio.PlayClipAtPoint(bearTrap, Transform.Position);

    /// <summary>The menu click of the player on <paramref name="holder"/>; a page without one stays silent.</summary>
    public static void ClickOn(SceneObject? holder)
    {
        if (holder.Exists()) holder.GetComponent<ButtonClicks>()?.clickButton();
    }
}
