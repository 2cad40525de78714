using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>A brick wall that a car has hit: the same bricks, split by dark cracks that run out from the middle.</summary>
public static class BrickCracks
{
    /// <summary>
    /// <paramref name="normal"/> painted at the same size with cracks over it: a few at <paramref name="hits"/> 1,
    /// more, wider and reaching further at 2.
    /// </summary>
    public static Texture Cracked(Texture normal, int hits) => new($"{normal.Name} cracked {hits}", normal.Size, (rgba, n) =>
    {
        var under = normal.Paint(n);
        Array.Copy(under, rgba, under.Length);
        var random = new Random(7 * hits + 1);
        int cracks = 5 * hits, steps = n * (hits + 1) / 3;
        float width = hits;
        for (int c = 0; c < cracks; c++)
        {
            // Each crack wanders out from near the middle, turning a little at every step.
            float x = n / 2f + (float)(random.NextDouble() - 0.5) * n * 0.2f, y = n / 2f + (float)(random.NextDouble() - 0.5) * n * 0.2f;
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            for (int s = 0; s < steps; s++)
            {
                angle += (float)(random.NextDouble() - 0.5) * 0.9f;
                x += MathF.Cos(angle);
                y += MathF.Sin(angle);
                for (int dy = -(int)width; dy <= width; dy++)
                for (int dx = -(int)width; dx <= width; dx++)
                {
                    int px = ((int)x + dx % n + n) % n, py = ((int)y + dy % n + n) % n;
                    int i = (py * n + px) * 4;
                    for (int k = 0; k < 3; k++) rgba[i + k] = (byte)(rgba[i + k] / 5);
                }
            }
        }
    });
}
