/*
 * Measures what the engine adds to a Jitter2 step, and what a step costs in a larger scene that is
 * mostly at rest. The layout iterators are the common source of geometry: the room is built from
 * them twice, as scene objects and as raw bodies, and the house reuses two of them, shifted or
 * scaled. Each setup builds its scene and then calls the benchmark methods themselves as a
 * warm-up, so timing begins on a settled state. That state carries over between timed calls, so
 * every call advances the simulation rather than repeating one step.
 */
using BenchmarkDotNet.Attributes;
using FiveDays.Platform.App;
using FiveDays.Platform.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace FiveDays.Bench;

/// <summary>
/// One physics step of a room-sized scene (500 static boxes, 30 dynamic bodies, 60 triggers, a walking
/// controller) through the engine, against the same bodies in a bare Jitter2 world (which has no triggers
/// and no controller: those are the engine's own work).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmarks
{
    /// <summary>
    /// The total StaticLayout yields: its 400 floor tiles count toward it and wall blocks take the
    /// remaining 100. With a value below 400 the floor would still come out whole.
    /// </summary>
    private const int StaticBoxes = 500;
    private const int Bodies = 30;
    private const int Triggers = 60;
    private const int KickEvery = 60;

    private HeadlessHost _host = null!;
    /// <summary>
    /// BuildRoom appends to this list and does not clear it, so building the room twice on one
    /// instance would leave the first scene's bodies in it.
    /// </summary>
    private readonly List<Rigidbody> _engineBodies = new();
    private World _bare = null!;
    private readonly List<RigidBody> _bareBodies = new();
    private RigidBody _bareWalker = null!;
    private int _engineSteps;
    private int _bareSteps;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 7 });
        _host.Engine.Scenes.Register("room", BuildRoom);
        _host.Load("room");
        // Lets the bodies fall and settle untimed. It also advances the kick counter: one kick has
        // come at step 60 and the next is due at step 120. The bare world gets the same 100 steps
        // below, so both sides stay in phase.
        for (int i = 0; i < 100; i++) EngineStep();

        _bare = new World();
        foreach (var (position, size) in StaticLayout())
        {
            var b = _bare.CreateRigidBody();
            b.AddShape(new BoxShape(size.ToJitter()));
            b.Position = position.ToJitter();
            b.MotionType = MotionType.Static;
        }
        foreach (var position in TriggerLayout())
        {
            // Static boxes of the triggers' size and place. They are solid here, while BuildRoom
            // sets IsTrigger on its own.
            var b = _bare.CreateRigidBody();
            b.AddShape(new BoxShape(1.5f));
            b.Position = position.ToJitter();
            b.MotionType = MotionType.Static;
        }
        foreach (var position in BodyLayout())
        {
            var b = _bare.CreateRigidBody();
            b.AddShape(new BoxShape(0.5f));
            // Has to follow AddShape, which sets the mass from the shape's volume; a 0.5 m cube
            // would otherwise weigh 0.125.
            b.SetMassInertia(1f);
            b.Position = position.ToJitter();
            _bareBodies.Add(b);
        }
        _bareWalker = _bare.CreateRigidBody();
        // Jitter2 takes the length of the cylinder without its caps: 1.86 + 2 × 0.45 = 2.76, the
        // Height given to the engine's controller.
        _bareWalker.AddShape(new CapsuleShape(0.45f, 1.86f));
        _bareWalker.Position = new JVector(0, 1.4f, 0);
        _bareWalker.MotionType = MotionType.Kinematic;
        for (int i = 0; i < 100; i++) BareStep();
    }

    [Benchmark(Baseline = true)]
    public void BareStep()
    {
        if (++_bareSteps % KickEvery == 0)
        {
            foreach (var b in _bareBodies)
            {
                var up = new JVector(0, 2f, 0);
                b.ApplyImpulse(in up);
            }
        }
        // Time is derived from the step count, so 0.02 has to equal Time.FixedStep for both
        // walkers to turn at the same 0.5 rad/s. The velocity is per second, 4 × 0.5 × 4 = 8; the
        // engine's walker multiplies that product by the step because it passes Move a
        // displacement.
        float angle = _bareSteps * 0.02f * 0.5f;
        _bareWalker.Velocity = new JVector(-MathF.Sin(angle) * 4f * 0.5f * 4f, 0, MathF.Cos(angle) * 4f * 0.5f * 4f);
        _bare.Step(Time.FixedStep, multiThread: false);
    }

    [Benchmark]
    public void EngineStep()
    {
        if (++_engineSteps % KickEvery == 0)
        {
            foreach (var b in _engineBodies) b.AddImpulse(new Vector3(0, 2f, 0));
        }
        _host.Engine.RunFrame(Time.FixedStep);
    }

    private void BuildRoom(Scene s)
    {
        foreach (var (position, size) in StaticLayout())
        {
            s.Create("static", position).AddComponent<BoxCollider>(c => c.Size = size);
        }
        foreach (var position in TriggerLayout())
        {
            s.Create("zone", position).AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.5f); c.IsTrigger = true; });
        }
        foreach (var position in BodyLayout())
        {
            var o = s.Create("item", position);
            o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
            _engineBodies.Add(o.AddComponent<Rigidbody>());
        }
        var player = s.Create("player", new Vector3(4, 1.4f, 0));
        player.AddComponent<CharacterController>(c => { c.Height = 2.76f; c.Radius = 0.45f; });
        player.AddComponent<CircleWalker>();
    }

    /// <summary>A floor of 2 m tiles (20 × 20) and walls of 1 m blocks around it.</summary>
    internal static IEnumerable<(Vector3 Position, Vector3 Size)> StaticLayout()
    {
        int n = 0;
        for (int x = 0; x < 20; x++)
        {
            for (int z = 0; z < 20; z++, n++) yield return (new Vector3(-19 + 2 * x, -0.5f, -19 + 2 * z), new Vector3(2, 1, 2));
        }
        // n runs on from the floor, so the total is exactly StaticBoxes. Blocks go to the four
        // sides in turn, and 160 of them (40 a side) would close one ring before the integer
        // division i / 160 raises the height. The 100 placed here give 25 a side, from -19.5 to
        // 4.5, in a single row.
        for (int i = 0; n < StaticBoxes; i++, n++)
        {
            int side = i % 4;
            float along = -19.5f + (i / 4) % 40;
            float height = 0.5f + i / 160;
            yield return side switch
            {
                0 => (new Vector3(along, height, -20.5f), Vector3.One),
                1 => (new Vector3(along, height, 20.5f), Vector3.One),
                2 => (new Vector3(-20.5f, height, along), Vector3.One),
                _ => (new Vector3(20.5f, height, along), Vector3.One),
            };
        }
    }

    internal static IEnumerable<Vector3> TriggerLayout()
    {
        for (int i = 0; i < Triggers; i++) yield return new Vector3(-15 + (i % 10) * 3.3f, 0.75f, -15 + (i / 10) * 5.5f);
    }

    internal static IEnumerable<Vector3> BodyLayout()
    {
        // The five bodies sharing an x each get a different z, 0.7 m apart against a 0.5 m width,
        // so none starts above another. For example, i = 0 is at (-10, 1, 8) and i = 6 at (-10,
        // 1.8, 8.7).
        for (int i = 0; i < Bodies; i++) yield return new Vector3(-10 + (i % 6) * 4f, 1f + (i / 6) * 0.8f, 8 + (i % 5) * 0.7f);
    }

    /// <summary>Walks the controller round a circle of 4 m at walking speed, with gravity.</summary>
    private sealed class CircleWalker : Component
    {
        private float _angle;
        private CharacterController _cc = null!;

        public override void Start() => _cc = SceneObject.GetComponent<CharacterController>()!;

        public override void FixedUpdate()
        {
            _angle += Time.FixedStep * 0.5f;
            // The tangent of the circle at this angle, so the walk sets off along +z. The drop of
            // 0.05 added below is the same every step and holds the controller to the floor; it
            // does not build up like a fall.
            var along = new Vector3(-MathF.Sin(_angle), 0, MathF.Cos(_angle)) * (4f * 0.5f * Time.FixedStep * 4f);
            _cc.Move(along + new Vector3(0, -0.05f, 0));
        }
    }
}

