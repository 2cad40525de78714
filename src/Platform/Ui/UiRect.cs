namespace FiveDays.Platform.Ui;

/// <summary>
/// Where an interface element sits, in reference pixels of the 1920×1080 canvas (+y down). The anchor is a point
/// of the parent's rectangle (0,0 its top left, 1,1 its bottom right; the canvas when no parent has a rect), the
/// position an offset from it, and the pivot the point of this element that lands there.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Anchor = new(0.5f, 0.5f);

    public Vector2 Pivot = new(0.5f, 0.5f);

    public Vector2 Position;

    public Vector2 Size = new(100f, 100f);

    /// <summary>Fills the parent's rectangle; at the top level it fills the whole window, past the letterbox.</summary>
    public bool Stretch;

    /// <summary>The element's rectangle in window pixels from the top left.</summary>
    public Rect ScreenRect => Engine.Ui.ScreenRectOf(this);

    /// <summary>The centre of the element as a touch position (pixels, origin bottom left).</summary>
    public Vector2 TouchPoint
    {
        get
        {
            var c = ScreenRect.Center;
            return new Vector2(c.X, Engine.Screen.Height - c.Y);
        }
    }
}
