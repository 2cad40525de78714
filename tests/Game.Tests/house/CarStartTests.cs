/*
 * Checks what pressing the start button does to a car wired up from the game's components in a
 * scene built in code. The nested Car builds that scene for one test, exposes the state component
 * and the enemy for direct reading and writing, and acts through UI clicks and time steps. A test
 * first gets in with Toggle, because the start button is hidden until then, sets the parts by hand
 * or with Repair, presses start, and reads back flags, visible objects and recorded sounds. Each
 * test disposes its own Car.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The start check and the engine on a bare scene: the car's state on "GameController", her AI held still, the three
/// car buttons, the two hints, the engine's three sound objects and the hide-in-car toggle to get in and out with.
/// One frame is one physics step.
/// </summary>
public class CarStartTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// The names must differ, because Played finds a clip's events by name alone.
    /// </summary>
    private static readonly AudioClip Starter = new("starter", new float[500], 1000), Idle = new("idle", new float[500], 1000), Off = new("off", new float[500], 1000);

    private sealed class Car : IDisposable
    {
        public Car()
        {
            // Her and State are filled in while the scene callback runs, so they are usable only
            // once the fixture has built the scene.
            Fx = new EngineFixture(s =>
            {
                var her = s.Create("HarloxParent");
                Her = her.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
                var controller = s.Create("GameController");
                // Creates an object that starts switched off. With a clip it also gets a source
                // that plays on activation, so a test can tell from the recorder when the game
                // switched the object on. Only the idle clip loops.
                SceneObject Hidden(string name, AudioClip? clip = null)
                {
                    var o = s.Create(name);
                    if (clip is not null) o.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.PlayOnActivate) = (clip, clip == Idle, true));
                    o.SetActive(false);
                    return o;
                }
                var start = Hidden("startButton");
                start.AddComponent<UiRect>();
                start.AddComponent<Image>();
                var startClick = start.AddComponent<Button>();
                // Must come before the toggle below, which reads its buttons and sounds from State
                // so that both components work on the same objects.
                State = controller.AddComponent<checkTheCar>(c =>
                {
                    c.harlox = her;
                    (c.startButton, c.forwardButton, c.reverseButton) = (start, Hidden("forwardButton"), Hidden("reverseButton"));
                    (c.engineStartSound, c.engineOnSound) = (Hidden("engineStart", Starter), Hidden("engineOn", Idle));
                    (c.canNotStartCarText, c.needCarKeyText) = (Hidden("canNotStartCarText"), Hidden("needCarKeyText"));
                });
                start.AddComponent<startTheCar>(t => (t.gameController, t.btn1) = (controller, startClick));

                var toggle = s.Create("carButton");
                toggle.AddComponent<UiRect>();
                var image = toggle.AddComponent<Image>();
                var click = toggle.AddComponent<Button>();
                toggle.AddComponent<insideCarButton>(x =>
                {
                    (x.harlox, x.gameController, x.button, x.btn1) = (her, controller, image, click);
                    (x.startButton, x.forwardButton, x.reverseButton) = (start, State.forwardButton, State.reverseButton);
                    (x.engineStartSound, x.engineOnSound, x.engineOffSound) = (State.engineStartSound, State.engineOnSound, Hidden("engineOff", Off));
                });
            });
            // One step lets the new components run before a test touches them.
            Fx.Step(1, Frame);
        }

        public EngineFixture Fx { get; }
        public checkTheCar State { get; private set; }
        public EnemyAIHarlox Her { get; private set; }

        public Scene Scene => Fx.Scene;

        /// <summary>
        /// Reads the object's own active flag, so an active parent or child makes no difference to
        /// the answer.
        /// </summary>
        public bool Shown(string name) => Scene.Single(name).ActiveSelf;

        public double Now => Fx.Engine.Time.GameTime;

        /// <summary>Every part in, six bolts, the key in the hand.</summary>
        public void Repair() => (State.batteryOK, State.topplockOK, State.sparkplugOK, State.fuelOK, State.playerHaveCarKey, State.topplocksskruvar) = (true, true, true, true, true, 6f);

        /// <summary>Gets in or out through the hide-in-car toggle.</summary>
        public void Toggle() => Assert.True(Fx.Engine.Ui.Click(Scene.Single("carButton")));

        /// <summary>
        /// Fails the test at once if the click is not taken, so a later assertion never judges a
        /// press that did not happen.
        /// </summary>
        public void PressStart() => Assert.True(Fx.Engine.Ui.Click(Scene.Single("startButton")));

        /// <summary>
        /// Keeps only Play events, so other kinds of event recorded for the same clip do not raise
        /// the count.
        /// </summary>
        public List<SoundEvent> Played(AudioClip clip) => Fx.Engine.Audio.Recorder!.Of(clip.Name).FindAll(e => e.Kind == SoundEventKind.Play);

        public void StepSeconds(double seconds)
        {
            // Steps whole frames until the time is reached, so the wait rounds up: 0.55 s takes 28
            // frames, or 0.56 s. The 1e-6 margin keeps rounding in the clock from adding a frame
            // to an exact multiple such as 0.1 s.
            for (double until = Now + seconds - 1e-6; Now < until;) Fx.Step(1, Frame);
        }

        public void Dispose() => Fx.Dispose();
    }

    public enum Outcome { Started, NeedKey, CanNot }

    /// <summary>
    /// The bolt count must be exactly 6, as both 5 and 7 fail. The key hint appears only when the
    /// key is the sole thing missing; with five bolts and no key the general hint wins.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, float, Outcome> Starts => new()
    {
        // battery, head, plug, fuel, key, bolts → what the press does
        { "everything", true, true, true, true, true, 6f, Outcome.Started },
        { "only the battery missing", false, true, true, true, true, 6f, Outcome.CanNot },
        { "only the head missing", true, false, true, true, true, 6f, Outcome.CanNot },
        { "only the plug missing", true, true, false, true, true, 6f, Outcome.CanNot },
        { "only the fuel missing", true, true, true, false, true, 6f, Outcome.CanNot },
        { "only the key missing", true, true, true, true, false, 6f, Outcome.NeedKey },
        { "five bolts", true, true, true, true, true, 5f, Outcome.CanNot },
        { "seven bolts", true, true, true, true, true, 7f, Outcome.CanNot },
        { "five bolts, no key", true, true, true, true, false, 5f, Outcome.CanNot },
        { "the battery and the key missing", false, true, true, true, false, 6f, Outcome.CanNot },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void TheStartButtonStartsOnlyARepairedCarWithItsKeyAndElseSaysWhatIsMissing(string what, bool battery, bool head, bool plug, bool fuel, bool key, float bolts, Outcome outcome)
    {
        using var f = new Car();
        f.Toggle();
        Assert.True(f.Shown("startButton"));
        var state = f.State;
        (state.batteryOK, state.topplockOK, state.sparkplugOK, state.fuelOK, state.playerHaveCarKey, state.topplocksskruvar) = (battery, head, plug, fuel, key, bolts);

        f.PressStart();
        bool started = outcome == Outcome.Started;
        Assert.True(started == state.engineOn, what);
        Assert.Equal(started, f.Her.playerStartCar);
        // A successful start takes the start button away, while a failed one leaves it there for
        // another try.
        Assert.Equal(!started, f.Shown("startButton"));
        Assert.Equal(started, f.Shown("reverseButton"));
        Assert.Equal(outcome == Outcome.NeedKey, f.Shown("needCarKeyText"));
        Assert.Equal(outcome == Outcome.CanNot, f.Shown("canNotStartCarText"));
        // The hint timer runs after either hint and stays off after a start.
        Assert.Equal(!started, state.textTimerOnOff);
        // What was fitted stays as it was.
        Assert.Equal((battery, head, plug, fuel, key, bolts), (state.batteryOK, state.topplockOK, state.sparkplugOK, state.fuelOK, state.playerHaveCarKey, state.topplocksskruvar));
    }

    [Theory]
    [InlineData(false, false, "reverseButton")]
    [InlineData(false, true, "reverseButton")]
    [InlineData(true, false, "forwardButton")]
    [InlineData(true, true, "reverseButton")]
    public void AStartOffersTheOneDriveButtonTheCarMayTakeNext(bool forwardOK, bool reverseOK, string offered)
    {
        using var f = new Car();
        f.Toggle();
        f.Repair();
        (f.State.forwardOK, f.State.reverseOK) = (forwardOK, reverseOK);
        // The drive button that should not be offered is switched on beforehand, so the start has
        // to hide it as well as show the right one. Forward is offered only when forwardOK is set
        // and reverseOK is not.
        f.Scene.Single(offered == "forwardButton" ? "reverseButton" : "forwardButton").SetActive(true);
        f.PressStart();
        Assert.Equal((offered == "forwardButton", offered == "reverseButton"), (f.Shown("forwardButton"), f.Shown("reverseButton")));
    }

    [Fact]
    public void TheStarterTurnsAtOnceAndTheEngineCatchesSixTenthsOfASecondLater()
    {
        using var f = new Car();
        f.Toggle();
        f.Repair();
        double pressed = f.Now;
        f.PressStart();
        Assert.True(f.State.engineOn && f.Her.playerStartCar);
        // No step lies between the press and this check, so the starter must sound within the
        // click itself.
        Assert.Equal(pressed, Assert.Single(f.Played(Starter)).Time, 3);
        Assert.Empty(f.Played(Idle));

        f.StepSeconds(0.55);
        Assert.Empty(f.Played(Idle));
        // The first wait ends at 0.56 s, before the engine catches, and these five frames end at
        // 0.66 s, after it.
        f.StepSeconds(0.1);
        var idle = Assert.Single(f.Played(Idle));
        // The delay is noticed on a frame, so the idle may come up to one frame late; the extra
        // millisecond absorbs rounding.
        Assert.InRange(idle.Time - pressed, 0.6 - 1e-3, 0.6 + Frame + 1e-3);
        Assert.True(f.Shown("engineOn"));
    }

    [Fact]
    public void GettingOutBeforeTheEngineCatchesLeavesItSilentAndNotIdlingOnItsOwn()
    {
        using var f = new Car();
        f.Toggle();
        f.Repair();
        f.PressStart();
        f.StepSeconds(0.3);
        f.Toggle();
        Assert.False(f.State.engineOn || f.Her.playerStartCar);
        Assert.Single(f.Played(Off));

        // Brings the time since the press to about 0.9 s, well past the 0.6 s at which a start
        // left pending would have switched the idle on.
        f.StepSeconds(0.6);
        Assert.False(f.Shown("engineOn"));
        Assert.Empty(f.Played(Idle));
    }

    [Fact]
    public void GettingOutOfARunningEngineStopsItAndAStartAfterGettingBackInAngersHerAgain()
    {
        using var f = new Car();
        f.Toggle();
        f.Repair();
        f.PressStart();
        f.StepSeconds(1.0);
        Assert.True(f.Shown("engineOn"));

        f.Toggle();
        Assert.Single(f.Played(Off));
        Assert.False(f.Shown("engineOn") || f.Shown("engineStart") || f.Shown("startButton") || f.Shown("reverseButton"));
        Assert.False(f.State.engineOn || f.Her.playerStartCar);

        f.Toggle();
        Assert.True(f.Shown("startButton"));
        // Repair is not called again, so this start also shows that the parts and the key survive
        // getting out. The recorder is not cleared either, hence the totals of two below.
        f.PressStart();
        f.StepSeconds(0.7);
        Assert.True(f.State.engineOn && f.Her.playerStartCar);
        Assert.Equal(2, f.Played(Starter).Count);
        Assert.Equal(2, f.Played(Idle).Count);
    }

    [Fact]
    public void AHintStaysThreeSecondsAndASecondFailedPressStartsTheThreeSecondsAgain()
    {
        using var f = new Car();
        f.Toggle();
        // Nothing has been fitted, so this press fails with the general hint.
        f.PressStart();
        Assert.True(f.Shown("canNotStartCarText"));
        f.StepSeconds(2.0);
        f.PressStart();
        // This is 4.9 s after the first press but only 2.9 s after the second, so the hint is
        // still up only if the second press restarted the timer. The next 0.2 s passes the
        // three-second mark.
        f.StepSeconds(2.9);
        Assert.True(f.Shown("canNotStartCarText"));
        f.StepSeconds(0.2);
        Assert.False(f.Shown("canNotStartCarText") || f.Shown("needCarKeyText"));
        Assert.Equal((false, 0f), (f.State.textTimerOnOff, f.State.textTimer));
    }
}
