using Jitter2.Collision.Shapes;

namespace FiveDays.Platform.Physics;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along what it meets, climbs steps up to
/// <see cref="StepOffset"/> and floors up to <see cref="SlopeLimit"/>, and reports what it touched. It does not push
/// bodies. Setting its object's position moves it there at once (no sweep). The capsule keeps upright whatever
/// its object's rotation, and <see cref="Collider.Center"/> is an offset in world axes.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;

    private float _height = 2f;

    public float Radius = 0.5f;

    /// <summary>The highest step it climbs without a jump.</summary>
    public float StepOffset = 0.33f;

    /// <summary>The steepest floor it walks up, in degrees.</summary>
    public float SlopeLimit = 45f;

    /// <summary>The gap it keeps from what it touches, so that the next move starts free.</summary>
    public float SkinWidth = 0.02f;

    [NotCopied] private List<ControllerColliderHit> _hits = new();
    [NotCopied] private List<ControllerColliderHit> _stepHits = new();

    /// <summary>Full height, the two caps included. Changing it while live keeps the feet where they are.</summary>
    public float Height
    {
        get => _height;
        set
        {
            value = MathF.Max(value, 0.01f);
            if (value == _height) return;
            float old = _height;
            _height = value;
            if (!Live) return;
            var p = Transform.Position;
            Transform.Position = p + new Vector3(0f, (value - old) * 0.5f, 0f);
            Engine.Physics.Reshape(this);
        }
    }

    /// <summary>Touching something below at the end of the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides that touched something during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The last move's displacement per second of its frame.</summary>
    public Vector3 Velocity { get; private set; }

    internal override Vector3 BodyPosition => Transform.Position + Center;

    internal override Quaternion BodyRotation => Quaternion.Identity;

    internal override void CreateShapes(List<RigidBodyShape> shapes, Vector3 scale, Matrix4x4 toBody)
    {
        float r = MathF.Max(Radius, 1e-3f);
        shapes.Add(new CapsuleShape(r, MathF.Max(_height - 2f * r, 0f)));
    }

    /// <summary>Moves by <paramref name="motion"/> with collide-and-slide; returns the sides that touched something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) return CollisionFlags.None;
        var physics = Engine.Physics;
        physics.SyncForQuery();
        var t = Transform;
        var start = t.Position;
        float radius = MathF.Max(Radius, 1e-3f);
        float half = MathF.Max(_height * 0.5f - radius, 0f);
        var center = start + Center;
        center += physics.Depenetration(this, center, radius, half, SkinWidth * 0.5f);

        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        _hits.Clear();
        var end = Walk(center, horizontal, motion.Y, 0f, radius, half, out var flags, out _);
        if ((flags & CollisionFlags.Sides) != 0 && IsGrounded && StepOffset > 0f && horizontal.LengthSquared() > 1e-12f)
        {
            // Blocked on level ground: try again stepped up, and keep that if it gets farther onto standable ground.
            (_hits, _stepHits) = (_stepHits, _hits);
            _hits.Clear();
            var stepped = Walk(center, horizontal, motion.Y, StepOffset, radius, half, out var steppedFlags, out bool steep);
            if (!steep && Across(stepped - center) > Across(end - center) + 1e-4f)
            {
                end = stepped;
                flags = steppedFlags;
            }
            else
            {
                (_hits, _stepHits) = (_stepHits, _hits);
            }
        }

        int poses = Engine.PoseChanges;
        t.Position = end - Center;
        physics.ControllerMoved(this, poses);
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (t.Position - start) / dt : Vector3.Zero;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        // By index: a hit call may move the controller again, which starts a new list.
        for (int i = 0; i < _hits.Count; i++)
        {
            Engine.Lifecycle.Dispatch(SceneObject, _hits[i], static (c, h) => c.OnControllerColliderHit(h), "OnControllerColliderHit");
        }
        return flags;
    }

    private static float Across(Vector3 d) => d.X * d.X + d.Z * d.Z;

    /// <summary>Up by the step (and any upward motion), across, then down again by as much plus any fall.</summary>
    private Vector3 Walk(Vector3 pos, Vector3 horizontal, float vertical, float step, float radius, float half, out CollisionFlags flags, out bool steep)
    {
        flags = CollisionFlags.None;
        steep = false;
        float rise = MathF.Max(vertical, 0f);
        float climbed = 0f;
        if (rise + step > 0f)
        {
            float up = Sweep(pos, Vector3.UnitY, rise + step, radius, half, out bool hitAbove, out _, report: rise > 0f);
            pos.Y += up;
            if (hitAbove && up < rise) flags |= CollisionFlags.Above;
            climbed = MathF.Max(up - rise, 0f);
        }
        pos = Slide(pos, horizontal, radius, half, horizontalPass: true, ref flags);
        float drop = climbed + MathF.Max(-vertical, 0f);
        float down = Sweep(pos, -Vector3.UnitY, drop, radius, half, out bool hitBelow, out var ground, report: true);
        pos.Y -= down;
        if (hitBelow)
        {
            if (IsWalkable(ground, probeEdges: true)) flags |= CollisionFlags.Below;
            else if (climbed > 0f) steep = true;
            else pos = Slide(pos, new Vector3(0f, -(drop - down), 0f), radius, half, horizontalPass: false, ref flags);
        }
        return pos;
    }

    /// <summary>Sweeps straight along <paramref name="dir"/>; returns how far it may go, keeping the skin.</summary>
    private float Sweep(Vector3 pos, Vector3 dir, float distance, float radius, float half, out bool hit, out ControllerColliderHit? contact, bool report)
    {
        contact = null;
        hit = Engine.Physics.SweepCapsule(this, pos, radius, half, dir, distance + SkinWidth, out var collider, out var point, out var normal, out float lambda);
        if (!hit) return distance;
        contact = new ControllerColliderHit { Collider = collider, Point = point, Normal = normal, MoveDirection = dir, MoveLength = distance };
        if (report) Report(contact);
        return Math.Clamp(lambda - SkinWidth, 0f, distance);
    }

    private Vector3 Slide(Vector3 pos, Vector3 motion, float radius, float half, bool horizontalPass, ref CollisionFlags flags)
    {
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = motion.Length();
            if (length < 1e-6f) break;
            var dir = motion / length;
            float travel = Sweep(pos, dir, length, radius, half, out bool hit, out var contact, report: true);
            pos += dir * travel;
            if (!hit) break;
            var n = contact!.Normal;
            // Sliding goes by the true normal: a stair's edge is a wall here, climbed by the stepped attempt.
            bool walkable = IsWalkable(contact, probeEdges: false);
            if (walkable) flags |= CollisionFlags.Below;
            else if (n.Y < -0.5f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            var rest = dir * (length - travel);
            if (horizontalPass && !walkable)
            {
                // A wall or a slope too steep: slide along it without climbing it.
                n = new Vector3(n.X, 0f, n.Z);
                if (n.LengthSquared() < 1e-8f) break;
                n = Vector3.Normalize(n);
            }
            motion = rest - n * Vector3.Dot(rest, n);
        }
        return pos;
    }

    /// <summary>
    /// A surface it can stand on. A capsule resting on a stair's edge meets it at a tilt, so a steep contact is
    /// checked again with a short ray down just inside the edge.
    /// </summary>
    private bool IsWalkable(ControllerColliderHit? contact, bool probeEdges)
    {
        if (contact is null) return false;
        float limit = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-4f;
        if (contact.Normal.Y >= limit) return true;
        if (!probeEdges) return false;
        // Only a contact on the lower cap can be a stair's edge.
        if (contact.Normal.Y < 0.05f) return false;
        var inward = new Vector3(-contact.Normal.X, 0f, -contact.Normal.Z);
        if (inward.LengthSquared() < 1e-8f) return false;
        var probe = contact.Point + Vector3.Normalize(inward) * 0.02f + new Vector3(0f, 0.05f, 0f);
        return Engine.Physics.Raycast(probe, -Vector3.UnitY, 0.1f, out var below, PhysicsWorld.AllLayers) && below.Normal.Y >= limit;
    }

    private void Report(ControllerColliderHit contact)
    {
        foreach (var h in _hits)
        {
            if (h.Collider == contact.Collider) return;
        }
        _hits.Add(contact);
    }
}
