using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>Quit. The stored settings are written at every change, so there is nothing left to save.</summary>
public class clickQuitButton : Component
{
    public Button btn1;
    public SceneObject ljudHolder;

    public override void Awake() => btn1.OnClick.AddListener(TaskOnClick);

    private void TaskOnClick()
    {
        ButtonClicks.ClickOn(ljudHolder);
        Engine.RequestQuit();
    }
}
