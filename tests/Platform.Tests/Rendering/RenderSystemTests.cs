/*
 * Checks the decisions taken before a frame is drawn: which renderers take part, which quality
 * level holds, which point lights serve the view and each surface, what lies outside the frustum
 * and in which order the rest is drawn. Scenes are built through EngineFixture with positions
 * chosen so that the expected answer can be worked out by hand. Nothing is drawn; the tests read
 * RenderSystem's lists, light masks and bounds. Several change the scene after a first read and
 * ask again, so an answer left over from before would fail.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

public class RenderSystemTests
{
    [Fact]
    public void OnlyEnabledRenderersOnActiveObjectsAreThereToDraw()
    {
        MeshRenderer a = null!, b = null!, c = null!;
        using var f = new EngineFixture(s =>
        {
            var parent = s.Create("Room");
            a = parent.CreateChild("Chair").AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
            b = s.Create("Table").AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
            c = s.Create("Lamp").AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
        });
        // Read once and kept through the changes below, so the list has to follow the scene and
        // not be a snapshot.
        var drawn = f.Engine.Rendering.Renderers;
        Assert.Equal(3, drawn.Count);

        // The chair itself stays active; it drops out because its parent is hidden.
        a.SceneObject.Parent!.SetActive(false);
        b.Enabled = false;
        Assert.Equal([c], drawn);

        f.Engine.Destroy(c.SceneObject);
        a.SceneObject.Parent!.SetActive(true);
        f.Step();
        // The table stays out because its Enabled is still false, and the lamp is destroyed.
        Assert.Equal([a], drawn);
    }

    [Fact]
    public void TheQualityLevelIsClampedAndOutlivesSceneLoads()
    {
        using var f = new EngineFixture();
        f.Engine.Scenes.Register("Other", _ => { });
        var rendering = f.Engine.Rendering;
        Assert.Equal(2, rendering.QualityLevel);

        rendering.SetQuality(9);
        Assert.Equal(2, rendering.QualityLevel);
        rendering.SetQuality(-1);
        Assert.Equal(0, rendering.QualityLevel);

        // The level is now 0 and not the starting 2, so a load that reset it would show.
        f.Engine.Scenes.Load("Other");
        f.Step();
        Assert.Equal("Other", f.Engine.Scene!.Name);
        Assert.Equal(0, rendering.QualityLevel);
    }

    [Fact]
    public void EachQualityLevelCostsMoreThanTheOneBelow()
    {
        var levels = QualityLevel.All;
        Assert.Equal(3, levels.Length);
        for (int i = 1; i < levels.Length; i++)
        {
            Assert.True(levels[i].ResolutionScale > levels[i - 1].ResolutionScale);
            Assert.True(levels[i].MaxPointLights > levels[i - 1].MaxPointLights);
            // The divisor runs the other way: it has to shrink as the level rises.
            Assert.True(levels[i].TextureDivisor < levels[i - 1].TextureDivisor);
        }
        // Each surface picks its strongest lights from more than it may take: with no more than its cap, the frame's
        // choice from the eye alone (long-reaching lights of the rooms beside) left a lit hall black at Low.
        Assert.All(levels, l => Assert.True(l.MaxPointLights > l.MaxLightsPerSurface, l.Name));
        // Ties the highest level to the constant up to which the lit shader's variants are tested,
        // so the two must change together.
        Assert.Equal(QualityLevel.MostPointLights, levels.Max(l => l.MaxPointLights));
    }

    [Fact]
    public void ThePointLightsChosenAreThoseReachingNearestTheEye()
    {
        using var f = new EngineFixture(s =>
        {
            void Lamp(string name, float z, float range, float intensity = 1f) =>
                s.Create(name, new Vector3(0, 0, z)).AddComponent<Light>(l =>
                {
                    l.Range = range;
                    l.Intensity = intensity;
                });
            // Lights rank by distance minus range: Near 2 - 5 = -3, Wide 20 - 19 = 1, Middle 10 -
            // 5 = 5, Far 30 - 5 = 25. Wide therefore beats Middle although it stands twice as far
            // away. Off would come first with -4, but has no intensity.
            Lamp("Far", 30f, 5f);
            Lamp("Near", 2f, 5f);
            Lamp("Wide", 20f, 19f);
            Lamp("Off", 1f, 5f, intensity: 0f);
            Lamp("Middle", 10f, 5f);
            s.Create("Moon").AddComponent<Light>(l => l.Type = LightType.Directional);
        });
        var chosen = new Light[2];

        int count = f.Engine.Rendering.SelectPointLights(Vector3.Zero, 2, chosen);

        Assert.Equal(2, count);
        // The order counts too: the light reaching nearest comes first. The directional Moon takes
        // no place here and is found as Sun.
        Assert.Equal(["Near", "Wide"], chosen.Select(l => l.Name));
        Assert.Equal("Moon", f.Engine.Rendering.Sun!.Name);
    }

    [Theory]
    [InlineData(8, new[] { "Inside", "Beside", "Faint", "Turned" })]
    [InlineData(3, new[] { "Inside", "Beside", "Turned" })]
    [InlineData(1, new[] { "Inside" })]
    [InlineData(0, new string[0])]
    public void ASurfaceIsLitByTheLightsReachingItsBoxTheStrongestThereUpToTheCap(int cap, string[] expected)
    {
        // A wall 8 m long along x, 3 m high, 0.25 m thick, standing on a turned parent.
        MeshRenderer wall = null!;
        // Filled in the order the lamps are created, which decides the bit each one gets in the
        // mask.
        var lights = new List<Light>();
        using var f = new EngineFixture(s =>
        {
            var parent = s.Create("Area", new Vector3(0, 0, 0));
            parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            // Under the turned parent the wall's world box reaches 0.125 to either side in x, from
            // 0 to 3 in y and 4 to either side in z. The lamps are placed against these numbers.
            wall = s.Create("Wall", new Vector3(0, 1.5f, 0), parent: parent).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box(8f, 3f, 0.25f));
            void Lamp(string name, Vector3 at, float range, float intensity = 1f) =>
                lights.Add(s.Create(name, at).AddComponent<Light>(l => { l.Range = range; l.Intensity = intensity; }));
            Lamp("Inside", new Vector3(0, 1.5f, 2f), 4f);
            // Past the wall's end once it is turned: its box runs along z now.
            Lamp("Turned", new Vector3(0, 1.5f, -3.9f), 1f);
            Lamp("Beside", new Vector3(1.5f, 1f, 0f), 3f, intensity: 0.8f);
            // The wall's top is at 3, so this lamp is 1.8 away with a range of 3: it reaches the
            // wall, but is the first to be dropped when the cap is 3.
            Lamp("Faint", new Vector3(0, 4.8f, 0f), 3f);
            // 2.875 from the wall's face with a range of 2, so it is left out whatever the cap.
            Lamp("Short", new Vector3(3f, 1.5f, 0f), 2f);
        });

        int mask = RenderSystem.PointLightsFor(wall, lights.ToArray(), cap);

        // Bit i stands for the light at index i. Both sides are sorted by name, so the set of
        // lights is checked and not their order.
        Assert.Equal(expected.Order(), lights.Where((_, i) => (mask & (1 << i)) != 0).Select(l => l.Name).Order());
    }

    [Fact]
    public void ObjectsOutsideTheViewAreCulledAndScaledOnesStayInWhileTheyReachIt()
    {
        Camera camera = null!;
        MeshRenderer ahead = null!, behind = null!, big = null!;
        using var f = new EngineFixture(s =>
        {
            camera = s.Create("Eye").AddComponent<Camera>(c => c.AspectOverride = 1f);
            ahead = s.Create("Ahead", new Vector3(0, 0, 10)).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
            behind = s.Create("Behind", new Vector3(0, 0, -10)).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
            big = s.Create("Big", new Vector3(0, 0, -10)).AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
            // The unit box grows to 15 either way from z = -10 and so reaches z = 5, ahead of the
            // eye, while its centre stays behind.
            big.Transform.LocalScale = new Vector3(30f);
        });
        var frustum = new Frustum(camera.ViewProjectionMatrix);

        Assert.True(RenderSystem.IsVisible(ahead, frustum));
        Assert.False(RenderSystem.IsVisible(behind, frustum));
        Assert.True(RenderSystem.IsVisible(big, frustum));
    }

    // A box behind the eye, held by a parent, is culled; then one change brings it into the view. The bounds read
    // before the change must not be the ones used after it.
    [Theory]
    [InlineData("move it")]
    [InlineData("move its parent")]
    [InlineData("turn its parent")]
    [InlineData("scale its parent")]
    [InlineData("give it a mesh that reaches ahead")]
    public void AMoveOrANewMeshAfterTheBoundsWereReadShowsInTheNextCull(string change)
    {
        Camera camera = null!;
        MeshRenderer box = null!;
        using var f = new EngineFixture(s =>
        {
            camera = s.Create("Eye").AddComponent<Camera>(c => c.AspectOverride = 1f);
            var holder = s.Create("Holder", new Vector3(0, 0, -10));
            box = holder.CreateChild("Box").AddComponent<MeshRenderer>(r => r.Mesh = Mesh.Box());
        });
        var frustum = new Frustum(camera.ViewProjectionMatrix);
        // This read matters beyond its result: it makes the bounds be worked out once, so that the
        // change below must replace them. The frustum stays the same for both culls.
        Assert.False(RenderSystem.IsVisible(box, frustum));
        var holder = box.SceneObject.Parent!.Transform;

        switch (change)
        {
            case "move it": box.Transform.Position = new Vector3(0, 0, 10); break;
            case "move its parent": holder.Position = new Vector3(0, 0, 10); break;
            case "turn its parent":
                // Turning the holder would leave a box at its centre in place, so the box first
                // moves 20 behind it, to z = -30. The half turn then swings it to -10 + 20 = 10.
                box.Transform.LocalPosition = new Vector3(0, 0, -20);
                holder.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                break;
            // Scaled by 30, the box reaches from -10 to z = 5.
            case "scale its parent": holder.LocalScale = new Vector3(30f); break;
            // Half of the 50 m depth takes the box from -10 to z = 15.
            case "give it a mesh that reaches ahead": box.Mesh = Mesh.Box(1f, 1f, 50f); break;
        }

        Assert.True(RenderSystem.IsVisible(box, frustum));
        var (centre, extent) = RenderSystem.WorldBox(box);
        // The extent is half the size, so centre plus extent is the face furthest along +z, which
        // must lie ahead of the eye.
        Assert.True(centre.Z + extent.Z > 0f, $"the box still ends at {centre.Z + extent.Z}");
    }

    [Fact]
    public void TheCameraDrawsOpaqueByQueueThenBlendedFromFarToNear()
    {
        using var f = new EngineFixture(s =>
        {
            s.Create("Eye").AddComponent<Camera>(c => c.AspectOverride = 1f);
            void Put(string name, float z, Material m) =>
                s.Create(name, new Vector3(0, 0, z)).AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = Mesh.Quad();
                    r.SharedMaterial = m;
                });
            // Created out of depth order, so the blended ones come out as 9, 6, 3 only if they are
            // sorted.
            Put("NearGlass", 3f, new Material { Transparent = true });
            Put("Wall", 8f, new Material());
            Put("FarGlass", 9f, new Material { Transparent = true });
            // The farthest object, yet drawn first: its queue of 1000 comes before the default
            // 2000 of the wall.
            Put("Sky", 20f, new Material { RenderQueue = 1000 });
            Put("Hidden", -5f, new Material());
            Put("MidGlass", 6f, new Material { Transparent = true });
        });

        var drawn = f.Engine.Rendering.VisibleToActiveCamera().Select(r => r.Name);

        Assert.Equal(["Sky", "Wall", "FarGlass", "MidGlass", "NearGlass"], drawn);
    }
}
