using FiveDays.Platform.Animation;

namespace FiveDays.Game.Tests.player;

public class BodyStrideTests
{
    private const float Unchanged = 0.33f;

    /// <summary>
    /// The move pad's deflection, standing, crouching or held, and what one physics step does with it: the body
    /// walks the pad's direction at <paramref name="speed"/>, and the head-bob takes its pace (or keeps
    /// <see cref="Unchanged"/>).
    /// </summary>
    [Theory]
    [InlineData(0f, 0.39f, "standing", 1.95f, 0.6f)]
    [InlineData(0f, 0.4f, "standing", 2f, 0.7f)]
    [InlineData(0f, 0.8f, "standing", 4f, 1f)]
    [InlineData(0f, 0.39f, "crouching", 0.39f, 0.6f)]
    [InlineData(0f, 0.4f, "crouching", 0.4f, 0.6f)]
    [InlineData(0f, 0.8f, "crouching", 0.8f, 0.6f)]
    [InlineData(0f, -0.2f, "standing", 1f, 0.6f)]     // a slight pull back walks at the forward speed
    [InlineData(0f, -0.5f, "standing", 2f, 0.6f)]     // further back, at the backward speed
    [InlineData(0.6f, 0.2f, "standing", 3f, 0.7f)]
    [InlineData(-0.6f, 0.2f, "crouching", 0.6f, 0.6f)]
    [InlineData(0.5f, 0.5f, "standing", 1f, Unchanged)] // an exact diagonal keeps its unit length
    [InlineData(0f, 0f, "standing", 0f, Unchanged)]
    [InlineData(0f, 0.8f, "held", 0f, 1f)]
    public void ThePadsDeflectionSetsTheStepAndTheHeadBob(float x, float y, string state, float speed, float bob)
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var body = rig.Body();
        rig.MovePad.Enabled = false;
        body.SetSpeeds(state switch
        {
            "crouching" => FPSControllerNEW.Speeds.Crouching,
            "held" => FPSControllerNEW.Speeds.Held,
            _ => FPSControllerNEW.Speeds.Standing,
        });
        body.playerCrouch = state == "crouching";
        var clip = rig.Camera.GetComponent<ClipPlayer>()![Footsteps.HeadBobAnimation]!;
        clip.Speed = Unchanged;
        var t = rig.Player.Transform;
        var (facing, side, from) = (t.Forward, t.Right, t.Position);

        rig.MovePad.position = new Vector2(x, y);
        fx.Step(1, PlayerFixture.Frame);

        var expected = x == 0f && y == 0f ? Vector2.Zero : Vector2.Normalize(new Vector2(x, y)) * speed;
        var moved = (t.Position - from) / PlayerFixture.Frame;
        Assert.Equal(expected.X, Vector3.Dot(moved, side), 3);
        Assert.Equal(expected.Y, Vector3.Dot(moved, facing), 3);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(bob, clip.Speed, 4);
    }

    [Fact]
    public void InjuredDaysPaceTheirOwnHeadBob()
    {
        var (fx, rig) = PlayerFixture.Build();
        using var _ = fx;
        var body = rig.Body();
        var bob = rig.Camera.GetComponent<ClipPlayer>()!;
        rig.MovePad.Enabled = false;
        rig.MovePad.position = new Vector2(0f, 0.5f);
        foreach (var (day2, day3, clip) in new[] { (true, true, Footsteps.HeadBobAnimation2), (false, true, Footsteps.HeadBobAnimation3) })
        {
            (body.day2, body.day3) = (day2, day3);
            bob[clip]!.Speed = Unchanged;
            fx.Step(1, PlayerFixture.Frame);
            Assert.Equal(0.7f, bob[clip]!.Speed, 4);
        }
    }
}
