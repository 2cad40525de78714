using Jitter2;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FiveDays.Platform.Physics;

/// <summary>Hangs its object's rigid body on a hinge about <see cref="PhysicsJoint.Axis"/> (a plank on one nail, a hatch).</summary>
public sealed class HingeJoint : PhysicsJoint
{
    [NotCopied] private Jitter2.Dynamics.Constraints.HingeJoint? _hinge;

    internal override void Connect(World world, JBody own, JBody other, JVector anchor, JVector axis) =>
        _hinge = new Jitter2.Dynamics.Constraints.HingeJoint(world, own, other, anchor, axis, Jitter2.Dynamics.Constraints.JointDrive.None);

    internal override void Disconnect(World world)
    {
        if (_hinge is { } h && h.Constraints.Count > 0 && h.Constraints[0].IsValid) h.Remove();
        _hinge = null;
    }
}
