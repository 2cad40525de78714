namespace FiveDays.Platform.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// A surface turned about the y axis: <paramref name="profile"/> gives (radius, height) from the bottom up, as for
    /// a bottle, a vase, a lamp shade or a dress. A radius of 0 at an end closes it; a point given twice makes a
    /// sharp edge there instead of a rounded one. <paramref name="doubleSided"/> adds the inside, for open shapes seen
    /// into.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 24, bool doubleSided = false, string name = "lathe")
    {
        if (profile.Count < 2) throw new ArgumentException("A lathe needs at least two profile points.", nameof(profile));
        segments = Math.Max(segments, 3);
        int rings = profile.Count;
        int stride = segments + 1;
        var vertices = new List<Vector3>(rings * stride * (doubleSided ? 2 : 1));
        var normals = new List<Vector3>(vertices.Capacity);
        var uvs = new List<Vector2>(vertices.Capacity);

        var along = new float[rings];
        for (int i = 1; i < rings; i++) along[i] = along[i - 1] + Vector2.Distance(profile[i], profile[i - 1]);
        float length = Math.Max(along[^1], 1e-6f);

        for (int i = 0; i < rings; i++)
        {
            var slope = ProfileNormal(profile, i);
            for (int s = 0; s <= segments; s++)
            {
                float a = 2 * MathF.PI * s / segments;
                var round = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
                vertices.Add(round * profile[i].X + new Vector3(0, profile[i].Y, 0));
                normals.Add(Vector3.Normalize(round * slope.X + new Vector3(0, slope.Y, 0)));
                uvs.Add(new Vector2((float)s / segments, along[i] / length));
            }
        }

        // Wind each quad so that it faces along the profile's outward normal.
        var indices = new List<int>(rings * segments * 6 * (doubleSided ? 2 : 1));
        for (int i = 0; i + 1 < rings; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = i * stride + s, b = a + 1, c = a + stride, d = c + 1;
                indices.AddRange([a, b, d, a, d, c]);
            }
        }
        if (!FacesOut(vertices, normals, indices)) Reverse(indices, 0);

        if (doubleSided)
        {
            int offset = vertices.Count, first = indices.Count;
            for (int v = 0; v < offset; v++)
            {
                vertices.Add(vertices[v]);
                normals.Add(-normals[v]);
                uvs.Add(uvs[v]);
            }
            for (int k = 0; k < first; k++) indices.Add(indices[k] + offset);
            Reverse(indices, first);
        }
        return new Mesh(vertices.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray()) { Name = name };
    }

    /// <summary>The outward normal in the (radius, height) plane at profile point <paramref name="i"/>, from the segments that meet there.</summary>
    private static Vector2 ProfileNormal(IReadOnlyList<Vector2> profile, int i)
    {
        var sum = Vector2.Zero;
        // A point given twice ends one smooth stretch and starts the next: each copy takes its own side's segment.
        bool repeatedBefore = i > 0 && profile[i] == profile[i - 1];
        bool repeatedAfter = i + 1 < profile.Count && profile[i] == profile[i + 1];
        if (i > 0 && !repeatedAfter) sum += SegmentNormal(profile[i - 1], profile[i]);
        if (i + 1 < profile.Count && !repeatedBefore) sum += SegmentNormal(profile[i], profile[i + 1]);
        if (repeatedBefore && i + 1 < profile.Count) sum = SegmentNormal(profile[i], profile[i + 1]);
        if (repeatedAfter && i > 0) sum = SegmentNormal(profile[i - 1], profile[i]);
        return sum.LengthSquared() < 1e-12f ? Vector2.UnitX : Vector2.Normalize(sum);
    }

    /// <summary>The normal of a profile segment: the profile runs from the bottom up, so its right-hand side is outside.</summary>
    private static Vector2 SegmentNormal(Vector2 from, Vector2 to)
    {
        var t = to - from;
        return t.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(t.Y, -t.X));
    }

    private static bool FacesOut(List<Vector3> vertices, List<Vector3> normals, List<int> indices)
    {
        float score = 0f;
        for (int k = 0; k < indices.Count; k += 3)
        {
            int a = indices[k], b = indices[k + 1], c = indices[k + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            score += Vector3.Dot(face, normals[a] + normals[b] + normals[c]);
        }
        return score >= 0f;
    }

    private static void Reverse(List<int> indices, int from)
    {
        for (int k = from; k < indices.Count; k += 3) (indices[k + 1], indices[k + 2]) = (indices[k + 2], indices[k + 1]);
    }
}
