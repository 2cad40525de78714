namespace FiveDays.Game;

/// <summary>
/// Closes the older menu's help page and brings back only the play button, fading in again; its fade brings the
/// other buttons when it ends.
/// </summary>
public class PressCloseButton : TouchPictureButton
{
    public SceneObject HelpMenu;
    /// <summary>Carries <see cref="soundEffectsMenu"/>.</summary>
    public SceneObject ljudHolder;
    /// <summary>The play button's object, with its <see cref="fadeText"/>.</summary>
    public SceneObject playButton;

    protected override void Press()
    {
        soundEffectsMenu.ClickOn(ljudHolder);
        Show(HelpMenu, false);
        if (playButton.Exists() && playButton.GetComponent<fadeText>() is { } fade)
        {
            fade.buttonReady = false;
            fade.scriptReady = true;
        }
        Show(playButton, true);
    }
}
