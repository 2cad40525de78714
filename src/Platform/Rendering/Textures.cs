namespace FiveDays.Platform.Rendering;

/// <summary>
/// Recipes for the surfaces of old buildings and their grounds, painted from seeded noise. Each takes the base
/// colour and a seed, so a second look of the same surface (dirtier, redder) is another call with other values.
/// All of them tile.
/// </summary>
public static class Textures
{
    public const int DefaultSize = 256;

    /// <summary>A texture whose pixel at (u, v) in the unit square (v down from the top) is <paramref name="colour"/>(u, v), RGBA 0–1.</summary>
    /// <remarks>Rows are painted in parallel (a house's worth of large textures is painted when first drawn); each pixel depends on nothing else.</remarks>
    public static Texture FromFunction(string name, int size, Func<float, float, Vector4> colour, bool filtered = true) => new(name, size, (rgba, n) =>
    {
        Parallel.For(0, n, y =>
        {
            float v = (y + 0.5f) / n;
            for (int x = 0; x < n; x++)
            {
                var c = Vector4.Clamp(colour((x + 0.5f) / n, v), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
                int i = (y * n + x) * 4;
                rgba[i] = (byte)c.X;
                rgba[i + 1] = (byte)c.Y;
                rgba[i + 2] = (byte)c.Z;
                rgba[i + 3] = (byte)c.W;
            }
        });
    }) { Filtered = filtered };

    public static Texture Solid(string name, Vector4 colour) => FromFunction(name, 1, (_, _) => colour);

    /// <summary>Uneven wall plaster with faint damp stains.</summary>
    public static Texture Plaster(Vector3 colour, int seed = 1, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("plaster", size, (u, v) =>
        {
            float grain = noise.Fractal(u, v, 16, 3);
            float stain = MathF.Max(0, noise.Fractal(u, v, 3, 3) - 0.55f) * 1.6f;
            return Opaque(colour * (0.82f + 0.3f * grain - stain));
        });
    }

    /// <summary>Faded striped wallpaper with a small repeating dot, foxed by stains.</summary>
    public static Texture Wallpaper(Vector3 colour, Vector3 pattern, int seed = 1, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("wallpaper", size, (u, v) =>
        {
            float stripe = MathF.Abs(MathF.Sin(u * MathF.PI * 8)) > 0.8f ? 1f : 0f;
            float du = Frac(u * 8) - 0.5f, dv = Frac(v * 8) - 0.5f;
            float dot = du * du + dv * dv < 0.02f ? 1f : 0f;
            var c = Vector3.Lerp(colour, pattern, MathF.Max(stripe * 0.7f, dot));
            float age = 0.85f + 0.2f * noise.Fractal(u, v, 8, 3) - MathF.Max(0, noise.Fractal(u, v, 2, 2) - 0.6f);
            return Opaque(c * age);
        });
    }

    /// <summary>Floor boards running along u, <paramref name="planks"/> across the texture, with grain and knots.</summary>
    public static Texture Wood(Vector3 colour, int seed = 1, int planks = 4, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("wood", size, (u, v) =>
        {
            int plank = (int)(v * planks);
            float across = Frac(v * planks);
            float shift = noise.Hash(plank, 17);
            float grain = 0.5f + 0.5f * MathF.Sin((v * planks * 6 + noise.Fractal(Frac(u + shift), v, 4, 3) * 6) * MathF.PI * 2);
            float tone = 0.75f + 0.35f * noise.Hash(plank, 3);
            float seam = across < 0.04f || across > 0.96f ? 0.45f : 1f;
            return Opaque(colour * tone * (0.8f + 0.25f * grain) * seam);
        });
    }

    /// <summary>Grey concrete: fine grit, larger blotches and small pits.</summary>
    public static Texture Concrete(Vector3 colour, int seed = 1, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("concrete", size, (u, v) =>
        {
            float grit = noise.Value(u, v, 64);
            float blotch = noise.Fractal(u, v, 4, 3);
            float pit = noise.Cellular(u, v, 24) < 0.12f ? 0.7f : 1f;
            return Opaque(colour * (0.7f + 0.2f * grit + 0.25f * blotch) * pit);
        });
    }

    /// <summary>Running-bond brick with mortar joints; each brick its own shade.</summary>
    public static Texture Brick(Vector3 colour, Vector3 mortar, int seed = 1, int rows = 8, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        int columns = Math.Max(1, rows / 2);
        return FromFunction("brick", size, (u, v) =>
        {
            int row = (int)(v * rows);
            float x = u * columns + (row % 2) * 0.5f;
            int column = (int)MathF.Floor(x) % columns;
            float fx = Frac(x), fy = Frac(v * rows);
            if (fx < 0.04f || fy < 0.08f) return Opaque(mortar * (0.85f + 0.3f * noise.Value(u, v, 64)));
            float tone = 0.75f + 0.4f * noise.Hash(column, row);
            return Opaque(colour * tone * (0.85f + 0.2f * noise.Fractal(u, v, 32, 2)));
        });
    }

    /// <summary>Square tiles, <paramref name="tiles"/> a side, with grout and slightly uneven glaze.</summary>
    public static Texture Tiles(Vector3 colour, Vector3 grout, int seed = 1, int tiles = 4, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("tiles", size, (u, v) =>
        {
            float fx = Frac(u * tiles), fy = Frac(v * tiles);
            if (fx < 0.04f || fy < 0.04f) return Opaque(grout);
            float tone = 0.9f + 0.15f * noise.Hash((int)(u * tiles), (int)(v * tiles));
            return Opaque(colour * tone * (0.92f + 0.1f * noise.Fractal(u, v, 8, 2)));
        });
    }

    /// <summary>Patchy grass: a green ground with fine, lighter blades.</summary>
    public static Texture Grass(Vector3 colour, int seed = 1, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("grass", size, (u, v) =>
        {
            float patch = noise.Fractal(u, v, 4, 3);
            float blade = noise.Value(u, v * 0.25f, 96);
            return Opaque(colour * (0.6f + 0.4f * patch + 0.35f * blade * blade));
        });
    }

    /// <summary>Gravel: small stones of varied greys with dark gaps between them.</summary>
    public static Texture Gravel(Vector3 colour, int seed = 1, int size = DefaultSize)
    {
        var noise = new Noise(seed);
        return FromFunction("gravel", size, (u, v) =>
        {
            float d = noise.Cellular(u, v, 20);
            float stone = noise.Hash((int)(u * 40), (int)(v * 40));
            float gap = d > 0.55f ? 0.45f : 1f;
            return Opaque(colour * (0.65f + 0.45f * stone) * gap * (1.05f - 0.3f * d));
        });
    }

    /// <summary>Two-colour squares, <paramref name="squares"/> a side (a clear test picture).</summary>
    public static Texture Checker(Vector4 a, Vector4 b, int squares = 8, int size = 64) =>
        FromFunction("checker", size, (u, v) => (((int)(u * squares) + (int)(v * squares)) & 1) == 0 ? a : b, filtered: false);

    private static Vector4 Opaque(Vector3 c) => new(c, 1f);

    private static float Frac(float x) => x - MathF.Floor(x);
}
