/*
 * Builds a small kitchen of five box renderers under one parent, combines them once with
 * StaticBatching and checks the merged mesh, its material, its place in the world and which
 * renderers are still drawn.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

public class StaticBatchingTests
{
    [Fact]
    public void RenderersSharingAMaterialBecomeOneMeshInPlace()
    {
        var plaster = new Material { Name = "plaster" };
        var glass = new Material { Name = "glass", Transparent = true };
        var wood = new Material { Name = "wood" };
        SceneObject area = null!;
        using var f = new EngineFixture(s =>
        {
            area = s.Create("Kitchen", new Vector3(10, 0, 0));
            void Piece(string name, Vector3 at, Material m) =>
                area.CreateChild(name).AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = Mesh.Box();
                    r.SharedMaterial = m;
                    r.Transform.LocalPosition = at;
                });
            Piece("WallA", new Vector3(0, 1, 0), plaster);
            Piece("WallB", new Vector3(0, 1, 4), plaster);
            Piece("Pane1", new Vector3(2, 1, 0), glass);
            Piece("Pane2", new Vector3(2, 1, 1), glass);
            Piece("Table", new Vector3(1, 0, 1), wood);
        });

        var combined = StaticBatching.Combine(area);

        var merged = Assert.Single(combined);
        Assert.Same(plaster, merged.SharedMaterial);
        // Only the two plaster walls merge: 24 vertices for each box makes 48. The glass panes
        // share a material too but stay separate, and the wood table has nothing to join.
        Assert.Equal(48, merged.Mesh!.Vertices.Length);
        var world = merged.Mesh.Vertices.Select(merged.Transform.TransformPoint).ToList();
        // The far corner is WallB's: parent (10, 0, 0) plus local (0, 1, 4) plus the box's half
        // size of 0.5.
        Assert.Equal(new Vector3(10.5f, 1.5f, 4.5f), world.Aggregate(Vector3.Max));
        Assert.False(area.Transform.Find("WallA")!.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        // The merged mesh, two panes and the table remain; the two source walls are disabled.
        Assert.Equal(4, f.Engine.Rendering.Renderers.Count);
    }
}
