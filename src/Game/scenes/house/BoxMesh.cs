using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// A box centred on its origin whose texture coordinates follow its real size, so that plaster, boards and bricks
/// keep one scale on a long wall and on a short jamb once many boxes are merged into one mesh.
/// </summary>
public static class BoxMesh
{
    /// <summary>Metres of surface per texture repeat.</summary>
    public const float TextureScale = 2f;

    private static readonly Vector3[] FaceNormals =
    [
        Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ,
    ];

    public static Mesh Create(Vector3 size)
    {
        var h = size / 2f;
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var uvs = new Vector2[24];
        var indices = new int[36];
        for (int f = 0; f < 6; f++)
        {
            var n = FaceNormals[f];
            // Two axes spanning the face with u × v = n, so the corners run counter-clockwise seen from outside.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            float uLen = MathF.Abs(Vector3.Dot(u, size)), vLen = MathF.Abs(Vector3.Dot(v, size));
            var centre = n * h;
            var hu = u * MathF.Abs(Vector3.Dot(u, h));
            var hv = v * MathF.Abs(Vector3.Dot(v, h));
            int b = f * 4;
            vertices[b] = centre - hu - hv;
            vertices[b + 1] = centre + hu - hv;
            vertices[b + 2] = centre + hu + hv;
            vertices[b + 3] = centre - hu + hv;
            uvs[b] = new Vector2(0, 0);
            uvs[b + 1] = new Vector2(uLen / TextureScale, 0);
            uvs[b + 2] = new Vector2(uLen / TextureScale, vLen / TextureScale);
            uvs[b + 3] = new Vector2(0, vLen / TextureScale);
            for (int k = 0; k < 4; k++) normals[b + k] = n;
            int i = f * 6;
            indices[i] = b; indices[i + 1] = b + 1; indices[i + 2] = b + 2;
            indices[i + 3] = b; indices[i + 4] = b + 2; indices[i + 5] = b + 3;
        }
        return new Mesh(vertices, indices, normals, uvs) { Name = "box" };
    }
}
