namespace FiveDays.Platform.Ui;

public enum Glyph { Cross, Check, Plus, Minus, Pause, Play, ArrowUp, ArrowDown, Eye }

/// <summary>
/// A picture made by code: RGBA pixels, top row first. Shapes are white with soft edges so that an image's colour
/// tints them; copies of objects share the picture. The window uploads it to the graphics card on first draw.
/// </summary>
public sealed class Picture : ISharedAsset
{
    private byte[]? _pixels;
    private readonly Task<byte[]>? _painting;
    private Task<byte[]>? _levels;

    /// <summary>Set while a window is open: pictures then also make their smaller levels as they are painted.</summary>
    internal static bool ForWindow;

    public Picture(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size.");
        if (pixels.Length != width * height * 4) throw new ArgumentException("Expected four bytes per pixel.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    private Picture(int width, int height, Task<byte[]> painting)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size.");
        Width = width;
        Height = height;
        _painting = painting;
        if (ForWindow) _levels = painting.ContinueWith(p => Rendering.MipChain.Build(p.Result, width, height, 4), TaskScheduler.Default);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, four bytes each; a picture still being painted is waited for.</summary>
    public byte[] Pixels => _pixels ??= _painting!.GetAwaiter().GetResult();

    public string Name { get; init; } = "";

    /// <summary>The pixels followed by every smaller level, for the graphics card (see <see cref="Rendering.MipChain"/>).</summary>
    internal byte[] Levels => (_levels ??= Task.FromResult(Rendering.MipChain.Build(Pixels, Width, Height, 4))).GetAwaiter().GetResult();

    /// <summary>The uploaded texture, owned by the window's drawing.</summary>
    internal object? Device { get; set; }

    public Vector4 GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Vector4(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) / 255f;
    }

    /// <summary>
    /// Each pixel's colour from its centre, in pixels from the top left. The painting runs on a worker thread while
    /// the scene goes on being built, so <paramref name="colourAt"/> must depend on the point alone (no shared
    /// random source, no state it changes).
    /// </summary>
    public static Picture FromFunction(int width, int height, Func<Vector2, Vector4> colourAt, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a size.");
        return new Picture(width, height, Task.Run(() => Paint(width, height, colourAt))) { Name = name };
    }

    private static byte[] Paint(int width, int height, Func<Vector2, Vector4> colourAt)
    {
        var px = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = Vector4.Clamp(colourAt(new Vector2(x + 0.5f, y + 0.5f)), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
                int i = (y * width + x) * 4;
                px[i] = (byte)c.X;
                px[i + 1] = (byte)c.Y;
                px[i + 2] = (byte)c.Z;
                px[i + 3] = (byte)c.W;
            }
        }
        return px;
    }

    /// <summary>White where <paramref name="distance"/> (in pixels, negative inside) is below zero, with a one-pixel soft edge.</summary>
    public static Picture FromShape(int width, int height, Func<Vector2, float> distance, string name = "") =>
        FromFunction(width, height, p => new Vector4(1f, 1f, 1f, Math.Clamp(0.5f - distance(p), 0f, 1f)), name);

    public static Picture Solid(int width = 4, int height = 4) => FromFunction(width, height, static _ => Vector4.One, "solid");

    public static Picture Circle(int size)
    {
        float r = size * 0.5f;
        var c = new Vector2(r);
        return FromShape(size, size, p => Vector2.Distance(p, c) - (r - 1f), "circle");
    }

    /// <summary>A ring whose band is <paramref name="thickness"/> pixels wide, touching the picture's edge.</summary>
    public static Picture Ring(int size, float thickness)
    {
        float r = size * 0.5f;
        var c = new Vector2(r);
        float mid = r - 1f - thickness * 0.5f;
        return FromShape(size, size, p => MathF.Abs(Vector2.Distance(p, c) - mid) - thickness * 0.5f, "ring");
    }

    public static Picture RoundedRect(int width, int height, float radius)
    {
        var half = new Vector2(width, height) * 0.5f;
        radius = Math.Clamp(radius, 0f, Math.Min(half.X, half.Y));
        return FromShape(width, height, p => Shape.Box(p, half, half - new Vector2(1f), radius), "rounded rect");
    }

    /// <summary>A top-to-bottom blend of two colours.</summary>
    public static Picture VerticalGradient(int width, int height, Vector4 top, Vector4 bottom) =>
        FromFunction(width, height, p => Vector4.Lerp(top, bottom, p.Y / height), "gradient");

    /// <summary>A radial blend from the centre outwards, for glows and vignettes.</summary>
    public static Picture RadialGradient(int size, Vector4 inner, Vector4 outer)
    {
        float r = size * 0.5f;
        var c = new Vector2(r);
        return FromFunction(size, size, p => Vector4.Lerp(inner, outer, Math.Min(1f, Vector2.Distance(p, c) / r)), "radial gradient");
    }

    /// <summary>A simple icon drawn with strokes of about a tenth of its size.</summary>
    public static Picture Icon(Glyph glyph, int size)
    {
        float s = size;
        float w = s * 0.06f;
        Vector2 P(float x, float y) => new(x * s, y * s);
        Func<Vector2, float> d = glyph switch
        {
            Glyph.Cross => p => MathF.Min(Shape.Segment(p, P(0.2f, 0.2f), P(0.8f, 0.8f)), Shape.Segment(p, P(0.8f, 0.2f), P(0.2f, 0.8f))) - w,
            Glyph.Check => p => MathF.Min(Shape.Segment(p, P(0.18f, 0.52f), P(0.42f, 0.76f)), Shape.Segment(p, P(0.42f, 0.76f), P(0.84f, 0.26f))) - w,
            Glyph.Plus => p => MathF.Min(Shape.Segment(p, P(0.5f, 0.18f), P(0.5f, 0.82f)), Shape.Segment(p, P(0.18f, 0.5f), P(0.82f, 0.5f))) - w,
            Glyph.Minus => p => Shape.Segment(p, P(0.18f, 0.5f), P(0.82f, 0.5f)) - w,
            Glyph.Pause => p => MathF.Min(Shape.Box(p, P(0.35f, 0.5f), P(0.08f, 0.3f), w * 0.5f), Shape.Box(p, P(0.65f, 0.5f), P(0.08f, 0.3f), w * 0.5f)),
            Glyph.Play => p => Shape.Triangle(p, P(0.3f, 0.2f), P(0.8f, 0.5f), P(0.3f, 0.8f)),
            Glyph.ArrowUp => p => Shape.Triangle(p, P(0.5f, 0.2f), P(0.82f, 0.72f), P(0.18f, 0.72f)),
            Glyph.ArrowDown => p => Shape.Triangle(p, P(0.18f, 0.28f), P(0.82f, 0.28f), P(0.5f, 0.8f)),
            Glyph.Eye => p => MathF.Min(
                MathF.Abs(MathF.Max(Vector2.Distance(p, P(0.5f, 0.95f)), Vector2.Distance(p, P(0.5f, 0.05f))) - s * 0.58f) - w * 0.7f,
                Vector2.Distance(p, P(0.5f, 0.5f)) - s * 0.12f),
            _ => throw new ArgumentOutOfRangeException(nameof(glyph)),
        };
        return FromShape(size, size, d, glyph.ToString());
    }
}
