using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FiveDays.Platform.Physics;

/// <summary>
/// Makes its object a simulated body that carries the colliders on it and below it. Dynamic bodies fall and
/// tumble and their object follows them after each step; kinematic bodies follow their object (code and clips
/// move them) and push dynamic bodies on the way.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private float _mass = 1f;
    private bool _useGravity = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _centerOfMass;

    [NotCopied] internal JBody? JBody;
    [NotCopied] internal readonly List<Collider> Colliders = new();
    [NotCopied] internal bool ShapesDirty;
    [NotCopied] internal int SyncedVersion;
    [NotCopied] internal bool Driven;
    [NotCopied] internal JVector StepStart;
    [NotCopied] internal int Index = -1;

    /// <summary>Kinematic bodies are moved by their object, not by forces; switching back lets the body fall.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (JBody is null) return;
            if (value)
            {
                // Frozen where it lies.
                JBody.Velocity = JVector.Zero;
                JBody.AngularVelocity = JVector.Zero;
                JBody.MotionType = MotionType.Kinematic;
            }
            else
            {
                Engine.Physics.PlaceBody(this);
                JBody.MotionType = MotionType.Dynamic;
                JBody.SetActivationState(true);
            }
        }
    }

    /// <summary>
    /// Where the body's mass is centred, in its object's local space: gravity pulls there, it turns about it, and
    /// a push through no point acts there. The object's origin unless set; a limb whose origin is its joint needs
    /// it, or it would hang weightless from that joint.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z) || value == _centerOfMass) return;
            _centerOfMass = value;
            if (JBody is not null) Engine.Physics.Recentre(this);
        }
    }

    /// <summary>The centre of mass in world space as the simulation has it.</summary>
    public Vector3 WorldCenterOfMass => JBody?.Position.ToV() ?? Transform.TransformPoint(_centerOfMass);

    /// <summary>Mass in kilograms (at least 0.001).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            value = float.IsFinite(value) ? Math.Max(value, 1e-3f) : 1f;
            if (value == _mass) return;
            _mass = value;
            ShapesDirty = true;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (JBody is not null) JBody.AffectedByGravity = value;
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => JBody is null ? _velocity : JBody.Velocity.ToV();
        set
        {
            _velocity = value;
            if (JBody is not null && !_isKinematic) JBody.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => JBody is null ? _angularVelocity : JBody.AngularVelocity.ToV();
        set
        {
            _angularVelocity = value;
            if (JBody is not null && !_isKinematic) JBody.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>Where the body puts its object's origin, as the simulation has it.</summary>
    public Vector3 Position => JBody is { } b ? b.Position.ToV() - Vector3.Transform(_centerOfMass * Transform.LossyScale, b.Orientation.ToQ()) : Transform.Position;

    /// <summary>A resting body sleeps until something touches or moves it.</summary>
    public bool IsSleeping => JBody is not null && !JBody.IsActive;

    public void Sleep() => JBody?.SetActivationState(false);

    public void WakeUp() => JBody?.SetActivationState(true);

    /// <summary>A force (newtons) acting through the body's centre of mass over the next physics step.</summary>
    public void AddForce(Vector3 force) => Push(force, null, impulse: false);

    /// <summary>A force (newtons) acting at a world point over the next physics step; off-centre it also turns the body.</summary>
    public void AddForce(Vector3 force, Vector3 point) => Push(force, point, impulse: false);

    /// <summary>An instant change of momentum (newton seconds) through the body's centre of mass.</summary>
    public void AddImpulse(Vector3 impulse) => Push(impulse, null, impulse: true);

    /// <summary>An instant change of momentum (newton seconds) at a world point.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 point) => Push(impulse, point, impulse: true);

    private void Push(Vector3 amount, Vector3? point, bool impulse)
    {
        if (JBody is null || _isKinematic) return;
        Engine.Physics.Prepare();
        var a = amount.ToJ();
        if (point is { } at)
        {
            var p = at.ToJ();
            if (impulse) JBody.ApplyImpulse(in a, in p);
            else JBody.AddForce(in a, in p);
        }
        else if (impulse)
        {
            JBody.ApplyImpulse(in a);
        }
        else
        {
            JBody.AddForce(in a);
        }
    }

    public override void OnEnable() => Engine.Physics.AddBody(this);

    public override void OnDisable()
    {
        if (JBody is not null)
        {
            _velocity = JBody.Velocity.ToV();
            _angularVelocity = JBody.AngularVelocity.ToV();
        }
        Engine.Physics.RemoveBody(this);
    }

    internal void ApplyStoredState(JBody body)
    {
        body.AffectedByGravity = _useGravity;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic)
        {
            body.Velocity = _velocity.ToJ();
            body.AngularVelocity = _angularVelocity.ToJ();
        }
    }
}
