using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// The game-over scenes on the real house, started as the day cycle starts them (the sequences on the day cycle's
/// own component, the push by a plain call) from the state a day end leaves: black, the player in bed, her AI off.
/// </summary>
public class GameOverScenesTests
{
    private const float Frame = HouseStartFixture.FrameTime;

    /// <summary>One scene: its length to the load of "Menu", and the views it shows at moments of it.</summary>
    public sealed record Case(string Scene, float Seconds, params (float At, string View)[] Views)
    {
        public override string ToString() => Scene;
    }

    public static TheoryData<Case> Cases => new()
    {
        new("push", 35f, (20f, "GameOverScene4View")),
        new("car", 30.5f, (10f, "endScene3View")),
        new("guillotine", 22.5f, (10f, "endScene2View")),
        new("cellar", 25.9f, (3f, "cellarEndView1"), (12f, "cellarEndView2")),
        // The practice scene leaves the screen as the day end left it: the view from the bed.
        new("practice", 7f, (3f, "animationHolder")),
    };

    private static void Start(string scene, startNewDay day, playerDead dead)
    {
        switch (scene)
        {
            case "push": dead.startEndScene4(); break;
            case "car": day.StartSequence(dead.startEndScene3()); break;
            case "guillotine": day.StartSequence(dead.startEndScene2()); break;
            case "cellar": day.StartSequence(dead.startEndScene()); break;
            default: day.StartSequence(dead.gameOverNoHarlox()); break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSceneShowsItsSetAndReturnsToTheMenuAtItsLengthWithGameTimeRunning(Case c)
    {
        using var house = new HouseStartFixture();
        var engine = house.Engine.Engine;
        (double At, float Scale)? menu = null;
        engine.Scenes.Register(SceneList.Menu, s => menu = (s.Engine.Time.GameTime, s.Engine.Time.Scale));
        var day = house.Day;
        // The opening ends where a day end would have left the house; the scene takes over from there.
        day.StopAllSequences();
        var dead = day.gameController.GetComponent<playerDead>()!;

        int logged = engine.Log.Entries.Count;
        double start = house.GameTime;
        Start(c.Scene, day, dead);
        var seen = new List<string?>();
        while (menu is null && house.GameTime - start < c.Seconds + 1f)
        {
            house.Engine.Step(1, Frame);
            if (seen.Count < c.Views.Length && house.GameTime - start >= c.Views[seen.Count].At) seen.Add(engine.Rendering.ActiveCameraObject?.Name);
        }

        Assert.Equal(c.Views.Select(v => v.View), seen);
        // Every clip it plays is there, on an object that has the parts the clip moves.
        Assert.Empty(engine.Log.Entries.Skip(logged).Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
        Assert.NotNull(menu);
        Assert.InRange(menu.Value.At - start, c.Seconds - 1e-3, c.Seconds + Frame + 1e-3);
        Assert.Equal(1f, menu.Value.Scale);
    }
}
