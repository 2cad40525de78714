/*
 * Tests how look input turns a body and pitches a head, for the player's camera and for a view
 * under a bed. Arrow keys are set on the engine's input, frames are stepped at 60 per second, and
 * the result is read from the transforms and from the component's `rotationx`, `YawSpeed` and
 * `PitchSpeed`. A key stays down until it is set to false, so a test must release one before it
 * holds the opposite one.
 */
using FiveDays.Platform.Input;

namespace FiveDays.Game.Tests.player;

public class CameraFollowExampleTests
{
    private const float Frame = 1f / 60f;

    /// <summary>How far the body turned to its right, in degrees, from the forward and right it had before.</summary>
    private static float TurnedRight(Transform body, Vector3 forward, Vector3 right) =>
        MathF.Atan2(Vector3.Dot(body.Forward, right), Vector3.Dot(body.Forward, forward)) * 180f / MathF.PI;

    [Fact]
    public void TheLookTurnsTheBodyAndPitchesTheHeadWithinEightyDegrees()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var look = rig.Camera.GetComponent<CameraFollowExample>()!;
        var input = fx.Engine.Input;
        var body = rig.Player.Transform;
        var (forward, right) = (body.Forward, body.Right);

        input.SetKey(Key.Right, true);
        fx.Step(60, Frame);
        input.SetKey(Key.Right, false);
        // One second at the key's axis of 0.15, the stored sensitivity of 150 and a gain of 5.
        Assert.Equal(112.5f, TurnedRight(body, forward, right), 1);

        input.SetKey(Key.Up, true);
        fx.Step(240, Frame);
        Assert.Equal(80f, look.rotationx);
        Assert.Equal(MathF.Sin(80f * MathF.PI / 180f), rig.Head.Transform.Forward.Y, 3);
        input.SetKey(Key.Up, false);
        input.SetKey(Key.Down, true);
        // Runs twice as long as the upward look, because the pitch now has to cross 160 degrees,
        // from 80 to -80.
        fx.Step(480, Frame);
        Assert.Equal(-80f, look.rotationx);
        Assert.Equal(-MathF.Sin(80f * MathF.PI / 180f), rig.Head.Transform.Forward.Y, 3);
    }

    [Fact]
    public void TheSensitivityIsReadEveryFrameAndThePitchFollowsAFrameLater()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var look = rig.Camera.GetComponent<CameraFollowExample>()!;
        Assert.Equal((150f, 75f), (look.YawSpeed, look.PitchSpeed));

        rig.SensitivityHolder.GetComponent<saveSensitivityData>()!.sliderValue = 300f;
        fx.Step(1, Frame);
        // Pitch speed is half the yaw speed of the frame before: yaw jumps from 150 to 300 here
        // while pitch stays at 75, and reaches 150 a frame later.
        Assert.Equal((300f, 75f), (look.YawSpeed, look.PitchSpeed));
        fx.Step(1, Frame);
        Assert.Equal((300f, 150f), (look.YawSpeed, look.PitchSpeed));
    }

    [Fact]
    public void ABedViewTurnsUprightButDoesNotPitchWhileThePlayerIsAway()
    {
        CameraFollowExample bedLook = null!;
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var underBed = fx.Scene.Create("underBed");
        var bedCam = fx.Scene.Create("BedCam1", underBed);
        bedCam.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        bedLook = bedCam.AddComponent<CameraFollowExample>(l =>
        {
            l.RotateJoystick = rig.LookPad;
            // The yaw goes to the parent and the pitch to the camera itself, so turning leaves the
            // camera's local angles as they were.
            l.player = underBed.Transform;
            l.playerHead = bedCam.Transform;
            l.playerActive = rig.Player;
            l.senseHolder = rig.SensitivityHolder;
        });
        fx.Step(1, Frame);
        rig.Player.SetActive(false);
        fx.Engine.Input.SetKey(Key.Up, true);
        fx.Engine.Input.SetKey(Key.Left, true);
        fx.Step(30, Frame);

        Assert.Equal(0f, bedLook.PitchSpeed);
        Assert.Equal(0f, bedLook.rotationx);
        Assert.NotEqual(0f, underBed.Transform.EulerAngles.Y);
        // The camera still faces the room from under the bed, upright.
        var view = bedCam.Transform.LocalEulerAngles;
        // The -90 degrees set at the start read back as 270.
        Assert.Equal((0f, 270f, 0f), (view.X, MathF.Round(view.Y, 3), view.Z));
    }
}
