using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>The nightmare's look of a surface: the same surface, soaked and run with old blood.</summary>
public static class NightmareTextures
{
    public static readonly Vector4 Blood = new(0.36f, 0.02f, 0.02f, 1f);

    /// <summary>
    /// <paramref name="normal"/> painted at the same size, then darkened under blotches and streaks that run
    /// downwards from them, so it tiles as the normal surface does.
    /// </summary>
    public static Texture Bloodied(Texture normal, int seed) => new($"{normal.Name} nightmare", normal.Size, (rgba, n) =>
    {
        var under = normal.Paint(n);
        var noise = new Noise(seed);
        var blood = new Vector3(Blood.X, Blood.Y, Blood.Z);
        for (int y = 0; y < n; y++)
        {
            float v = (y + 0.5f) / n;
            for (int x = 0; x < n; x++)
            {
                float u = (x + 0.5f) / n;
                float blotch = MathF.Max(0f, noise.Fractal(u, v, 4, 4) - 0.52f) * 3.2f;
                // Drips: thin columns whose length comes from a coarse noise along u.
                float column = noise.Value(u, 0.5f, 48);
                float drip = column > 0.78f && noise.Value(u, 0.1f, 12) > v * 0.9f ? (column - 0.78f) * 4.5f : 0f;
                float amount = Math.Clamp(blotch + drip, 0f, 0.92f);
                int i = (y * n + x) * 4;
                var c = new Vector3(under[i], under[i + 1], under[i + 2]) / 255f;
                c = Vector3.Lerp(c * 0.8f, blood * (0.7f + 0.3f * noise.Value(u, v, 64)), amount);
                rgba[i] = (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f);
                rgba[i + 1] = (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f);
                rgba[i + 2] = (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f);
                rgba[i + 3] = 255;
            }
        }
    });
}
