using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace FiveDays.Platform.Ui;

/// <summary>The window's drawing of the interface. Only ever called while a window draws a frame.</summary>
internal static unsafe class UiDrawing
{
    private const int FontBaseSize = 64;

    /// <summary>Pixels around each letter in the font's atlas, as the library pads the fonts it loads itself.</summary>
    private const int FontPadding = 4;

    private static Font? _font;
    private static Task<FontAtlas?>? _atlas;
    private static readonly List<string> Scratch = new();
    private static readonly List<Picture> Uploaded = new();

    private static Font Font => _font ??= LoadFont();

    public static void Graphic(Graphic g, Rect r, float scale, Vector4 tint)
    {
        var colour = g.Color * tint;
        colour.W = g.EffectiveAlpha * tint.W;
        if (colour.W <= 0f) return;
        switch (g)
        {
            case Image image:
                DrawImage(image, r, colour);
                break;
            case Text text:
                DrawText(text, r, scale, colour);
                break;
        }
    }

    public static void ScreenElement(Component c, Screen screen)
    {
        switch (c)
        {
            case ScreenTexture t:
                var r = t.ScreenRect;
                DrawPicture(t.Texture, new Rect(r.X, screen.Height - r.YMax, r.Width, r.Height), t.Color, 1f);
                break;
            case ScreenText s when !string.IsNullOrEmpty(s.Text):
                var p = s.ScreenPoint;
                Raylib.DrawTextEx(Font, s.Text, new Vector2(p.X, screen.Height - p.Y), s.FontSize, Spacing(s.FontSize), ToColour(s.Color));
                break;
        }
    }

    /// <summary>A marker of the debug pass: <paramref name="picture"/> centred on a window point (top-left pixels).</summary>
    public static void Icon(Picture picture, Vector2 centre, float size, Vector4 colour) =>
        DrawPicture(picture, new Rect(centre.X - size / 2f, centre.Y - size / 2f, size, size), colour, 1f);

    public static void GuiLabel(Rect rect, string text, GuiStyle style) =>
        DrawLines(Wrapped(text, rect.Width, style.FontSize, Scratch), rect, style.FontSize, style.Alignment, style.TextColor);

    public static void GuiSlider(Rect track, Rect thumb, GuiStyle trackStyle, GuiStyle thumbStyle)
    {
        DrawPicture(trackStyle.Background, track, trackStyle.BackgroundColor, 1f);
        DrawPicture(thumbStyle.Background, thumb, thumbStyle.BackgroundColor, 1f);
    }

    /// <summary>Row colours of an open list: opaque, so nothing behind it shows through its text.</summary>
    internal static readonly Vector4 ListRow = new(0.11f, 0.105f, 0.1f, 1f), ListChosenRow = new(0.33f, 0.3f, 0.27f, 1f), ListEdge = new(0.55f, 0.5f, 0.44f, 1f);

    public static void DropdownList(UiSystem ui, Dropdown d, float scale)
    {
        if (d.Options.Count == 0) return;
        var first = ui.DropdownItemRect(d, 0);
        var last = ui.DropdownItemRect(d, d.Options.Count - 1);
        float top = MathF.Min(first.Y, last.Y), bottom = MathF.Max(first.YMax, last.YMax);
        float edge = MathF.Max(1f, 2f * scale);
        var whole = new Rect(first.X - edge, top - edge, first.Width + 2f * edge, bottom - top + 2f * edge);
        Raylib.DrawRectangleRec(ToRectangle(whole), ToColour(ListEdge));
        for (int i = 0; i < d.Options.Count; i++)
        {
            var r = ui.DropdownItemRect(d, i);
            Raylib.DrawRectangleRec(ToRectangle(r), ToColour(i == d.Value ? ListChosenRow : ListRow));
            // A hairline between rows, so each reads as its own.
            if (i > 0) Raylib.DrawRectangleRec(ToRectangle(new Rect(r.X, r.Y, r.Width, MathF.Max(1f, scale))), ToColour(ListEdge with { W = 0.35f }));
            float size = d.ItemFontSize * scale;
            var inner = new Rect(r.X + size * 0.5f, r.Y, r.Width - size, r.Height);
            DrawLines(Wrapped(d.Options[i] ?? "", float.PositiveInfinity, size, Scratch), inner, size, TextAnchor.MiddleLeft, Vector4.One);
        }
    }

