/*
 * Checks two ways of changing renderers when a scene is built: merging a carrier's child meshes
 * into its own, and adding a prefab's lightmaps to the scene's list. The merge tests use Build to
 * make a carrier with shown and hidden children, then compare the merged bounds with hand-worked
 * numbers. The lightmap tests start from one baked entry and check what is appended and where the
 * renderers point.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game.aids;

public class MeshMergeAndLightmapTests
{
    private static MeshRenderer Holder(Scene s, string name, Vector3 position, SceneObject? parent = null, Mesh? mesh = null)
    {
        var o = s.Create(name, parent);
        // Position is set in world space after parenting, so the coordinates passed in do not
        // depend on where the parent stands.
        o.Transform.Position = position;
        return o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (mesh ?? Mesh.Box(), new Material()));
    }

    /// <summary>A carrier at (2, 0, 0) with its own box, two shown children (one turned a quarter) and a hidden one.</summary>
    private static (MeshRenderer Own, MeshRenderer Plain, MeshRenderer Turned, MeshRenderer Hidden) Build<T>(Scene s) where T : Component, new()
    {
        var own = Holder(s, "combined", new Vector3(2, 0, 0));
        var plain = Holder(s, "plain", new Vector3(2, 0, 4), own.SceneObject);
        var turned = Holder(s, "turned", new Vector3(6, 0, 0), own.SceneObject, Mesh.Box(new Vector3(2, 1, 1)));
        // The quarter turn swings the 2 m side from x to z, so a merge that ignored rotation would
        // give different bounds.
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var hidden = Holder(s, "hidden", new Vector3(-6, 0, 0), own.SceneObject);
        hidden.SceneObject.SetActive(false);
        // The merge component goes on last, when the children are in place and the hidden one is
        // already inactive.
        own.SceneObject.AddComponent<T>();
        return (own, plain, turned, hidden);
    }

    /// <summary>
    /// The flag says whether that kind of merge also leaves a collider behind.
    /// </summary>
    public static TheoryData<string, bool> Kinds => new() { { nameof(CombineMesh), true }, { nameof(CombineMesh2), false } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheMergeTakesTheCarrierAndItsShownChildrenInWorldSpaceAndHidesTheChildren(string kind, bool solid)
    {
        MeshRenderer own = null!, plain = null!, turned = null!, hidden = null!;
        // Kept so the test can show that the hidden child still holds the very same mesh.
        Mesh? hiddenMesh = null;
        using var f = new EngineFixture(s =>
        {
            (own, plain, turned, hidden) = kind == nameof(CombineMesh) ? Build<CombineMesh>(s) : Build<CombineMesh2>(s);
            hiddenMesh = hidden.Mesh;
        });
        f.Step();

        var mesh = own.Mesh!;
        // A box has 24 vertices, four for each of six faces, so three boxes are merged and the
        // hidden one is not.
        Assert.Equal(3 * 24, mesh.Vertices.Length);
        // The carrier gives the lowest x, 2 - 0.5, and the turned child the lowest z, -1.
        // Including the hidden box would pull x down to -6.5.
        Assert.True(Vector3.Distance(new Vector3(1.5f, -0.5f, -1f), mesh.BoundsMin) < 1e-4f, $"{mesh.BoundsMin}");
        Assert.True(Vector3.Distance(new Vector3(6.5f, 0.5f, 4.5f), mesh.BoundsMax) < 1e-4f, $"{mesh.BoundsMax}");
        // The merged vertices are already in world space, so the carrier has to stand at the
        // origin or its old offset would be added twice.
        Assert.Equal(Vector3.Zero, own.Transform.LocalPosition);
        Assert.True(own.SceneObject.ActiveSelf && own.IsActiveAndEnabled);
        Assert.False(plain.SceneObject.ActiveSelf || turned.SceneObject.ActiveSelf);
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.Same(hiddenMesh, hidden.Mesh);
        // -8 is the hidden child's -6 less the carrier's 2, so its local place is untouched
        // although its parent has moved.
        Assert.Equal(new Vector3(-8, 0, 0), hidden.Transform.LocalPosition);

        // Only the solid merge takes a ray, where the turned child stood: the child's 2 m runs along z there.
        Assert.Equal(solid, own.SceneObject.GetComponent<MeshCollider>() is not null);
        Assert.Equal(solid, f.Engine.Physics.Raycast(new Vector3(6, 5, 0.8f), -Vector3.UnitY, 10f, out var hit));
        // The ray comes down on the top of a 1 m high box centred at height 0.
        if (solid) Assert.Equal(0.5f, hit.Point.Y, 1e-3f);
    }

    /// <summary>
    /// The carrier has no MeshRenderer here, so there is nowhere to put a merged mesh; the child
    /// must stay shown and the carrier must not move to the origin.
    /// </summary>
    [Fact]
    public void WithoutAHolderOfItsOwnTheMergeWarnsAndChangesNothing()
    {
        MeshRenderer child = null!;
        using var f = new EngineFixture(s =>
        {
            var carrier = s.Create("carrier", new Vector3(1, 0, 0));
            child = Holder(s, "child", new Vector3(3, 0, 0), carrier);
            carrier.AddComponent<CombineMesh>();
        });
        f.Step();
        Assert.True(child.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 0), f.Scene.Single("carrier").Transform.Position);
        Assert.Contains(f.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("CombineMesh"));
    }

    /// <summary>
    /// With no renderer records, the texture must not be appended either, and a renderer outside
    /// the list keeps its index of -1.
    /// </summary>
    [Fact]
    public void AnEmptyRecordListChangesNothingEvenWithTextures()
    {
        var baked = new LightmapData();
        MeshRenderer r = null!;
        using var f = new EngineFixture(s =>
        {
            s.Render.Lightmaps = [baked];
            r = Holder(s, "r", Vector3.Zero);
            s.Create("template").AddComponent<PrefabLightmapData>(p => (p.m_RendererInfo, p.m_Lightmaps) = ([], [Textures.Solid("a", Vector4.One)]));
        });
        Assert.Equal([baked], f.Scene.Render.Lightmaps);
        Assert.Equal(-1, r.LightmapIndex);
    }

    [Fact]
    public void TwoCarriersAppendTheirLightmapsInTurnAndPointTheirRenderersIntoTheirOwnCopies()
    {
        var baked = new LightmapData();
        var a = Textures.Solid("a", Vector4.One);
        var b = Textures.Solid("b", Vector4.One);
        MeshRenderer first = null!, second = null!;
        var place = new Vector4(0.5f, 0.5f, 0.25f, 0f);
        using var f = new EngineFixture(s =>
        {
            s.Render.Lightmaps = [baked];
            first = Holder(s, "first", Vector3.Zero);
            second = Holder(s, "second", Vector3.One);
            // Its record counts from the start of its own two textures, so index 1 means b.
            s.Create("one").AddComponent<PrefabLightmapData>(p =>
                (p.m_RendererInfo, p.m_Lightmaps) = ([new RendererInfo { renderer = first, lightmapIndex = 1, lightmapOffsetScale = place }], [a, b]));
            s.Create("two").AddComponent<PrefabLightmapData>(p =>
                (p.m_RendererInfo, p.m_Lightmaps) = ([new RendererInfo { renderer = second, lightmapIndex = 0, lightmapOffsetScale = place }], [a, b]));
        });
        var lightmaps = f.Scene.Render.Lightmaps;
        Assert.Same(baked, lightmaps[0]);
        // The same two textures appear twice: each carrier appends its own entries and does not
        // reuse equal ones already there.
        Assert.Equal([a, b, a, b], lightmaps.Skip(1).Select(l => l.LightmapColor));
        // The first carrier's entries start at 1, after the baked one, so its local index 1
        // becomes 2.
        Assert.Equal((2, place), (first.LightmapIndex, first.LightmapScaleOffset));
        // By now the list holds three entries, so the second carrier's local index 0 becomes 3.
        Assert.Equal((3, place), (second.LightmapIndex, second.LightmapScaleOffset));
        Assert.Same(a, lightmaps[second.LightmapIndex].LightmapColor);
    }
}
