/*
 * Builds a demonstration scene holding pictures, texts, controls and on-screen pad textures, so
 * their drawing can be judged by eye. Build makes one panel and fills it through Element, Label,
 * Button and Toggle, which place things in reference pixels from the parent's top left. The canvas
 * draws in hierarchy order, so children cover their parent and later siblings cover earlier ones.
 * The pad textures and ShowcaseGui work from the window size instead. OpenList needs the scene to
 * be built first, because it finds the drop-down by its object name.
 */
namespace FiveDays.Platform.Ui;

/// <summary>
/// A scene with one of every interface element, for looking at how the canvas draws at a window size:
/// register it with <see cref="Register"/> and run it in the window host.
/// </summary>
public static class UiShowcase
{
    public const string SceneName = "UiShowcase";

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    public static void Build(Scene s)
    {
        var dim = new Vector4(0.08f, 0.08f, 0.09f, 0.85f);
        var panel = Element(s, "Panel", null, 60, 60, 1400, 960);
        panel.AddComponent<Image>(i => (i.Picture, i.Color) = (Picture.RoundedRect(256, 256, 28), dim));

        Label(s, panel, "Title", 40, 24, 1000, 80, "Interface elements", 64, TextAnchor.MiddleLeft);
        Label(s, panel, "Body", 40, 110, 760, 130,
            "Dag 1 – tiden går. Texts wrap at their rect, keep å, ä and ö, and sit over the 3D view.", 34, TextAnchor.UpperLeft);

        var shapes = new (string Name, Picture Picture)[]
        {
            ("Circle", Picture.Circle(128)),
            ("Ring", Picture.Ring(128, 14)),
            ("Rounded", Picture.RoundedRect(128, 128, 30)),
            ("Gradient", Picture.VerticalGradient(8, 128, new Vector4(0.9f, 0.2f, 0.1f, 1f), new Vector4(0.1f, 0.1f, 0.6f, 1f))),
            ("Glow", Picture.RadialGradient(128, new Vector4(1f, 0.9f, 0.6f, 1f), new Vector4(1f, 0.9f, 0.6f, 0f))),
        };
        for (int i = 0; i < shapes.Length; i++)
        {
            var (name, picture) = shapes[i];
            // Cells are 150 apart and 120 wide, which leaves a gap of 30; the fifth ends at 40 + 4
            // * 150 + 120 = 760, well inside the 1400-wide panel.
            Element(s, name, panel, 40 + i * 150, 270, 120, 120).AddComponent<Image>(img => img.Picture = picture);
        }
        // The row follows the enum, so a new glyph appears here by itself. Sixteen fit: the last
        // would end at 40 + 15 * 84 + 72 = 1372, and a seventeenth would pass the panel's edge at
        // 1400.
        var glyphs = Enum.GetValues<Glyph>();
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = glyphs[i];
            Element(s, g.ToString(), panel, 40 + i * 84, 420, 72, 72)
                .AddComponent<Image>(img => (img.Picture, img.Color) = (Picture.Icon(g, 96), new Vector4(0.95f, 0.85f, 0.5f, 1f)));
        }

        var bar = Element(s, "Bar", panel, 40, 530, 600, 40);
        bar.AddComponent<Image>(i => i.Color = new Vector4(0.2f, 0.2f, 0.2f, 1f));
        // Lies exactly over the bar as its child, so the bar shows wherever the fill stops: 0.6 of
        // 600 covers 360 reference pixels.
        Element(s, "Fill", bar, 0, 0, 600, 40).AddComponent<Image>(i =>
        {
            i.Color = new Vector4(0.8f, 0.3f, 0.2f, 1f);
            i.Fill = FillMethod.Horizontal;
            i.FillAmount = 0.6f;
        });
        Element(s, "Dial", panel, 680, 500, 100, 100).AddComponent<Image>(i =>
        {
            i.Picture = Picture.Circle(128);
            i.Color = new Vector4(0.3f, 0.7f, 0.9f, 1f);
            i.Fill = FillMethod.Radial;
            i.FillAmount = 0.7f;
        });
        Element(s, "Faded", panel, 820, 500, 100, 100).AddComponent<Image>(i =>
        {
            i.Color = new Vector4(1f, 1f, 1f, 1f);
            i.CrossFadeAlpha(0.35f, 0f);
        });

