/*
 * Checks when components get their calls: creation, enabling, start, the frame and physics calls,
 * and what switching off holds back. Most tests attach a Probe that writes label and call name to
 * a shared journal, then step frames and compare the journal with the expected order. ProbeSetup,
 * at the end, ties a probe to its journal; this has to happen before the creation calls run, or
 * they go unrecorded.
 */
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void EveryCreationCallOfALoadedSceneRunsBeforeTheFirstFrameCall()
    {
        var journal = new List<string>();
        using var f = new EngineFixture(s =>
        {
            s.Create("a").AddComponent<Probe>().Set(journal, "a");
            s.Create("b").AddComponent<Probe>().Set(journal, "b");
        });
        // Each component gets Awake and OnEnable as a pair before the next one is created, and no
        // Start until a frame is stepped.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        f.Step();
        // The frame goes phase by phase: both Starts, then both Updates, then both LateUpdates.
        // FixedUpdate is left out because it follows the time passed and not the frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" },
            journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void AComponentDisabledAtLoadIsCreatedAtItsFirstEnableAndOnlyOnce()
    {
        var journal = new List<string>();
        Probe probe = null!;
        using var f = new EngineFixture(s =>
        {
            probe = s.Create("enemy").AddComponent<Probe>().Set(journal, "ai");
            // Switched off while the scene is still being built, before creation calls are made,
            // so even Awake is held back.
            probe.Enabled = false;
        });
        f.Step(3);
        Assert.Empty(journal);

        probe.Enabled = true;
        // The calls come inside the assignment itself, without a step in between.
        Assert.Equal(new[] { "ai.Awake", "ai.OnEnable" }, journal);

        probe.Enabled = false;
        probe.Enabled = true;
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        Assert.Equal(1, journal.Count(j => j == "ai.Awake"));
        // Disabling the component and hiding its object give the same pair of OnDisable and
        // OnEnable, and Awake is not repeated.
        Assert.Equal(new[] { "ai.Awake", "ai.OnEnable", "ai.OnDisable", "ai.OnEnable", "ai.OnDisable", "ai.OnEnable" }, journal);
    }

    [Fact]
    public void AChildOfAnInactiveParentWaitsForTheParentAndGetsNoFrameCalls()
    {
        var journal = new List<string>();
        SceneObject parent = null!;
        using var f = new EngineFixture(s =>
        {
            parent = s.Create("parent");
            parent.CreateChild("child").AddComponent<Probe>().Set(journal, "c");
            parent.SetActive(false);
        });
        f.Step(2);
        Assert.Empty(journal);
        // The child was never switched off itself; it is inactive through its parent.
        Assert.False(parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);

        parent.SetActive(true);
        f.Step();
        Assert.Contains("c.Awake", journal);
        Assert.Contains("c.Update", journal);
    }

    /// <summary>Finds its child by name when it is created, and may switch it off there.</summary>
    private sealed class FindsChild : Component
    {
        public bool Found;
        public bool SwitchesItOff;

        public override void Awake()
        {
            var child = Find("child");
            Found = child is not null;
            // Runs within the parent's Awake, when the child already counts as active but has not
            // had its own creation calls.
            if (SwitchesItOff) child?.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false, "c.Awake c.OnEnable")]
    [InlineData(true, "")]
    public void AParentSwitchedOnFindsItsChildrenActiveInItsCreationCall(bool switchesItOff, string childCalls)
    {
        SceneObject parent = null!;
        FindsChild finder = null!;
        var journal = new List<string>();
        using var f = new EngineFixture(s =>
        {
            parent = s.Create("parent");
            // The flag is set in the callback so that it is in place before Awake reads it.
            finder = parent.AddComponent<FindsChild>(c => c.SwitchesItOff = switchesItOff);
            parent.CreateChild("child").AddComponent<Probe>().Set(journal, "c");
            parent.SetActive(false);
        });
        parent.SetActive(true);
        Assert.True(finder.Found);
        // A child switched off by its parent's Awake must get no calls at all, not even an Awake
        // followed by OnDisable.
        Assert.Equal(childCalls, string.Join(' ', journal));
        Assert.Equal(!switchesItOff, parent.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ADisabledComponentGetsNoFrameOrPhysicsCalls()
    {
        var journal = new List<string>();
        Probe probe = null!;
        using var f = new EngineFixture(s => probe = s.Create("o").AddComponent<Probe>().Set(journal, "p"));
        // One frame is stepped first so that the probe is created and started, and the journal is
        // cleared after disabling to drop those calls and the OnDisable.
        f.Step();
        probe.Enabled = false;
        journal.Clear();
        // Five frames of a sixtieth make about 0.083 seconds, enough for four physics steps, so an
        // empty journal covers FixedUpdate too.
        f.Step(5);
        Assert.Empty(journal);
    }

    [Fact]
    public void AComponentAddedAtRunTimeIsCreatedAtOnceAndStartsBeforeItsFirstUpdate()
    {
        var journal = new List<string>();
        using var f = new EngineFixture();
        var o = f.Scene.Create("late");
        // The journal is set in the callback because Awake runs before AddComponent returns.
        o.AddComponent<Probe>(p => p.Set(journal, "x"));
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, journal);
        f.Step();
        // Entries 0 and 1 are the creation calls, so Start must be the first thing the frame adds.
        Assert.Equal("x.Start", journal[2]);
    }

    /// <summary>
    /// A step lasts 0.02 seconds. A frame of 0.05 holds two whole steps, and one of a sixtieth
    /// holds none. A full second would hold 50 but gives 5, the most that one frame may run.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(1f / 60f, 0)]
    [InlineData(0.05f, 2)]
    [InlineData(1f, 5)]
    public void PhysicsStepsFollowGameTimeInFixedSteps(float frameTime, int expectedSteps)
    {
        var journal = new List<string>();
        using var f = new EngineFixture(s => s.Create("o").AddComponent<Probe>().Set(journal, "p"));
        f.Step(1, frameTime);
        Assert.Equal(expectedSteps, journal.Count(j => j == "p.FixedUpdate"));
    }

    [Fact]
    public void SixtyFramesOfASixtiethRunFiftyStepsAndAtScaleZeroNone()
    {
        var journal = new List<string>();
        using var f = new EngineFixture(s => s.Create("o").AddComponent<Probe>().Set(journal, "p"));
        f.Step(60);
        // One second holds 50 steps of 0.02. A single frame is too short for one, so this also
        // shows that the time left over is carried to the next frame.
        Assert.Equal(50, journal.Count(j => j == "p.FixedUpdate"));
        Assert.Equal(1.0, f.Engine.Time.GameTime, 5);

        journal.Clear();
        f.Engine.Time.Scale = 0;
        f.Step(60);
        Assert.Equal(0, journal.Count(j => j == "p.FixedUpdate"));
        // At scale 0 Update still runs in each frame, with a delta of 0. Game time stays at 1
        // second while real time goes on to 2.
        Assert.Equal(60, journal.Count(j => j == "p.Update"));
        Assert.Equal(0f, f.Engine.Time.DeltaTime);
        Assert.Equal(1.0, f.Engine.Time.GameTime, 5);
        Assert.Equal(2.0, f.Engine.Time.RealTime, 4);
    }

    [Fact]
    public void ComponentsAreFoundByTypeAndByClassNameAsText()
    {
        using var f = new EngineFixture();
        var o = f.Scene.Create("cam");
        var probe = o.AddComponent<Probe>();
        Assert.Same(probe, o.GetComponent<Probe>());
        Assert.Same(probe, o.GetComponent("Probe"));
        // The lookup by text is case-sensitive.
        Assert.Null(o.GetComponent("probe"));
    }
}

internal static class ProbeSetup
{
    /// <summary>
    /// Returns the probe so that the call can follow AddComponent directly. Probes given the same
    /// list write into one common order.
    /// </summary>
    public static Probe Set(this Probe p, List<string> journal, string label)
    {
        p.Journal = journal;
        p.Label = label;
        return p;
    }
}
