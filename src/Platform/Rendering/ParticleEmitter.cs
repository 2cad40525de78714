using FiveDays.Platform.Physics;

namespace FiveDays.Platform.Rendering;

/// <summary>One particle of an emitter, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it left the emitter.</summary>
    public float Age;
}

/// <summary>
/// Simple particles worked out on the CPU and drawn as quads facing the camera in the blended pass. While
/// <see cref="Emitting"/>, the emitter sends out <see cref="Rate"/> particles a second from its object's place, each
/// at <see cref="Speed"/> in a random direction within <see cref="SpreadAngle"/> of its object's forward axis. Each
/// lives <see cref="Lifetime"/> seconds, its size and colour (alpha included) going from their start values to
/// their end values over that time, and falls by <see cref="GravityFactor"/> times the world's gravity. Particles
/// move in the physics step. A colliding particle is tested against the solid colliders from its last place to its
/// new one: the emitter's own components get <see cref="Component.OnParticleCollision"/> with the object of the first
/// collider it meets, and the particle ends there.
/// Hiding the emitter's object takes its particles away with it.
/// </summary>
public sealed class ParticleEmitter : Component
{
    /// <summary>Showing the object starts the emission (off for an emitter that code starts, such as a trap's steam).</summary>
    public bool PlayOnActivate = true;

    /// <summary>New particles are sent out while this is set; those out already live on when it is cleared.</summary>
    public bool Emitting;

    /// <summary>Particles a second.</summary>
    public float Rate = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Metres a second at which a particle leaves the emitter.</summary>
    public float Speed = 1f;

    /// <summary>The widest angle, in degrees, between a particle's first direction and the object's forward axis.</summary>
    public float SpreadAngle;

    /// <summary>The side of a particle's quad, in metres, as it starts and as it ends.</summary>
    public float StartSize = 0.1f, EndSize = 0.1f;

    /// <summary>A particle's colour and alpha as it starts and as it ends.</summary>
    public Vector4 StartColor = Vector4.One, EndColor = new(1f, 1f, 1f, 0f);

    /// <summary>How much of the world's gravity pulls on the particles: 0 none, 1 all, negative to rise.</summary>
    public float GravityFactor;

    /// <summary>Particles meet solid colliders on the layers of <see cref="CollisionMask"/>, as spheres of <see cref="CollisionRadius"/>.</summary>
    public bool Collides;

    public float CollisionRadius;

    public int CollisionMask = PhysicsWorld.DefaultMask;

    [NotCopied] private readonly List<Particle> _particles = new();
    [NotCopied] private float _owed;
    [NotCopied] private System.Random? _random;
    [NotCopied] internal int Slot = -1;

    /// <summary>The particles out now, in no particular order.</summary>
    public IReadOnlyList<Particle> Particles => _particles;

    public int ParticleCount => _particles.Count;

    /// <summary>How far through its life a particle of this age is, 0 to 1.</summary>
    public float LifeFraction(float age) => Lifetime > 0f ? Math.Clamp(age / Lifetime, 0f, 1f) : 1f;

    public Vector4 ColorAt(float age) => Vector4.Lerp(StartColor, EndColor, LifeFraction(age));

    public float SizeAt(float age) => StartSize + (EndSize - StartSize) * LifeFraction(age);

    public override void OnEnable()
    {
        Engine.Rendering.Add(this);
        if (PlayOnActivate) Emitting = true;
    }

    public override void OnDisable()
    {
        Engine.Rendering.Remove(this);
        Stop();
    }

    /// <summary>Takes every particle out now away; the emission stays as it is.</summary>
    public void Stop()
    {
        _particles.Clear();
        _owed = 0f;
    }

    /// <summary>One physics step: the particles out age, move and meet what they meet, then the new ones leave.</summary>
    internal void Step(float dt)
    {
        var gravity = Engine.Physics.Gravity * GravityFactor;
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime) continue;
            bool met = Move(ref p, dt, gravity);
            // Whoever heard of the hit may have hidden the emitter, which took every particle away.
            if (!IsActiveAndEnabled) return;
            if (!met) _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);

        if (!Emitting || Rate <= 0f || Lifetime <= 0f) return;
        _owed += Rate * dt;
        _random ??= new System.Random(unchecked((int)SceneObject.Id * 7919 + 17));
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        while (_owed >= 1f)
        {
            _owed -= 1f;
            // Each leaves at its own moment within the step, so that a steady stream has no gaps step by step.
            float head = (float)_random.NextDouble() * dt;
            var p = new Particle { Position = origin, Velocity = Vector3.Transform(Direction(), rotation) * Speed, Age = head };
            bool met = Move(ref p, head, gravity);
            if (!IsActiveAndEnabled) return;
            if (!met) _particles.Add(p);
        }
    }

    /// <summary>Moves a particle on over <paramref name="dt"/>; true when it met a collider and ends.</summary>
    private bool Move(ref Particle p, float dt, Vector3 gravity)
    {
        var from = p.Position;
        p.Velocity += gravity * dt;
        p.Position += p.Velocity * dt;
        return Collides && Engine.Physics.ParticleCollision(SceneObject, from, p.Position, CollisionRadius, out _, CollisionMask);
    }

    /// <summary>A direction in the object's own frame within the spread of its forward axis, spread evenly over the cone's cap.</summary>
    private Vector3 Direction()
    {
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f;
        float cos = 1f - (float)_random!.NextDouble() * (1f - MathF.Cos(spread));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
    }
}
