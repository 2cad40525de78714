/*
 * Pins down how ClipPlayer starts, advances, blends, stops and copies clips, and when it fires
 * their events. Each test builds its own DoorFixture, plays clips on the door and steps the engine
 * by frames or seconds. It then reads the leaf's x position and the counters on the door. The
 * "Open" clip moves x from 0 to 1 in one second, so x doubles as the clip's time in most checks.
 * Events reach the components on the door by method name.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Animation;

/// <summary>
/// Records the calls that clip events make by method name. Order keeps their sequence across the
/// different methods, while the counts show whether an event fired twice or not at all.
/// </summary>
public sealed class EventCounter : Component
{
    public int Knocks;
    public int Ticks;
    public float LastArgument;
    public List<string> Order = new();

    public void Knock() { Knocks++; Order.Add("knock"); }

    public void Tick() { Ticks++; Order.Add("tick"); }

    public void Mark(float value) { LastArgument = value; Order.Add("mark"); }

    /// <summary>
    /// Throws on purpose, to show that a failing event stops neither the clip nor its later events.
    /// </summary>
    public void Explode() => throw new InvalidOperationException("boom");
}

/// <summary>A door with a hinged leaf: "Open" and "Close" move the leaf over a second, "Spin" loops.</summary>
internal sealed class DoorFixture : IDisposable
{
    public readonly EngineFixture Fx;
    public SceneObject Door = null!;
    public Transform Leaf = null!;
    public ClipPlayer Player = null!;
    public EventCounter Counter = null!;

    /// <summary>
    /// The scene callback fills the fields, so it must have run before a test touches them. A
    /// default clip is set while the player is being added, and a test can find it playing straight
    /// after construction.
    /// </summary>
    public DoorFixture(bool allowExceptions = false, string? defaultClip = null)
    {
        Fx = new EngineFixture(s =>
        {
            Door = s.Create("Door");
            Leaf = Door.CreateChild("Leaf").Transform;
            Counter = Door.AddComponent<EventCounter>();
            Player = Door.AddComponent<ClipPlayer>(p =>
            {
                p.DefaultClip = defaultClip;
                // "Open" knocks halfway, at 0.5. "Spin" has an empty path, which targets the door
                // itself, and ticks at 0.25 of each one-second pass.
                p.AddClip(new AnimationClip("Open")
                        .Position("Leaf", new(0f, Vector3.Zero), new(1f, Vector3.UnitX))
                        .Event(0.5f, nameof(EventCounter.Knock)))
                    .AddClip(new AnimationClip("Close").Position("Leaf", new(0f, Vector3.UnitX), new(1f, Vector3.Zero)))
                    .AddClip(new AnimationClip("Spin", WrapMode.Loop)
                        .EulerRotation("", new(0f, Vector3.Zero), new(1f, new Vector3(0, 360, 0)))
                        .Event(0.25f, nameof(EventCounter.Tick)));
            });
        }, allowExceptions: allowExceptions);
    }

    public float X => Leaf.LocalPosition.X;

    public void Dispose() => Fx.Dispose();
}

public class ClipPlayerRulesTests
{
    [Fact]
    public void AClipThatAlreadyPlaysRunsOnAndIsNotRestarted()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.StepSeconds(0.5f);
        Assert.True(d.Player.Play("Open"));
        d.Fx.StepSeconds(0.25f);
        // 0.5 s and 0.25 s add up to 0.75; a restart by the second Play would show 0.25.
        Assert.Equal(0.75f, d.X, 2);
        Assert.Equal(1, d.Counter.Knocks);
    }

    [Fact]
    public void PlayingOneClipStopsTheOthersAndStartsFromItsOwnBeginning()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.StepSeconds(0.5f);
        d.Player.Play("Close");
        Assert.False(d.Player.IsPlaying("Open"));
        Assert.True(d.Player.IsPlaying("Close"));
        d.Fx.Step();
        // "Close" begins at x = 1, and one step of 1/60 s takes it to about 0.98. Carrying over
        // the time of "Open" would put it near 0.5.
        Assert.True(d.X > 0.95f, $"the close clip starts from its open pose, x = {d.X}");
    }

    [Fact]
    public void AnUnknownClipDoesNothingAndIsReportedOnce()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        Assert.False(d.Player.Play("Nope"));
        Assert.False(d.Player.CrossFade("Nope"));
        Assert.True(d.Player.IsPlaying("Open"));
        Assert.Null(d.Player["Nope"]);
        // Two failed calls with the same name leave a single warning.
        Assert.Single(d.Fx.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Nope"));
    }

    [Fact]
    public void IsPlayingIsTrueFromTheCallOnInTheSameStep()
    {
        using var d = new DoorFixture();
        Assert.False(d.Player.IsPlaying("Open"));
        d.Player.CrossFade("Open");
        // No step has run yet, so the answer cannot depend on the clip having been advanced.
        Assert.True(d.Player.IsPlaying("Open"));
        Assert.Equal("Open", d.Player.PlayingClip);
    }

    [Fact]
    public void AOnceClipHoldsItsLastPoseAndThenReportsNotPlaying()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.StepSeconds(1.2f);
        Assert.Equal(1f, d.X);
        Assert.False(d.Player.IsPlaying("Open"));
        Assert.Null(d.Player.PlayingClip);
        // Stepping on after the end shows that the stopped clip leaves the leaf where it was.
        d.Fx.StepSeconds(0.5f);
        Assert.Equal(1f, d.X);
    }

    [Theory]
    [InlineData(-1f, 1.1f)]
    [InlineData(-50f, 0.05f)]
    public void ANegativeSpeedPlaysBackwardsFromTheEndAndStopsAtTheFirstPose(float speed, float seconds)
    {
        using var d = new DoorFixture();
        d.Player["Open"]!.Speed = speed;
        d.Player.Play("Open");
        d.Fx.Step();
        // At speed -1 the first step goes from 1 to about 0.98. At -50 it covers 50/60 of the clip
        // and lands near 0.17, so the lower bound is waived for it.
        Assert.True(d.X < 1f && (speed < -10f || d.X > 0.9f), $"x = {d.X}");
        d.Fx.StepSeconds(seconds);
        Assert.Equal(0f, d.X);
        Assert.False(d.Player.IsPlaying("Open"));
        // Going backwards crosses the knock at 0.5 once. At speed -50 that happens within the
        // first step.
        Assert.Equal(1, d.Counter.Knocks);
    }

    [Fact]
    public void ANegativeSpeedOnAPlayingClipTurnsItBackWithoutARestart()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.StepSeconds(0.6f);
        d.Player["Open"]!.Speed = -1f;
        d.Player.Play("Open");
        d.Fx.StepSeconds(0.2f);
        // 0.6 back by 0.2 gives 0.4. A restart from the end would give 0.8.
        Assert.Equal(0.4f, d.X, 2);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void ALoopWrapsAndFiresEachEventOncePerPass(float frameTime)
    {
        using var d = new DoorFixture();
        d.Player.Play("Spin");
        d.Fx.StepSeconds(3f, frameTime);
        // Ticks fall due at 0.25, 1.25 and 2.25. With frames of 1.5 s the first frame crosses two
        // of them and the second crosses one, so a long frame must fire an event once for each
        // pass it covers.
        Assert.Equal(3, d.Counter.Ticks);
        Assert.True(d.Player.IsPlaying("Spin"));
    }

    [Fact]
    public void ALoopingEulerTrackTurnsPastHalfACircle()
    {
        using var d = new DoorFixture();
        d.Player.Play("Spin");
        d.Fx.Step(45);
        // 45 steps of 1/60 s make 0.75 of a turn, or 270 degrees. The angles themselves must be
        // interpolated: as rotations, 0 and 360 degrees are the same and nothing would turn.
        Assert.Equal(270f, d.Door.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void AtTimeScaleZeroClipsStandStillAndFireNothing()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        // Stops at 0.4, short of the knock at 0.5, so any time that leaked through the zero scale
        // would move x and fire the event.
        d.Fx.StepSeconds(0.4f);
        float x = d.X;
        d.Fx.Engine.Time.Scale = 0f;
        d.Fx.StepSeconds(1f);
        Assert.Equal(x, d.X);
        Assert.True(d.Player.IsPlaying("Open"));
        Assert.Equal(0, d.Counter.Knocks);
    }

    [Fact]
    public void ACrossFadeBlendsFromThePoseTheObjectHas()
    {
        using var d = new DoorFixture();
        d.Leaf.LocalPosition = new Vector3(5f, 0, 0);
        d.Player.CrossFade("Open", 0.5f);
        d.Fx.Step();
        Assert.True(d.X > 4.5f, $"the first frame stays near the old pose, x = {d.X}");
        d.Fx.StepSeconds(0.6f);
        // The fade of 0.5 s is over by now, and the clip has run for the single step plus 0.6 s,
        // which leaves no trace of the old x = 5.
        Assert.Equal(0.6f + 1f / 60f, d.X, 1);
    }

    [Fact]
    public void TheDefaultClipPlaysFromItsStartEachTimeTheObjectIsShown()
    {
        using var d = new DoorFixture(defaultClip: "Open");
        Assert.Equal("Open", d.Player.PlayingClip);
        d.Fx.StepSeconds(0.5f);
        d.Door.SetActive(false);
        Assert.Null(d.Player.PlayingClip);
        d.Door.SetActive(true);
        d.Fx.Step();
        // Hiding dropped the 0.5 s already played: one step into a new start x is about 0.02,
        // where a resumed clip would be past 0.5.
        Assert.True(d.X < 0.1f, $"x = {d.X}");
    }

    [Fact]
    public void EventsCallTheNamedMethodWithItsArgumentAndAThrowIsContained()
    {
        using var d = new DoorFixture(allowExceptions: true);
        // The throwing event and the one naming no method sit between two good ones, so the final
        // knock proves that both were passed over. Mark takes a float but is given the double 2.5,
        // which has to be converted.
        d.Player.AddClip(new AnimationClip("Busy")
            .Position("Leaf", new(0f, Vector3.Zero), new(1f, Vector3.One))
            .Event(0.1f, nameof(EventCounter.Mark), 2.5)
            .Event(0.2f, nameof(EventCounter.Explode))
            .Event(0.3f, "Missing")
            .Event(0.4f, nameof(EventCounter.Knock)));
        d.Player.Play("Busy");
        d.Fx.StepSeconds(1.1f);
        Assert.Equal(new[] { "mark", "knock" }, d.Counter.Order);
        Assert.Equal(2.5f, d.Counter.LastArgument);
        Assert.Single(d.Fx.Engine.Log.Exceptions);
        Assert.Contains(d.Fx.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Missing"));
        Assert.Equal(1f, d.X);
    }

    [Fact]
    public void AnEventThatPlaysAnotherClipWinsOverTheRestOfTheStep()
    {
        using var d = new DoorFixture();
        var relay = d.Door.AddComponent<ClipRelay>();
        d.Player.AddClip(new AnimationClip("Hand").Position("Leaf", new(0f, Vector3.Zero), new(1f, Vector3.UnitY))
            .Event(0.1f, nameof(ClipRelay.Hand))
            .Event(0.2f, nameof(EventCounter.Knock)));
        d.Player.Play("Hand");
        // One frame of 0.5 s crosses both events. The first starts "Close", so the knock still due
        // from the old clip must be dropped.
        d.Fx.StepSeconds(0.5f, 0.5f);
        Assert.True(d.Player.IsPlaying("Close"));
        Assert.Equal(0, d.Counter.Knocks);
    }

    [Fact]
    public void ACopySharesTheClipsButPlaysAndFiresItsEventsOnItsOwn()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.StepSeconds(0.6f);
        var copy = d.Fx.Engine.Instantiate(d.Door);
        var copyPlayer = copy.GetComponent<ClipPlayer>()!;
        var copyCounter = copy.GetComponent<EventCounter>()!;
        // The clip objects are shared, but each player has its own list of them.
        Assert.Same(d.Player.Clips[0], copyPlayer.Clips[0]);
        Assert.NotSame(d.Player.Clips, copyPlayer.Clips);
        Assert.False(copyPlayer.IsPlaying("Open"));
        copyPlayer.Play("Open");
        d.Fx.StepSeconds(0.25f);
        // The door goes on from 0.6 to 0.85 while the copy, started from zero, reaches 0.25.
        Assert.Equal(0.85f, d.X, 0.02f);
        Assert.Equal(0.25f, copy.Transform.Find("Leaf")!.LocalPosition.X, 0.02f);
        d.Fx.StepSeconds(0.5f);
        // The copy started with the template's one knock and added its own.
        Assert.Equal((1, 2), (d.Counter.Knocks, copyCounter.Knocks));
    }

    [Fact]
    public void RewindShowsTheFirstPoseOfAStoppedClip()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.StepSeconds(1.1f);
        d.Player.Rewind("Open");
        // No step runs after Rewind, so the pose is applied within the call.
        Assert.Equal(0f, d.X);
    }

    [Fact]
    public void FinishShowsTheLastPoseAtOnceWithoutItsEventsAndAPlayStartsItAgain()
    {
        using var d = new DoorFixture();
        d.Player.Play("Open");
        d.Fx.Step();
        d.Player.Finish("Open");
        // The jump from the first step to the end passes the knock at 0.5 without firing it.
        Assert.Equal((1f, false, 0), (d.X, d.Player.IsPlaying("Open"), d.Counter.Knocks));
        d.Player.Play("Open");
        d.Fx.StepSeconds(0.25f);
        Assert.Equal(0.25f, d.X, 2);
    }
}

/// <summary>
/// Starts another clip from inside an event, while the player is still working through the current
/// step.
/// </summary>
public sealed class ClipRelay : Component
{
    public void Hand() => GetComponent<ClipPlayer>()!.Play("Close");
}
