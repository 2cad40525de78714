using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>On the player's body: a loose physics object the body walks into slides away along the ground.</summary>
public class pushRigidbody : Component
{
    public float pushPower = 2f;

    /// <summary>A move straight down onto a body (steeper than this) stands on it rather than pushing it.</summary>
    public const float StandingOn = -0.3f;

    public override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.Rigidbody;
        if (body is null || body.IsKinematic || hit.MoveDirection.Y < StandingOn) return;
        var d = hit.MoveDirection;
        body.Velocity = new Vector3(d.X, 0f, d.Z) * pushPower;
    }
}
