/*
 * Answers what is drawn in a box or across a line of sight from a snapshot of the house's meshes.
 * The constructor moves each triangle into world space and lists its index under every column its
 * bounds touch. Inside and Clear use those lists to pick candidates, then run an exact test on
 * each. Nothing refreshes the snapshot, so it holds the positions at construction.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// Everything the house draws that stays put, as world triangles in a grid of one-metre columns, so that a check can
/// ask what is drawn inside a small box without going through the whole house.
/// </summary>
public sealed class DrawnGeometry
{
    private const float Column = 1f;
    /// <summary>
    /// Maps a column's X and Z cell to indices into _triangles; a wide triangle appears in several
    /// lists.
    /// </summary>
    private readonly Dictionary<(int, int), List<int>> _columns = new();
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, string Name)> _triangles = new();

    public DrawnGeometry(HouseFixture house)
    {
        var movers = house.Layout.Movers.ToHashSet();
        foreach (var r in house.Host.Engine.Rendering.Renderers)
        {
            if (r.Mesh is not { } mesh || Moves(r.SceneObject, movers)) continue;
            var m = r.Transform.LocalToWorld;
            var v = mesh.Vertices;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var t = (Vector3.Transform(v[mesh.Indices[i]], m), Vector3.Transform(v[mesh.Indices[i + 1]], m), Vector3.Transform(v[mesh.Indices[i + 2]], m), r.SceneObject.Name);
                int index = _triangles.Count;
                _triangles.Add(t);
                var min = Vector3.Min(t.Item1, Vector3.Min(t.Item2, t.Item3));
                var max = Vector3.Max(t.Item1, Vector3.Max(t.Item2, t.Item3));
                // Uses the triangle's bounds, so a column it only passes near may list it too. X
                // from 0.4 to 2.1 gives cells 0, 1 and 2.
                for (int x = Cell(min.X); x <= Cell(max.X); x++)
                for (int z = Cell(min.Z); z <= Cell(max.Z); z++)
                {
                    if (!_columns.TryGetValue((x, z), out var list)) _columns[(x, z)] = list = new();
                    list.Add(index);
                }
            }
        }
    }

    /// <summary>
    /// Climbs the parents as well, so a handle hung on a moving door is left out with it.
    /// </summary>
    private static bool Moves(SceneObject o, HashSet<SceneObject> movers)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (movers.Contains(p)) return true;
        }
        return false;
    }

    /// <summary>
    /// Floors because a plain cast rounds toward zero, which would put -0.5 and 0.5 in the same
    /// cell; here they get -1 and 0.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(v / Column);

    /// <summary>The name of a drawn object with a triangle inside the axis-aligned box, or null.</summary>
    public string? Inside(Vector3 min, Vector3 max)
    {
        // Reads the one column that holds the box's centre.
        if (!_columns.TryGetValue((Cell((min.X + max.X) / 2f), Cell((min.Z + max.Z) / 2f)), out var list)) return null;
        // TriangleMeetsBox expects the box at the origin, so the corners are shifted by its
        // centre.
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        foreach (int i in list)
        {
            var t = _triangles[i];
            if (TriangleMeetsBox(t.A - centre, t.B - centre, t.C - centre, half)) return $"{t.Name} ({MathF.Min(t.A.Y, MathF.Min(t.B.Y, t.C.Y)):0.00}..{MathF.Max(t.A.Y, MathF.Max(t.B.Y, t.C.Y)):0.00})";
        }
        return null;
    }

    /// <summary>True when nothing drawn crosses the straight line between two points.</summary>
    public bool Clear(Vector3 from, Vector3 to)
    {
        // Neighbouring samples revisit the same columns; this keeps each triangle to one test.
        var seen = new HashSet<int>();
        float length = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        // Samples lie less than half a metre apart on the ground: 3 m gives 12 steps. The minimum
        // of 1 keeps a vertical line from dividing by zero.
        int steps = Math.Max(1, (int)(length / 0.25f));
        for (int k = 0; k <= steps; k++)
        {
            var p = Vector3.Lerp(from, to, k / (float)steps);
            // Taking the surrounding columns too covers those the line clips between two samples.
            for (int dx = -1; dx <= 1; dx++)
            for (int dz = -1; dz <= 1; dz++)
            {
                if (!_columns.TryGetValue((Cell(p.X) + dx, Cell(p.Z) + dz), out var list)) continue;
                foreach (int i in list)
                {
                    if (!seen.Add(i)) continue;
                    var t = _triangles[i];
                    if (Crosses(from, to, t.A, t.B, t.C)) return false;
                }
            }
        }
        return true;
    }

    /// <summary>Whether the segment from <paramref name="p"/> to <paramref name="q"/> passes through the triangle.</summary>
    private static bool Crosses(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        var d = q - p;
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, h);
        // A line parallel to the triangle's plane, or a triangle without area, counts as no
        // crossing. The sign of det is ignored, so both sides block.
        if (MathF.Abs(det) < 1e-9f) return false;
        float f = 1f / det;
        var s = p - a;
        float u = f * Vector3.Dot(s, h);
        if (u < 0f || u > 1f) return false;
        var qv = Vector3.Cross(s, e1);
        float v = f * Vector3.Dot(d, qv);
        if (v < 0f || u + v > 1f) return false;
        float t = f * Vector3.Dot(e2, qv);
        // As d is not normalised, t is the fraction of the way from p to q. Both ends are
        // excluded, so a surface exactly at an end does not block.
        return t > 0f && t < 1f;
    }

    /// <summary>Separating axes between a triangle and a box centred on the origin.</summary>
    private static bool TriangleMeetsBox(Vector3 a, Vector3 b, Vector3 c, Vector3 half)
    {
        // The box's own three axes come first, being cheapest. Strict comparisons make mere
        // touching count as meeting.
        if (MathF.Max(a.X, MathF.Max(b.X, c.X)) < -half.X || MathF.Min(a.X, MathF.Min(b.X, c.X)) > half.X) return false;
        if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < -half.Y || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > half.Y) return false;
        if (MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) < -half.Z || MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) > half.Z) return false;
        // All three corners project equally onto the normal, so testing a is enough.
        var normal = Vector3.Cross(b - a, c - a);
        if (MathF.Abs(Vector3.Dot(normal, a)) > Project(half, normal)) return false;
        Span<Vector3> edges = [b - a, c - b, a - c];
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        foreach (var e in edges)
        {
            foreach (var u in axes)
            {
                var axis = Vector3.Cross(u, e);
                // An edge parallel to a box axis gives a near-zero cross product, which has no
                // direction to separate along.
                if (axis.LengthSquared() < 1e-12f) continue;
                float pa = Vector3.Dot(a, axis), pb = Vector3.Dot(b, axis), pc = Vector3.Dot(c, axis);
                float r = Project(half, axis);
                if (MathF.Min(pa, MathF.Min(pb, pc)) > r || MathF.Max(pa, MathF.Max(pb, pc)) < -r) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the box's extent along an axis: half (1, 2, 3) on (1, -1, 0) gives 3. The axis need not
    /// be unit length, since the corners' dot products scale alike.
    /// </summary>
    private static float Project(Vector3 half, Vector3 axis) => half.X * MathF.Abs(axis.X) + half.Y * MathF.Abs(axis.Y) + half.Z * MathF.Abs(axis.Z);
}
