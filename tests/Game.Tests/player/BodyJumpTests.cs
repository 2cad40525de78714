/*
 * Drives the jump through simulated touches on the centre of the pad spot and judges it by the
 * body's movement. `DoubleTap` leaves the second touch held, and `Watch` then steps the engine and
 * reports take-offs and height, so a test must release the finger itself before it taps again.
 */
using FiveDays.Game.Scenes;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.player;

public class BodyJumpTests
{
    private const int Finger = 3;

    /// <summary>Steps <paramref name="frames"/> frames and counts the take-offs and the highest the body rose.</summary>
    private static (int TakeOffs, float Rise) Watch(EngineFixture fx, HousePlayerRig rig, int frames)
    {
        var body = rig.Body();
        float rest = rig.Player.Transform.Position.Y, top = rest;
        int takeOffs = 0;
        bool wasGrounded = body.PlayerIsGrounded;
        for (int i = 0; i < frames; i++)
        {
            fx.Step(1, PlayerFixture.Frame);
            // A take-off is the change from grounded to airborne between two frames, so a long
            // flight counts once and a second jump needs a landing first.
            if (wasGrounded && !body.PlayerIsGrounded) takeOffs++;
            wasGrounded = body.PlayerIsGrounded;
            top = MathF.Max(top, rig.Player.Transform.Position.Y);
        }
        return (takeOffs, top - rest);
    }

    private static void DoubleTap(EngineFixture fx, Vector2 at, int gapFrames = 1)
    {
        var input = fx.Engine.Input;
        input.PressTouch(Finger, at);
        fx.Step(1, PlayerFixture.Frame);
        input.ReleaseTouch(Finger);
        fx.Step(gapFrames, PlayerFixture.Frame);
        // The finger stays down on return, and no frame has run since this press; the caller's
        // next step is the first to see it.
        input.PressTouch(Finger, at);
    }

    [Fact]
    public void ADoubleTapJumpsOncePerTouchAndTheBodyLeavesTheGround()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var at = rig.PadSpot().Centre;

        DoubleTap(fx, at);
        var held = Watch(fx, rig, 120);
        Assert.Equal(1, held.TakeOffs);
        Assert.InRange(held.Rise, 0.25f, 0.45f);
        Assert.True(rig.Body().PlayerIsGrounded);

        // Lifting the finger that jumped is no tap of its own.
        fx.Engine.Input.ReleaseTouch(Finger);
        Assert.Equal(0, Watch(fx, rig, 30).TakeOffs);
        // The 30 frames just watched also keep the earlier release from pairing with this first
        // tap, since a gap of 20 frames is already too long.
        DoubleTap(fx, at);
        Assert.Equal(1, Watch(fx, rig, 60).TakeOffs);
    }

    [Fact]
    public void TapsFartherApartThanTheTapWindowDoNotJump()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        DoubleTap(fx, rig.PadSpot().Centre, gapFrames: 20);
        Assert.Equal(0, Watch(fx, rig, 30).TakeOffs);
    }
}
