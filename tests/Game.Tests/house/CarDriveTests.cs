using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The car's runs, stops and parts on a bare scene: a car that a clip drives along z through her in its lane, the
/// front stop's wait, the parts that fall off and the garage floor's zone. One frame is one physics step.
/// </summary>
public class CarDriveTests
{
    private const float Frame = 0.02f;

    private sealed class Lane : IDisposable
    {
        /// <summary>
        /// Sets the starting state that decides a run: whether she stands beside the car, whether a
        /// hit has already been used up, and how often the car has struck the garage door.
        /// </summary>
        public Lane(bool beside, bool hitBefore, float wallHits)
        {
            Fx = new EngineFixture(s =>
            {
                var controller = s.Create("GameController");
                controller.AddComponent<checkTheCar>();
                var harlox = s.Create("HarloxParent");
                // Her component is switched off so that she stays where she is put; the car can
                // still set her flags.
                Her = harlox.AddComponent<EnemyAIHarlox>(a => (a.Enabled, a.harloxStandBesideCar) = (false, beside));
                var hitBox = s.Create("HarloxHitBox", new Vector3(0f, 1f, 10f), parent: harlox);
                hitBox.Tag = "harlox";
                hitBox.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.6f));

                Car = s.Create("Car", new Vector3(0f, 0f, 2f));
                var clips = Car.AddComponent<ClipPlayer>();
                // A clip moves the car 16 units in a second, about 0.32 a frame. The trigger is
                // 0.8 deep and her box 0.6, so the two overlap for several frames and the car
                // cannot skip past her.
                foreach (var (name, from, to) in new[] { (CarClips.CarForward, 2f, 18f), (CarClips.CarEscape, 2f, 18f), (CarClips.CarReverse, 18f, 2f), (CarClips.CarReverse2, 18f, 2f) })
                    clips.AddClip(new AnimationClip(name).Position("", new Key<Vector3>(0f, new Vector3(0f, 0f, from)), new Key<Vector3>(1f, new Vector3(0f, 0f, to))));
                var hits = s.Create("CarHitTriggers", parent: Car);
                hits.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(2.7f, 2f, 0.8f)));
                Hit = hits.AddComponent<carHitHarlox>(h => h.noMoreHit = hitBefore);
                // The trigger starts hidden, and both buttons are given it along with the car.
                hits.SetActive(false);

