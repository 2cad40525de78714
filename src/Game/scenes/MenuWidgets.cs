using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The words the splash and menu are built from: boxes, labels, buttons, toggles and lists on the 1920×1080
/// canvas (corners and sizes in reference pixels from the top left), and the older on-screen pictures placed in
/// fractions of the window.
/// </summary>
public static class MenuWidgets
{
    public static readonly Vector4 Bone = new(0.9f, 0.85f, 0.76f, 1f);
    public static readonly Vector4 Ash = new(0.62f, 0.6f, 0.57f, 1f);
    public static readonly Vector4 Blood = new(0.62f, 0.04f, 0.03f, 1f);
    public static readonly Vector4 PlateColour = new(0.34f, 0.07f, 0.05f, 0.95f);
    public static readonly Vector4 FieldColour = new(0.24f, 0.2f, 0.18f, 0.95f);
    public static readonly Vector4 BoxColour = new(0.62f, 0.57f, 0.5f, 0.95f);

    private static Picture? _plate;

    private static Picture Plate => _plate ??= MenuPictures.Plate();

    /// <summary>A group that pages show and hide; it has no rect of its own, so its children sit on the canvas.</summary>
    public static SceneObject Group(Scene s, string name, SceneObject? parent = null, bool active = true)
    {
        var o = s.Create(name, parent);
        o.SetActive(active);
        return o;
    }

    public static SceneObject Box(Scene s, string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var o = s.Create(name, parent);
        o.AddComponent<UiRect>(r => (r.Anchor, r.Pivot, r.Position, r.Size) = (Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h)));
        return o;
    }

    /// <summary>A box over the whole window, past the letterbox.</summary>
    public static SceneObject FullScreen(Scene s, string name, SceneObject? parent, Vector4 colour, Picture? picture = null)
    {
        var o = s.Create(name, parent);
        o.AddComponent<UiRect>(r => r.Stretch = true);
        o.AddComponent<Image>(i => (i.Color, i.Picture) = (colour, picture));
        return o;
    }

    public static Image Picture(Scene s, string name, SceneObject? parent, float x, float y, float w, float h, Picture? picture, Vector4? colour = null) =>
        Box(s, name, parent, x, y, w, h).AddComponent<Image>(i => (i.Picture, i.Color) = (picture, colour ?? Vector4.One));

    public static Text Label(Scene s, string name, SceneObject? parent, float x, float y, float w, float h, string content,
        float size = 36f, TextAnchor align = TextAnchor.MiddleLeft, Vector4? colour = null) =>
        Box(s, name, parent, x, y, w, h).AddComponent<Text>(t => (t.Content, t.FontSize, t.Alignment, t.Color) = (content, size, align, colour ?? Bone));

    public static Button Button(Scene s, string name, SceneObject? parent, float x, float y, float w, float h, string label, float size = 44f)
    {
        var o = Box(s, name, parent, x, y, w, h);
        o.AddComponent<Image>(i => (i.Picture, i.Color) = (Plate, PlateColour));
        var button = o.AddComponent<Button>();
        Label(s, "Label", o, 0, 0, w, h, label, size, TextAnchor.MiddleCenter);
        return button;
    }

    /// <summary>A box with a check that shows while it is on, and its label to the right.</summary>
    public static Toggle Toggle(Scene s, string name, SceneObject? parent, float x, float y, string label, bool on, float labelWidth = 620f)
    {
        var o = Box(s, name, parent, x, y, 80, 80);
        o.AddComponent<Image>(i => (i.Picture, i.Color) = (Plate, BoxColour));
        var check = Box(s, "Checkmark", o, 8, 8, 64, 64).AddComponent<Image>(i => (i.Picture, i.Color) = (Platform.Ui.Picture.Icon(Glyph.Check, 64), new Vector4(0.5f, 0.02f, 0.02f, 1f)));
        var toggle = o.AddComponent<Toggle>(t =>
        {
            t.Checkmark = check;
            t.SetIsOnWithoutNotify(on);
        });
        Label(s, "Label", o, 110, 0, labelWidth, 80, label, 40);
        return toggle;
    }

    public static Dropdown List(Scene s, string name, SceneObject? parent, float x, float y, float w, float h, IEnumerable<string> options, int shown)
    {
        var o = Box(s, name, parent, x, y, w, h);
        o.AddComponent<Image>(i => (i.Picture, i.Color) = (Plate, FieldColour));
        var caption = Label(s, "Caption", o, 28, 0, w - 110, h, "", 40);
        Box(s, "Arrow", o, w - 76, (h - 56) / 2, 56, 56).AddComponent<Image>(i => (i.Picture, i.Color) = (Platform.Ui.Picture.Icon(Glyph.ArrowDown, 64), Bone));
        var list = o.AddComponent<Dropdown>(d =>
        {
            d.Options = options.ToList();
            d.Caption = caption;
            d.ItemFontSize = 40f;
        });
        list.SetValueWithoutNotify(shown);
        return list;
    }

    /// <summary>
    /// An older on-screen picture centred on a point given in reference pixels, sized for the window as it is when
    /// the scene is built. <paramref name="localPosition"/> places the object under its parent in window fractions.
    /// </summary>
    public static ScreenTexture ScreenPicture(Scene s, string name, SceneObject parent, Vector3 localPosition, float w, float h, Picture picture, Vector4 colour)
    {
        var o = s.Create(name, parent);
        o.Transform.LocalPosition = localPosition;
        float k = s.Engine.Ui.CanvasScale;
        return o.AddComponent<ScreenTexture>(t => (t.Texture, t.Color, t.PixelInset) = (picture, colour, new Rect(-w * k / 2f, -h * k / 2f, w * k, h * k)));
    }

    /// <summary>A label on an older on-screen picture, centred on it for a text of about <paramref name="width"/> reference pixels.</summary>
    public static ScreenText ScreenLabel(Scene s, SceneObject on, string text, float width, float size)
    {
        var o = s.Create("Label", on);
        o.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        float k = s.Engine.Ui.CanvasScale;
        return o.AddComponent<ScreenText>(t => (t.Text, t.FontSize, t.Color, t.PixelOffset) = (text, size * k, Bone, new Vector2(-width * k / 2f, size * k * 0.6f)));
    }

    /// <summary>A reference-pixel point of the canvas as a window fraction (origin bottom left), for the older pictures.</summary>
    public static Vector3 WindowPoint(Scene s, float x, float y, float z)
    {
        var area = s.Engine.Ui.CanvasArea;
        var screen = s.Engine.Screen;
        float k = s.Engine.Ui.CanvasScale;
        return new Vector3((area.X + x * k) / screen.Width, 1f - (area.Y + y * k) / screen.Height, z);
    }
}
