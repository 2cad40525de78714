namespace FiveDays.Game;

/// <summary>
/// Turning the player by a swipe, a pad or the tilt, and turning a view toward something it must face. In this
/// world a positive yaw turns forward toward +x, which is the player's left, so a turn to the right is a negative yaw.
/// </summary>
public static class Turning
{
    public static void TurnRight(this Transform body, float degrees) =>
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathF.PI / 180f) * body.Rotation;

    /// <summary>
    /// One step of a view that is drawn to a point: its forward turns toward the point by at most
    /// <paramref name="maxRadians"/>, and the view then looks along it with the world's up.
    /// </summary>
    public static void TurnToward(this Transform view, Vector3 point, float maxRadians)
    {
        var forward = RotateTowards(view.Forward, point - view.Position, maxRadians);
        view.Rotation = Transform.LookRotation(forward, Vector3.UnitY);
    }

    /// <summary>
    /// <paramref name="current"/> turned toward <paramref name="target"/> by at most <paramref name="maxRadians"/>,
    /// keeping its length; a step that reaches the target lands on it.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        float length = current.Length();
        if (length < 1e-6f || target.LengthSquared() < 1e-12f) return current;
        var from = current / length;
        var to = Vector3.Normalize(target);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        if (maxRadians >= angle) return to * length;
        var axis = Vector3.Cross(from, to);
        // Facing straight away, any axis across the view will do; the upright one keeps the view level.
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(from, MathF.Abs(from.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians)) * length;
    }
}
