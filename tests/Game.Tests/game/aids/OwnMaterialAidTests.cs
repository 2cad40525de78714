/*
 * Checks two components that change how a surface is drawn without touching the material it shares
 * with others. Each scene gives one shared material to several renderers, lets the component give
 * some of them their own, and compares those with a renderer it must leave alone. The two offset
 * formulas are also checked as plain functions of time, and their numbers for 2.5 s return in the
 * scene test.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game.aids;

public class OwnMaterialAidTests
{
    private const float Frame = 0.02f;

    private static MeshRenderer Renderer(Scene s, string name, Material shared, SceneObject? parent = null) =>
        s.Create(name, parent).AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Box(), shared));

    /// <summary>
    /// The wave has a period of 10 s and rises 0.01 a second to 0.05 at 5 s, so 7.5 s and 12.5 s
    /// both give 0.025. The stream wraps at 1 instead: after 2.5 s, 1.3 * 2.5 = 3.25 leaves 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(2.5, 0.025f)]
    [InlineData(5.0, 0.05f)]
    [InlineData(7.5, 0.025f)]
    [InlineData(10.0, 0f)]
    [InlineData(12.5, 0.025f)]
    public void TheSurfaceSwaysOnATriangleWaveAndTheStreamRunsOn(double t, float p)
    {
        Assert.Equal(p, WaterMovement.SurfaceOffset(t), 1e-6f);
        var stream = WaterMovement.StreamOffset(t);
        Assert.Equal((float)(0.2 * t % 1.0), stream.X, 1e-5f);
        Assert.Equal((float)(1.3 * t % 1.0), stream.Y, 1e-5f);
    }

    [Fact]
    public void WaterMovesOnItsOwnMaterialsWithGameTimeAndStandsStillAtScaleZero()
    {
        var shared = new Material { Name = "water" };
        MeshRenderer surface = null!, stream = null!, puddle = null!;
        using var f = new EngineFixture(s =>
        {
            surface = Renderer(s, "surface", shared);
            stream = Renderer(s, "stream", shared);
            puddle = Renderer(s, "puddle", shared);
            s.Create("water").AddComponent<WaterMovement>(w => (w.waterSurface, w.pipeWater) = (surface, stream));
        });
        f.StepSeconds(2.5f, Frame);
        // The one-argument vector sets X and Y alike, so the surface sways along the diagonal.
        Assert.Equal(new Vector2(0.025f), surface.SharedMaterial!.TextureOffset, new Near(1e-4f));
        Assert.Equal(new Vector2(0.5f, 0.25f), stream.SharedMaterial!.TextureOffset, new Near(1e-4f));
        Assert.Same(shared, puddle.SharedMaterial);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);

        f.Engine.Time.Scale = 0f;
        var held = (surface.SharedMaterial.TextureOffset, stream.SharedMaterial.TextureOffset);
        f.StepSeconds(1f, Frame);
        Assert.Equal(held, (surface.SharedMaterial.TextureOffset, stream.SharedMaterial.TextureOffset));
    }

    [Fact]
    public void InvinsibleObjMovesItsObjectAndShownChildrenToQueue2002OnTheirOwnMaterials()
    {
        var shared = new Material();
        MeshRenderer own = null!, shown = null!, hidden = null!;
        using var f = new EngineFixture(s =>
        {
            own = Renderer(s, "mask", shared);
            shown = Renderer(s, "shown", shared, own.SceneObject);
            hidden = Renderer(s, "hidden", shared, own.SceneObject);
            // Hidden before the component is added, so the component meets it already inactive.
            hidden.SceneObject.SetActive(false);
            own.SceneObject.AddComponent<InvinsibleObj>();
        });
        Assert.Equal((2002, 2002), (own.SharedMaterial!.RenderQueue, shown.SharedMaterial!.RenderQueue));
        Assert.NotSame(own.SharedMaterial, shown.SharedMaterial);
        Assert.Same(shared, hidden.SharedMaterial);
        Assert.Equal(Material.OpaqueQueue, shared.RenderQueue);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, and equal values must share a hash, so the
        /// hash is one constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
