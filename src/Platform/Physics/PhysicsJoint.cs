using Jitter2;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FiveDays.Platform.Physics;

/// <summary>
/// What every joint shares: it holds its object's rigid body at <see cref="Anchor"/>, with <see cref="Axis"/> as its
/// main axis (both in the object's local space), to <see cref="ConnectedBody"/> or, without one, to the world. It
/// takes hold once both bodies are in the world; disabling or destroying it lets go. The two bodies it joins never
/// collide with each other, so limbs that meet at a joint may overlap there.
/// </summary>
public abstract class PhysicsJoint : Component
{
    public Rigidbody? ConnectedBody;

    public Vector3 Anchor;

    public Vector3 Axis = Vector3.UnitX;

    /// <summary>The two bodies the joint holds together now; null while it waits for them or has let go.</summary>
    [NotCopied] internal JBody? Body1, Body2;

    /// <summary>True while the joint holds its body.</summary>
    public bool IsHolding => Body1 is not null;

    /// <summary>Makes the joint's constraints between the two bodies, from its anchor and axis in world space.</summary>
    internal abstract void Connect(World world, JBody own, JBody other, JVector anchor, JVector axis);

    /// <summary>Removes the joint's constraints that are still in the world.</summary>
    internal abstract void Disconnect(World world);

    public override void OnEnable() => Engine.Physics.AddJoint(this);

    public override void OnDisable() => Engine.Physics.RemoveJoint(this);
}
