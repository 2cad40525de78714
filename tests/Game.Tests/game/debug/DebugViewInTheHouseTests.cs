/*
 * Checks what the debug aids show once the house has been running for a while. One fixture builds
 * the scene, steps it and then draws a single debug pass. The tests share that state and step
 * nothing themselves, so the positions they read are still those of the drawn frame; a test that
 * moved the engine on would upset the others. They look at the counters, the drawn marks and
 * paths, and the moving water.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game.debug;

/// <summary>The house as --show-debug builds it, through the day-1 opening to the hand-over and a little beyond.</summary>
public sealed class DebugViewHouseFixture : IDisposable
{
    public DebugViewHouseFixture()
    {
        Engine = new EngineFixture(s =>
        {
            HouseScene.Build(s);
            DebugOverlays.Add(s);
            DebugOverlays.AddHouseProbes(s);
        });
        Surface = Engine.Scene.Single("waterSurface").GetComponent<MeshRenderer>()!;
        // Read before the first step taken here, so that the water test has a starting value to
        // compare with.
        OffsetAtLoad = Surface.SharedMaterial!.TextureOffset;
        // At about 25 s the water's ten-second wave is near its 0.05 peak, while 20 or 30 s would
        // leave it near zero and hide the movement.
        Engine.StepSeconds(25f, 0.02f);
        // One frame of the pass is enough to read it: each frame's pass replaces the last.
        Engine.Engine.DebugDraw.Show = true;
        Engine.Step(1, 0.02f);
    }

    public EngineFixture Engine { get; }

    public MeshRenderer Surface { get; }

    public Vector2 OffsetAtLoad { get; }

    public void Dispose() => Engine.Dispose();
}

public class DebugViewInTheHouseTests(DebugViewHouseFixture house) : IClassFixture<DebugViewHouseFixture>
{
    private Engine Engine => house.Engine.Engine;

    [Fact]
    public void AfterTheOpeningTheThreeCountersShowNumbers()
    {
        var holder = house.Engine.Scene.Single(DebugOverlays.HolderName);
        Assert.True(holder.OutlivesSceneLoads);
        Assert.Matches(@"^FPS: \d+(\.\d+)?$", holder.GetComponent<TestFPS>()!.fps);
        // Steps of 0.02 s make 50 frames a second and 20 ms a frame, the numbers expected of this
        // counter and the next.
        Assert.Equal("50.00", holder.GetComponent<ScreenText>()!.Text);
        Assert.Contains(Engine.Ui.Gui.Labels, l => l.Text == "20.0 ms (50 fps)");
    }

    [Fact]
    public void ThePassHoldsAnOrbOnEachWaypointAndHerWayToThePlayer()
    {
        var draw = Engine.DebugDraw;
        var waypoints = Enumerable.Range(1, DebugOverlays.WaypointCount).Select(i => house.Engine.Scene.Single("Nav" + i).Transform.Position).ToList();
        // Compares order as well as place: the icons must follow Nav1, Nav2 and so on.
        Assert.Equal(waypoints, draw.Icons.Select(i => i.Position));
        Assert.All(draw.Icons, i => Assert.Equal(OrbGizmo.IconName, i.Picture.Name));
        Assert.Contains(Engine.Log.Entries, e => e.Message == "Orb count: 19");

        var red = draw.Lines.Where(l => l.Color == CalculatePathTest.EndColor).ToList();
        var green = draw.Lines.Where(l => l.Color == CalculatePathTest.PathColor).ToList();
        var her = house.Engine.Scene.Single(HouseEnemy.HarloxParent).Transform.Position;
        var player = house.Engine.Scene.Single(HouseStart.PlayerName).Transform.Position;
        Assert.Equal([(her, her + Vector3.UnitY), (player, player + Vector3.UnitY)], red.Select(l => (l.From, l.To)));
        // Her way as the surface gives it: where the player is out of her reach it ends where she gets nearest.
        var corners = new List<Vector3>();
        Engine.Navigation.CalculatePath(her, player, FiveDays.Platform.Navigation.NavAreas.AllAreas, corners);
        var lift = new Vector3(0, CalculatePathTest.Lift, 0);
        // With fewer than two corners both sides of the next comparison would be empty, and it
        // would pass without a line drawn.
        Assert.True(corners.Count >= 2);
        // Pairs each corner with the next, so corners A, B and C give the lines A-B and B-C, both
        // ends raised by the lift.
        Assert.Equal(corners.Zip(corners.Skip(1), (a, b) => (a + lift, b + lift)), green.Select(l => (l.From, l.To)));
    }

    [Fact]
    public void TheBoilerRoomWaterMovesOnItsOwnMaterial()
    {
        var surface = house.Surface;
        Assert.NotEqual(house.OffsetAtLoad, surface.SharedMaterial!.TextureOffset);
        Assert.NotSame(Look.StandingWater, surface.SharedMaterial);
        Assert.Equal(WaterMovement.SurfaceOffset(Engine.Time.GameTime), surface.SharedMaterial.TextureOffset.X, 1e-5f);
    }
}
