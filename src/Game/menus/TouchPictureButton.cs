using FiveDays.Platform.Input;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// A button of the older menu: its object's screen picture, read straight from the touches. Every touch that is
/// lifted over the picture in a frame presses it once, so two fingers lifted together press it twice.
/// </summary>
public abstract class TouchPictureButton : Component
{
    public override void Update()
    {
        var picture = GetComponent<ScreenTexture>();
        if (picture is null) return;
        var touches = Engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase == TouchPhase.Ended && picture.HitTest(touches[i].Position)) Press();
        }
    }

    protected abstract void Press();

    protected static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
