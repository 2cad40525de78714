namespace FiveDays.Platform.Rendering;

/// <summary>
/// Seeded noise that tiles over the unit square, for generated textures: value noise summed over octaves, and
/// cellular distances. The same seed always gives the same picture, so textures never depend on run order.
/// </summary>
public readonly struct Noise
{
    private readonly uint _seed;

    public Noise(int seed) => _seed = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;

    /// <summary>A repeatable value in [0, 1) for a lattice point.</summary>
    public float Hash(int x, int y)
    {
        uint h = _seed ^ ((uint)x * 0x85EBCA6Bu) ^ ((uint)y * 0xC2B2AE35u);
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>Smooth value noise in [0, 1] at (u, v) in the unit square, <paramref name="cells"/> lattice cells a side, tiling.</summary>
    public float Value(float u, float v, int cells)
    {
        float x = u * cells;
        float y = v * cells;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        float a = Hash(Wrap(x0, cells), Wrap(y0, cells));
        float b = Hash(Wrap(x0 + 1, cells), Wrap(y0, cells));
        float c = Hash(Wrap(x0, cells), Wrap(y0 + 1, cells));
        float d = Hash(Wrap(x0 + 1, cells), Wrap(y0 + 1, cells));
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Octaves of value noise, each twice as fine and half as strong; in [0, 1].</summary>
    public float Fractal(float u, float v, int cells, int octaves = 4)
    {
        float sum = 0, weight = 1, total = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u, v, cells << o) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Distance from (u, v) to the nearest of one random point per cell, in cell widths (about 0–1), tiling.</summary>
    public float Cellular(float u, float v, int cells)
    {
        float x = u * cells;
        float y = v * cells;
        int cx = (int)MathF.Floor(x);
        int cy = (int)MathF.Floor(y);
        float best = float.MaxValue;
        for (int j = -1; j <= 1; j++)
        {
            for (int i = -1; i <= 1; i++)
            {
                int px = cx + i, py = cy + j;
                int wx = Wrap(px, cells), wy = Wrap(py, cells);
                float fx = px + Hash(wx, wy * 7 + 3);
                float fy = py + Hash(wx * 13 + 5, wy);
                float dx = fx - x, dy = fy - y;
                best = MathF.Min(best, dx * dx + dy * dy);
            }
        }
        return MathF.Sqrt(best);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
