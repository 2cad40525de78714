namespace FiveDays.Game;

/// <summary>
/// Turning the player by a swipe, a pad or the tilt. In this world a positive yaw turns forward toward +x, which
/// is the player's left, so a turn to the right is a negative yaw.
/// </summary>
public static class Turning
{
    public static void TurnRight(this Transform body, float degrees) =>
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f) * body.Rotation;
}
