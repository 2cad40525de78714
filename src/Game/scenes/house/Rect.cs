namespace FiveDays.Game.Scenes.House;

/// <summary>A rectangle on the floor plan, x0..x1 by z0..z1 (room rectangles run between wall centre lines).</summary>
public readonly record struct Rect(float X0, float X1, float Z0, float Z1)
{
    public float Width => X1 - X0;

    public float Depth => Z1 - Z0;

    public Vector2 Centre => new((X0 + X1) / 2f, (Z0 + Z1) / 2f);

    public bool Contains(float x, float z) => x >= X0 && x <= X1 && z >= Z0 && z <= Z1;

    public bool Overlaps(Rect o) => o.X0 < X1 && o.X1 > X0 && o.Z0 < Z1 && o.Z1 > Z0;

    /// <summary>Smaller by <paramref name="d"/> on every side (the clear floor inside walls of thickness 2d).</summary>
    public Rect Inset(float d) => new(X0 + d, X1 - d, Z0 + d, Z1 - d);

    /// <summary>The parts of this rectangle that no hole covers, as few rectangles as a row-by-row sweep gives.</summary>
    public List<Rect> Subtract(IReadOnlyList<Rect> holes)
    {
        var cut = new List<Rect>();
        foreach (var h in holes)
        {
            if (h.Overlaps(this)) cut.Add(new Rect(MathF.Max(h.X0, X0), MathF.Min(h.X1, X1), MathF.Max(h.Z0, Z0), MathF.Min(h.Z1, Z1)));
        }
        if (cut.Count == 0) return [this];
        var zs = new SortedSet<float> { Z0, Z1 };
        var xs = new SortedSet<float> { X0, X1 };
        foreach (var h in cut)
        {
            zs.Add(h.Z0); zs.Add(h.Z1); xs.Add(h.X0); xs.Add(h.X1);
        }
        var zl = zs.ToArray();
        var xl = xs.ToArray();
        var result = new List<Rect>();
        for (int j = 0; j + 1 < zl.Length; j++)
        {
            float? runStart = null;
            for (int i = 0; i + 1 < xl.Length; i++)
            {
                float cx = (xl[i] + xl[i + 1]) / 2f, cz = (zl[j] + zl[j + 1]) / 2f;
                bool covered = cut.Exists(h => h.Contains(cx, cz));
                if (!covered) runStart ??= xl[i];
                if (covered && runStart is { } s0)
                {
                    result.Add(new Rect(s0, xl[i], zl[j], zl[j + 1]));
                    runStart = null;
                }
            }
            if (runStart is { } s1) result.Add(new Rect(s1, xl[^1], zl[j], zl[j + 1]));
        }
        return result;
    }
}
