/*
 * Holds triangle geometry as parallel arrays, where one index picks a vertex, its normal and its
 * texture coordinate. The constructor checks the indices before ComputeNormals or ComputeBounds
 * reads the vertices, so neither meets an index out of range. Merge bakes each part's matrix into
 * new arrays and passes them through the same constructor, which measures the bounds afresh.
 */
namespace FiveDays.Platform.Rendering;

/// <summary>
/// Triangle geometry shared by renderers and mesh colliders: positions, normals, texture coordinates and 32-bit
/// indices (three a triangle, counter-clockwise seen from the front).
/// </summary>
public sealed partial class Mesh : ISharedAsset
{
    public Mesh(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come three a triangle.", nameof(indices));
        foreach (var i in indices)
        {
            // The cast turns a negative index into a huge unsigned number, so one comparison
            // rejects both ends: -1 becomes 4294967295.
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        }
        // The arrays are kept, not copied, while the bounds are measured once here; moving a
        // vertex later leaves BoundsMin and BoundsMax as they were.
        Vertices = vertices;
        Indices = indices;
        Normals = normals ?? ComputeNormals(vertices, indices);
        Uvs = uvs ?? new Vector2[vertices.Length];
        (BoundsMin, BoundsMax) = ComputeBounds(vertices);
    }

    public string Name { get; init; } = "mesh";

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>One mesh from several, each moved by its matrix (merging static geometry for drawing and collision).</summary>
    public static Mesh Merge(IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "merged")
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (mesh, m) in parts)
        {
            // Taken before this part's vertices are added: after a part of 24 vertices, the next
            // part's index 0 becomes 24.
            int offset = vertices.Count;
            Matrix4x4.Invert(m, out var inv);
            // The inverse transpose keeps normals at right angles to surfaces under uneven scale:
            // with x doubled, (1, 1, 0) turns to (0.5, 1, 0) before normalising.
            var normalMatrix = Matrix4x4.Transpose(inv);
            foreach (var v in mesh.Vertices) vertices.Add(Vector3.Transform(v, m));
            foreach (var n in mesh.Normals)
            {
                var t = Vector3.TransformNormal(n, normalMatrix);
                normals.Add(t.LengthSquared() > 0 ? Vector3.Normalize(t) : t);
            }
            uvs.AddRange(mesh.Uvs);
            // A mirroring matrix turns the triangles' winding; flip them back so the front stays the front.
            bool mirrored = m.GetDeterminant() < 0;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                indices.Add(offset + mesh.Indices[i]);
                indices.Add(offset + mesh.Indices[mirrored ? i + 2 : i + 1]);
                indices.Add(offset + mesh.Indices[mirrored ? i + 1 : i + 2]);
            }
        }
        return new Mesh(vertices.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray()) { Name = name };
    }

    private static Vector3[] ComputeNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (int i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]];
            var b = vertices[indices[i + 1]];
            var c = vertices[indices[i + 2]];
            // Left unnormalised: its length is twice the triangle's area, so larger triangles pull
            // a shared vertex's normal further their way.
            var n = Vector3.Cross(b - a, c - a);
            normals[indices[i]] += n;
            normals[indices[i + 1]] += n;
            normals[indices[i + 2]] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            // A vertex no triangle uses, or whose sums cancel, has no direction to normalise and
            // would give NaN; it points up instead.
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        return normals;
    }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] vertices)
    {
        // Without this, an empty mesh would return the inverted starting values below as its box.
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
