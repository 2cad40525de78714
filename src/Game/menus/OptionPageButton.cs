namespace FiveDays.Game;

/// <summary>
/// What the in-game option button and the page's close button share: the page, and the controls that the page
/// takes off the screen while game time stands still.
/// </summary>
public abstract class OptionPageButton : ClickHandler
{
    /// <summary>The option page.</summary>
    public SceneObject optionMenu;
    /// <summary>The option button's own object.</summary>
    public SceneObject optionButton;
    /// <summary>The move pad.</summary>
    public SceneObject joystick;
    /// <summary>The crouch button's parent.</summary>
    public SceneObject crouchButton;
    /// <summary>The hide buttons.</summary>
    public SceneObject bedButtons;
    /// <summary>The car's start, forward and reverse buttons.</summary>
    public SceneObject carControls;
    /// <summary>The item buttons.</summary>
    public SceneObject diffButtons;
    /// <summary>Carries the house ambience, whose source plays the click.</summary>
    public SceneObject soundHolder;

    protected static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
