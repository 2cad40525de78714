namespace FiveDays.Platform.Rendering;

/// <summary>Paints a square texture of <paramref name="size"/> pixels, row by row from the top, as RGBA bytes.</summary>
public delegate void TexturePainter(byte[] rgba, int size);

/// <summary>
/// A square picture made by code. Nothing is drawn until a window host needs it: it then paints the pixels at the
/// size the quality level asks for and keeps them on the graphics card. Headless, a texture is only its recipe.
/// </summary>
public sealed class Texture : ISharedAsset
{
    private readonly TexturePainter _painter;

    /// <param name="name">For logs and tests.</param>
    /// <param name="size">Pixels a side at the highest quality; lower levels halve it (see <see cref="QualityLevel.TextureDivisor"/>).</param>
    public Texture(string name, int size, TexturePainter painter)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size), size, "A texture needs at least one pixel.");
        Name = name;
        Size = size;
        _painter = painter ?? throw new ArgumentNullException(nameof(painter));
    }

    public string Name { get; }

    public int Size { get; }

    /// <summary>Smooth sampling between pixels (off for pictures that must stay crisp).</summary>
    public bool Filtered { get; init; } = true;

    /// <summary>The side in pixels at a quality level: halved per step below the top, never under 8.</summary>
    public int SizeFor(QualityLevel quality) => Math.Max(Math.Min(8, Size), Size / quality.TextureDivisor);

    /// <summary>Paints the pixels at <paramref name="size"/> (four bytes a pixel, rows from the top).</summary>
    public byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        _painter(pixels, size);
        return pixels;
    }

    public override string ToString() => Name;
}
