namespace FiveDays.Game;

/// <summary>Continue, the page's side of it: clears the pre-game page away behind the loading screen. It loads nothing.</summary>
public class ClickContinueButton2 : ClickHandler
{
    public SceneObject LoadingScreen;
    public SceneObject allButtons;
    public SceneObject optionBackground;
    public SceneObject ljudHolder;
    public bool buttonPressed;

    protected override void TaskOnClick()
    {
        if (buttonPressed) return;
        LoadingScreen.SetActive(true);
        allButtons.SetActive(false);
        optionBackground.SetActive(false);
        ButtonClicks.ClickOn(ljudHolder);
    }
}
