using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The look-sensitivity slider of the in-game option page, drawn in the immediate-mode pass and placed from the
/// window's size. It feeds the holder every frame; the page's buttons store the value.
/// </summary>
public class SensitivitySlider : Component
{
    public float hSliderValue;
    public GuiStyle style = new();
    public GuiStyle style1 = new();
    public SceneObject savedValue;

    public override void Awake()
    {
        var store = Engine.Settings;
        if (store.GetInt(GameSettings.SlideData) == 0) store.SetInt(GameSettings.SlideData, (int)GameSettings.DefaultSensitivity);
        hSliderValue = GameSettings.Sensitivity(store);
    }

    public override void Update()
    {
        var holder = savedValue.Exists() ? savedValue.GetComponent<saveSensitivityData>() : null;
        if (holder is not null) holder.sliderValue = hSliderValue;
    }

    public override void OnGui()
    {
        var gui = Engine.Ui.Gui;
        gui.Skin.HorizontalSlider = style;
        gui.Skin.HorizontalSliderThumb = style1;
        hSliderValue = gui.HorizontalSlider(SliderRect(gui.ScreenWidth, gui.ScreenHeight), hSliderValue,
            GameSettings.MinSensitivity, GameSettings.MaxSensitivity, style, style1);
        // Set after drawing, so a new window size shows in the thumb from the next pass.
        style1.FixedWidth = gui.ScreenWidth / 2 * 0.06f;
    }

    /// <summary>Where the slider lies, in pixels from the window's top left: measured in halves of the window.</summary>
    public static Rect SliderRect(int screenWidth, int screenHeight)
    {
        int hw = screenWidth / 2, hh = screenHeight / 2;
        return new Rect(hw * 0.69f, hh, hw * 0.60732985f, hh * 0.10240964f);
    }
}
