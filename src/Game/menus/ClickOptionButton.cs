using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The options button of the title page, an on-screen picture read straight from the touches. It opens the panel
/// when the finger is lifted after being seen on it; a finger that slides off first cancels. It clicks once, as
/// the press begins, and sits a little to the right while held.
/// </summary>
public class ClickOptionButton : Component
{
    public static readonly Vector3 HeldPosition = new(-0.25f, -0.04f, 2f);
    public static readonly Vector3 RestPosition = new(-0.28f, -0.04f, 2f);

    public SceneObject OptionsMenu;
    public SceneObject MenuButtons;
    public SceneObject ljudHolder;
    public bool buttonPressed;
    public bool buttonsounds;

    public override void Update()
    {
        var touches = Engine.Input.Touches;
        int first = -1;
        for (int i = 0; i < touches.Count; i++)
        {
            if (!touches[i].IsDown) continue;
            first = i;
            break;
        }
        if (first >= 0)
        {
            var picture = GetComponent<ScreenTexture>();
            if (picture is not null && picture.HitTest(touches[first].Position))
            {
                buttonPressed = true;
                Transform.LocalPosition = HeldPosition;
                if (!buttonsounds)
                {
                    buttonsounds = true;
                    ButtonClicks.ClickOn(ljudHolder);
                }
            }
            else
            {
                Transform.LocalPosition = RestPosition;
                buttonPressed = false;
                buttonsounds = false;
            }
        }
        else if (buttonPressed)
        {
            Transform.LocalPosition = RestPosition;
            buttonPressed = false;
            OptionsMenu.SetActive(true);
            MenuButtons.SetActive(false);
        }
    }
}
