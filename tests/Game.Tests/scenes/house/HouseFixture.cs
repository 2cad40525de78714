using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The real house built into a fresh headless engine, with the solid geometry read back from its colliders so that
/// tests can ask what stands where: surface heights, overlaps of bodies with walls, clear doorways. Like every
/// engine fixture it fails the tests if building or running the house logged an exception.
/// </summary>
public sealed class HouseFixture : IDisposable
{
    public HouseFixture()
    {
        Engine = new EngineFixture(s => Layout = HouseBuilder.Build(s));
        var movers = new HashSet<SceneObject>(Layout.Movers);
        var walkable = new HashSet<SceneObject>(Layout.Walkables.Select(w => w.Object));
        foreach (var o in Host.Engine.AllObjects)
        {
            foreach (var c in o.GetComponents<BoxCollider>())
            {
                if (c.IsTrigger) continue;
                var box = Obb.Of(c);
                if (walkable.Contains(o)) Walkables.Add((box, Layout.Walkables.First(w => w.Object == o)));
                bool moves = false;
                for (var p = o; p is not null && !moves; p = p.Parent) moves = movers.Contains(p);
                if (!moves) Static.Add((box, o));
            }
        }
    }

    public EngineFixture Engine { get; }

    public HeadlessHost Host => Engine.Host;

    public Scene Scene => Host.Scene!;

    public HouseLayout Layout { get; private set; } = null!;

    /// <summary>Every solid box that never moves: walls, slabs, ramps, furniture.</summary>
    public List<(Obb Box, SceneObject Object)> Static { get; } = new();

    public List<(Obb Box, WalkablePart Part)> Walkables { get; } = new();

    /// <summary>The highest walkable surface under (x, z) at or below <paramref name="below"/>, or null over a hole.</summary>
    public (float Y, WalkablePart Part)? SurfaceAt(float x, float z, float below)
    {
        (float Y, WalkablePart Part)? best = null;
        foreach (var (box, part) in Walkables)
        {
            if (box.TopAlongVertical(x, z, below) is { } y && (best is null || y > best.Value.Y)) best = (y, part);
        }
        return best;
    }

    /// <summary>The static solids that a box overlaps, apart from the walkable ground it stands on.</summary>
    public List<SceneObject> Blocking(Obb body, bool ignoreWalkable = true)
    {
        var hits = new List<SceneObject>();
        var walkable = ignoreWalkable ? Layout.Walkables.Select(w => w.Object).ToHashSet() : [];
        foreach (var (box, o) in Static)
        {
            if (!walkable.Contains(o) && box.Overlaps(body)) hits.Add(o);
        }
        return hits;
    }

    /// <summary>Fails with every fault listed, one a line, rather than the first few.</summary>
    public static void NoFaults(IReadOnlyCollection<string> faults) => Assert.True(faults.Count == 0, string.Join("\n", faults));

    public static string Describe(SceneObject o) => $"{o.Parent?.Name}/{o.Name} at {o.Transform.Position}";

    public void Dispose() => Engine.Dispose();
}