    private static void DrawImage(Image image, Rect r, Vector4 colour)
    {
        switch (image.Fill)
        {
            case FillMethod.Horizontal:
                if (image.FillAmount <= 0f) return;
                DrawPicture(image.Picture, r with { Width = r.Width * image.FillAmount }, colour, image.FillAmount);
                break;
            case FillMethod.Radial:
                DrawRadial(image.Picture, r, colour, image.FillAmount);
                break;
            default:
                DrawPicture(image.Picture, r, colour, 1f);
                break;
        }
    }

    /// <summary>A picture stretched over a rectangle (top-left window pixels); <paramref name="uWidth"/> crops it from the right.</summary>
    private static void DrawPicture(Picture? picture, Rect r, Vector4 colour, float uWidth)
    {
        if (colour.W <= 0f) return;
        if (picture is null)
        {
            Raylib.DrawRectangleRec(ToRectangle(r), ToColour(colour));
            return;
        }
        var tex = TextureOf(picture);
        var source = new Rectangle(0f, 0f, tex.Width * uWidth, tex.Height);
        Raylib.DrawTexturePro(tex, source, ToRectangle(r), Vector2.Zero, 0f, ToColour(colour));
    }

    /// <summary>A clockwise sweep from twelve o'clock, as a fan of triangles out to the rectangle's edge.</summary>
    private static void DrawRadial(Picture? picture, Rect r, Vector4 colour, float amount)
    {
        if (amount <= 0f) return;
        const int Steps = 96;
        uint texture = picture is null ? Rlgl.GetTextureIdDefault() : TextureOf(picture).Id;
        var c = ToColour(colour);
        var centre = r.Center;
        int n = Math.Max(1, (int)MathF.Ceiling(Steps * amount));
        float sweep = MathF.Tau * amount;
        // Beginning a batch of triangles resets its texture, so the texture is set after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        var previous = EdgePoint(r, -MathF.PI / 2f);
        for (int i = 1; i <= n; i++)
        {
            var next = EdgePoint(r, -MathF.PI / 2f + sweep * i / n);
            Vertex(r, centre, c);
            Vertex(r, next, c);
            Vertex(r, previous, c);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 EdgePoint(Rect r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue);
        return r.Center + d * t;
    }

    private static void Vertex(Rect r, Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static void DrawText(Text text, Rect r, float scale, Vector4 colour)
    {
        if (string.IsNullOrEmpty(text.Content)) return;
        float size = text.FontSize * scale;
        float width = text.Wrap ? r.Width : float.PositiveInfinity;
        if (text.WrappedLines is null || !ReferenceEquals(text.WrappedContent, text.Content) || text.WrappedWidth != width || text.WrappedSize != size)
        {
            text.WrappedLines = Wrapped(text.Content, width, size, text.WrappedLines);
            text.WrappedContent = text.Content;
            text.WrappedWidth = width;
            text.WrappedSize = size;
        }
        DrawLines(text.WrappedLines, r, size, text.Alignment, colour);
    }

    private static void DrawLines(List<string> lines, Rect r, float size, TextAnchor alignment, Vector4 colour)
    {
        float lineHeight = size * 1.15f;
        float total = lineHeight * lines.Count;
        int row = (int)alignment / 3, column = (int)alignment % 3;
        float y = row switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - total) * 0.5f,
            _ => r.YMax - total,
        };
        var c = ToColour(colour);
        foreach (var line in lines)
        {
            float w = Raylib.MeasureTextEx(Font, line, size, Spacing(size)).X;
            float x = column switch
            {
                0 => r.X,
                1 => r.X + (r.Width - w) * 0.5f,
                _ => r.XMax - w,
            };
            Raylib.DrawTextEx(Font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing(size), c);
            y += lineHeight;
        }
    }

