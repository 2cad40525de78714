using FiveDays.Platform.Input;

namespace FiveDays.Platform.Ui;

/// <summary>How an immediate-mode control looks. Sizes are window pixels.</summary>
public sealed class GuiStyle
{
    public int FontSize = 16;

    public Vector4 TextColor = Vector4.One;

    public TextAnchor Alignment = TextAnchor.UpperLeft;

    /// <summary>Fills the control's rectangle when its alpha is above zero.</summary>
    public Vector4 BackgroundColor;

    public Picture? Background;

    /// <summary>Width of a slider thumb; 0 makes it as wide as the slider is high.</summary>
    public float FixedWidth;

    /// <summary>Height of a slider thumb; 0 makes it as high as the slider.</summary>
    public float FixedHeight;
}

/// <summary>The styles the controls use when none is given.</summary>
public sealed class GuiSkin
{
    public GuiStyle Label = new();

    public GuiStyle HorizontalSlider = new() { BackgroundColor = new(0.25f, 0.25f, 0.25f, 0.85f) };

    public GuiStyle HorizontalSliderThumb = new() { BackgroundColor = new(0.85f, 0.85f, 0.85f, 1f) };
}

public readonly record struct GuiLabel(Rect Rect, string Text, GuiStyle Style);

/// <summary>
/// The immediate-mode pass: components call these from OnGui every frame. Rectangles are window pixels from the
/// top left. Sliders follow the touches of this frame, so they work headless and at time scale 0; drawing happens
/// only when a window draws the frame.
/// </summary>
public sealed class ImmediateGui
{
    private readonly Engine _engine;
    private readonly List<GuiLabel> _labels = new();
    private long _passFrame = -1;
    private int _controlIndex;
    private int _grabbedControl = -1;
    private int _grabbedFinger = -1;

    internal ImmediateGui(Engine engine) => _engine = engine;

    public GuiSkin Skin { get; set; } = new();

    public int ScreenWidth => _engine.Screen.Width;

    public int ScreenHeight => _engine.Screen.Height;

    /// <summary>The labels of this frame's pass so far, in call order.</summary>
    public IReadOnlyList<GuiLabel> Labels
    {
        get
        {
            BeginPassIfNew();
            return _labels;
        }
    }

    public void Label(Rect rect, string text) => Label(rect, text, Skin.Label);

    public void Label(Rect rect, string text, GuiStyle style)
    {
        BeginPassIfNew();
        _labels.Add(new GuiLabel(rect, text ?? "", style));
        if (_engine.Ui.Drawing) UiDrawing.GuiLabel(rect, text ?? "", style);
    }

    public float HorizontalSlider(Rect rect, float value, float left, float right) =>
        HorizontalSlider(rect, value, left, right, Skin.HorizontalSlider, Skin.HorizontalSliderThumb);

    /// <summary>A slider from <paramref name="left"/> to <paramref name="right"/>; returns the value, clamped, after this frame's touches.</summary>
    public float HorizontalSlider(Rect rect, float value, float left, float right, GuiStyle slider, GuiStyle thumb)
    {
        BeginPassIfNew();
        int id = _controlIndex++;
        value = ClampToRange(value, left, right);
        var touches = _engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            var p = new Vector2(t.Position.X, ScreenHeight - t.Position.Y);
            if (_engine.Ui.ListHolds(t.FingerId)) continue;
            if (_grabbedControl < 0 && t.Phase == TouchPhase.Began && rect.Contains(p))
            {
                _grabbedControl = id;
                _grabbedFinger = t.FingerId;
            }
            if (_grabbedControl != id || t.FingerId != _grabbedFinger) continue;
            value = SliderValueAt(rect, p.X, left, right, thumb);
            if (t.IsFinished) _grabbedControl = -1;
        }
        if (_grabbedControl == id && !_engine.Input.TryGetTouch(_grabbedFinger, out _)) _grabbedControl = -1;
        if (_engine.Ui.Drawing) UiDrawing.GuiSlider(rect, SliderThumbRect(rect, value, left, right, thumb), slider, thumb);
        return value;
    }

    public static float ThumbWidth(Rect rect, GuiStyle thumb) => Math.Min(rect.Width, thumb.FixedWidth > 0f ? thumb.FixedWidth : rect.Height);

    /// <summary>Where the thumb sits for a value: its left edge travels from the slider's left to its right minus the thumb.</summary>
    public static Rect SliderThumbRect(Rect rect, float value, float left, float right, GuiStyle thumb)
    {
        float w = ThumbWidth(rect, thumb);
        float h = thumb.FixedHeight > 0f ? thumb.FixedHeight : rect.Height;
        float t = right == left ? 0f : (ClampToRange(value, left, right) - left) / (right - left);
        return new Rect(rect.X + t * (rect.Width - w), rect.Y + (rect.Height - h) * 0.5f, w, h);
    }

    /// <summary>The value that puts the thumb's centre under a finger at <paramref name="x"/>.</summary>
    public static float SliderValueAt(Rect rect, float x, float left, float right, GuiStyle thumb)
    {
        float w = ThumbWidth(rect, thumb);
        float travel = rect.Width - w;
        float t = travel <= 0f ? 0f : Math.Clamp((x - rect.X - w * 0.5f) / travel, 0f, 1f);
        return left + t * (right - left);
    }

    private static float ClampToRange(float value, float a, float b)
    {
        if (!float.IsFinite(value)) value = a;
        return Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));
    }

    private void BeginPassIfNew()
    {
        long frame = _engine.Time.FrameCount;
        if (frame == _passFrame) return;
        _passFrame = frame;
        _controlIndex = 0;
        _labels.Clear();
    }
}
