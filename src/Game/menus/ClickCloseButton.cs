using FiveDays.Platform.Input;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The close button of the options panel, an on-screen picture read from the touches: it acts as the finger comes down.</summary>
public class ClickCloseButton : Component
{
    public SceneObject OptionsMenu;
    public SceneObject MenuButtons;
    public SceneObject ljudHolder;

    public override void Update()
    {
        var picture = GetComponent<ScreenTexture>();
        if (picture is null) return;
        foreach (var touch in Engine.Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began || !picture.HitTest(touch.Position)) continue;
            OptionsMenu.SetActive(false);
            MenuButtons.SetActive(true);
            ButtonClicks.ClickOn(ljudHolder);
        }
    }
}
