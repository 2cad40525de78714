namespace FiveDays.Game;

/// <summary>Quit. The stored settings are written at every change, so there is nothing left to save.</summary>
public class clickQuitButton : ClickHandler
{
    public SceneObject ljudHolder;

    protected override void TaskOnClick()
    {
        ButtonClicks.ClickOn(ljudHolder);
        Engine.RequestQuit();
    }
}
