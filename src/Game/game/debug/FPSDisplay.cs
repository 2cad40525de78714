using System.Globalization;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The frame time and rate in a dark blue line across the top of the screen, from a smoothed real frame time that
/// starts at 0, so the first frames read short and fast.
/// </summary>
public class FPSDisplay : Component
{
    public const float Smoothing = 0.1f;

    public static readonly Vector4 TextColor = new(0f, 0f, 0.5f, 1f);

    public float deltaTime;

    public override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;

    public override void OnGui()
    {
        var gui = Engine.Ui.Gui;
        int h = gui.ScreenHeight * 2 / 100;
        var style = new GuiStyle { Alignment = TextAnchor.UpperLeft, FontSize = h, TextColor = TextColor };
        var text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        gui.Label(new Rect(0, 0, gui.ScreenWidth, h), text, style);
    }
}
