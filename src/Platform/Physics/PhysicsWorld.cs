namespace FiveDays.Platform.Physics;

/// <summary>Colliders, bodies, rays, triggers and character controllers of the loaded scene.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    /// <summary>Moves bodies by one fixed step (after every FixedUpdate of the step).</summary>
    internal void Integrate(float step) { }

    /// <summary>Trigger and collision calls of the step (after bodies and agents moved).</summary>
    internal void DeliverContacts() { }

    internal void OnSceneUnloaded() { }
}
