/*
 * Drives the player through the engine's keyboard and mouse input and checks how the body moves.
 * Input set on the engine acts in the frames stepped after it, so each change of a key or of the
 * drag is followed by steps before anything is read.
 */
using FiveDays.Platform.Input;

namespace FiveDays.Game.Tests.player;

public class DesktopPlayTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheKeysWalkWhileTheMouseDragsTheLook()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var input = fx.Engine.Input;
        var body = rig.Player.Transform;
        var (from, yaw) = (body.Position, body.EulerAngles.Y);

        input.SetKey(Key.W, true);
        input.PressTouch(InputSystem.MouseFinger, new Vector2(1300f, 500f));
        for (int i = 1; i <= 60; i++)
        {
            fx.Step(1, Frame);
            // The finger moves after the step, 4 units a frame, so the last move is never stepped:
            // 59 moves, or 236 units, turn the body.
            input.MoveTouch(InputSystem.MouseFinger, new Vector2(1300f + 4f * i, 500f));
        }

        var walked = body.Position - from;
        // Full forward on the pad is the forward speed of 5; the path bends as the body turns.
        Assert.InRange(new Vector2(walked.X, walked.Z).Length(), 4.3f, 5.1f);
        Assert.Equal(0f, walked.Y, 2);
        Assert.True(rig.MovePad.IsFingerDown());
        // Dragging to the right turns right, which lowers the yaw here.
        Assert.InRange((yaw - body.EulerAngles.Y + 360f) % 360f, 5f, 90f);
    }

    [Fact]
    public void SpaceJumpsOncePerPress()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var input = fx.Engine.Input;
        var body = rig.Body();
        int takeOffs = 0;
        bool grounded = true;
        void Watch(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                fx.Step(1, Frame);
                // Counts the change from ground to air, not the frames spent in the air. The flag
                // outlives each Watch call, so a jump that spans two calls counts once.
                if (grounded && !body.PlayerIsGrounded) takeOffs++;
                grounded = body.PlayerIsGrounded;
            }
        }

        input.SetKey(Key.W, true);
        Watch(10);
        input.SetKey(Key.Space, true);
        // Two seconds with Space held down, which may still give only one take-off.
        Watch(120);
        Assert.Equal(1, takeOffs);
        input.SetKey(Key.Space, false);
        Watch(5);
        input.SetKey(Key.Space, true);
        Watch(60);
        Assert.Equal(2, takeOffs);
    }
}
