namespace FiveDays.Platform.Physics;

/// <summary>
/// Hangs its object's rigid body on a hinge: at <see cref="Anchor"/> about <see cref="Axis"/> (both in the object's
/// local space), to <see cref="ConnectedBody"/> or, without one, to the world. Disabling or destroying it lets go.
/// </summary>
public sealed class HingeJoint : Component
{
    public Rigidbody? ConnectedBody;

    public Vector3 Anchor;

    public Vector3 Axis = Vector3.UnitX;

    [NotCopied] internal Jitter2.Dynamics.Constraints.HingeJoint? Joint;

    /// <summary>True while the hinge holds its body.</summary>
    public bool IsHolding => Joint is not null;

    public override void OnEnable() => Engine.Physics.AddJoint(this);

    public override void OnDisable() => Engine.Physics.RemoveJoint(this);
}