/// <summary>
/// One physics step of a house-sized scene as the game plays it: most of it static, its props asleep, a
/// triangle mesh of merged geometry, triggers in every room and the player walking.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HouseStepBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 7 });
        _host.Engine.Scenes.Register("house", s =>
        {
            foreach (var (position, size) in PhysicsStepBenchmarks.StaticLayout())
            {
                s.Create("wall", position + new Vector3(0, 0, 0)).AddComponent<BoxCollider>(c => c.Size = size);
                // Doubles the layout to 1000 static boxes. Over a floor tile the smaller box is
                // centred at y = 1 and spans 0.8 to 1.2.
                s.Create("furniture", position + new Vector3(0.3f, 1.5f, 0.3f)).AddComponent<BoxCollider>(c => c.Size = size * 0.4f);
            }
            s.Create("merged").AddComponent<MeshCollider>(m => m.Mesh = Terrain(60));
            for (int i = 0; i < 80; i++)
            {
                s.Create("zone", new Vector3(-16 + (i % 10) * 3.5f, 1.2f, -16 + (i / 10) * 4f))
                    .AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f, 2.4f, 2f); c.IsTrigger = true; });
            }
            foreach (var position in PhysicsStepBenchmarks.BodyLayout())
            {
                var o = s.Create("prop", position + new Vector3(0, 2f, 0));
                o.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.3f));
                o.AddComponent<Rigidbody>();
            }
            var player = s.Create("player", new Vector3(4, 1.4f, 0));
            player.AddComponent<CharacterController>(c => { c.Height = 2.76f; c.Radius = 0.45f; });
            player.AddComponent<LineWalker>();
        });
        _host.Load("house");
        // Let the props land and fall asleep.
        for (int i = 0; i < 400; i++) Step();
    }

    /// <summary>
    /// Nothing kicks the props here, unlike in EngineStep, so once setup has settled them they can
    /// stay asleep.
    /// </summary>
    [Benchmark]
    public void Step() => _host.Engine.RunFrame(Time.FixedStep);

    /// <summary>A gently rolling sheet of (n − 1)² × 2 triangles below the floor, standing in for merged geometry.</summary>
    private static Platform.Rendering.Mesh Terrain(int n)
    {
        var vertices = new Vector3[n * n];
        for (int x = 0; x < n; x++)
        {
            // Heights stay between -2.3 and -1.7, under the floor tiles' bottom at -1.
            for (int z = 0; z < n; z++) vertices[x * n + z] = new Vector3(-30 + x, -2f + 0.3f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.3f), -30 + z);
        }
        var indices = new List<int>();
        for (int x = 0; x < n - 1; x++)
        {
            for (int z = 0; z < n - 1; z++)
            {
                int a = x * n + z;
                // Two triangles per grid cell, both counter-clockwise seen from above, so their
                // normals point up. Vertices are stored by x, then z: a + 1 is the neighbour in z
                // and a + n the one in x.
                indices.AddRange([a, a + 1, a + n, a + 1, a + n + 1, a + n]);
            }
        }
        return new Platform.Rendering.Mesh(vertices, indices.ToArray());
    }

    /// <summary>Walks back and forth along a room's length.</summary>
    private sealed class LineWalker : Component
    {
        private int _steps;
        private CharacterController _cc = null!;

        public override void Start() => _cc = SceneObject.GetComponent<CharacterController>()!;

        public override void FixedUpdate()
        {
            // Steps 0 to 199 go toward +x and 200 to 399 back, up to 16 m each way if nothing
            // blocks the controller. The 400 steps of setup are thus one full round trip.
            float dir = (_steps++ / 200) % 2 == 0 ? 1f : -1f;
            _cc.Move(new Vector3(dir * 0.08f, -0.05f, 0));
        }
    }
}

internal static class BenchVectors
{
    /// <summary>
    /// The layouts are given in Vector3, so the bare world's sizes and positions pass through here
    /// to reach Jitter2's own vector type.
    /// </summary>
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
}