        Button(s, panel, "Play", 40, 640, "Play", interactable: true);
        // A control that is not interactable gets no press from a touch, and UiSystem tints its
        // image to half alpha.
        Button(s, panel, "Locked", 340, 640, "Locked", interactable: false);
        Toggle(s, panel, "Fog", 660, 640, "Fog", on: true);
        Toggle(s, panel, "Music", 920, 640, "Music", on: false);

        // In a 1920×1080 window the control spans y 330 to 410 (60 from the panel plus 270), and
        // three entries of 80 end at 650, so the list opens downwards.
        var listObject = Element(s, "Quality", panel, 900, 270, 420, 80);
        listObject.AddComponent<Image>(i => i.Color = new Vector4(0.25f, 0.25f, 0.27f, 1f));
        // Created before the Dropdown because the set-up below hands it over as the caption.
        var caption = Label(s, listObject, "Caption", 24, 0, 380, 80, "", 34, TextAnchor.MiddleLeft);
        var list = listObject.AddComponent<Dropdown>(d =>
        {
            d.Options = ["Low", "Medium", "High"];
            d.Caption = caption;
        });
        // Runs after Options is filled, so index 1 refers to "Medium".
        list.SetValueWithoutNotify(1);
        Element(s, "Arrow", listObject, 350, 16, 48, 48).AddComponent<Image>(i => i.Picture = Picture.Icon(Glyph.ArrowDown, 64));

        s.Create("Gui").AddComponent<ShowcaseGui>();

