/*
 * Steps a ParticleEmitter through simulated time and checks how many particles are out, how they
 * move and what they hit. Make builds a scene with the emitter and a HitLog on one object and
 * returns the fixture too, which the caller must dispose. The tests then advance with StepSeconds
 * and read ParticleCount, Particles or the log. Counts of a running stream are allowed to be one
 * or two off. Walls provides the colliders, and Tolerance compares positions.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>One frame is one physics step.</summary>
    private const float Step = Time.FixedStep;

    /// <summary>An emitter at the origin sending along +z, built hidden unless told otherwise.</summary>
    private static (EngineFixture Fixture, ParticleEmitter Emitter) Make(Action<ParticleEmitter> set, bool shown = true, Action<Scene>? more = null)
    {
        // Filled in by the scene callback, which has to run inside the fixture's constructor for
        // the returned tuple to hold the emitter.
        ParticleEmitter emitter = null!;
        var f = new EngineFixture(s =>
        {
            var o = s.Create("emitter");
            emitter = o.AddComponent(set);
            o.AddComponent<HitLog>();
            o.SetActive(shown);
            more?.Invoke(s);
        });
        return (f, emitter);
    }

    private sealed class HitLog : Component
    {
        /// <summary>
        /// One entry per callback, so a particle reported twice would show as an extra name.
        /// </summary>
        public readonly List<string> Hits = new();

        public override void OnParticleCollision(SceneObject other) => Hits.Add(other.Name);
    }

    [Fact]
    public void ItEmitsItsRateWhileEmittingAndShownAndTheParticlesOutLiveOnWhenItStops()
    {
        // The lifetime of 10 s outlasts the whole test, so no particle ends by age and the count
        // changes only through emission or hiding.
        var (f, e) = Make(p => (p.Rate, p.Lifetime) = (50f, 10f));
        using (f)
        {
            Assert.True(e.Emitting);
            f.StepSeconds(1f, Step);
            Assert.InRange(e.ParticleCount, 49, 51);

            e.Emitting = false;
            int out1 = e.ParticleCount;
            f.StepSeconds(1f, Step);
            Assert.Equal(out1, e.ParticleCount);

            e.SceneObject.SetActive(false);
            Assert.Equal(0, e.ParticleCount);
            f.StepSeconds(0.5f, Step);
            Assert.Equal(0, e.ParticleCount);
            // Shown again, it starts again.
            e.SceneObject.SetActive(true);
            // Emitting was switched off before the object was hidden, so these 25 or so particles
            // show that activation switches it on again.
            f.StepSeconds(0.5f, Step);
            Assert.InRange(e.ParticleCount, 24, 26);
        }
    }

    [Fact]
    public void AStopTakesTheLiveParticlesAwayAndLeavesTheEmissionAsItWas()
    {
        var (f, e) = Make(p => (p.Rate, p.Lifetime) = (50f, 10f));
        using (f)
        {
            f.StepSeconds(0.5f, Step);
            e.Emitting = false;
            // Stop must not touch Emitting: here it is false and nothing follows, while further
            // down it is true and half a second brings about 25 new particles.
            e.Stop();
            Assert.Equal(0, e.ParticleCount);
            f.StepSeconds(0.5f, Step);
            Assert.Equal(0, e.ParticleCount);
            // Stopped while still emitting, it empties once and sends on.
            e.Emitting = true;
            f.StepSeconds(0.5f, Step);
            e.Stop();
            Assert.Equal(0, e.ParticleCount);
            f.StepSeconds(0.5f, Step);
            Assert.InRange(e.ParticleCount, 24, 26);
        }
    }

    [Fact]
    public void AnEmitterThatCodeStartsStaysQuietWhenShown()
    {
        // Built hidden, so that the SetActive below is a real activation with PlayOnActivate
        // already false.
        var (f, e) = Make(p => (p.Rate, p.PlayOnActivate) = (50f, false), shown: false);
        using (f)
        {
            e.SceneObject.SetActive(true);
            f.StepSeconds(0.5f, Step);
            Assert.Equal(0, e.ParticleCount);
            e.Emitting = true;
            f.StepSeconds(0.5f, Step);
            Assert.InRange(e.ParticleCount, 24, 26);
        }
    }

    [Fact]
    public void EachParticleLivesItsLifetimeMovingAtItsSpeedWithinTheSpreadAndFallingByItsShareOfGravity()
    {
        // 100 a second living 0.5 s each makes about 50 alive at once, reached well within the 2 s
        // stepped below.
        var (f, e) = Make(p => (p.Rate, p.Lifetime, p.Speed, p.SpreadAngle, p.GravityFactor) = (100f, 0.5f, 4f, 10f, 0.5f));
        using (f)
        {
            // A quarter turn sends the stream along +x, so directions are checked against the
            // emitter's rotation and not a fixed axis.
            e.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
            var forward = e.Transform.Forward;
            f.StepSeconds(2f, Step);
            // A steady stream: as many out as leave in one lifetime.
            Assert.InRange(e.ParticleCount, 48, 52);
            // The dot product of two unit vectors is the cosine of their angle, so staying within
            // 10° means at least about 0.985. The spread is measured from the axis to the edge of
            // the cone.
            float cone = MathF.Cos(10f * MathF.PI / 180f);
            foreach (var p in e.Particles)
            {
                Assert.InRange(p.Age, 0f, 0.5f);
                // Gravity has pulled it down by g/2 per second since it left, and moved nothing else.
                var first = p.Velocity - PhysicsWorld.DefaultGravity * 0.5f * p.Age;
                Assert.Equal(4f, first.Length(), 2);
                Assert.True(Vector3.Dot(Vector3.Normalize(first), forward) >= cone - 1e-4f);
                // The emitter sits at the origin, so position equals distance travelled: launch
                // velocity times age plus half the reduced gravity times age squared. The 0.05
                // leaves room for motion taken in steps.
                Assert.Equal(first * p.Age + PhysicsWorld.DefaultGravity * 0.5f * p.Age * p.Age / 2f, p.Position, new Tolerance(0.05f));
            }

            e.Emitting = false;
            f.StepSeconds(0.5f, Step);
            Assert.Equal(0, e.ParticleCount);
        }
    }

    [Fact]
    public void SizeAndColourGoFromTheirStartToTheirEndOverALife()
    {
        var (f, e) = Make(p => (p.Lifetime, p.StartSize, p.EndSize, p.StartColor, p.EndColor) = (2f, 0.1f, 0.5f, new Vector4(1, 0, 0, 1), new Vector4(0, 0, 1, 0)));
        using (f)
        {
            // Takes an age in seconds: 1 s of 2 is halfway, (0.1 + 0.5) / 2 = 0.3. An age past the
            // lifetime, like 5 s below, holds the end value.
            Assert.Equal(0.3f, e.SizeAt(1f), 4);
            Assert.Equal(new Vector4(0.5f, 0, 0.5f, 0.5f), e.ColorAt(1f));
            Assert.Equal(0.5f, e.SizeAt(5f), 4);
        }
    }

    /// <summary>A wall across +z at 2 m, a trigger before it at 1 m, and a wall on the ignored layer at 0.5 m.</summary>
    private static void Walls(Scene s)
    {
        // Centred at 2.1 and 0.2 thick, so the near face lies at 2.0.
        s.Create("wall", new Vector3(0, 0, 2.1f)).AddComponent<BoxCollider>(c => c.Size = new Vector3(4, 4, 0.2f));
        s.Create("trigger", new Vector3(0, 0, 1f)).AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (new Vector3(4, 4, 0.2f), true));
        var ignored = s.Create("ignored", new Vector3(0, 0, 0.5f));
        // The same layer that the collision test clears from its mask with ~(1 << 9).
        ignored.Layer = 9;
        ignored.AddComponent<BoxCollider>(c => c.Size = new Vector3(4, 4, 0.2f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void EveryParticleThatMeetsASolidColliderOnItsLayersTellsTheEmitterOnceAndEndsThere(float radius)
    {
        // At 10 m/s the wall is reached after about 0.2 s of a 1 s life, so particles meet it long
        // before they would end by age.
        var (f, e) = Make(p => (p.Rate, p.Lifetime, p.Speed, p.Collides, p.CollisionRadius, p.CollisionMask) = (20f, 1f, 10f, true, radius, ~(1 << 9)), more: Walls);
        using (f)
        {
            var log = e.GetComponent<HitLog>()!;
            f.StepSeconds(1f, Step);
            e.Emitting = false;
            f.StepSeconds(1f, Step);
            // Twenty sent out, every one of them met the wall, and none went on past it.
            Assert.InRange(log.Hits.Count, 19, 21);
            Assert.All(log.Hits, h => Assert.Equal("wall", h));
            Assert.Equal(0, e.ParticleCount);
        }
    }

    [Fact]
    public void AParticleThatMeetsNothingFliesOnThroughWhereColliderWouldBeWithoutCollisions()
    {
        var (f, e) = Make(p => (p.Rate, p.Lifetime, p.Speed) = (20f, 1f, 10f), more: Walls);
        using (f)
        {
            // The oldest particles have flown about 5 m by now, well past the far face of the wall
            // at 2.2.
            f.StepSeconds(0.5f, Step);
            Assert.Empty(e.GetComponent<HitLog>()!.Hits);
            Assert.Contains(e.Particles, p => p.Position.Z > 3f);
        }
    }

    /// <summary>
    /// Deactivates the emitter's own object from inside the collision callback, while other
    /// particles are still out.
    /// </summary>
    private sealed class HideOnHit : Component
    {
        public override void OnParticleCollision(SceneObject other) => SceneObject.SetActive(false);
    }

    [Fact]
    public void AnEmitterHiddenByWhatItsParticleMetStopsAtOnceWithoutFailing()
    {
        var (f, e) = Make(p => (p.Rate, p.Lifetime, p.Speed, p.Collides) = (200f, 1f, 20f, true), more: Walls);
        using (f)
        {
            e.SceneObject.AddComponent<HideOnHit>();
            f.StepSeconds(0.5f, Step);
            Assert.False(e.SceneObject.ActiveSelf);
            Assert.Equal(0, e.ParticleCount);
            // Several particles are in flight at this rate, yet none may report a hit once the
            // first has hidden the emitter.
            Assert.Single(e.GetComponent<HitLog>()!.Hits);
        }
    }
}

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class Tolerance(float within) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Each axis is judged alone, so the distance between two equal vectors can exceed the
    /// tolerance.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= within && MathF.Abs(a.Y - b.Y) <= within && MathF.Abs(a.Z - b.Z) <= within;

    /// <summary>
    /// Vectors that differ slightly can still be equal here, and equal values must share a hash, so
    /// all get the same one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
