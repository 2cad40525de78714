using FiveDays.Game.Scenes;

namespace FiveDays.Game;

/// <summary>
/// Continue: the one way into the house. The loading screen it shows is drawn while the house loads. A press
/// that comes before the load has taken effect (a double click, a second finger) must not ask again, so the
/// first one blocks the button.
/// </summary>
public class ClickContinueButton : ClickHandler
{
    public SceneObject LoadingScreen;
    public SceneObject button;
    public SceneObject ljudHolder;
    public bool buttonPressed;

    protected override void TaskOnClick()
    {
        if (buttonPressed) return;
        buttonPressed = true;
        Engine.Scenes.Load(SceneList.House);
        LoadingScreen.SetActive(true);
        ButtonClicks.ClickOn(ljudHolder);
        button.SetActive(false);
    }
}