        // Screen elements are drawn in ascending Z, so the pad at depth 1 lands over the ring at
        // depth 0. Both rectangles are computed once, here, from the window size at build time.
        var pad = s.Create("MovePad", new Vector3(0.7f, 0f, 1f));
        pad.AddComponent<ScreenTexture>(t => (t.Texture, t.Color, t.PixelInset) = (Picture.Circle(128), new Vector4(1f, 1f, 1f, 0.5f), PadRect(s.Engine.Screen)));
        var ring = s.Create("MovePadRing", new Vector3(0.7f, 0f, 0f));
        ring.AddComponent<ScreenTexture>(t => (t.Texture, t.Color, t.PixelInset) = (Picture.Ring(256, 10), new Vector4(1f, 1f, 1f, 0.6f), Grow(PadRect(s.Engine.Screen), 1.6f)));
        s.Create("Fps", new Vector3(0.01f, 0.99f, 0f)).AddComponent<ScreenText>(t => (t.Text, t.FontSize) = ("FPS 60", 22f));
    }

    /// <summary>Opens the drop-down so that a picture shows its list.</summary>
    public static void OpenList(Engine engine)
    {
        // The name must match the object made in Build; without such an object nothing happens.
        // Going through Click also records the list as the open one, which DrawOpenList relies on.
        if (engine.Find("Quality") is { } list) engine.Ui.Click(list);
    }

    private static Rect PadRect(Screen screen)
    {
        // The height reuses this width, so the pad stays square at any aspect: 249.6 pixels both
        // ways at 1920×1080.
        float w = 0.13f * screen.Width;
        return new Rect(0.09f * screen.Width, 0.13f * screen.Height, w, w);
    }

    /// <summary>
    /// Scales about the centre, so the ring stays concentric with the pad: at k = 1.6 a width of
    /// 249.6 becomes 399.36, with 74.88 added on either side.
    /// </summary>
    private static Rect Grow(Rect r, float k) =>
        new(r.Center.X - r.Width * k / 2f, r.Center.Y - r.Height * k / 2f, r.Width * k, r.Height * k);

    /// <summary>
    /// A zero anchor and pivot make x and y the offset between the two top left corners. The title
    /// at 40, 24 in the panel at 60, 60 thus lands at 100, 84 on the canvas. A null parent measures
    /// from the canvas itself.
    /// </summary>
    private static SceneObject Element(Scene s, string name, SceneObject? parent, float x, float y, float w, float h)
    {
        var o = s.Create(name, parent);
        o.AddComponent<UiRect>(r => (r.Anchor, r.Pivot, r.Position, r.Size) = (Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(w, h)));
        return o;
    }

    private static Text Label(Scene s, SceneObject parent, string name, float x, float y, float w, float h, string content, float size, TextAnchor align) =>
        Element(s, name, parent, x, y, w, h).AddComponent<Text>(t => (t.Content, t.FontSize, t.Alignment) = (content, size, align));

    private static void Button(Scene s, SceneObject parent, string name, float x, float y, string label, bool interactable)
    {
        var o = Element(s, name, parent, x, y, 260, 90);
        // The image sits on the same object as the Button because UiSystem looks there for the
        // control when it tints a graphic. The label is a child object and gets no such tint.
        o.AddComponent<Image>(i => (i.Picture, i.Color) = (Picture.RoundedRect(128, 48, 18), new Vector4(0.55f, 0.12f, 0.1f, 1f)));
        o.AddComponent<Button>(b => b.Interactable = interactable);
        Label(s, o, "Label", 0, 0, 260, 90, label, 38, TextAnchor.MiddleCenter);
    }

    private static void Toggle(Scene s, SceneObject parent, string name, float x, float y, string label, bool on)
    {
        var o = Element(s, name, parent, x, y, 70, 70);
        o.AddComponent<Image>(i => (i.Picture, i.Color) = (Picture.RoundedRect(64, 64, 12), new Vector4(0.85f, 0.85f, 0.85f, 1f)));
        // The 60-pixel mark is inset by 5 on all sides of the 70-pixel box, and must exist before
        // the Toggle's set-up refers to it.
        var check = Element(s, "Checkmark", o, 5, 5, 60, 60).AddComponent<Image>(i => (i.Picture, i.Color) = (Picture.Icon(Glyph.Check, 64), new Vector4(0.1f, 0.5f, 0.15f, 1f)));
        o.AddComponent<Toggle>(t =>
        {
            t.Checkmark = check;
            t.SetIsOnWithoutNotify(on);
        });
        Label(s, o, "Label", 90, 0, 200, 70, label, 34, TextAnchor.MiddleLeft);
    }

    /// <summary>The immediate-mode pass: a label and a slider placed from the window size.</summary>
    private sealed class ShowcaseGui : Component
    {
        public float Value = 150f;
        public readonly GuiStyle Track = new() { BackgroundColor = new(0.3f, 0.3f, 0.3f, 1f), Background = Picture.RoundedRect(64, 16, 8) };
        public readonly GuiStyle Thumb = new() { BackgroundColor = new(0.95f, 0.95f, 0.95f, 1f), Background = Picture.RoundedRect(32, 32, 8) };
        public readonly GuiStyle Caption = new() { FontSize = 28, TextColor = new(1f, 0.9f, 0.6f, 1f) };

        public override void OnGui()
        {
            var gui = Engine.Ui.Gui;
            // Recomputed on each pass, so the slider follows a resized window. At 1920×1080 the
            // halves are 960 and 540, which puts the slider at about x 662, y 875, and 583 wide.
            int hw = gui.ScreenWidth / 2, hh = gui.ScreenHeight / 2;
            var rect = new Rect(hw * 0.69f, hh * 1.62f, hw * 0.60732985f, hh * 0.10240964f);
            // The label's bottom edge meets the slider's top. It is drawn before the slider
            // returns its new value, so it shows the value from before this pass, cut to a whole
            // number.
            gui.Label(rect with { Y = rect.Y - hh * 0.08f, Height = hh * 0.08f }, $"Sensitivity {(int)Value}", Caption);
            Value = gui.HorizontalSlider(rect, Value, 10f, 600f, Track, Thumb);
            Thumb.FixedWidth = hw * 0.06f;
        }
    }
}
