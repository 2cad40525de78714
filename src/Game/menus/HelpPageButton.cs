namespace FiveDays.Game;

/// <summary>What the older menu's help buttons share: the help page and the main group's buttons it stands in for.</summary>
public abstract class HelpPageButton : TouchPictureButton
{
    public SceneObject HelpMenu;
    public SceneObject playButton, quitButton, helpButton;
    /// <summary>Carries <see cref="soundEffectsMenu"/>.</summary>
    public SceneObject ljudHolder;

    /// <summary>Shows the help page or the three buttons, the one in place of the other, after the click.</summary>
    protected void ShowHelp(bool shown)
    {
        soundEffectsMenu.ClickOn(ljudHolder);
        Show(HelpMenu, shown);
        Show(playButton, !shown);
        Show(quitButton, !shown);
        Show(helpButton, !shown);
    }
}
