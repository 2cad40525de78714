using BenchmarkDotNet.Attributes;
using FiveDays.Platform.App;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Bench;

/// <summary>
/// The navigation surface of a 60 × 60 m block of storeys 4.2 m apart: floor slabs with stairwells, walls of 10 m
/// rooms with a doorway in every wall, and the stairs between storeys. Three storeys bare make about 400 boxes;
/// four storeys with furniture make about 1000, the size of the house.
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const float StoreyHeight = 4.2f;

    private HeadlessHost _host = null!;
    private NavigationWorld _nav = null!;
    private NavObstacle _door = null!;
    private readonly List<Vector3> _corners = new();

    private NavAgent _chaser = null!;
    private int _boxCount;

    [Params(3, 4)]
    public int Storeys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Engine.Scenes.Register("block", Build);
        _host.Load("block");
        _nav = _host.Engine.Navigation;
        if (_nav.CalculatePath(new Vector3(2, 0, 58), new Vector3(58, 2 * StoreyHeight, 2), NavAreas.AllAreas, _corners) != NavPathStatus.Complete)
        {
            throw new InvalidOperationException("The block's top storey cannot be reached from the ground.");
        }
    }

    [Benchmark]
    public int BuildSurface()
    {
        _nav.Build();
        return _nav.CellCount;
    }

    [Benchmark]
    public int PathAcrossThreeStoreys() =>
        (int)_nav.CalculatePath(new Vector3(2, 0, 58), new Vector3(58, 2 * StoreyHeight, 2), NavAreas.AllAreas, _corners) + _corners.Count;

    /// <summary>One physics step of an agent chasing a target that walks circles through the rooms' doorways.</summary>
    [Benchmark]
    public Vector3 ChaseStep()
    {
        _host.Engine.RunFrame(Time.FixedStep);
        return _chaser.Velocity;
    }

    [Benchmark]
    public int PathAcrossOneStorey() =>
        (int)_nav.CalculatePath(new Vector3(2, 0, 58), new Vector3(58, 0, 2), NavAreas.AllAreas, _corners) + _corners.Count;

    /// <summary>A door switching its carving on and off again, as the doors do when they open and close.</summary>
    [Benchmark]
    public bool ToggleDoorCarving()
    {
        _door.Carving = !_door.Carving;
        return _nav.SamplePosition(new Vector3(30, 0, 30), 0.01f, NavAreas.AllAreas, out _);
    }

    private void Build(Scene s)
    {
        for (int storey = 0; storey < Storeys; storey++)
        {
            float y = storey * StoreyHeight;
            // Floor slabs, one per room, except where the stair from below comes up.
            for (int rx = 0; rx < 6; rx++)
            {
                for (int rz = 0; rz < 6; rz++)
                {
                    bool stairwell = storey > 0 && (storey % 2 == 1 ? rx == 0 && rz == 0 : rx == 5 && rz == 5);
                    if (stairwell)
                    {
                        Box(s, new Vector3(rx * 10 + 7, y - 0.2f, rz * 10), new Vector3(rx * 10 + 10, y, rz * 10 + 10));
                        Box(s, new Vector3(rx * 10, y - 0.2f, rz * 10 + 4), new Vector3(rx * 10 + 7, y, rz * 10 + 10));
                    }
                    else Box(s, new Vector3(rx * 10, y - 0.2f, rz * 10), new Vector3(rx * 10 + 10, y, rz * 10 + 10));
                }
            }
            // Walls between rooms, each 10 m length with a 1.6 m doorway in its middle.
            for (int line = 1; line < 6; line++)
            {
                for (int segment = 0; segment < 6; segment++)
                {
                    float a = segment * 10, b = a + 10;
                    if (line is 2 or 4)
                    {
                        Box(s, new Vector3(a, y, line * 10 - 0.05f), new Vector3(a + 4.2f, y + 3, line * 10 + 0.05f));
                        Box(s, new Vector3(a + 5.8f, y, line * 10 - 0.05f), new Vector3(b, y + 3, line * 10 + 0.05f));
                    }
                    Box(s, new Vector3(line * 10 - 0.05f, y, a), new Vector3(line * 10 + 0.05f, y + 3, a + 4.2f));
                    Box(s, new Vector3(line * 10 - 0.05f, y, a + 5.8f), new Vector3(line * 10 + 0.05f, y + 3, b));
                }
            }
            if (Storeys > 3)
            {
                // Furniture along the rooms' walls.
                for (int rx = 0; rx < 6; rx++)
                {
                    for (int rz = 0; rz < 6; rz++)
                    {
                        if ((rx + rz) % 2 == 1 || (rx == 0 && rz == 0) || (rx == 5 && rz == 5)) continue;
                        for (int k = 0; k < 8; k++)
                        {
                            float fx = rx * 10 + 1 + (k % 4) * 2.2f, fz = rz * 10 + (k < 4 ? 0.3f : 9.1f);
                            Box(s, new Vector3(fx, y, fz), new Vector3(fx + 1.2f, y + 0.9f, fz + 0.6f));
                        }
                    }
                }
            }
            if (storey == Storeys - 1) continue;
            // The stair up: fourteen 0.3 m steps along x, in a corner room's stairwell, turn about.
            bool west = storey % 2 == 0;
            float x0 = west ? 1.4f : 51.4f, z0 = west ? 1f : 51f;
            for (int i = 0; i < 14; i++)
            {
                Box(s, new Vector3(x0 + i * 0.4f, y, z0), new Vector3(x0 + (i + 1) * 0.4f, y + (i + 1) * 0.3f, z0 + 2.4f));
            }
        }
        var door = s.Create("door", new Vector3(25, 1.25f, 20));
        _door = door.AddComponent<NavObstacle>(o => o.Size = new Vector3(1.6f, 2.5f, 0.1f));
        _chaser = s.Create("chaser", new Vector3(12, 0, 12)).AddComponent<NavAgent>(a => { a.Speed = 3f; a.StoppingDistance = 2f; });
        s.Create("target").AddComponent<CircleWalker>(w => w.Agent = _chaser);
        Console.WriteLine($"// navigation block: {Storeys} storeys, {_boxCount} boxes");
    }

    private void Box(Scene s, Vector3 min, Vector3 max)
    {
        s.Create("box", (min + max) * 0.5f).AddComponent<BoxCollider>(b => b.Size = max - min);
        _boxCount++;
    }

    /// <summary>A target walking a circle of 12 m about the block's middle at 2.5 m/s, set as the agent's destination every step.</summary>
    private sealed class CircleWalker : Component
    {
        public NavAgent Agent;
        private float _angle;

        public override void FixedUpdate()
        {
            _angle += 2.5f / 12f * Time.DeltaTime;
            Agent.Destination = new Vector3(30 + 12 * MathF.Cos(_angle), 0, 30 + 12 * MathF.Sin(_angle));
        }
    }
}
