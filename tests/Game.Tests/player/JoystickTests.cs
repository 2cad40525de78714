/*
 * Checks the on-screen joystick: how a finger takes hold of it, what deflection is read, when it
 * drives the footsteps and how taps are counted. Build makes the scene and returns a Pads object
 * through which the tests reach the pads. They feed touches into the engine's input and run a
 * frame after each change, because the pads respond while a frame runs. Distances are given in
 * reaches from the pad's centre, so the tests do not depend on its size in pixels.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class JoystickTests
{
    /// <summary>Counts what the pads ask of the footsteps.</summary>
    private sealed class CountingFootsteps : Footsteps
    {
        /// <summary>
        /// The overrides only count and do not call the base, so no real footsteps play.
        /// </summary>
        public int Walks;
        public int Stops;

        public override void walk() => Walks++;

        public override void stopwalk() => Stops++;
    }

    private sealed class Pads
    {
        public Joystick Stick = null!;
        public Joystick? Zone;
        public CountingFootsteps Steps = null!;
        /// <summary>
        /// Read from the current pad at each use, so after a reload it gives the centre of the new
        /// one.
        /// </summary>
        public Vector2 Centre => Stick.guiCenter;
        public float Reach => Stick.guiTouchOffset.X;
    }

    /// <summary>
    /// The move pad in stick mode, the footsteps it drives, and, if asked, a second pad in touch-pad mode over
    /// the right half of the screen.
    /// </summary>
    private static (EngineFixture Fx, Pads Pads) Build(bool zonePad = false, Vector2 deadZone = default, bool normalize = false)
    {
        // The setup writes into this object each time it runs. When a test loads the scene again,
        // the same Pads therefore leads to the new joysticks.
        var pads = new Pads();
        var fx = new EngineFixture(s =>
        {
            // Nothing hands the footsteps to the pad, so it must find them on the main camera's
            // object by itself.
            pads.Steps = s.Create(CameraFollowExample.MainCamera).AddComponent<CountingFootsteps>();
            var thumb = s.Create("Joystick");
            thumb.AddComponent<ScreenTexture>(t => t.Texture = Picture.Circle(64));
            pads.Stick = thumb.AddComponent<Joystick>(j =>
            {
                j.deadZone = deadZone;
                j.normalize = normalize;
            });
            // Zone stays null for tests that do not ask for the second pad.
            if (!zonePad) return;
            var zone = s.Create("TurnPad");
            zone.AddComponent<ScreenTexture>();
            pads.Zone = zone.AddComponent<Joystick>(j =>
            {
                j.touchPad = true;
                // Leaves the keys to the first pad alone.
                j.keysDrive = false;
                j.touchZone = new Rect(960f, 0f, 960f, 1080f);
            });
        });
        // One frame passes before the pads are handed out, so that Centre and Reach are read from
        // pads that have already run.
        fx.Step();
        return (fx, pads);
    }

    /// <summary>
    /// Where a finger pulls the thumb, in reaches from the pad's centre, and the deflection read from it. The thumb
    /// may be pulled past its ring to the sides and forward by a factor on the screen coordinates, not backward.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f, 0.5f)]
    [InlineData(-0.3f, -0.6f, -0.3f, -0.6f)]
    [InlineData(0f, 3f, 0f, 1.191f)]
    [InlineData(0f, -3f, 0f, -1f)]
    [InlineData(3f, 0f, 1.215f, 0f)]
    [InlineData(-3f, 0f, -0.965f, 0f)]
    public void TheThumbFollowsTheFingerWithinItsBounds(float dx, float dy, float x, float y)
    {
        var (fx, pads) = Build();
        using var _ = fx;
        // The finger lands on the centre and a frame passes before it is dragged. Pressed directly
        // at three reaches, it would be outside the pad and never take hold.
        fx.Engine.Input.PressTouch(1, pads.Centre);
        fx.Step();
        fx.Engine.Input.MoveTouch(1, pads.Centre + new Vector2(dx, dy) * pads.Reach);
        fx.Step();
        Assert.Equal(x, pads.Stick.position.X, 3);
        Assert.Equal(y, pads.Stick.position.Y, 3);
    }

    /// <summary>
    /// With rescaling, what lies past the dead zone is stretched over the full range: 0.75 with a
    /// zone of 0.5 gives (0.75 - 0.5) / (1 - 0.5) = 0.5, and the sign is kept. Without it, 0.75 is
    /// read unchanged. A zone of 1 would make that divisor zero, hence the last two rows.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f, false, 0f)]
    [InlineData(0.75f, 0.5f, false, 0.75f)]
    [InlineData(0.75f, 0.5f, true, 0.5f)]
    [InlineData(-0.75f, 0.5f, true, -0.5f)]
    [InlineData(1.1f, 1f, true, 1f)]     // a dead zone over the whole range reads full past it, not infinite
    [InlineData(0.9f, 1f, true, 0f)]
    public void TheDeadZoneSilencesSmallDeflectionsAndCanRescaleTheRest(float dx, float zone, bool normalize, float x)
    {
        var (fx, pads) = Build(deadZone: new Vector2(zone), normalize: normalize);
        using var _ = fx;
        fx.Engine.Input.PressTouch(1, pads.Centre);
        fx.Step();
        fx.Engine.Input.MoveTouch(1, pads.Centre + new Vector2(dx * pads.Reach, 0f));
        fx.Step();
        Assert.Equal(x, pads.Stick.position.X, 3);
        Assert.Equal(0f, pads.Stick.position.Y);
    }

    [Fact]
    public void HoldingTheStickWalksEveryFrameAndLiftingStopsOnce()
    {
        var (fx, pads) = Build();
        using var _ = fx;
        var input = fx.Engine.Input;
        // Stops may already have been counted while the scene was set up, so the test compares
        // with this number and not with zero.
        int stops = pads.Steps.Stops;
        input.PressTouch(1, pads.Centre);
        fx.Step(120);
        // Allows one or two calls a frame over 120 frames; fewer would mean that some frame was
        // missed.
        Assert.InRange(pads.Steps.Walks, 120, 240);
        Assert.Equal(stops, pads.Steps.Stops);

        input.ReleaseTouch(1);
        // Running on for 60 frames shows that an idle pad does not repeat the stop.
        fx.Step(60);
        Assert.Equal(stops + 1, pads.Steps.Stops);
    }

    [Fact]
    public void AHiddenPadLetsGoOfItsFingerAndTheKeys()
    {
        var (fx, pads) = Build();
        using var _ = fx;
        Assert.Equal(pads.Centre, fx.Engine.Input.MovePadCentre);
        fx.Engine.Input.PressTouch(1, pads.Centre);
        fx.Step();
        fx.Engine.Input.MoveTouch(1, pads.Centre + new Vector2(0f, pads.Reach));
        fx.Step();

        // The stick is fully forward at this point, so the zero position is a real reset. The
        // input's pad centre must become null too, since it would otherwise still point at a
        // hidden pad.
        pads.Stick.Disable();
        Assert.Equal((Vector2.Zero, false), (pads.Stick.position, pads.Stick.IsFingerDown()));
        Assert.Null(fx.Engine.Input.MovePadCentre);
    }

    [Fact]
    public void ATouchOutsideThePadLatchesNothing()
    {
        var (fx, pads) = Build();
        using var _ = fx;
        // Three reaches to the side is outside the pad, though a finger that already holds it may
        // be dragged that far.
        fx.Engine.Input.PressTouch(1, pads.Centre + new Vector2(3f * pads.Reach, 0f));
        fx.Step(3);
        Assert.False(pads.Stick.IsFingerDown());
        Assert.Equal(Vector2.Zero, pads.Stick.position);
        Assert.Equal(0, pads.Stick.tapCount);
    }

    [Fact]
    public void AFingerBelongsToOnePadAndTheNewestFingerOnAPadHoldsIt()
    {
        var (fx, pads) = Build(zonePad: true);
        using var _ = fx;
        var input = fx.Engine.Input;
        int stops = pads.Steps.Stops;
        input.PressTouch(1, pads.Centre);
        fx.Step();
        input.MoveTouch(1, pads.Centre + new Vector2(0f, 0.5f * pads.Reach));
        fx.Step();
        // An id of -1 means that no finger holds the pad.
        Assert.Equal((1, -1), (pads.Stick.lastFingerId, pads.Zone!.lastFingerId));

        // Dragged over to the other pad, the finger moves with it.
        input.MoveTouch(1, new Vector2(1400f, 500f));
        fx.Step();
        Assert.Equal((-1, 1), (pads.Stick.lastFingerId, pads.Zone.lastFingerId));
        Assert.Equal(Vector2.Zero, pads.Stick.position);
        // Losing the finger to the other pad stops the footsteps just as lifting it does.
        Assert.Equal(stops + 1, pads.Steps.Stops);

        // A second finger on the stick takes it; the first finger no longer moves it.
        input.PressTouch(2, pads.Centre);
        fx.Step();
        // The first finger comes back over the stick, but the second still holds it at the centre,
        // so the position stays zero.
        input.MoveTouch(1, pads.Centre + new Vector2(0f, pads.Reach));
        fx.Step();
        Assert.Equal(2, pads.Stick.lastFingerId);
        Assert.Equal(Vector2.Zero, pads.Stick.position);
    }

    [Fact]
    public void TapsCountWithinTheTapWindowAndTheCountLapsesAfterIt()
    {
        var (fx, pads) = Build();
        using var _ = fx;
        var input = fx.Engine.Input;
        // Each tap takes only two frames, so all three fall within the tap window and the count
        // climbs from 1 to 3.
        for (int tap = 1; tap <= 3; tap++)
        {
            input.PressTouch(1, pads.Centre);
            fx.Step();
            Assert.Equal(tap, pads.Stick.tapCount);
            input.ReleaseTouch(1);
            fx.Step();
        }
        // Waiting the whole window resets the count, so the next press counts as 1 and not 4.
        fx.StepSeconds(Joystick.tapTimeDelta);
        Assert.Equal(0, pads.Stick.tapCount);
        input.PressTouch(1, pads.Centre);
        fx.Step();
        Assert.Equal(1, pads.Stick.tapCount);
    }

    [Fact]
    public void ASecondGameCollectsItsOwnPadsAfresh()
    {
        var (fx, pads) = Build(zonePad: true);
        using var _ = fx;
        // Keeps the old pads, as loading the scene again makes Pads point to the new ones.
        var first = new[] { pads.Stick, pads.Zone! };
        fx.Engine.Input.PressTouch(1, pads.Centre);
        fx.Step();
        Assert.Equal(first, pads.Stick.joysticks);

        // Lifted before the reload, so that the press after it is a new touch and not the old one
        // carried over.
        fx.Engine.Input.ReleaseTouch(1);
        fx.Step();
        fx.Host.Load(EngineFixture.SceneName);
        fx.Engine.Input.PressTouch(1, pads.Centre);
        fx.Step();

        Assert.All(first, p => Assert.True(p.IsDestroyed));
        // Still two and none destroyed: had the list been kept from the first game, it would hold
        // dead pads, alone or beside the new ones.
        Assert.Equal(2, pads.Stick.joysticks.Count);
        Assert.All(pads.Stick.joysticks, p => Assert.False(p.IsDestroyed));
        Assert.True(pads.Stick.IsFingerDown());
    }
}
