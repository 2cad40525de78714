using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>Continue, the page's side of it: clears the pre-game page away behind the loading screen. It loads nothing.</summary>
public class ClickContinueButton2 : Component
{
    public Button btn1;
    public SceneObject LoadingScreen;
    public SceneObject allButtons;
    public SceneObject optionBackground;
    public SceneObject ljudHolder;
    public bool buttonPressed;

    public override void Awake() => btn1.OnClick.AddListener(TaskOnClick);

    private void TaskOnClick()
    {
        if (buttonPressed) return;
        LoadingScreen.SetActive(true);
        allButtons.SetActive(false);
        optionBackground.SetActive(false);
        ButtonClicks.ClickOn(ljudHolder);
    }
}
