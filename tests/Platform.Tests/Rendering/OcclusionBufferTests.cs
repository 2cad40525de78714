using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

/// <summary>
/// What the coarse depth picture leaves out: the eye stands at the origin looking along +z; a 1 m crate stands
/// 10 m ahead, and between them, 5 m ahead, what the case puts there.
/// </summary>
public class OcclusionBufferTests
{
    public sealed record Case(string Name, bool Hidden, Action<Scene> Between, Vector3? Crate = null, bool FixedProjection = false)
    {
        public override string ToString() => Name;
    }

    private static void Sign(Scene s, Quaternion turn) =>
        s.Create("sign", new Vector3(0, 0, 5), turn).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Quad(8f, 4f));

    private static void Box(Scene s, string name, Vector3 centre, Vector3 size) =>
        s.Create(name, centre).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box(size));

    public static TheoryData<Case> Cases => new()
    {
        new("nothing between", false, _ => { }),
        new("a wall across the view", true, s => Box(s, "wall", new Vector3(0, 0, 5), new Vector3(8, 4, 0.2f))),
        new("a wall too small to hide it", false, s => Box(s, "wall", new Vector3(0, 0, 5), new Vector3(0.3f, 0.3f, 0.2f))),
        new("a wall with a doorway in front of it", false, s =>
        {
            Box(s, "left", new Vector3(-2.3f, 0, 5), new Vector3(4, 4, 0.2f));
            Box(s, "right", new Vector3(2.3f, 0, 5), new Vector3(4, 4, 0.2f));
        }),
        new("the doorway shut by a door", true, s =>
        {
            Box(s, "left", new Vector3(-2.3f, 0, 5), new Vector3(4, 4, 0.2f));
            Box(s, "right", new Vector3(2.3f, 0, 5), new Vector3(4, 4, 0.2f));
            Box(s, "door", new Vector3(0, 0, 5), new Vector3(0.62f, 4, 0.1f));
        }),
        new("two walls meeting in front of it", true, s =>
        {
            Box(s, "left", new Vector3(-2f, 0, 5), new Vector3(4, 4, 0.2f));
            Box(s, "right", new Vector3(2f, 0, 5), new Vector3(4, 4, 0.2f));
        }),
        new("a wall beside the line of sight", false, s => Box(s, "wall", new Vector3(-3f, 0, 5), new Vector3(4, 4, 0.2f))),
        new("a wall behind it", false, s => Box(s, "wall", new Vector3(0, 0, 12), new Vector3(8, 4, 0.2f))),
        // A one-sided square is drawn only from its front, so only from there does it hide anything.
        new("a sign facing the eye", true, s => Sign(s, Quaternion.Identity)),
        new("a sign seen from behind", false, s => Sign(s, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI))),
        new("a wall, and the crate around the eye", false, s => Box(s, "wall", new Vector3(0, 0, 5), new Vector3(8, 4, 0.2f)), Vector3.Zero),
        // A projection set by hand (an oblique near plane) may clip the wall away: nothing is left out.
        new("a wall, seen through a projection set by hand", false, s => Box(s, "wall", new Vector3(0, 0, 5), new Vector3(8, 4, 0.2f)), FixedProjection: true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARendererIsLeftOutOnlyWhenSomethingCertainlyHidesAllOfIt(Case c)
    {
        Camera camera = null!;
        MeshRenderer crate = null!;
        using var f = new EngineFixture(s =>
        {
            camera = s.Create("Eye").AddComponent<Camera>(cam => cam.AspectOverride = 16f / 9f);
            crate = s.Create("Crate", c.Crate ?? new Vector3(0, 0, 10)).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
            c.Between(s);
        });
        if (c.FixedProjection) camera.ProjectionMatrix = camera.ProjectionMatrix;
        var opaque = f.Engine.Rendering.Renderers.ToList();
        var blended = new List<(MeshRenderer, float)>();

        new OcclusionBuffer().Cull(camera, opaque, blended);

        Assert.Equal(c.Hidden, !opaque.Contains(crate));
        // What hides something is never hidden itself.
        Assert.All(f.Engine.Rendering.Renderers.Where(r => r != crate), r => Assert.Contains(r, opaque));
    }

    // Crates and walls strewn at random before the eye: the cull, which draws no faces of what is already hidden, must
    // leave out exactly what drawing every renderer's faces, nearest first, and then testing each box does.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void SkippingWhatIsAlreadyHiddenLeavesOutWhatDrawingEveryFaceDoes(int seed)
    {
        Camera camera = null!;
        using var f = new EngineFixture(s =>
        {
            camera = s.Create("Eye").AddComponent<Camera>(cam => cam.AspectOverride = 16f / 9f);
            var random = new Random(seed);
            float R(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
            for (int i = 0; i < 60; i++)
            {
                var size = i % 3 == 0 ? new Vector3(R(1f, 6f), R(1f, 4f), 0.2f) : new Vector3(R(0.3f, 1.5f));
                Box(s, $"box{i}", new Vector3(R(-8f, 8f), R(-4f, 4f), R(2f, 25f)), size);
            }
        });
        var opaque = f.Engine.Rendering.Renderers.ToList();
        var whole = new OcclusionBuffer();
        whole.Begin(camera.WorldToCameraMatrix, camera.ProjectionMatrix, camera.NearClip);
        var eye = camera.Transform.Position;
        foreach (var r in opaque.OrderBy(r => Vector3.Max(Vector3.Abs(eye - RenderSystem.WorldBox(r).Centre) - RenderSystem.WorldBox(r).Extent, Vector3.Zero).LengthSquared()))
            whole.AddOccluder(r);
        var expected = opaque.Where(r => !whole.IsHidden(r)).ToList();
        Assert.InRange(expected.Count, 5, opaque.Count - 5);

        new OcclusionBuffer().Cull(camera, opaque, new List<(MeshRenderer, float)>());

        Assert.Equal(expected.Select(r => r.Name), opaque.Select(r => r.Name));
    }
}
