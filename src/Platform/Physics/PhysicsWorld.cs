using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FiveDays.Platform.Physics;

/// <summary>
/// Colliders, bodies, rays, triggers and character controllers of the loaded scene, on one Jitter2 world stepped
/// single-threaded. Colliders without a rigid body sit on static bodies of their own that follow their object
/// when code, clips or agents move it; triggers never push: their overlaps are worked out here after each step.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Objects on this layer are skipped by rays that use the default mask.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultMask = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = ~0;

    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Kinematic bodies farther than this from their object after a move are placed there instead of driven.
    private const float MaxDriveDistance = 2f;

    private readonly Engine _engine;
    private World? _jitter;
    private Vector3 _gravity = DefaultGravity;
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _pending = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<Shape, Collider> _owners = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(long, long)> _ignored = new();
    private readonly List<RigidBodyShape> _shapeBuffer = new();
    private readonly List<PhysicsJoint> _joints = new();
    // Pairs of bodies held by a joint, each pair both ways round: they never collide with each other.
    private readonly Dictionary<(JBody, JBody), int> _jointed = new();
    private readonly List<Collider> _active = new();
    private int _step;
    private int _sceneStartStep;
    private int _stepPoses = -1;
    private float _stepLength = Time.FixedStep;

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _rayPre = RayPre;
        _rayPost = RayPost;
        _rayAllPost = RayAllPost;
        _sweepPre = SweepPre;
        _sweepPost = SweepPost;
        _touchPost = TouchPost;
    }

    /// <summary>Gravity of the loaded scene; a new scene starts with <see cref="DefaultGravity"/>.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_jitter is not null) _jitter.Gravity = value.ToJ();
        }
    }

    /// <summary>
    /// Made when the first collider or body arrives: most engines in tests never need one. The regular solver takes
    /// contacts in the order of the broad phase's pair table, which is hashed afresh in every process, so one seed
    /// would not give one run; the deterministic solver sorts them by their shapes first.
    /// </summary>
    private World World => _jitter ??= MakeWorld();

    private World MakeWorld()
    {
        var world = new World
        {
            Gravity = _gravity.ToJ(),
            BroadPhaseFilter = new ContactFilter(this),
            SolveMode = SolveMode.Deterministic,
        };
        world.DynamicTree.Filter = KeepsPair;
        return world;
    }

    /// <summary>
    /// Pairs worth keeping in the broad phase's table: two parts of one body never touch, and two colliders
    /// without a body (walls, floors, fixed furniture) never make a contact. Every collider is awake for its first
    /// step, so a freshly loaded house would otherwise fill the table with some four thousand such pairs where its
    /// pieces meet, and every step would visit them all until the table's slow clean-up reached them, two and a
    /// half seconds later.
    /// </summary>
    private static bool KeepsPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        return ba != bb && (ba.MotionType != MotionType.Static || bb.MotionType != MotionType.Static);
    }

    /// <summary>Frees the physics library's unmanaged buffers; the engine is done with this world.</summary>
    internal void Dispose()
    {
        _jitter?.Dispose();
        _jitter = null;
    }

    /// <summary>Colliders taking part in the world now.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs of shapes the broad phase keeps for the step to look at.</summary>
    internal int BroadPhasePairs => _jitter?.DynamicTree.HashSetInfo.Count ?? 0;

    // ---- Registration ---------------------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.Registered || c.Pending) return;
        c.Pending = true;
        _pending.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.Pending)
        {
            c.Pending = false;
            _pending.Remove(c);
        }
        if (!c.Registered) return;
        Detach(c);
        EndPairsOf(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.JBody is not null) return;
        var body = World.CreateRigidBody();
        body.Tag = rb;
        body.Position = CentreOf(rb).ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        rb.ApplyStoredState(body);
        WatchContacts(body);
        rb.JBody = body;
        rb.SyncedVersion = rb.Transform.Version;
        rb.ShapesDirty = true;
        rb.Index = _bodies.Count;
        _bodies.Add(rb);
        // Colliders already live below the body move over to it.
        foreach (var c in rb.SceneObject.GetComponentsInChildren<Collider>())
        {
            if (c.Registered && c.Body != rb && FindBody(c) == rb) Reattach(c);
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.JBody is not { } body) return;
        var carried = rb.Colliders.ToArray();
        foreach (var c in carried) Detach(c);
        rb.Colliders.Clear();
        World.Remove(body);
        rb.JBody = null;
        SwapRemove(_bodies, rb.Index, static (b, i) => b.Index = i);
        rb.Index = -1;
        // Colliders that stay live fall back to a body further up, or to static bodies of their own.
        foreach (var c in carried)
        {
            if (c.Live) Register(c);
        }
    }

    internal void AddJoint(PhysicsJoint joint)
    {
        if (!_joints.Contains(joint)) _joints.Add(joint);
    }

    internal void RemoveJoint(PhysicsJoint joint)
    {
        _joints.Remove(joint);
        Release(joint);
    }

    private void Release(PhysicsJoint joint)
    {
        if (joint.Body1 is not { } a || joint.Body2 is not { } b) return;
        if (_jitter is not null) joint.Disconnect(_jitter);
        Unpair(a, b);
        Unpair(b, a);
        joint.Body1 = joint.Body2 = null;
    }

    private void Unpair(JBody a, JBody b)
    {
        if (!_jointed.TryGetValue((a, b), out int n)) return;
        if (n <= 1) _jointed.Remove((a, b));
        else _jointed[(a, b)] = n - 1;
    }

    /// <summary>Joints whose bodies exist now take hold; joints that lost a body let go.</summary>
    private void ConnectJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            var rb = joint.SceneObject.GetComponent<Rigidbody>();
            var other = joint.ConnectedBody;
            bool ready = rb?.JBody is not null && (other is null || other.JBody is not null);
            if (joint.Body1 is not null)
            {
                if (!ready || joint.Body1 != rb!.JBody || joint.Body2 != (other?.JBody ?? World.NullBody)) Release(joint);
                continue;
            }
            if (!ready) continue;
            var t = joint.Transform;
            var axis = t.TransformDirection(joint.Axis);
            if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitX;
            var own = rb!.JBody!;
            var to = other?.JBody ?? World.NullBody;
            joint.Connect(World, own, to, t.TransformPoint(joint.Anchor).ToJ(), Vector3.Normalize(axis).ToJ());
            (joint.Body1, joint.Body2) = (own, to);
            _jointed[(own, to)] = _jointed.GetValueOrDefault((own, to)) + 1;
            _jointed[(to, own)] = _jointed.GetValueOrDefault((to, own)) + 1;
            // Parts that touched before the joint took hold let go of each other now.
            foreach (var c in rb.Colliders)
            {
                if (other is null) break;
                foreach (var d in other.Colliders) DropContacts(c, d);
            }
        }
    }

    /// <summary>The nearest live rigid body on the collider's object or up its parents.</summary>
    internal static Rigidbody? FindBody(Collider c)
    {
        if (c is CharacterController) return null;
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            foreach (var comp in o.ComponentList)
            {
                if (comp is Rigidbody { JBody: not null } rb) return rb;
            }
        }
        return null;
    }

    /// <summary>A collider whose size changed gets new shapes (its pairs go on).</summary>
    internal void Reshape(Collider c)
    {
        if (c.Registered) Reattach(c);
    }

    private void Reattach(Collider c)
    {
        Detach(c);
        Register(c);
    }

    /// <summary>Brings bodies up to date with colliders and masses changed since the last step (before forces act).</summary>
    internal void Prepare() => Flush();

    /// <summary>Gives pending colliders their shapes and bodies, and carried shapes their masses.</summary>
    private void Flush()
    {
        if (_pending.Count > 0)
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                var c = _pending[i];
                c.Pending = false;
                if (c.Live && !c.Registered) Attach(c);
            }
            _pending.Clear();
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].ShapesDirty) RebuildShapes(_bodies[i]);
        }
        if (_joints.Count > 0) ConnectJoints();
    }

    private void Attach(Collider c)
    {
        var rb = FindBody(c);
        var t = c.Transform;
        var scale = t.LossyScale;
        _shapeBuffer.Clear();
        if (rb is not null)
        {
            var toBody = PoseInBody(t, rb.Transform);
            c.PoseInBody = toBody;
            // The body sits at its centre of mass: its shapes are placed about that point.
            c.CreateShapes(_shapeBuffer, scale, toBody * Matrix4x4.CreateTranslation(-rb.CenterOfMass * rb.Transform.LossyScale));
            c.Body = rb;
            c.JBody = rb.JBody;
            rb.Colliders.Add(c);
            rb.ShapesDirty = true;
        }
        else
        {
            c.CreateShapes(_shapeBuffer, scale, Matrix4x4.Identity);
            var body = World.CreateRigidBody();
            body.Tag = c;
            c.JBody = body;
            c.PlaceOwnBody();
            // Static, even for a controller: a teleported static body costs a step nothing, and bodies still rest on it.
            body.MotionType = MotionType.Static;
            if (_shapeBuffer.Count > 0) body.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
            c.Body = null;
        }
        c.Shapes = _shapeBuffer.ToArray();
        foreach (var s in c.Shapes) _owners[s] = c;
        c.SyncedVersion = t.Version;
        c.SyncedScale = scale;
        Activate(c, _step + 1);
        // Colliders that appear after the scene's first step (activated, spawned) count as moved: they arrived.
        c.Moved = _step > _sceneStartStep + 1;
        c.Registered = true;
        c.Index = _colliders.Count;
        _colliders.Add(c);
    }

    private void Detach(Collider c)
    {
        if (!c.Registered) return;
        foreach (var s in c.Shapes) _owners.Remove(s);
        if (c.Body is { } rb)
        {
            rb.Colliders.Remove(c);
            if (rb.JBody is { } jb)
            {
                foreach (var s in c.Shapes)
                {
                    if (s.RigidBody == jb) jb.RemoveShape(s, MassInertiaUpdateMode.Preserve);
                }
            }
            rb.ShapesDirty = true;
        }
        else if (c.JBody is { } own)
        {
            World.Remove(own);
        }
        c.Shapes = [];
        c.Body = null;
        c.JBody = null;
        c.Registered = false;
        SwapRemove(_colliders, c.Index, static (x, i) => x.Index = i);
        c.Index = -1;
    }

    /// <summary>Solid shapes first and the mass from them alone, then the triggers, which weigh nothing.</summary>
    private static void RebuildShapes(Rigidbody rb)
    {
        rb.ShapesDirty = false;
        if (rb.JBody is not { } body) return;
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in rb.Colliders)
        {
            if (!c.IsTrigger) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        }
        body.SetMassInertia(rb.Mass);
        foreach (var c in rb.Colliders)
        {
            if (c.IsTrigger) body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        }
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if ((uint)index >= (uint)list.Count) return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    internal void OnSceneUnloaded()
    {
        // A kept object's collider still waiting to join the world keeps its place; the scene's are gone.
        foreach (var c in _pending)
        {
            if (c.IsDestroyed) c.Pending = false;
        }
        _pending.RemoveAll(static c => c.IsDestroyed);
        _joints.Clear();
        _jointed.Clear();
        foreach (var c in _active) c.QueuedActive = false;
        _active.Clear();
        _begun.Clear();
        _begunSet.Clear();
        _begunContacts.Clear();
        _pairs.Clear();
        _pairList.Clear();
        _ignored.Clear();
        Gravity = DefaultGravity;
        _sceneStartStep = _step;
    }

    // ---- Ignored pairs --------------------------------------------------------------------------------------

    /// <summary>Two colliders that neither collide nor trigger against each other until set back.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = PairKey(a, b);
        if (ignore)
        {
            if (!_ignored.Add(key)) return;
            EndPair(key);
            DropContacts(a, b);
        }
        else
        {
            _ignored.Remove(key);
        }
    }

    /// <summary>Jitter2 keeps a touching pair's contact until the shapes part; an ignored pair lets go now.</summary>
    private void DropContacts(Collider a, Collider b)
    {
        foreach (var sa in a.Shapes)
        {
            foreach (var sb in b.Shapes)
            {
                if (World.GetArbiter(sa.ShapeId, sb.ShapeId, out var arbiter) || World.GetArbiter(sb.ShapeId, sa.ShapeId, out arbiter))
                {
                    World.Remove(arbiter);
                }
            }
        }
        a.JBody?.SetActivationState(true);
        b.JBody?.SetActivationState(true);
    }

    public bool IsIgnoring(Collider a, Collider b) => _ignored.Contains(PairKey(a, b));

    private static (long, long) PairKey(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private bool Ignored(Collider a, Collider b) => _ignored.Count > 0 && _ignored.Contains(PairKey(a, b));

    /// <summary>Keeps triggers, ignored pairs, parts of one body and jointed bodies out of Jitter2's contacts.</summary>
    private sealed class ContactFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var owners = physics._owners;
            if (proxyA is not Shape sa || proxyB is not Shape sb) return true;
            if (!owners.TryGetValue(sa, out var a) || !owners.TryGetValue(sb, out var b)) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            if (physics._jointed.Count > 0 && a.JBody is { } ja && b.JBody is { } jb && physics._jointed.ContainsKey((ja, jb))) return false;
            return !physics.Ignored(a, b);
        }
    }

    // ---- The step -------------------------------------------------------------------------------------------

    /// <summary>Moves bodies by one fixed step (after every FixedUpdate of the step).</summary>
    internal void Integrate(float step)
    {
        _step++;
        _stepLength = step;
        if (_jitter is null && _pending.Count == 0) return;
        Flush();
        SyncMoved(drive: true);
        Flush();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.JBody!;
            rb.StepStart = body.Position;
            if (rb.IsKinematic) continue;
            // Fast movers sweep through the step instead of jumping over thin colliders.
            body.EnableCcd = body.Velocity.LengthSquared() * step * step > 0.01f;
        }
        World.Step(step, multiThread: false);
        TakeBegunContacts();
        bool synced = _engine.PoseChanges == _stepPoses;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.JBody!;
            if (rb.Driven)
            {
                rb.Driven = false;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                MarkActive(rb);
                continue;
            }
            if (rb.IsKinematic || !body.IsActive) continue;
            var rotation = body.Orientation.ToQ();
            rb.Transform.SetPositionAndRotation(body.Position.ToV() - Vector3.Transform(rb.CenterOfMass * rb.Transform.LossyScale, rotation), rotation);
            rb.SyncedVersion = rb.Transform.Version;
            MarkActive(rb);
        }
        // The poses just written are the bodies' own: nothing for the next look to bring over.
        if (synced) _stepPoses = _engine.PoseChanges;
    }

    /// <summary>Trigger and collision calls of the step (after bodies and agents moved).</summary>
    internal void DeliverContacts()
    {
        if (_jitter is null) return;
        Flush();
        SyncMoved(drive: false);
        Flush();
        FindOverlaps();
        DeliverTriggers();
        DeliverCollisions();
    }

    /// <summary>Has the collider look for new trigger pairs in the given step.</summary>
    private void Activate(Collider c, int step)
    {
        if (step > c.ActiveStep) c.ActiveStep = step;
        if (c.QueuedActive) return;
        c.QueuedActive = true;
        _active.Add(c);
    }

    /// <summary>
    /// A controller that just moved brings its own object and children over at once, so that when nothing else
    /// moved the next look at the world skips its scan of every collider.
    /// </summary>
    internal void ControllerMoved(CharacterController cc, int posesBefore)
    {
        SyncSubtree(cc.SceneObject);
        if (posesBefore == _stepPoses) _stepPoses = _engine.PoseChanges;
        if (posesBefore == _queryPoses) _queryPoses = _engine.PoseChanges;
    }

    private void SyncSubtree(SceneObject o)
    {
        foreach (var comp in o.ComponentList)
        {
            if (comp is not Collider { Registered: true, Body: null } c || c.Transform.Version == c.SyncedVersion) continue;
            if (c.Transform.LossyScale != c.SyncedScale) continue;
            c.SyncedVersion = c.Transform.Version;
            c.Moved = true;
            Activate(c, _step + 1);
            c.PlaceOwnBody();
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) SyncSubtree(children[i].SceneObject);
    }

    private void MarkActive(Rigidbody rb)
    {
        foreach (var c in rb.Colliders) Activate(c, _step);
    }

    /// <summary>Brings the world up to date with objects that code, clips or agents moved since it last looked.</summary>
    private void SyncMoved(bool drive)
    {
        if (_engine.PoseChanges == _stepPoses) return;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var t = c.Transform;
            int version = t.Version;
            if (version == c.SyncedVersion) continue;
            if (c.Body is { } carrier)
            {
                // A part that clips move on its body gets its shapes placed anew; parts that only ride along do not.
                c.SyncedVersion = version;
                if (c.SceneObject != carrier.SceneObject && !SamePose(PoseInBody(t, carrier.Transform), c.PoseInBody)) Reattach(c);
                continue;
            }
            c.SyncedVersion = version;
            c.Moved = true;
            Activate(c, _step);
            if (t.LossyScale != c.SyncedScale)
            {
                Reattach(c);
                continue;
            }
            c.PlaceOwnBody();
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var t = rb.Transform;
            int version = t.Version;
            if (version == rb.SyncedVersion) continue;
            rb.SyncedVersion = version;
            MarkActive(rb);
            if (drive && rb.IsKinematic && Drive(rb)) continue;
            PlaceBody(rb);
        }
        _stepPoses = _engine.PoseChanges;
    }

    /// <summary>Sets a kinematic body's velocities so that the step carries it onto its object's pose, pushing what is in the way.</summary>
    private bool Drive(Rigidbody rb)
    {
        var body = rb.JBody!;
        var t = rb.Transform;
        var delta = CentreOf(rb) - body.Position.ToV();
        if (delta.Length() > MaxDriveDistance) return false;
        var target = t.Rotation;
        var current = body.Orientation.ToQ();
        var turn = target * Quaternion.Conjugate(current);
        if (turn.W < 0) turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        var angular = sin > 1e-7f ? axis / sin * (2f * MathF.Atan2(sin, turn.W)) / _stepLength : Vector3.Zero;
        body.Velocity = (delta / _stepLength).ToJ();
        body.AngularVelocity = angular.ToJ();
        rb.Driven = true;
        return true;
    }

    /// <summary>A collider's object (without scale) in the frame of the body that carries it.</summary>
    private static Matrix4x4 PoseInBody(Transform collider, Transform body) =>
        Matrix4x4.CreateFromQuaternion(collider.Rotation) * Matrix4x4.CreateTranslation(collider.Position)
        * Matrix4x4.CreateTranslation(-body.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(body.Rotation));

    private static bool SamePose(Matrix4x4 a, Matrix4x4 b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
               + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < 1e-4f;
    }

    /// <summary>
    /// Where a body's centre of mass is when its object stands where it stands: the same sum the step undoes to put
    /// the object back, so that a body centred on its origin sits exactly there.
    /// </summary>
    private static Vector3 CentreOf(Rigidbody rb)
    {
        var t = rb.Transform;
        return t.Position + Vector3.Transform(rb.CenterOfMass * t.LossyScale, t.Rotation);
    }

    /// <summary>A body whose centre of mass moved in its object: the body goes there and its shapes are placed about it anew.</summary>
    internal void Recentre(Rigidbody rb)
    {
        PlaceBody(rb);
        foreach (var c in rb.Colliders.ToArray()) Reattach(c);
    }

    /// <summary>Puts a body where its object is, without sweeping (a teleport).</summary>
    internal void PlaceBody(Rigidbody rb)
    {
        if (rb.JBody is not { } body) return;
        body.Position = CentreOf(rb).ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        rb.SyncedVersion = rb.Transform.Version;
    }

    internal Bounds BoundsOf(Collider c)
    {
        if (!c.Registered || c.Shapes.Length == 0)
        {
            var p = c.SceneObject.Transform.Position;
            return new Bounds(p, p);
        }
        var box = c.Shapes[0].WorldBoundingBox;
        for (int i = 1; i < c.Shapes.Length; i++)
        {
            var other = c.Shapes[i].WorldBoundingBox;
            box = JBoundingBox.CreateMerged(in box, in other);
        }
        return new Bounds(box.Min.ToV(), box.Max.ToV());
    }
}
