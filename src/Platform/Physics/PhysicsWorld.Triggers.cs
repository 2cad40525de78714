using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace FiveDays.Platform.Physics;

// Trigger overlaps: found from the colliders that moved or appeared this step, with Jitter2's tree for the
// candidates and its narrow phase for the exact test; pairs nobody moved keep overlapping (a sleeping body stays inside).
public sealed partial class PhysicsWorld
{
    private sealed class TriggerPair(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public int SeenStep;
        public bool Entered;
        public bool Ended;
    }

    private struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }

    private readonly Dictionary<(long, long), TriggerPair> _pairs = new();
    private readonly List<TriggerPair> _pairList = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private TriggerPair[] _delivery = new TriggerPair[16];

    /// <summary>How many trigger pairs overlap now.</summary>
    public int TriggerPairCount => _pairList.Count;

    private static bool IsMover(Collider c) => c.Body is not null || c.Moved || c is CharacterController;

    private void FindOverlaps()
    {
        // Colliders activated for a later step stay queued; the rest leave the queue once looked at.
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var c = _active[i];
            if (c.Registered && c.ActiveStep >= _step) Discover(c);
            if (c.Registered && c.ActiveStep > _step) _active[kept++] = c;
            else c.QueuedActive = false;
        }
        _active.RemoveRange(kept, _active.Count - kept);
        // A pair with a side that moved and was not found again has come apart.
        for (int i = 0; i < _pairList.Count; i++)
        {
            var p = _pairList[i];
            if (p.SeenStep == _step || p.Ended) continue;
            if (p.A.ActiveStep < _step && p.B.ActiveStep < _step) p.SeenStep = _step;
        }
    }

    private void Discover(Collider c)
    {
        var tree = World.DynamicTree;
        var sink = new ProxySink(_candidates);
        foreach (var shape in c.Shapes)
        {
            _candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(ref sink, in box);
            for (int i = 0; i < _candidates.Count; i++)
            {
                if (_candidates[i] is not RigidBodyShape other || !_owners.TryGetValue(other, out var o)) continue;
                if (!Qualifies(c, o) || Seen(c, o)) continue;
                if (Overlap(shape, other)) Touch(c, o);
            }
        }
        SweepFastMover(c);
    }

    private bool Qualifies(Collider c, Collider o) =>
        o != c && (c.IsTrigger || o.IsTrigger) && (IsMover(c) || IsMover(o)) && o.JBody != c.JBody && !Ignored(c, o);

    private bool Seen(Collider a, Collider b) => _pairs.TryGetValue(PairKey(a, b), out var p) && p.SeenStep == _step;

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ja = a.RigidBody;
        var jb = b.RigidBody;
        var oa = ja.Orientation;
        var ob = jb.Orientation;
        var pa = ja.Position;
        var pb = jb.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    // ---- Fast movers ----------------------------------------------------------------------------------------

    private Collider? _sweeper;

    /// <summary>A body that moved farther than about half its size this step sweeps its path, so a dart meets what it passed.</summary>
    private void SweepFastMover(Collider c)
    {
        if (c.Body is not { IsKinematic: false } rb || rb.JBody is not { } body) return;
        var travel = body.Position - rb.StepStart;
        float distance = travel.Length();
        if (distance < 1e-4f) return;
        var tree = World.DynamicTree;
        foreach (var shape in c.Shapes)
        {
            // The tight box: Jitter2 widens world boxes of moving bodies by their speed.
            var identity = JQuaternion.Identity;
            var origin = JVector.Zero;
            shape.CalculateBoundingBox(in identity, in origin, out var box);
            var size = box.Max - box.Min;
            if (distance < 0.5f * MathF.Min(size.X, MathF.Min(size.Y, size.Z))) continue;
            var orientation = body.Orientation;
            var start = rb.StepStart;
            _sweeper = c;
            _candidates.Clear();
            var s = shape;
            tree.SweepCast(in s, in orientation, in start, in travel, 1f, _sweepPre, _touchPost, out _, out _, out _, out _, out _);
            _sweeper = null;
            for (int i = 0; i < _candidates.Count; i++)
            {
                if (_candidates[i] is RigidBodyShape other && _owners.TryGetValue(other, out var o) && Qualifies(c, o)) Touch(c, o);
            }
        }
    }

    private readonly DynamicTree.SweepCastFilterPost _touchPost;

    /// <summary>Collects every shape the sweep meets and refuses each, so that the sweep goes on to the end.</summary>
    private bool TouchPost(DynamicTree.SweepCastResult result)
    {
        if (result.Entity is { } e) _candidates.Add(e);
        return false;
    }

    // ---- Pairs ----------------------------------------------------------------------------------------------

    private void Touch(Collider a, Collider b)
    {
        var key = PairKey(a, b);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            // The trigger side comes first, so its object hears of the pair first.
            pair = a.IsTrigger || !b.IsTrigger ? new TriggerPair(a, b) : new TriggerPair(b, a);
            _pairs.Add(key, pair);
            _pairList.Add(pair);
        }
        pair.SeenStep = _step;
    }

    private void EndPair((long, long) key)
    {
        if (!_pairs.Remove(key, out var pair)) return;
        pair.Ended = true;
        _pairList.Remove(pair);
    }

    /// <summary>A collider that leaves the world ends its pairs without an exit call.</summary>
    private void EndPairsOf(Collider c)
    {
        for (int i = _pairList.Count - 1; i >= 0; i--)
        {
            var p = _pairList[i];
            if (p.A != c && p.B != c) continue;
            p.Ended = true;
            _pairs.Remove(PairKey(p.A, p.B));
            _pairList.RemoveAt(i);
        }
    }

    private void DeliverTriggers()
    {
        int count = _pairList.Count;
        if (count == 0) return;
        if (_delivery.Length < count) _delivery = new TriggerPair[Math.Max(count, _delivery.Length * 2)];
        _pairList.CopyTo(_delivery);
        for (int i = 0; i < count; i++)
        {
            var p = _delivery[i];
            _delivery[i] = null!;
            if (p.Ended) continue;
            if (p.SeenStep != _step)
            {
                EndPair(PairKey(p.A, p.B));
                Deliver(p, static (c, other) => c.OnTriggerExit(other), "OnTriggerExit");
            }
            else if (!p.Entered)
            {
                p.Entered = true;
                Deliver(p, static (c, other) => c.OnTriggerEnter(other), "OnTriggerEnter");
            }
            else
            {
                Deliver(p, static (c, other) => c.OnTriggerStay(other), "OnTriggerStay");
            }
        }
    }

    /// <summary>Both colliders' objects hear of the pair, and so do their bodies' objects where those differ.</summary>
    private void Deliver(TriggerPair p, Action<Component, Collider> call, string what)
    {
        var lifecycle = _engine.Lifecycle;
        var a = p.A;
        var b = p.B;
        var bodyA = a.Body?.SceneObject;
        var bodyB = b.Body?.SceneObject;
        lifecycle.Dispatch(a.SceneObject, b, call, what);
        if (bodyA is not null && bodyA != a.SceneObject) lifecycle.Dispatch(bodyA, b, call, what);
        lifecycle.Dispatch(b.SceneObject, a, call, what);
        if (bodyB is not null && bodyB != b.SceneObject) lifecycle.Dispatch(bodyB, a, call, what);
    }
}
