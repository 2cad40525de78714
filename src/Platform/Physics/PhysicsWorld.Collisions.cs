using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace FiveDays.Platform.Physics;

// Solid contacts that begin during a step, told to both sides after the step.
public sealed partial class PhysicsWorld
{
    private readonly List<(Arbiter Arbiter, ArbiterKey Key)> _begun = new();
    private readonly HashSet<Arbiter> _begunSet = new(ReferenceEqualityComparer.Instance);
    private Action<Arbiter>? _onBeginCollide;

    private Action<Arbiter> OnBeginCollide => _onBeginCollide ??= arbiter =>
    {
        if (_begunSet.Add(arbiter)) _begun.Add((arbiter, arbiter.Handle.Data.Key));
    };

    // Jitter2 meets new contacts in the order of its pair table, which is hashed afresh in every process: the calls
    // go out in the order of the two shapes' creation instead, so that a run repeats.
    private static readonly Comparison<(Arbiter Arbiter, ArbiterKey Key)> ByShapes = static (a, b) =>
        a.Key.Key1 != b.Key.Key1 ? a.Key.Key1.CompareTo(b.Key.Key1) : a.Key.Key2.CompareTo(b.Key.Key2);

    private void WatchContacts(JBody body) => body.BeginCollide += OnBeginCollide;

    /// <summary>A contact that began in the step, read while its arbiter still lives.</summary>
    private readonly record struct Begun(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 Relative);

    private readonly List<Begun> _begunContacts = new();

    /// <summary>
    /// Reads the contacts that began, straight after the step: an arbiter lives only while its shapes touch and
    /// keep their bodies, and the trigger calls that come before the collision calls may take a shape away (a
    /// dart that sticks switches off its colliders), which frees its arbiter's data.
    /// </summary>
    private void TakeBegunContacts()
    {
        if (_begun.Count == 0) return;
        _begun.Sort(ByShapes);
        for (int i = 0; i < _begun.Count; i++)
        {
            var (arbiter, key) = _begun[i];
            // A contact the world has dropped since it began (a trigger call of this step made a body kinematic, or
            // took it away) has no data left to tell, or data the world has since given to another pair.
            if (arbiter.Handle.IsZero || arbiter.Handle.Data.Key.Key1 != key.Key1 || arbiter.Handle.Data.Key.Key2 != key.Key2) continue;
            var b1 = arbiter.Body1;
            var b2 = arbiter.Body2;
            if (!b1.IsValid || !b2.IsValid || SolidOf(b1) is not { } c1 || SolidOf(b2) is not { } c2) continue;
            ref var contact = ref arbiter.Handle.Data.Contact0;
            var point = (b1.Position + contact.RelativePosition1).ToV();
            _begunContacts.Add(new Begun(c1, c2, point, contact.Normal.ToV(), (b1.Velocity - b2.Velocity).ToV()));
        }
        _begun.Clear();
        _begunSet.Clear();
    }

    private void DeliverCollisions()
    {
        if (_begunContacts.Count == 0) return;
        for (int i = 0; i < _begunContacts.Count; i++)
        {
            var (c1, c2, point, normal, relative) = _begunContacts[i];
            // A side that left the world since the step hears nothing, and tells nothing.
            if (!c1.Registered || !c2.Registered) continue;
            Tell(c1, new Collision { Collider = c2, Point = point, Normal = normal, RelativeVelocity = relative });
            Tell(c2, new Collision { Collider = c1, Point = point, Normal = -normal, RelativeVelocity = -relative });
        }
        _begunContacts.Clear();
    }

    /// <summary>The object of the body that met something: the rigid body's own, or a static collider's.</summary>
    private void Tell(Collider self, Collision collision)
    {
        var target = self.Body?.SceneObject ?? self.SceneObject;
        if (!target.ActiveInHierarchy) return;
        _engine.Lifecycle.Dispatch(target, collision, static (c, hit) => c.OnCollisionEnter(hit), "OnCollisionEnter");
    }

    private static Collider? SolidOf(JBody body)
    {
        switch (body.Tag)
        {
            case Collider c:
                return c.Registered ? c : null;
            case Rigidbody rb:
                foreach (var c in rb.Colliders)
                {
                    if (!c.IsTrigger) return c;
                }
                return null;
            default:
                return null;
        }
    }
}