    /// <summary>Breaks text at new lines and at spaces so that no line is wider than <paramref name="width"/> (a single long word stays whole).</summary>
    private static List<string> Wrapped(string text, float width, float size, List<string>? into)
    {
        var lines = into ?? new List<string>();
        lines.Clear();
        if (text.IndexOf('\n') < 0) WrapParagraph(text, width, size, lines);
        else
        {
            foreach (var paragraph in text.Split('\n')) WrapParagraph(paragraph, width, size, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float width, float size, List<string> lines)
    {
        if (float.IsPositiveInfinity(width) || Raylib.MeasureTextEx(Font, paragraph, size, Spacing(size)).X <= width)
        {
            lines.Add(paragraph);
            return;
        }
        string current = "";
        foreach (var word in paragraph.Split(' '))
        {
            string tried = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && Raylib.MeasureTextEx(Font, tried, size, Spacing(size)).X > width)
            {
                lines.Add(current);
                current = word;
            }
            else current = tried;
        }
        lines.Add(current);
    }

    private static float Spacing(float size) => size / 32f;

    private static Texture2D TextureOf(Picture picture)
    {
        if (picture.Device is Texture2D t) return t;
        t = Upload(picture.Levels, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        picture.Device = t;
        Uploaded.Add(picture);
        return t;
    }

    /// <summary>A picture with its smaller levels (a <see cref="Rendering.MipChain"/>) onto the graphics card.</summary>
    private static Texture2D Upload(byte[] levels, int width, int height, PixelFormat format)
    {
        fixed (byte* data = levels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = Rendering.MipChain.Levels(width, height), Format = format };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>Frees every picture's texture on the graphics card (a new scene makes its own; a kept one uploads again).</summary>
    internal static void ReleasePictures()
    {
        foreach (var p in Uploaded)
        {
            if (p.Device is Texture2D t) Raylib.UnloadTexture(t);
            p.Device = null;
        }
        Uploaded.Clear();
    }

    /// <summary>
    /// A window opened: its first text needs the font on this window's graphics card, and the letters are drawn into
    /// their atlas on a worker thread meanwhile (once per run), rather than while the first frame waits.
    /// </summary>
    public static void Open()
    {
        _font = null;
        _atlas ??= Task.Run(MakeAtlas);
        Picture.ForWindow = true;
    }

    /// <summary>The window closed: pictures made from now on need no levels for a graphics card.</summary>
    public static void Close() => Picture.ForWindow = false;

    /// <summary>The shipped font with the letters the game's texts use (Latin-1 for å, ä and ö, and typographic dashes and quotes), smoothed for any size.</summary>
    private static Font LoadFont()
    {
        var atlas = (_atlas ??= Task.Run(MakeAtlas)).GetAwaiter().GetResult();
        if (atlas is null) return Raylib.GetFontDefault();
        var font = new Font
        {
            BaseSize = FontBaseSize,
            GlyphCount = atlas.Count,
            GlyphPadding = FontPadding,
            Glyphs = atlas.Glyphs,
            Recs = atlas.Recs,
            Texture = Upload(atlas.Levels, atlas.Width, atlas.Height, PixelFormat.UncompressedGrayAlpha),
        };
        if (font.Texture.Id == 0) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The letters drawn from the font file and packed into one picture; null when the font cannot be read.</summary>
    private static FontAtlas? MakeAtlas()
    {
        using var stream = typeof(UiDrawing).Assembly.GetManifestResourceStream("FiveDays.Platform.Ui.DejaVuSans.ttf");
        if (stream is null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var codepoints = new List<int>();
        for (int c = 32; c < 256; c++) codepoints.Add(c);
        for (int c = 0x2010; c <= 0x2026; c++) codepoints.Add(c);
        codepoints.Add(0x20AC);
        var points = codepoints.ToArray();
        fixed (byte* data = bytes)
        fixed (int* wanted = points)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, FontBaseSize, wanted, points.Length, FontType.Default);
            if (glyphs is null) return null;
            Rectangle* recs = null;
            var image = Raylib.GenImageFontAtlas(glyphs, &recs, points.Length, FontBaseSize, FontPadding, 0);
            // The atlas holds grey and alpha, two bytes a pixel.
            var levels = Rendering.MipChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2), image.Width, image.Height, 2);
            var atlas = new FontAtlas(levels, image.Width, image.Height, glyphs, recs, points.Length);
            Raylib.UnloadImage(image);
            return atlas;
        }
    }

    /// <summary>A font's letters as the library describes them, and the picture they are packed into with its smaller levels.</summary>
    private sealed class FontAtlas(byte[] levels, int width, int height, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        public byte[] Levels { get; } = levels;

        public int Width { get; } = width;

        public int Height { get; } = height;

        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public int Count { get; } = count;
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static RColor ToColour(Vector4 c)
    {
        c = Vector4.Clamp(c, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new RColor((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }
}