                var sensor = s.Create("carFrontSensor");
                // The forward button is handed this sensor, and the door count on it decides
                // whether pressing forward is a plain run or the escape.
                sensor.AddComponent<carFrontSensor>(f => f.hitGaragedoorCounter = wallHits);
                Forward = s.Create("forwardButton").AddComponent<forwardCar>(f => (f.carAnimation, f.CarHitTriggers, f.carSensorFront, f.gameController) = (Car, hits, sensor, controller));
                Reverse = s.Create("reverseButton").AddComponent<reverseCar>(r => (r.carAnimation, r.CarHitTriggers, r.gameController) = (Car, hits, controller));
            });
            Fx.Step(1, Frame);
        }

        public EngineFixture Fx { get; }
        public EnemyAIHarlox Her { get; private set; } = null!;
        public SceneObject Car { get; private set; } = null!;
        public carHitHarlox Hit { get; private set; } = null!;
        public forwardCar Forward { get; private set; } = null!;
        public reverseCar Reverse { get; private set; } = null!;

        /// <summary>
        /// Presses the button and waits 1.2 s, enough for the one-second clip and a little more.
        /// </summary>
        public void Run(CarDriveButton button)
        {
            button.TaskOnClick();
            Fx.StepSeconds(1.2f, Frame);
        }

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>
    /// Escape is no third button: it is the forward button pressed when the door count has reached
    /// EscapeAfterHits.
    /// </summary>
    public enum Run { Forward, Reverse, Escape }

    /// <summary>
    /// Columns are the run, her standing beside the car, an earlier hit, and whether she is knocked
    /// down. The plain runs knock her, and either flag alone is enough to prevent it.
    /// </summary>
    public static TheoryData<Run, bool, bool, bool> Hits => new()
    {
        { Run.Forward, false, false, true },
        { Run.Reverse, false, false, true },
        { Run.Escape, false, false, false },
        { Run.Forward, true, false, false },
        { Run.Reverse, true, false, false },
        { Run.Forward, false, true, false },
        { Run.Reverse, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void TheRunningCarKnocksHerDownInItsLaneUnlessSheStandsBesideItWasHitOrItIsTheEscape(Run run, bool beside, bool hitBefore, bool knocked)
    {
        using var lane = new Lane(beside, hitBefore, run == Run.Escape ? forwardCar.EscapeAfterHits : 0f);
        // The reverse clip begins at z = 18, so the car is first put there, past her at z = 10.
        if (run == Run.Reverse) lane.Car.Transform.Position = new Vector3(0f, 0f, 18f);
        lane.Run(run == Run.Reverse ? lane.Reverse : lane.Forward);
        Assert.Equal(knocked, lane.Her.hitByCar);
        // The flag is set by a knock and stays set if it was set before; a run that spares her
        // leaves it off.
        Assert.Equal(knocked || hitBefore, lane.Hit.noMoreHit);
    }

    [Fact]
    public void TheCarHitsHerOnceAGameHoweverOftenItRunsThroughHer()
    {
        using var lane = new Lane(beside: false, hitBefore: false, wallHits: 0f);
        lane.Run(lane.Forward);
        Assert.True(lane.Her.hitByCar);
        // Cleared by hand, so that a second hit would show. The car then passes her twice more,
        // once each way.
        lane.Her.hitByCar = false;
        lane.Run(lane.Reverse);
        lane.Run(lane.Forward);
        Assert.False(lane.Her.hitByCar);
    }

    // ---- The front stop's wait ------------------------------------------------------------------------------

    private sealed class Front : IDisposable
    {
        /// <summary>
        /// The defaults give a plain stop: normal difficulty, no door hits and the port closed. The
        /// difficulty goes into the settings before the sensor is made.
        /// </summary>
        public Front(int difficulty = (int)Difficulty.Normal, float wallHits = 0f, bool portOpen = false)
        {
            Fx = new EngineFixture(s =>
            {
                s.Engine.Settings.SetInt(GameSettings.DiffData, difficulty);
                // Objects start hidden unless asked otherwise, so one found active later was shown
                // by the stop sequence.
                SceneObject O(string name, bool shown = false)
                {
                    var o = s.Create(name);
                    o.SetActive(shown);
                    return o;
                }
                // The camera sits under a parent of its own, which lets a test take the view away
                // without touching the camera.
                var head = O("carHead", shown: true);
                var cam = s.Create("camInCar", parent: head);
                Sensor = s.Create("carFrontSensor").AddComponent<carFrontSensor>(f =>
                {
                    (f.hitGaragedoorCounter, f.garagedoorOpen, f.camInCar) = (wallHits, portOpen, cam);
                    (f.forwardButton, f.ReverseButton, f.outOffCarButton, f.optionButton) = (O("forwardButton"), O("reverseButton"), O("carButton"), O("optionButton"));
                    (f.escapeCam, f.escapeCamNoHarlox, f.brickWallStart, f.brickWallBroken) = (O("escapeCam"), O("escapeCamNoHarlox"), O("brickWallStart", true), O("brickWallBroken"));
                    (f.harlox, f.shouldOpenDoorFirstText) = (O("HarloxParent", true), O("shouldOpenDoorFirstText"));
                });
            });
            Fx.Step(1, Frame);
        }

        public EngineFixture Fx { get; }
        public carFrontSensor Sensor { get; private set; } = null!;

        public void Dispose() => Fx.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheFrontStopGivesItsControlsBackAfterASecondOnlyToAPlayerStillInTheSeat(bool pulledOut, bool controlsBack)
    {
        using var front = new Front();
        var s = front.Sensor;
        // The sequence waits about a second. The steps of 0.5 s and 0.6 s put the pull-out inside
        // that wait and the checks just after it.
        s.StartSequence(s.Stop());
        front.Fx.StepSeconds(0.5f, Frame);
        // Her pull-out takes the seat's view away (and shows nothing of the car's).
        if (pulledOut) s.camInCar.Parent!.SetActive(false);
        // With the parent hidden the camera's own active flag is still on, so the sequence has to
        // notice that the view is gone from the scene and not go by that flag.
        front.Fx.StepSeconds(0.6f, Frame);
        Assert.Equal(controlsBack, s.ReverseButton.ActiveSelf);
        Assert.Equal(controlsBack, s.outOffCarButton.ActiveSelf);
        Assert.Equal(controlsBack, s.optionButton.ActiveSelf);
        Assert.Equal(controlsBack, s.shouldOpenDoorFirstText.ActiveSelf);
    }

    [Theory]
    [InlineData(Difficulty.Normal, false)]
    [InlineData(Difficulty.Easy, false)]
    [InlineData(Difficulty.Hard, false)]
    [InlineData(Difficulty.Extreme, false)]
    [InlineData(Difficulty.Practise, true)]
    public void TheEscapeShowsTheViewWithoutHerOnPractiseAndWithHerOtherwise(Difficulty difficulty, bool withoutHer)
    {
        // The escape is set up with both the door hits reached and the port open.
        using var front = new Front((int)difficulty, forwardCar.EscapeAfterHits, portOpen: true);
        var s = front.Sensor;
        s.StartSequence(s.Stop());
        // No step comes in between, so the views must be switched in the part of the sequence that
        // runs at once, before its first wait.
        Assert.Equal((withoutHer, !withoutHer), (s.escapeCamNoHarlox.ActiveSelf, s.escapeCam.ActiveSelf));
        Assert.False(s.harlox.ActiveSelf || s.camInCar.ActiveSelf || s.brickWallStart.ActiveSelf);
        Assert.True(s.brickWallBroken.ActiveSelf);
    }

    // ---- Parts that fall off, and the garage floor ----------------------------------------------------------

    private static (EngineFixture Fx, SceneObject Car, SceneObject Part, Collider Carrier) Parts(string carrierTag)
    {
        // Builds a car with one attached part, held still by a kinematic body, and a separate
        // collider with the given tag. That collider hangs at y = 5, clear of the part, so entries
        // happen when a test calls the handler. The caller must dispose the returned fixture.
        SceneObject car = null!, part = null!, carrier = null!;
        var fx = new EngineFixture(s =>
        {
            car = s.Create("Car");
            part = s.Create("part", new Vector3(0f, 1f, 2f), parent: car);
            part.Tag = "motorhuvClosed";
            part.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
            part.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            carrier = s.Create("carrier", new Vector3(0f, 5f, 0f));
            carrier.Tag = carrierTag;
            carrier.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        });
        fx.Step(1, Frame);
        return (fx, car, part, carrier.GetComponent<Collider>()!);
    }

    [Fact]
    public void TheBonnetComesOffAtTheFirstEntryOfTheCarAndIsGoneEightSecondsLater()
    {
        var (fx, car, bonnet, body) = Parts("car");
        // The fixture came out of a tuple, so this variable is there to have it disposed when the
        // test ends.
        using var _ = fx;
        var loss = fx.Scene.Create("motorhuvLoss").AddComponent<motorhuvLoss>(m => m.motorhuv = bonnet);
        // An untagged collider goes first, to show that the bonnet does not come off for just
        // anyone.
        var other = fx.Scene.Create("someone");
        loss.OnTriggerEnter(other.AddComponent<BoxCollider>());
        Assert.False(loss.MotorhuvLoss);
        loss.OnTriggerEnter(body);
        Assert.True(loss.MotorhuvLoss && bonnet.Parent is null && bonnet.Tag == SceneObject.Untagged && !bonnet.GetComponent<Rigidbody>()!.IsKinematic);
        fx.StepSeconds(4f, Frame);
        // A second part in the same field shows that a later entry does nothing: it stays on the
        // car. The first bonnet must still go on time although the field no longer points to it.
        loss.motorhuv = fx.Scene.Create("second", parent: car);
        loss.OnTriggerEnter(body);
        Assert.Same(car, loss.motorhuv.Parent);
        // Counted from the first entry, this reaches 7.9 s, and the next step 8.1 s.
        fx.StepSeconds(CarPartFalls.LiesFor - 4f - 0.1f, Frame);
        Assert.True(bonnet.Exists());
        fx.StepSeconds(0.2f, Frame);
        Assert.False(bonnet.Exists());
    }

    [Fact]
    public void TheBumperFallsWhenWalkedIntoAndGoesThirtySecondsAfterTheFirstKnock()
    {
        var (fx, car, bumper, player) = Parts(FPSControllerNEW.PlayerTag);
        using var _ = fx;
        var trigger = bumper.AddComponent<carbumberTrigger>();
        trigger.OnTriggerEnter(player);
        Assert.True(bumper.Parent is null && !bumper.GetComponent<Rigidbody>()!.IsKinematic);
        // The second knock comes 10 s in. If it restarted the time, the bumper would last until 40
        // s and the final check would fail.
        fx.StepSeconds(10f, Frame);
        trigger.OnTriggerEnter(player);
        // Brings the total since the first knock to 29.9 s, and the next step to 30.1 s.
        fx.StepSeconds(carbumberTrigger.LiesFor - 10f - 0.1f, Frame);
        Assert.True(bumper.Exists());
        fx.StepSeconds(0.2f, Frame);
        Assert.False(bumper.Exists());
    }

    [Fact]
    public void ThePulledCarDoorStaysOnTheCarTwentySecondsAndIsThenGone()
    {
        var (fx, car, door, _) = Parts("car");
        using var __ = fx;
        var destroy = door.AddComponent<destroyCarDoor>();
        // Longer than the door's twenty seconds, so this shows that the time does not start until
        // the flag is set.
        fx.StepSeconds(30f, Frame);
        Assert.True(door.Exists(), "the door went before it was pulled");
        destroy.destroyBrokenCardorr = true;
        fx.StepSeconds(19.9f, Frame);
        // Unlike the bonnet and the bumper, the door is not let loose: it keeps its parent until
        // it is destroyed.
        Assert.True(door.Exists() && door.Parent == car);
        fx.StepSeconds(0.2f, Frame);
        Assert.False(door.Exists());
    }
}
