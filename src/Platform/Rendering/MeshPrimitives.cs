namespace FiveDays.Platform.Rendering;

/// <summary>
/// The primitive shapes, centred on the origin, with outward normals and counter-clockwise fronts. Sizes match
/// the colliders of the same names, so a renderer and its collider can share one set of numbers.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>
    /// A box of full extents <paramref name="size"/>. With <paramref name="uvPerMetre"/> above zero each face's
    /// texture coordinates run in metres times that factor, so merged walls of different sizes tile alike;
    /// otherwise each face spans 0–1.
    /// </summary>
    public static Mesh Box(Vector3 size, float uvPerMetre = 0f)
    {
        var h = size * 0.5f;
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        // Each face: its normal, and the two in-plane axes (u, v) with u × v = normal so the winding faces out.
        ReadOnlySpan<(Vector3 N, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        ];
        for (int f = 0; f < 6; f++)
        {
            var (n, u, v) = faces[f];
            float uLength = Math.Abs(Vector3.Dot(u, size));
            float vLength = Math.Abs(Vector3.Dot(v, size));
            float uMax = uvPerMetre > 0 ? uLength * uvPerMetre : 1f;
            float vMax = uvPerMetre > 0 ? vLength * uvPerMetre : 1f;
            var centre = n * h;
            var du = u * (uLength * 0.5f);
            var dv = v * (vLength * 0.5f);
            int b = f * 4;
            vertices[b] = centre - du - dv;
            vertices[b + 1] = centre + du - dv;
            vertices[b + 2] = centre + du + dv;
            vertices[b + 3] = centre - du + dv;
            uvs[b] = new Vector2(0, vMax);
            uvs[b + 1] = new Vector2(uMax, vMax);
            uvs[b + 2] = new Vector2(uMax, 0);
            uvs[b + 3] = new Vector2(0, 0);
            for (int i = 0; i < 4; i++) normals[b + i] = n;
            int k = f * 6;
            indices[k] = b;
            indices[k + 1] = b + 1;
            indices[k + 2] = b + 2;
            indices[k + 3] = b;
            indices[k + 4] = b + 2;
            indices[k + 5] = b + 3;
        }
        return new Mesh(vertices, indices, normals, uvs) { Name = "box" };
    }

    public static Mesh Box(float x = 1f, float y = 1f, float z = 1f) => Box(new Vector3(x, y, z));

    /// <summary>A flat square on the xz plane facing up (+y), <paramref name="width"/> along x and <paramref name="depth"/> along z.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, float uvPerMetre = 0f)
    {
        float u = uvPerMetre > 0 ? width * uvPerMetre : 1f;
        float v = uvPerMetre > 0 ? depth * uvPerMetre : 1f;
        var vertices = new[]
        {
            new Vector3(-width / 2, 0, depth / 2), new Vector3(width / 2, 0, depth / 2),
            new Vector3(width / 2, 0, -depth / 2), new Vector3(-width / 2, 0, -depth / 2),
        };
        var normals = new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY };
        var uvs = new[] { new Vector2(0, v), new Vector2(u, v), new Vector2(u, 0), new Vector2(0, 0) };
        return new Mesh(vertices, [0, 1, 2, 0, 2, 3], normals, uvs) { Name = "plane" };
    }

    /// <summary>A 1×1 square on the xy plane whose front faces −z: seen by a camera looking along +z (a sign, a picture).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var vertices = new[]
        {
            new Vector3(width / 2, -height / 2, 0), new Vector3(-width / 2, -height / 2, 0),
            new Vector3(-width / 2, height / 2, 0), new Vector3(width / 2, height / 2, 0),
        };
        var n = -Vector3.UnitZ;
        var uvs = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) };
        return new Mesh(vertices, [0, 1, 2, 0, 2, 3], [n, n, n, n], uvs) { Name = "quad" };
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 12)
    {
        segments = Math.Max(segments, 3);
        rings = Math.Max(rings, 2);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), -MathF.Sin(polar) * MathF.Sin(azimuth));
                normals.Add(n);
                vertices.Add(n * radius);
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }
        var indices = GridIndices(rings, segments);
        return new Mesh(vertices.ToArray(), indices, normals.ToArray(), uvs.ToArray()) { Name = "sphere" };
    }

    /// <summary>An upright cylinder along y, <paramref name="height"/> tall, with closed ends.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        segments = Math.Max(segments, 3);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        float h = height / 2;
        for (int row = 0; row <= 1; row++)
        {
            float y = row == 0 ? h : -h;
            for (int s = 0; s <= segments; s++)
            {
                var n = Around(s, segments);
                vertices.Add(n * radius + new Vector3(0, y, 0));
                normals.Add(n);
                uvs.Add(new Vector2((float)s / segments, row));
            }
        }
        var indices = new List<int>(GridIndices(1, segments));
        AddCap(vertices, normals, uvs, indices, radius, h, segments, up: true);
        AddCap(vertices, normals, uvs, indices, radius, -h, segments, up: false);
        return new Mesh(vertices.ToArray(), indices.ToArray(), normals.ToArray(), uvs.ToArray()) { Name = "cylinder" };
    }

    /// <summary>A capsule along y: <paramref name="height"/> is the full height, caps included (as the capsule collider).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 6)
    {
        segments = Math.Max(segments, 3);
        capRings = Math.Max(capRings, 1);
        float half = Math.Max(height / 2 - radius, 0f);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Rings from the top pole down: the upper cap, then the lower cap shifted down by the straight part.
        int rows = 2 * capRings + 1;
        for (int r = 0; r <= rows; r++)
        {
            bool upper = r <= capRings;
            float polar = upper ? MathF.PI / 2 * r / capRings : MathF.PI / 2 * (1 + (float)(r - capRings - 1) / capRings);
            float offset = upper ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float azimuth = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), -MathF.Sin(polar) * MathF.Sin(azimuth));
                normals.Add(n);
                vertices.Add(n * radius + new Vector3(0, offset, 0));
                uvs.Add(new Vector2((float)s / segments, (float)r / rows));
            }
        }
        return new Mesh(vertices.ToArray(), GridIndices(rows, segments), normals.ToArray(), uvs.ToArray()) { Name = "capsule" };
    }

    /// <summary>A unit direction on the xz plane, turning counter-clockwise seen from above as s grows.</summary>
    private static Vector3 Around(int s, int segments)
    {
        float a = 2 * MathF.PI * s / segments;
        return new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
    }

    /// <summary>Triangles of a grid of (rows + 1) × (columns + 1) vertices laid out row by row from the top.</summary>
    private static int[] GridIndices(int rows, int columns)
    {
        var indices = new int[rows * columns * 6];
        int k = 0;
        int stride = columns + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int a = r * stride + c;
                int b = a + stride;
                indices[k++] = a;
                indices[k++] = b;
                indices[k++] = a + 1;
                indices[k++] = a + 1;
                indices[k++] = b;
                indices[k++] = b + 1;
            }
        }
        return indices;
    }

    private static void AddCap(List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> indices, float radius, float y,
        int segments, bool up)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = vertices.Count;
        vertices.Add(new Vector3(0, y, 0));
        normals.Add(n);
        uvs.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= segments; s++)
        {
            var d = Around(s, segments);
            vertices.Add(d * radius + new Vector3(0, y, 0));
            normals.Add(n);
            uvs.Add(new Vector2(0.5f + d.X / 2, 0.5f + d.Z / 2));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = centre + 1 + s;
            if (up) indices.AddRange([centre, a, a + 1]);
            else indices.AddRange([centre, a + 1, a]);
        }
    }
}
