namespace FiveDays.Game;

/// <summary>Play: swaps the title page for the pre-game page, once per visit to the menu.</summary>
public class ClickPlayButton : ClickHandler
{
    public SceneObject Menubackground;
    public SceneObject allButtons;
    public SceneObject optionbackground;
    public SceneObject OptionButtons;
    public SceneObject ljudHolder;
    public bool buttonPressed;

    protected override void TaskOnClick()
    {
        if (buttonPressed) return;
        buttonPressed = true;
        Menubackground.SetActive(false);
        optionbackground.SetActive(true);
        allButtons.SetActive(false);
        OptionButtons.SetActive(true);
        ButtonClicks.ClickOn(ljudHolder);
    }
}
