/*
 * Checks the built-in shapes directly from their vertex, index, normal and texture arrays, so no
 * window is needed. Primitives pairs each shape with its expected size and feeds the theory on
 * bounds, winding and normal length; the two facts after it cover outward normals and texture
 * scale.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Platform.Tests.Rendering;

public class MeshPrimitiveTests
{
    /// <summary>
    /// Sizes are full extents: a radius of 0.5 gives a width of 1, and the capsule's height of 2
    /// includes its caps. Lathe points are radius and height.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Primitives => new()
    {
        { "box", Mesh.Box(new Vector3(2f, 1f, 3f)), new Vector3(2f, 1f, 3f) },
        { "sphere", Mesh.Sphere(0.5f), new Vector3(1f, 1f, 1f) },
        { "cylinder", Mesh.Cylinder(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "capsule", Mesh.Capsule(0.5f, 2f), new Vector3(1f, 2f, 1f) },
        { "plane", Mesh.Plane(10f, 4f), new Vector3(10f, 0f, 4f) },
        { "quad", Mesh.Quad(), new Vector3(1f, 1f, 0f) },
        // A closed can with sharp rims, and an open shade seen from both sides.
        { "lathe", Mesh.Lathe([new(0f, -1f), new(0.5f, -1f), new(0.5f, -1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, 1f)]), new Vector3(1f, 2f, 1f) },
        { "open lathe", Mesh.Lathe([new(0.5f, -0.25f), new(0.25f, 0.25f)], 12, doubleSided: true), new Vector3(1f, 0.5f, 1f) },
    };

    // Raylib culls back faces: a triangle wound against its normals would vanish from the drawn scene.
    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangleFacesAlongItsNormalsAndTheShapeHasItsSize(string name, Mesh mesh, Vector3 size)
    {
        Assert.Equal(size.X, mesh.BoundsMax.X - mesh.BoundsMin.X, 3);
        Assert.Equal(size.Y, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 3);
        Assert.Equal(size.Z, mesh.BoundsMax.Z - mesh.BoundsMin.Z, 3);
        // The two corners cancel out only when the shape is centred on the origin.
        Assert.Equal(0f, (mesh.BoundsMax + mesh.BoundsMin).Length(), 3);
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle without area has no facing to test.
            if (face.LengthSquared() < 1e-12f) continue;
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name}: triangle {i / 3} is wound inward");
        }
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void ShapesWithVolumeHaveOutwardNormals()
    {
        foreach (var mesh in new[] { Mesh.Box(1f, 1f, 1f), Mesh.Sphere(), Mesh.Capsule(), Mesh.Cylinder() })
        {
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                // Position can stand in for the outward direction because these shapes are convex
                // and centred on the origin.
                Assert.True(Vector3.Dot(mesh.Vertices[i], mesh.Normals[i]) > 0, $"{mesh.Name}: vertex {i} points inward");
            }
        }
    }

    [Fact]
    public void BoxTexturesCanRunInMetresSoMergedWallsTileAlike()
    {
        var wall = Mesh.Box(new Vector3(4f, 2.5f, 0.2f), uvPerMetre: 0.5f);
        var front = Enumerable.Range(0, wall.Vertices.Length).Where(i => wall.Normals[i] == Vector3.UnitZ).Select(i => wall.Uvs[i]).ToList();

        // At 0.5 per metre, 4 m of width gives 2 and 2.5 m of height gives 1.25; without the scale
        // the coordinates stay within 0 to 1.
        Assert.Equal(2f, front.Max(uv => uv.X), 4);
        Assert.Equal(1.25f, front.Max(uv => uv.Y), 4);
        Assert.All(Mesh.Box(4f, 2.5f, 0.2f).Uvs, uv => Assert.InRange(uv.X, 0f, 1f));
    }
}
