/*
 * Checks the navigation queries that need no walking: the nearest surface point, random reachable
 * points and the debug outline. Each test builds a small scene and compares the answers with
 * positions worked out from its boxes. Agents' paths appear in the debug view only after stepping,
 * so that test sets a destination and steps before it collects lines.
 */
using FiveDays.Platform.Navigation;

namespace FiveDays.Platform.Tests.Navigation;

public class NavQueryTests
{
    /// <summary>
    /// The second row asks 1 m above the floor with a reach of 0.5 and finds nothing; its zeros are
    /// not compared. The third lies 2.5 m outside the walkable edge at 9.5. In the fourth the upper
    /// floor is 0.7 m away and the ground 3.5 m, so the upper one wins.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 5f, 2f, true, 5f, 0f, 5f)]
    [InlineData(5f, 1f, 5f, 0.5f, false, 0f, 0f, 0f)]
    [InlineData(12f, 0f, 5f, 3f, true, 9.6f, 0f, 5f)]
    [InlineData(5f, 3.5f, 5f, 5f, true, 5f, 4.2f, 5f)]
    public void SamplePositionFindsTheNearestSurfacePointWithinReach(float x, float y, float z, float reach, bool found, float ex, float ey, float ez)
    {
        // A floor 10 × 10 (walkable to 0.5 from its edges) and, above part of it, an upper floor at 4.2.
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 10, 10);
            s.Floor(3, 3, 7, 7, top: 4.2f);
        });
        Assert.Equal(found, f.Engine.Navigation.SamplePosition(new Vector3(x, y, z), reach, NavAreas.AllAreas, out var nearest));
        if (found) NavFixture.Near(new Vector3(ex, ey, ez), nearest, 0.11f);
    }

    [Fact]
    public void RandomPointsLieOnTheSurfaceThatCanBeReachedWithinTheRadius()
    {
        // A raised platform, too high to climb, sits inside the circle: its top is surface but out of reach.
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 20, 20);
            s.Box("platform", new Vector3(11, 0, 8), new Vector3(15, 1, 12));
        });
        var nav = f.Engine.Navigation;
        var centre = new Vector3(8, 0, 10);
        var seen = new HashSet<(int, int)>();
        for (int i = 0; i < 200; i++)
        {
            Assert.True(nav.RandomPoint(centre, 6f, out var p));
            Assert.True(Vector3.Distance(centre, p) <= 6f + 1e-4f);
            // The platform's top is at 1, so a height of 0 shows that no point was drawn from it.
            Assert.Equal(0f, p.Y, 4);
            Assert.True(nav.SamplePosition(p, 1e-3f, NavAreas.AllAreas, out var again));
            NavFixture.Near(p, again, 1e-3f);
            // Counts distinct metre squares; the circle covers about 113, so more than 30 rules
            // out points that cluster.
            seen.Add(((int)p.X, (int)p.Z));
        }
        Assert.True(seen.Count > 30, $"only {seen.Count} distinct metres");
        // Proves the platform's top is surface, without which the height check above would show
        // nothing about reach.
        Assert.True(nav.SamplePosition(new Vector3(13, 1, 10), 0.1f, NavAreas.AllAreas, out _));
    }

    [Fact]
    public void DebugViewOutlinesTheSurfaceTheCutsThePathsAndTheObstacles()
    {
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 10, 10);
            s.Create("crate", new Vector3(5, 0.5f, 5)).AddComponent<NavObstacle>(o => o.Carving = true);
            agent = s.Agent(new Vector3(1, 0, 1));
        });
        agent.Destination = new Vector3(9, 0, 9);
        f.Step(2);
        var lines = new List<NavDebugLine>();
        f.Engine.Navigation.GetDebugLines(lines);
        // Goes through every enum value, so a new kind of line fails here until the scene produces
        // it.
        foreach (var kind in Enum.GetValues<NavDebugKind>()) Assert.Contains(lines, l => l.Kind == kind);
        // The outer outline runs half a metre inside the floor's edges.
        Assert.All(lines.Where(l => l.Kind == NavDebugKind.SurfaceEdge), l => Assert.InRange(l.From.X, 0.4f, 9.6f));
    }
}
