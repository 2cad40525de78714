/*
 * Drives the pressure plate and its sliding panel frame by frame and checks the panel's position,
 * its end flags and its sounds. The fixture builds plate, panel and player, and a test moves the
 * player with StepOn or StepOff and then steps, since the plate reacts only when a frame runs.
 * maxH marks the panel in its pocket at the low x end and maxV marks it at rest at the high x end.
 * Sounds are read from the recorder, which the fixture clears once the scene has settled.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

/// <summary>
/// The pressure plate's trigger at the origin, the sliding panel with its grinding sound, and a player's box parked
/// beside the plate that steps on and off by being moved. One frame is one physics step.
/// </summary>
public sealed class PressurePlateFixture : IDisposable
{
    public const float Frame = Time.FixedStep;
    /// <summary>
    /// The player's box is 0.8 wide, so at x 4 it reaches down to 3.6, well clear of the plate's
    /// trigger, which ends at 0.8.
    /// </summary>
    private static readonly Vector3 OnThePlate = new(0f, 0.5f, 0f), OffThePlate = new(4f, 0.5f, 0f);

    public PressurePlateFixture(bool weighedDown = false)
    {
        Engine = new EngineFixture(s =>
        {
            var panel = s.Create("doorSlide", new Vector3(18f, 1f, 4f));
            // 32000 samples at 20000 a second last 1.6 s, longer than the slide of under 1.5 s, so
            // the sound is still running when the panel arrives and its stop can be recorded.
            panel.AddComponent<AudioSource>(a => a.Clip = new AudioClip("slideDoor", new float[32000], 20000));
            Door = panel.AddComponent<doorSlide>();
            var plate = s.Create("tryckplatta", Vector3.Zero);
            plate.AddComponent<BoxCollider>(c => (c.IsTrigger, c.Size) = (true, new Vector3(1.6f, 0.6f, 1.6f)));
            Stand = plate.AddComponent<haveObjects>();
            Plate = plate.AddComponent<tryckplatta>(t =>
            {
                (t.slideDoor, t.soundHolder, t.ironKlumpOnPlace) = (panel, panel, weighedDown);
                t.tryckplattaLjud = new AudioClip("plateClick", new float[600], 2000);
            });
            Player = s.Create("Player", OffThePlate);
            Player.Tag = HouseStart.PlayerTag;
            Player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.8f, 1f, 0.8f));
            Player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        });
        // The first two frames let the scene settle. Clearing the recorder afterwards keeps sounds
        // from the load out of the tests' counts.
        Step(2);
        Recorder.Clear();
    }

    public EngineFixture Engine { get; }

    public doorSlide Door { get; private set; } = null!;

    public tryckplatta Plate { get; private set; } = null!;

    public haveObjects Stand { get; private set; } = null!;

    public SceneObject Player { get; private set; } = null!;

    public SoundRecorder Recorder => Engine.Engine.Audio.Recorder!;

    public float X => Door.Transform.Position.X;

    public void Step(int frames = 1) => Engine.Step(frames, Frame);

    public void StepOn() => Player.Transform.Position = OnThePlate;

    public void StepOff() => Player.Transform.Position = OffThePlate;

    /// <summary>Steps until <paramref name="done"/>; the seconds it took.</summary>
    public float Until(Func<bool> done, float most = 3f)
    {
        // The condition is tested before each step, so a condition that already holds returns 0
        // and runs no frame.
        float t = 0f;
        while (!done())
        {
            // Failing here ends the loop when the panel never gets there, and the message tells
            // where it stands.
            Assert.True(t < most, $"not within {most} s; the panel is at x {X}");
            Step();
            t += Frame;
        }
        return t;
    }

    public void Dispose() => Engine.Dispose();
}

public class PressurePlateTests
{
    /// <summary>
    /// Grinding sounds are picked by the panel's clip name, so the plate's click never counts among
    /// them.
    /// </summary>
    private static List<SoundEvent> Grinds(PressurePlateFixture f, SoundEventKind kind) => f.Recorder.Events.Where(e => e.ClipName == "slideDoor" && e.Kind == kind).ToList();

    /// <summary>The stops of the grinding sound at the panel's ends, not the cut of a restart.</summary>
    private static List<SoundEvent> EndStops(PressurePlateFixture f) =>
        Grinds(f, SoundEventKind.Stop).Where(stop => !Grinds(f, SoundEventKind.Play).Any(play => play.Time == stop.Time)).ToList();

    [Fact]
    public void TheLoadPutsThePanelAtRestAndItStaysThereInSilence()
    {
        using var f = new PressurePlateFixture();
        f.Step(30);
        // The panel moves in whole frames and may pass its end by up to one frame's travel. The
        // 1e-4 allows for float rounding.
        Assert.InRange(f.X, doorSlide.RestX, doorSlide.RestX + doorSlide.Speed * PressurePlateFixture.Frame + 1e-4f);
        Assert.True(f.Door.maxV);
        Assert.Empty(f.Recorder.Events);
    }

    [Fact]
    public void SteppingOnClicksOnceAndSlidesThePanelToThePocketInAboutOneAndAHalfSecondsWhereTheSoundStopsOnce()
    {
        using var f = new PressurePlateFixture();
        f.StepOn();
        f.Step();
        var click = Assert.Single(f.Recorder.Of("plateClick"));
        Assert.Equal(SoundEventKind.AtPoint, click.Kind);
        Assert.Equal(Vector3.Zero, click.Position);
        Assert.Single(Grinds(f, SoundEventKind.Play));
        Assert.True(f.Stand.playerStandOnPlatta);

        float x0 = f.X;
        f.Step(10);
        // Pressing moves the panel towards lower x, so the distance is the earlier x minus the
        // later one: ten frames at full speed.
        Assert.Equal(10 * PressurePlateFixture.Frame * doorSlide.Speed, x0 - f.X, 3);
        float took = f.Until(() => f.Door.maxH);
        // Until counts from its own start, so the one frame of stepping on and the ten measured
        // frames are added back.
        Assert.InRange(took + 11 * PressurePlateFixture.Frame, 1.38f, 1.48f);
        Assert.InRange(f.X, doorSlide.PressedX - doorSlide.Speed * PressurePlateFixture.Frame - 1e-4f, doorSlide.PressedX);
        f.Step(30);
        Assert.True(f.X >= doorSlide.PressedX - doorSlide.Speed * PressurePlateFixture.Frame - 1e-4f, "the panel went on past its end");
        Assert.Single(EndStops(f));
        Assert.Single(f.Recorder.Of("plateClick"));
    }

    [Fact]
    public void SteppingOffHalfWayTurnsThePanelBackWithTheSoundAgainAndNoClick()
    {
        using var f = new PressurePlateFixture();
        f.StepOn();
        // After 35 frames the panel is still on its way, as the check of maxH below confirms. Were
        // it already in the pocket, this would not test a turn in mid-slide.
        f.Step(35);
        float turnedAt = f.X;
        Assert.False(f.Door.maxH);
        f.StepOff();
        f.Step();
        Assert.False(f.Stand.playerStandOnPlatta);
        // One more frame towards the pocket would bring x down to exactly this bound, so the
        // strict comparison fails unless the panel turns in this very frame.
        Assert.True(f.X > turnedAt - doorSlide.Speed * PressurePlateFixture.Frame, "the panel did not turn back at once");
        Assert.Equal(2, Grinds(f, SoundEventKind.Play).Count);
        f.Until(() => f.Door.maxV);
        f.Step(20);
        Assert.InRange(f.X, doorSlide.RestX, doorSlide.RestX + doorSlide.Speed * PressurePlateFixture.Frame + 1e-4f);
        Assert.Single(f.Recorder.Of("plateClick"));
        // The stop made by the turn shares its time with the second play, so EndStops drops it.
        // What is left is the stop at the rest end.
        Assert.True(Assert.Single(EndStops(f)).Position.X >= doorSlide.RestX - 0.1f);
    }

    /// <summary>
    /// A day end hides the player before moving them to bed, so the plate never hears them leave: the panel stays in
    /// its pocket until the player next steps on and off again.
    /// </summary>
    [Fact]
    public void APlayerHiddenAndMovedOffThePlateLeavesThePanelOpenUntilTheNextStepOnAndOff()
    {
        using var f = new PressurePlateFixture();
        f.StepOn();
        f.Until(() => f.Door.maxH);
        f.Player.SetActive(false);
        f.StepOff();
        f.Step(5);
        f.Player.SetActive(true);
        f.Step(60);
        // The flag still says pressed although the player now stands off the plate, and that is
        // what keeps the panel in its pocket through the 60 frames.
        Assert.True(f.Door.plattaTryck);
        Assert.True(f.Door.maxH, $"the panel left its pocket for x {f.X}");

        f.StepOn();
        f.Step();
        f.StepOff();
        f.Until(() => f.Door.maxV);
    }

    [Fact]
    public void AWeightOnThePlateHoldsThePanelOpenSilentlyWhateverThePlayerDoes()
    {
        using var f = new PressurePlateFixture(weighedDown: true);
        // No one has stepped on yet: the weight set in the constructor is enough to open the
        // panel.
        f.Until(() => f.Door.maxH);
        f.StepOn();
        f.Step(10);
        f.StepOff();
        f.Step(60);
        Assert.True(f.Door.maxH);
        Assert.True(f.X <= doorSlide.PressedX);
        Assert.Empty(f.Recorder.Events);
        Assert.False(f.Stand.playerStandOnPlatta);
    }
}
