/*
 * Checks when a MeshRenderer gets a material of its own and which queue a Material reports. The
 * first two tests build scenes through EngineFixture, write colours through the Material property
 * and then look at which other renderers or materials changed. The last works on a bare Material.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

public class MaterialCopyTests
{
    [Fact]
    public void ReadingARenderersMaterialCopiesTheSharedOneOnce()
    {
        var shared = new Material(new Vector4(1, 1, 1, 1)) { Name = "paint" };
        MeshRenderer a = null!, b = null!;
        using var f = new EngineFixture(s =>
        {
            a = s.Create("A").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
            b = s.Create("B").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        });

        var own = a.Material;
        // Alters the copy in place; the shared paint must keep its alpha of 1.
        own.Color.W = 0.25f;

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(1f, shared.Color.W);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal("paint", own.Name);
    }

    [Fact]
    public void AnInstantiatedCopyNeverChangesItsTemplatesLook()
    {
        SceneObject template = null!;
        using var f = new EngineFixture(s =>
        {
            template = s.Create("Ghost");
            template.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material());
            template.SetActive(false);
        });
        var original = template.GetComponent<MeshRenderer>()!;
        // Gives the template its own grey material before it is instantiated, so the copy starts
        // from 0.5 in each colour channel.
        original.Material.Color = new Vector4(0.5f, 0.5f, 0.5f, 1f);

        var copy = f.Engine.Instantiate(template).GetComponent<MeshRenderer>()!;
        copy.Material.Color.W = 0f;
        // Written after the copy was made: red 0.9 may show only on the template, alpha 0 only on
        // the copy.
        original.Material.Color.X = 0.9f;

        Assert.NotSame(original.SharedMaterial, copy.SharedMaterial);
        Assert.Equal(new Vector4(0.9f, 0.5f, 0.5f, 1f), original.Material.Color);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 0f), copy.Material.Color);
    }

    /// <summary>
    /// Null leaves the queue unset, giving 2000 or 3000 by transparency. A set queue wins, and both
    /// 2500 and 3100 count as blended, even on a material that is not transparent.
    /// </summary>
    [Theory]
    [InlineData(false, null, 2000, false)]
    [InlineData(true, null, 3000, true)]
    [InlineData(false, 3100, 3100, true)]
    [InlineData(true, 2500, 2500, true)]
    public void TheRenderQueueFollowsTransparencyUnlessSet(bool transparent, int? queue, int expected, bool blended)
    {
        var m = new Material { Transparent = transparent };
        if (queue is { } q) m.RenderQueue = q;
        Assert.Equal(expected, m.RenderQueue);
        Assert.Equal(blended, m.IsBlended);
    }
}
