/*
 * Checks the debug probes that report what they notice through the log or through debug drawing.
 * Each test builds a small scene around one probe, drives it with touches, frames or a particle
 * sweep, and compares the complete output with what is expected, so a stray extra line fails as
 * well as a missing one. The logging probes cover swipes, doors in front of the eye and particles
 * on a vase. The drawing probes need the debug pass switched on before the step, because their
 * marks are read from that pass.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game.debug;

public class ProbeTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// Keeps the information messages and drops other levels, so a warning from elsewhere does not
    /// disturb the comparisons.
    /// </summary>
    private static List<string> Lines(EngineFixture f) => f.Engine.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).ToList();

    /// <summary>
    /// Steps two frames after the press and two after the release, so that the probe gets to see
    /// both states. The whole touch takes 0.08 s.
    /// </summary>
    private static void Touch(EngineFixture f, Vector2 at, bool cancel = false)
    {
        f.Engine.Input.PressTouch(0, at);
        f.Step(2, Frame);
        f.Engine.Input.ReleaseTouch(0, cancel);
        f.Step(2, Frame);
    }

    /// <summary>A touch that ends at the first point, a pause, then a touch that begins at the second.</summary>
    [Theory]
    [InlineData("right", 100, 100, 300, 120, 0.5f, false, "Right")]
    [InlineData("left", 400, 100, 200, 90, 0.5f, false, "Left")]
    [InlineData("upright", 100, 100, 120, 300, 0.5f, false, null)]
    [InlineData("diagonal", 100, 100, 200, 200, 0.5f, false, null)]
    [InlineData("slow", 100, 100, 300, 120, 3.6f, false, null)]
    [InlineData("short", 100, 100, 140, 100, 0.5f, false, null)]
    [InlineData("cancelled between", 100, 100, 300, 120, 0.5f, true, null)]
    public void ASwipeLogsItsSideWhenItIsQuickLongAndMostlySideways(string gesture, float x0, float y0, float x1, float y1, float pause, bool cancelBetween, string? line)
    {
        using var f = new EngineFixture(s => s.Create("probe").AddComponent<SwipeScript>());
        // The movement that counts is from this end point to the next start. (100, 100) to (300,
        // 120) is 200 across and 20 up and logs a side, while 100 across and 100 up is a tie and
        // logs nothing.
        Touch(f, new Vector2(x0, y0));
        f.StepSeconds(pause, Frame);
        // A cancelled touch where the last one ended measures nothing itself, but it clears the swipe.
        if (cancelBetween) Touch(f, new Vector2(x0, y0), cancel: true);
        // This touch is still down at the check, since its beginning is enough to complete the
        // swipe.
        f.Engine.Input.PressTouch(0, new Vector2(x1, y1));
        f.Step(2, Frame);
        // Compares the full list, so a swipe logged twice or to both sides fails; the gesture's
        // name serves the failure message.
        Assert.True(Lines(f).SequenceEqual(line is null ? [] : [line]), $"{gesture}: {string.Join(", ", Lines(f))}");
    }

    /// <summary>
    /// The tag comparison minds upper and lower case: the tag with the capital C is logged and the
    /// all-lower-case one is passed over. The null case returns before the door is built, so the
    /// probe looks at nothing.
    /// </summary>
    [Theory]
    [InlineData("innerdoorClosed", true)]
    [InlineData("innerdoorclosed", false)]
    [InlineData(null, false)]
    public void SeeDoorsLogsWhateverStandsInFrontButTheLowerCaseTag(string? tag, bool logs)
    {
        using var f = new EngineFixture(s =>
        {
            var eye = s.Create("eye", new Vector3(0, 1, 0));
            s.Create("probe").AddComponent<seeDoors>(d => d.myTransform = eye.Transform);
            if (tag is null) return;
            var door = s.Create("door", new Vector3(0, 1, 2.5f));
            door.Tag = tag;
            door.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 0.1f));
            // Beyond the reach, a wall counts for nothing.
            s.Create("wall", new Vector3(3, 1, 3.5f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 2, 0.1f));
        });
        f.Step(3, Frame);
        // One line is expected for each of the three frames, as the probe looks again each time.
        Assert.Equal(logs ? 3 : 0, Lines(f).Count(l => l == seeDoors.Line));
    }

    [Fact]
    public void TheEmitterProbeLogsOnlyParticlesThatHitAVase()
    {
        SceneObject emitter = null!;
        using var f = new EngineFixture(s =>
        {
            emitter = s.Create("spray");
            emitter.AddComponent<particleCollider>();
            foreach (var (name, x) in new[] { ("vas", 2f), ("harlox", 4f) })
            {
                var o = s.Create(name, new Vector3(x, 0, 0));
                o.Tag = name;
                o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
            }
        });
        f.Step();
        // The first sweep crosses the vase's box, x 1.75 to 2.25, and the second hers, x 3.75 to
        // 4.25. Both must report a hit, so the single log line is down to the probe's choice by
        // tag and not to a miss.
        Assert.True(f.Engine.Physics.ParticleCollision(emitter, new Vector3(1, 0, 0), new Vector3(2.5f, 0, 0), 0f, out _));
        Assert.True(f.Engine.Physics.ParticleCollision(emitter, new Vector3(3, 0, 0), new Vector3(4.5f, 0, 0), 0f, out _));
        Assert.Equal([particleCollider.Line], Lines(f));
    }

    [Fact]
    public void OrbsMarkTheDirectChildrenOnlyWhileEnabledAndTheirCountIsLogged()
    {
        OrbGizmo orbs = null!;
        using var f = new EngineFixture(s =>
        {
            var holder = s.Create("orbs");
            for (int i = 0; i < 3; i++) s.Create("orb", new Vector3(i, 0, 2 * i), parent: holder);
            // A grandchild, placed far off so that it would stand out if the probe went deeper
            // than one level.
            s.Create("deeper", new Vector3(9, 9, 9), parent: holder.Transform.GetChild(0).SceneObject);
            orbs = holder.AddComponent<OrbGizmo>();
        });
        f.Engine.DebugDraw.Show = true;
        f.Step();
        Assert.Equal(["Orb count: 3"], Lines(f));
        Assert.Equal([new Vector3(0, 0, 0), new Vector3(1, 0, 2), new Vector3(2, 0, 4)], f.Engine.DebugDraw.Icons.Select(i => i.Position));
        Assert.All(f.Engine.DebugDraw.Icons, i => Assert.Same(OrbGizmo.Icon, i.Picture));

        // The next step makes a fresh pass, so marks from the earlier one cannot linger.
        orbs.Enabled = false;
        f.Step();
        Assert.Empty(f.Engine.DebugDraw.Icons);
    }

    [Fact]
    public void ThePathProbeDrawsRedPostsAtBothEndsAndGreenLinesBetweenTheLiftedCorners()
    {
        CalculatePathTest probe = null!;
        using var f = new EngineFixture(s =>
        {
            // The floor's top is at y = 0, the height at which the walker and the goal stand.
            s.Create("floor", new Vector3(5, -0.1f, 5)).AddComponent<BoxCollider>(c => c.Size = new Vector3(10, 0.2f, 10));
            // A wall across the middle with a gap at its east end, so the way has corners.
            s.Create("wall", new Vector3(3.5f, 1.5f, 5)).AddComponent<BoxCollider>(c => c.Size = new Vector3(7, 3, 0.2f));
            var goal = s.Create("goal", new Vector3(1, 0, 9));
            probe = s.Create("walker", new Vector3(1, 0, 1)).AddComponent<CalculatePathTest>(p => p.target = goal.Transform);
        });
        f.Engine.DebugDraw.Show = true;
        f.Step();
        var lines = f.Engine.DebugDraw.Lines;
        var corners = f.Engine.Navigation.CalculatePath(new Vector3(1, 0, 1), new Vector3(1, 0, 9));
        // The wall covers x 0 to 7 and both ends are at x = 1, so the way must go round its east
        // end: the start, at least two turns and the goal.
        Assert.True(corners.Count >= 4, $"{corners.Count} corners");

        var red = lines.Where(l => l.Color == CalculatePathTest.EndColor).Select(l => (l.From, l.To));
        Assert.Equal([(new Vector3(1, 0, 1), new Vector3(1, 1, 1)), (new Vector3(1, 0, 9), new Vector3(1, 1, 9))], red);
        var lift = new Vector3(0, CalculatePathTest.Lift, 0);
        var green = lines.Where(l => l.Color == CalculatePathTest.PathColor).Select(l => (l.From, l.To));
        Assert.Equal(corners.Zip(corners.Skip(1), (a, b) => (a + lift, b + lift)), green);

        // Without a target the probe draws nothing at all, not even the post at its own end.
        probe.target = null!;
        f.Step();
        Assert.Empty(f.Engine.DebugDraw.Lines);
    }
}
