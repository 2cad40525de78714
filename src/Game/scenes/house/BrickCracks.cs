using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The brick wall that the car hits, drawn with a texture that spans the whole wall, so that its cracks run out from
/// one place of impact instead of repeating with every tile of bricks.
/// </summary>
public static class BrickCracks
{
    /// <summary>Tiles of the brick texture that the wall's own texture holds across and up.</summary>
    public const int Tiles = 4;

    /// <summary>
    /// <paramref name="normal"/> repeated <see cref="Tiles"/> times each way; with <paramref name="hits"/> above 0,
    /// split by cracks from <paramref name="impact"/> (texture coordinates): a few short ones after one hit, more,
    /// wider and longer after two.
    /// </summary>
    public static Texture Cracked(Texture normal, int hits, Vector2 impact) => new($"{normal.Name} wall {hits}", normal.Size * Tiles, (rgba, n) =>
    {
        int tile = Math.Max(1, n / Tiles);
        var under = normal.Paint(tile);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
            Array.Copy(under, ((y % tile) * tile + x % tile) * 4, rgba, (y * n + x) * 4, 4);
        if (hits <= 0) return;

        var random = new Random(7 * hits + 1);
        int cracks = 6 * hits, steps = (int)(n * 0.09f * hits);
        int width = Math.Max(1, n / 512) * hits;
        for (int c = 0; c < cracks; c++)
        {
            // Each crack leaves the impact in its own direction, zigzagging in short straight runs along the
            // mortar and through the bricks, and thins as it goes.
            float x = impact.X * n, y = impact.Y * n;
            float heading = (float)(c * Math.PI * 2 / cracks + random.NextDouble() * 0.6), angle = heading;
            int length = (int)(steps * (0.5 + random.NextDouble() * 0.5)), run = 0;
            for (int s = 0; s < length; s++)
            {
                if (--run <= 0)
                {
                    angle = heading + (float)(random.NextDouble() - 0.5) * 1.2f;
                    run = 3 + random.Next(n / 64 + 4);
                }
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
                int w = s < length / 2 ? width : Math.Max(0, width - 1);
                for (int dy = -w; dy <= w; dy++)
                for (int dx = -w; dx <= w; dx++)
                {
                    int px = (((int)x + dx) % n + n) % n, py = (((int)y + dy) % n + n) % n;
                    int i = (py * n + px) * 4;
                    for (int k = 0; k < 3; k++) rgba[i + k] = (byte)(rgba[i + k] / 5);
                }
            }
        }
    });
}
