using FiveDays.Platform.Animation;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Where a leaf, panel or lid turns: its resting pose in its parent's frame and the line of its hinge (a point on
/// it and its axis, in the same frame). A positive angle swings the free edge out.
/// </summary>
public readonly record struct Hinge(Vector3 RestPosition, Quaternion RestRotation, Vector3 Point, Vector3 Axis)
{
    public (Vector3 Position, Quaternion Rotation) At(float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Axis, degrees * MathF.PI / 180f);
        return (Point + Vector3.Transform(RestPosition - Point, turn), Quaternion.Normalize(turn * RestRotation));
    }
}

/// <summary>
/// The clips of the watched objects, keyed on the object's own local position and rotation: hinged kinds turn
/// about their hinge with a key every 15 degrees or so (eased in and out, so the keys crowd at the ends), drawers
/// slide, and a locked door jumps against its frame. A clip lasts no longer than its watcher's move.
/// </summary>
public static class DoorClips
{
    public const float DegreesPerKey = 15f;
    public const float RattleSeconds = 0.45f;

    /// <summary>A swing from one angle to another over <paramref name="seconds"/>.</summary>
    public static AnimationClip Swing(string name, Hinge hinge, float fromDegrees, float toDegrees, float seconds)
    {
        // Eased, the fastest stretch turns half again as far as an even key spacing would.
        int segments = Math.Max(2, (int)MathF.Ceiling(1.5f * MathF.Abs(toDegrees - fromDegrees) / DegreesPerKey));
        var times = new float[segments + 1];
        var angles = new float[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float u = i / (float)segments;
            times[i] = u * seconds;
            angles[i] = fromDegrees + (toDegrees - fromDegrees) * u * u * (3f - 2f * u);
        }
        return Turning(name, hinge, times, angles);
    }

    /// <summary>The handle goes down and the leaf tugs at its latch twice, out by a degree or so and back.</summary>
    public static AnimationClip Rattle(string name, Hinge hinge) =>
        Turning(name, hinge, [0f, 0.07f, 0.15f, 0.25f, 0.34f, RattleSeconds], [0f, 1.4f, 0.2f, 1.1f, 0.1f, 0f]);

    /// <summary>A slide from the rest pose out by <paramref name="offset"/> (in the parent's frame), or back in.</summary>
    public static AnimationClip Slide(string name, Vector3 rest, Vector3 offset, bool outward, float seconds)
    {
        var (from, to) = outward ? (rest, rest + offset) : (rest + offset, rest);
        return new AnimationClip(name).Position("",
            new Key<Vector3>(0f, from, Ease.EaseInOut), new Key<Vector3>(seconds, to));
    }

    private static AnimationClip Turning(string name, Hinge hinge, float[] times, float[] angles)
    {
        var positions = new Key<Vector3>[times.Length];
        var rotations = new Key<Quaternion>[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            var (p, q) = hinge.At(angles[i]);
            positions[i] = new(times[i], p);
            rotations[i] = new(times[i], q);
        }
        return new AnimationClip(name).Position("", positions).Rotation("", rotations);
    }
}
