using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FiveDays.Platform.Physics;

/// <summary>
/// A limb's joint: a ball and socket at <see cref="PhysicsJoint.Anchor"/> that lets the limb swing away from
/// <see cref="PhysicsJoint.Axis"/> (its twist axis, along the limb) by at most <see cref="SwingLimit"/> degrees in
/// any direction, and turn about that axis between <see cref="TwistMin"/> and <see cref="TwistMax"/> degrees from
/// the pose in which it took hold.
/// </summary>
public sealed class CharacterJoint : PhysicsJoint
{
    /// <summary>The widest swing, in degrees (kept between half a degree and 179.5).</summary>
    public float SwingLimit = 45f;

    /// <summary>The twist range, in degrees.</summary>
    public float TwistMin = -30f, TwistMax = 30f;

    [NotCopied] private Constraint[] _constraints = [];

    internal override void Connect(World world, JBody own, JBody other, JVector anchor, JVector axis)
    {
        var socket = world.CreateConstraint<BallSocket>(own, other);
        socket.Initialize(anchor);
        var cone = world.CreateConstraint<ConeLimit>(own, other);
        // A cone of no width would fix the limb, which the cone does not allow; a full one would be no limit.
        cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(SwingLimit, 0.5f, 179.5f)));
        var twist = world.CreateConstraint<TwistAngle>(own, other);
        // Jitter2 measures the twist of the connected body against this one: the limb's own turn is its negative.
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-Math.Max(TwistMin, TwistMax), -Math.Min(TwistMin, TwistMax)));
        _constraints = [socket, cone, twist];
    }

    internal override void Disconnect(World world)
    {
        foreach (var c in _constraints)
        {
            if (c.IsValid) world.Remove(c);
        }
        _constraints = [];
    }

    /// <summary>How far the limb swings away from its twist axis now, in degrees; 0 while the joint does not hold.</summary>
    public float Swing => _constraints.Length > 1 && _constraints[1] is ConeLimit { IsValid: true } cone ? (float)cone.Angle * 180f / MathF.PI : 0f;

    /// <summary>How far the limb has turned about its twist axis since the joint took hold, in degrees.</summary>
    public float Twist => _constraints.Length > 2 && _constraints[2] is TwistAngle { IsValid: true } twist ? -(float)twist.Angle * 180f / MathF.PI : 0f;
}
