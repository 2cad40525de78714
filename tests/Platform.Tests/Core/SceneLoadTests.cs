/*
 * Runs a small engine through scene changes and checks what is built, destroyed and kept.
 * TwoScenes starts an engine whose first scene holds a Loader and registers two more scenes whose
 * builders log their names, so a test can tell which ones were really built. A test then requests
 * a load, steps a frame and looks at the engine, because a request changes nothing until the frame
 * ends.
 */
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Core;

public class SceneLoadTests
{
    /// <summary>
    /// Passes its queued names to the engine from inside Update, so the requests arrive in the
    /// middle of a running frame.
    /// </summary>
    private sealed class Loader : Component
    {
        public List<string> Requests = new();
        public override void Update()
        {
            foreach (var r in Requests) Engine.Scenes.Load(r);
            Requests.Clear();
        }
    }

    private static EngineFixture TwoScenes(out List<string> built)
    {
        var log = new List<string>();
        // A lambda cannot capture an out parameter, so the builders write to the local list and
        // the caller gets the same instance.
        built = log;
        var f = new EngineFixture(s => s.Create("first").AddComponent<Loader>());
        f.Engine.Scenes.Register("Menu", s => { log.Add("Menu"); s.Create("menu object"); });
        f.Engine.Scenes.Register("Scene", s => { log.Add("Scene"); s.Create("house object"); });
        return f;
    }

    [Fact]
    public void ALoadTakesEffectAtTheEndOfTheFrameAndRequestsInOneFrameCoalesce()
    {
        using var f = TwoScenes(out var built);
        var loader = f.Engine.Find("first")!.GetComponent<Loader>()!;
        loader.Requests.AddRange(new[] { "Menu", "Scene" });
        bool drawnBeforeLoad = false;
        // The callback runs within the frame and still finds the old scene's object. Of the two
        // requests the later one wins, and "Menu" is never built.
        f.Engine.RunFrame(1f / 60f, () => drawnBeforeLoad = f.Engine.Find("first") is not null);

        Assert.True(drawnBeforeLoad);
        Assert.Equal(new[] { "Scene" }, built);
        Assert.Equal("Scene", f.Engine.Scene!.Name);
        Assert.Null(f.Engine.Find("first"));
        Assert.NotNull(f.Engine.Find("house object"));
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveWithTheirChildrenAndGlobalsCarryOver()
    {
        using var f = TwoScenes(out _);
        var holder = f.Scene.Create("saveSensitivityData");
        holder.CreateChild("part");
        holder.KeepAcrossSceneLoads();
        f.Engine.Time.Scale = 0.5f;

        f.Engine.Scenes.Load("Menu");
        f.Step();
        f.Engine.Scenes.Load("Scene");
        f.Step();

        Assert.True(holder.Exists());
        Assert.NotNull(holder.Transform.Find("part"));
        Assert.Same(holder, f.Engine.Find("saveSensitivityData"));
        Assert.Equal(0.5f, f.Engine.Time.Scale);
        Assert.Null(f.Engine.Find("menu object"));
    }

    private sealed class TakesAlong : Component
    {
        public SceneObject Other;
        public override void OnDestroy() => Destroy(Other);
    }

    [Fact]
    public void AKeptObjectThatTheUnloadingSceneDestroysIsGone()
    {
        using var f = TwoScenes(out _);
        var kept = f.Scene.Create("kept");
        kept.KeepAcrossSceneLoads();
        // While the first scene unloads, this owner's OnDestroy destroys the kept object. Being
        // kept protects it from the unload, not from an explicit Destroy.
        f.Scene.Create("owner").AddComponent<TakesAlong>(t => t.Other = kept);

        f.Engine.Scenes.Load("Menu");
        f.Step();

        Assert.False(kept.Exists());
    }

    [Fact]
    public void AnUnknownSceneIsReportedAndIgnored()
    {
        using var f = TwoScenes(out var built);
        f.Engine.Scenes.Load("Nowhere");
        f.Step();
        Assert.Empty(built);
        Assert.Equal(EngineFixture.SceneName, f.Engine.Scene!.Name);
        Assert.Contains(f.Engine.Log.Entries, e => e.Message.Contains("Nowhere"));
    }

    [Fact]
    public void ScenesKeepTheirBuildOrder()
    {
        using var f = TwoScenes(out _);
        Assert.Equal(new[] { EngineFixture.SceneName, "Menu", "Scene" }, f.Engine.Scenes.Names);
        // Index 0 is the fixture's own scene, so 2 is "Scene", the second one registered.
        f.Engine.Scenes.Load(2);
        f.Step();
        Assert.Equal(2, f.Engine.Scene!.BuildIndex);
    }
}
