namespace FiveDays.Game;

/// <summary>
/// From the older menu's difficulty page back to the main group. The play button stays as the tap left it, not
/// ready, until something fades it in again.
/// </summary>
public class ClickBackButton : TouchPictureButton
{
    public SceneObject Menu, difficultyMenu;
    /// <summary>Carries <see cref="soundEffectsMenu"/>.</summary>
    public SceneObject ljudHolder;

    protected override void Press()
    {
        soundEffectsMenu.ClickOn(ljudHolder);
        Show(difficultyMenu, false);
        Show(Menu, true);
    }
}
