/*
 * Checks which debug aids the scene list puts into the game, with the debug flag on and with it
 * off. Each test registers the scenes on a fresh engine, loads one or more through the host and
 * then searches the objects that result. With the flag on, one holder must appear and survive
 * later loads, and the probes must sit on their places in the house. With it off, the same
 * searches must come back empty.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game.debug;

public class DebugViewSetUpTests
{
    /// <summary>
    /// Registers the scenes but loads none, since the flag has to be known before a scene is built.
    /// The caller loads what it needs and disposes the fixture.
    /// </summary>
    private static EngineFixture Game(bool showDebug)
    {
        var f = new EngineFixture();
        SceneList.RegisterAll(f.Engine.Scenes, showDebug: showDebug);
        return f;
    }

    [Fact]
    public void TheCountersComeWithTheFirstSceneAndTheOneHolderIsKeptThroughTheLoads()
    {
        using var f = Game(showDebug: true);
        f.Host.Load(SceneList.Splash);
        f.Step();
        var holder = f.Scene.Single(DebugOverlays.HolderName);
        // The order counts too, with the text placed ahead of the FPS counter that writes to it.
        Assert.Equal(
            [typeof(BetweenScenesValues), typeof(TestFPS), typeof(ScreenText), typeof(FPS), typeof(FPSDisplay), typeof(SwipeScript)],
            holder.Components.Select(c => c.GetType()));

        foreach (var scene in new[] { SceneList.Menu, SceneList.House, SceneList.End })
        {
            f.Host.Load(scene);
            f.Step();
            // Proves two things at once: the object is the same instance as before, and the load
            // has not added a second of that name.
            Assert.Same(holder, f.Scene.Single(DebugOverlays.HolderName));
        }
        Assert.DoesNotContain(f.Engine.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("FPS"));
    }

    [Fact]
    public void InTheHouseTheProbesSitOnHerTheWaypointsAndTheSprayEmitter()
    {
        using var f = Game(showDebug: true);
        f.Host.Load(SceneList.House);
        var path = f.Scene.Single(HouseEnemy.HarloxParent).GetComponent<CalculatePathTest>();
        // The null-conditional turns a missing probe into a failed comparison instead of a null
        // reference error.
        Assert.Same(f.Scene.Single(HouseStart.PlayerName).Transform, path?.target);
        Assert.Equal(DebugOverlays.WaypointCount, f.Scene.Single(DebugOverlays.WaypointsName).Transform.ChildCount);
        Assert.NotNull(f.Scene.Single(DebugOverlays.SprayEmitterName).GetComponent<particleCollider>());
    }

    [Fact]
    public void WithoutTheFlagTheHouseHasNoneOfTheAidsOrProbes()
    {
        using var f = Game(showDebug: false);
        f.Host.Load(SceneList.House);
        f.Step();
        // Named can return nothing, where Single is for a name that must be there exactly once.
        Assert.Empty(f.Scene.Named(DebugOverlays.HolderName));
        Assert.Empty(f.Scene.Named(DebugOverlays.WaypointsName));
        Assert.False(f.Engine.DebugDraw.Show);
        // Only the boiler room's water is placed; the other aids are built and tested on their own.
        var aids = f.Engine.AllObjects.SelectMany(o => o.Components).Where(c => c is TimedDestruction or destroyTempNav or MeshCombiner or InvinsibleObj
            or ObliqueNear or fadeText1 or animationSpeed or AnimationSpeed or ignoreCollider or PrefabLightmapData
            or TestFPS or FPS or FPSDisplay or SwipeScript or seeDoors or particleCollider or OrbGizmo or CalculatePathTest);
        Assert.Empty(aids);
        // The follower carries her two musics after her; nothing else follows anything.
        Assert.Equal([MusicFaderHolders.Hunt, MusicFaderHolders.Teddy],
            f.Engine.AllObjects.Where(o => o.GetComponent<handObjectMoves>() is not null).Select(o => o.Name).Order());
        // The water is part of the house itself, so it stays when the debug flag is off.
        Assert.Single(f.Engine.AllObjects.SelectMany(o => o.GetComponents<WaterMovement>()));
    }
}
