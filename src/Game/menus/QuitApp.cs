namespace FiveDays.Game;

/// <summary>The older menu's quit: the click, then the app ends. The stored settings are written at every change.</summary>
public class QuitApp : TouchPictureButton
{
    /// <summary>Carries <see cref="soundEffectsMenu"/>.</summary>
    public SceneObject ljudHolder;

    protected override void Press()
    {
        soundEffectsMenu.ClickOn(ljudHolder);
        Engine.RequestQuit();
    }
}
