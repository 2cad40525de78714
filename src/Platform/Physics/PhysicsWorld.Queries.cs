using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace FiveDays.Platform.Physics;

// Rays, line tests and the shape sweeps the character controller and particles use. A ray skips triggers unless
// asked, and skips a collider that contains its origin (an eye inside its own head sees out of it).
public sealed partial class PhysicsWorld
{
    private const float Unbounded = 1e6f;

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.RayCastFilterPost _rayAllPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private int _queryPoses = -1;
    private int _queryMask;
    private bool _queryTriggers;
    private List<RaycastHit>? _allHits;
    private JVector _allOrigin;
    private JVector _allDirection;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = DefaultMask, bool hitTriggers = false)
    {
        hit = default;
        if (!Prepare(direction, ref maxDistance, out var dir)) return false;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        if (!World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit(_owners[(Shape)proxy!], origin + dir * lambda, normal.ToV(), lambda);
        return true;
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = DefaultMask, bool hitTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, out hit, layerMask, hitTriggers);

    /// <summary>Is anything between two points? The same as a ray from one to the other.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = DefaultMask, bool hitTriggers = false)
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-6f)
        {
            hit = default;
            return false;
        }
        return Raycast(from, d / length, length, out hit, layerMask, hitTriggers);
    }

    public bool Linecast(Vector3 from, Vector3 to, int layerMask = DefaultMask) => Linecast(from, to, out _, layerMask);

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = DefaultMask, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!Prepare(direction, ref maxDistance, out var dir)) return 0;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _allHits = results;
        _allOrigin = origin.ToJ();
        _allDirection = dir.ToJ();
        try
        {
            World.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayAllPost, out _, out _, out _);
        }
        finally
        {
            _allHits = null;
        }
        // A collider made of several shapes (a mesh) is reported once, at its nearest point.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        for (int i = results.Count - 1; i > 0; i--)
        {
            for (int j = 0; j < i; j++)
            {
                if (results[j].Collider != results[i].Collider) continue;
                results.RemoveAt(i);
                break;
            }
        }
        return results.Count;
    }

    /// <summary>
    /// The collision test of one particle over one step: a ray, or a sphere sweep when it has a radius, from its
    /// last position to its new one. A hit calls OnParticleCollision(hit object) on the emitter's components.
    /// </summary>
    public bool ParticleCollision(SceneObject emitter, Vector3 from, Vector3 to, float radius, out RaycastHit hit, int layerMask = DefaultMask)
    {
        ArgumentNullException.ThrowIfNull(emitter);
        bool met = radius > 0f ? SphereCast(from, radius, to - from, (to - from).Length(), out hit, layerMask) : Linecast(from, to, out hit, layerMask);
        if (met) _engine.Lifecycle.Dispatch(emitter, hit.SceneObject, static (c, other) => c.OnParticleCollision(other), "OnParticleCollision");
        return met;
    }

    /// <summary>The first solid collider a sphere meets moving along a direction (colliders it starts in are skipped).</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = DefaultMask, bool hitTriggers = false)
    {
        hit = default;
        if (!Prepare(direction, ref maxDistance, out var dir)) return false;
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _sweepSkip = null;
        var pos = origin.ToJ();
        var jd = dir.ToJ();
        if (!World.DynamicTree.SweepCastSphere(radius, in pos, in jd, maxDistance, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda))
        {
            return false;
        }
        hit = new RaycastHit(_owners[(Shape)proxy!], pointB.ToV(), -normal.ToV(), lambda);
        return true;
    }

    /// <summary>The controller whose sweep runs now: its own colliders and those it ignores let it through.</summary>
    private CharacterController? _sweepSkip;

    /// <summary>Sweeps an upright capsule (centre, radius, half length of its straight part) and reports the first solid hit.</summary>
    internal bool SweepCapsule(CharacterController self, Vector3 center, float radius, float halfLength, Vector3 direction, float distance,
        out Collider collider, out Vector3 point, out Vector3 normal, out float travelled)
    {
        collider = null!;
        point = normal = default;
        travelled = 0f;
        _queryMask = AllLayers;
        _queryTriggers = false;
        _sweepSkip = self;
        try
        {
            var orientation = JQuaternion.Identity;
            var pos = center.ToJ();
            var dir = direction.ToJ();
            if (!World.DynamicTree.SweepCastCapsule(radius, halfLength, in orientation, in pos, in dir, distance, _sweepPre, _sweepPost,
                    out var proxy, out _, out var pointB, out var n, out travelled))
            {
                return false;
            }
            collider = _owners[(Shape)proxy!];
            point = pointB.ToV();
            // Jitter2 gives the normal along the motion, into what was met; surfaces face the other way.
            normal = -n.ToV();
            return true;
        }
        finally
        {
            _sweepSkip = null;
        }
    }

    private readonly List<IDynamicTreeProxy> _overlapCandidates = new();

    /// <summary>
    /// How far and which way to move an upright capsule so that it no longer sinks into solid colliders, nor
    /// touches them closer than <paramref name="margin"/>: a sweep that starts in exact contact misses what it
    /// touches, so a capsule put down right on a floor would drop through it on its first move.
    /// </summary>
    internal Vector3 Depenetration(CharacterController self, Vector3 center, float radius, float halfLength, float margin)
    {
        // A body that walks by itself (a navigation agent's) can walk the capsule into a wall. Pushed out of that body
        // into the wall, the capsule would be inside the wall, where no sweep finds the way out again: so the world's
        // push wins along an axis where the two disagree, and the body's push goes only as far as the world allows.
        var (world, walker) = Overlaps(self, center, radius + margin, halfLength);
        static float Join(float w, float a) => w * a < 0f || MathF.Abs(w) >= MathF.Abs(a) ? w : a;
        var push = new Vector3(Join(world.X, walker.X), Join(world.Y, walker.Y), Join(world.Z, walker.Z));
        if (walker == Vector3.Zero) return push;
        var (after, _) = Overlaps(self, center + push, radius + margin, halfLength);
        static float Back(float p, float w) => p * w < 0f ? p + w : p;
        return new Vector3(Back(push.X, after.X), Back(push.Y, after.Y), Back(push.Z, after.Z));
    }

    /// <summary>The deepest push out of the world along each axis, and out of bodies that walk by themselves.</summary>
    private (Vector3 World, Vector3 Walker) Overlaps(CharacterController self, Vector3 center, float reach, float halfLength)
    {
        var capsule = SupportPrimitives.CreateCapsule(reach, halfLength);
        Vector3 world = Vector3.Zero, walker = Vector3.Zero;
        var box = new JBoundingBox((center - new Vector3(reach, halfLength + reach, reach)).ToJ(), (center + new Vector3(reach, halfLength + reach, reach)).ToJ());
        _overlapCandidates.Clear();
        var sink = new ProxySink(_overlapCandidates);
        World.DynamicTree.Query(ref sink, in box);
        var identity = JQuaternion.Identity;
        var pa = center.ToJ();
        foreach (var proxy in _overlapCandidates)
        {
            if (proxy is not RigidBodyShape shape || !_owners.TryGetValue(shape, out var c) || !Blocks(self, c)) continue;
            var body = shape.RigidBody;
            var ob = body.Orientation;
            var pb = body.Position;
            if (!NarrowPhase.MprEpa(in capsule, in shape, in identity, in ob, in pa, in pb, out _, out _, out var n, out float depth)) continue;
            if (depth < 0f) continue;
            // The normal points from the capsule into the other shape; moving the capsule back along it by the
            // overlap of the margin-wide capsule leaves the margin clear, so the sweeps after it start free.
            var d = -n.ToV() * depth;
            ref var push = ref Walks(c) ? ref walker : ref world;
            if (MathF.Abs(d.X) > MathF.Abs(push.X)) push.X = d.X;
            if (MathF.Abs(d.Y) > MathF.Abs(push.Y)) push.Y = d.Y;
            if (MathF.Abs(d.Z) > MathF.Abs(push.Z)) push.Z = d.Z;
        }
        return (world, walker);
    }

    /// <summary>The collider is carried by a navigation agent: it moves by itself, into whatever stands in its way.</summary>
    private static bool Walks(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Navigation.NavAgent>() is not null) return true;
        }
        return false;
    }

    /// <summary>Solid, not the controller's own or carried below it (what it holds), and not ignored.</summary>
    private bool Blocks(CharacterController self, Collider c) =>
        !c.IsTrigger && !c.Transform.IsChildOf(self.Transform) && !Ignored(self, c);

    private bool Prepare(Vector3 direction, ref float maxDistance, out Vector3 dir)
    {
        dir = default;
        float len = direction.Length();
        if (!(len > 1e-9f) || !float.IsFinite(len) || maxDistance <= 0f || float.IsNaN(maxDistance)) return false;
        if (maxDistance > Unbounded) maxDistance = Unbounded;
        dir = direction / len;
        SyncForQuery();
        return _jitter is not null;
    }

    /// <summary>Queries see colliders where their objects are now, not only as of the last step.</summary>
    internal void SyncForQuery()
    {
        Flush();
        if (_engine.PoseChanges == _queryPoses) return;
        _queryPoses = _engine.PoseChanges;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Body is not null) continue;
            var t = c.Transform;
            int version = t.Version;
            // The step still has to see the move (SyncedVersion), but a look places a moved collider only once.
            if (version == c.SyncedVersion || version == c.QueriedVersion) continue;
            if (t.LossyScale != c.SyncedScale) continue;
            c.QueriedVersion = version;
            c.PlaceOwnBody();
        }
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not Shape s || !_owners.TryGetValue(s, out var c)) return false;
        if (c.IsTrigger && !_queryTriggers) return false;
        return ((1 << c.SceneObject.Layer) & _queryMask) != 0;
    }

    private bool RayPre(IDynamicTreeProxy proxy) => Accepts(proxy);

    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    private bool RayAllPost(DynamicTree.RayCastResult result)
    {
        if (result.Lambda > 0f && result.Entity is Shape s)
        {
            var point = _allOrigin + _allDirection * result.Lambda;
            _allHits!.Add(new RaycastHit(_owners[s], point.ToV(), result.Normal.ToV(), result.Lambda));
        }
        return false;
    }

    private bool SweepPre(IDynamicTreeProxy proxy)
    {
        if (_sweeper is { } mover)
        {
            return proxy is RigidBodyShape rs && rs.RigidBody != mover.JBody;
        }
        if (!Accepts(proxy)) return false;
        return _sweepSkip is not { } self || Blocks(self, _owners[(Shape)proxy!]);
    }

    private static bool SweepPost(DynamicTree.SweepCastResult result) => result.Lambda > 0f;
}

public static class ColliderLookups
{
    /// <summary>The first enabled, non-trigger collider of the object in authored order, or null.</summary>
    public static Collider? FirstSolidCollider(this SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Collider { IsTrigger: false, Enabled: true, IsDestroyed: false } collider) return collider;
        }
        return null;
    }
}
