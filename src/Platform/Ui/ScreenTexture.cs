namespace FiveDays.Platform.Ui;

/// <summary>
/// An older kind of on-screen picture, laid out in window pixels with the origin at the bottom left: the object's
/// world x and y place a point in fractions of the window, and <see cref="PixelInset"/> is the rectangle relative
/// to that point. Higher world z draws on top. These pictures are drawn under the canvas and take no touches by
/// themselves; game code asks <see cref="HitTest"/>.
/// </summary>
public sealed class ScreenTexture : Component
{
    public Picture? Texture;

    public Vector4 Color = Vector4.One;

    public Rect PixelInset = new(0f, 0f, 64f, 64f);

    /// <summary>The rectangle on the window in pixels, origin at the bottom left.</summary>
    public Rect ScreenRect => ScreenLayout.Place(Engine.Screen, Transform.Position, PixelInset);

    public bool HitTest(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    public override void OnEnable() => Engine.Ui.AddScreenElement(this);

    public override void OnDisable() => Engine.Ui.RemoveScreenElement(this);
}

/// <summary>An older kind of on-screen text, placed like a <see cref="ScreenTexture"/>; the point is its upper-left corner.</summary>
public sealed class ScreenText : Component
{
    public string Text = "";

    public Vector4 Color = Vector4.One;

    /// <summary>Letter height in window pixels.</summary>
    public float FontSize = 24f;

    public Vector2 PixelOffset;

    public Vector2 ScreenPoint => ScreenLayout.Place(Engine.Screen, Transform.Position, new Rect(PixelOffset.X, PixelOffset.Y, 0f, 0f)).Position;

    public override void OnEnable() => Engine.Ui.AddScreenElement(this);

    public override void OnDisable() => Engine.Ui.RemoveScreenElement(this);
}

internal static class ScreenLayout
{
    public static Rect Place(Screen screen, Vector3 position, Rect inset) =>
        new(position.X * screen.Width + inset.X, position.Y * screen.Height + inset.Y, inset.Width, inset.Height);
}
