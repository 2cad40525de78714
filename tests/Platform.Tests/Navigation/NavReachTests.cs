using FiveDays.Platform.Navigation;

namespace FiveDays.Platform.Tests.Navigation;

/// <summary>Goals that carving or a mask puts out of reach: known at once, answered with the nearest reachable point.</summary>
public class NavReachTests
{
    /// <summary>
    /// Three rooms in a row along z, 10 m each: A (z 0–10), B (10–20) and C (20–30), joined by 1.6 m doorways at
    /// x 4.2–5.8 in the walls at z = 10 and z = 20, each with a door that carves when shut. A gravel mat lies
    /// in C at the doorway from B.
    /// </summary>
    private static (NavObstacle AB, NavObstacle BC) Rooms(Scene s)
    {
        s.Floor(0, 0, 10, 30);
        s.WallAlongX(10, 0, 10, g0: 4.2f, g1: 5.8f);
        s.WallAlongX(20, 0, 10, g0: 4.2f, g1: 5.8f);
        s.Box("gravel", new Vector3(4.2f, 0, 20), new Vector3(5.8f, 0.05f, 21), o => o.AddComponent<NavArea>(a => a.Area = NavAreas.Gravel));
        return (Door(s, 10), Door(s, 20));
    }

    private static NavObstacle Door(Scene s, float z) =>
        s.Create("door", new Vector3(5, 1.25f, z)).AddComponent<NavObstacle>(o => o.Size = new Vector3(1.6f, 2.5f, 0.1f));

    private static readonly Dictionary<string, Vector3> Places = new()
    {
        ["A"] = new(5, 0, 3),
        ["A2"] = new(2, 0, 7),
        ["B"] = new(5, 0, 15),
        ["C"] = new(5, 0, 26),
    };

    /// <param name="Shut">The doors shut: "AB", "BC" or both.</param>
    /// <param name="NoGravel">Whether the query's mask leaves the gravel out.</param>
    /// <param name="EndsBy">For a goal out of reach: the door the path stops at, and on which side ("AB-" is the A side).</param>
    public sealed record Case(string From, string To, string Shut, bool NoGravel, string? EndsBy)
    {
        public override string ToString() => $"{From}→{To}, shut '{Shut}'{(NoGravel ? ", no gravel" : "")}";
    }

    public static TheoryData<Case> Cases => new()
    {
        new("A", "C", "", false, null),
        new("A", "A2", "AB BC", false, null),
        new("B", "C", "AB", false, null),
        new("A", "B", "AB", false, "AB-"),
        new("A", "C", "AB", false, "AB-"),
        new("C", "A", "AB", false, "AB+"),
        new("B", "A", "AB BC", false, "AB+"),
        new("B", "C", "AB BC", false, "BC-"),
        new("C", "B", "BC", false, "BC+"),
        new("B", "C", "", true, "BC-"),
        new("A", "C", "", true, "BC-"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AGoalIsReachedOrThePathEndsByTheDoorOnTheNearSide(Case c)
    {
        (NavObstacle AB, NavObstacle BC) doors = (null!, null!);
        using var f = NavFixture.Build(s => doors = Rooms(s));
        doors.AB.Carving = c.Shut.Contains("AB");
        doors.BC.Carving = c.Shut.Contains("BC");
        int mask = c.NoGravel ? ~NavAreas.Mask(NavAreas.Gravel) : NavAreas.AllAreas;
        var corners = new List<Vector3>();

        var status = f.Engine.Navigation.CalculatePath(Places[c.From], Places[c.To], mask, corners);

        if (c.EndsBy is null)
        {
            Assert.Equal(NavPathStatus.Complete, status);
            NavFixture.Near(Places[c.To], corners[^1], 0.01f);
            return;
        }
        Assert.Equal(NavPathStatus.Partial, status);
        var end = corners[^1];
        float doorZ = c.EndsBy.StartsWith("AB", StringComparison.Ordinal) ? 10f : 20f;
        float side = c.EndsBy.EndsWith('-') ? -1f : 1f;
        Assert.InRange(MathF.Abs(end.X - 5f), 0f, 0.6f);
        // On the near side, within a step or two of the door's line.
        Assert.InRange((end.Z - doorZ) * side, 0.05f, 1.2f);
    }

    [Fact]
    public void ShuttingADoorCutsTheWayAtOnceAndOpeningItGivesTheWholePathBack()
    {
        (NavObstacle AB, NavObstacle BC) doors = (null!, null!);
        using var f = NavFixture.Build(s => doors = Rooms(s));
        var nav = f.Engine.Navigation;
        var corners = new List<Vector3>();
        var expected = new[] { NavPathStatus.Complete, NavPathStatus.Partial, NavPathStatus.Complete, NavPathStatus.Partial, NavPathStatus.Complete };
        for (int i = 0; i < expected.Length; i++)
        {
            doors.BC.Carving = i % 2 == 1;
            Assert.Equal(expected[i], nav.CalculatePath(Places["A"], Places["C"], NavAreas.AllAreas, corners));
            Assert.Equal(expected[i] == NavPathStatus.Complete ? 26f : 19.2f, corners[^1].Z, 0.5f);
        }
    }

    [Fact]
    public void AGoalInAShutRoomIsAnsweredWithoutSearchingTheOpenFloor()
    {
        // A 30 × 30 hall, and in its far corner a 3 × 3 closet whose door is shut.
        NavObstacle door = null!;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 30, 30);
            s.WallAlongX(27, 26.5f, 30, g0: 27.7f, g1: 29.3f);
            s.Box("closet wall", new Vector3(26.45f, 0, 26.95f), new Vector3(26.55f, 3, 30));
            door = Door(s, 27);
            door.Transform.Position = new Vector3(28.5f, 1.25f, 27);
            door.Carving = true;
        });
        var nav = f.Engine.Navigation;
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(new Vector3(1, 0, 1), new Vector3(28.5f, 0, 28.5f), NavAreas.AllAreas, corners));
        long searched = nav.Pathfinder.CellsSearched;
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(new Vector3(20, 0, 20), new Vector3(28.5f, 0, 28.5f), NavAreas.AllAreas, corners));
        Assert.InRange(corners[^1].Z, 25.5f, 26.6f);
        // A flood would take in the hall's twenty thousand cells; the way to the door takes a few hundred.
        Assert.InRange(nav.Pathfinder.CellsSearched - searched, 1, 1500);
        door.Carving = false;
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(20, 0, 20), new Vector3(28.5f, 0, 28.5f), NavAreas.AllAreas, corners));
    }

    [Fact]
    public void AWayAskedFromDeepInsideAnObstacleJustPutDownLeadsOutOfIt()
    {
        NavObstacle crate = null!;
        using var f = NavFixture.Build(s =>
        {
            Rooms(s);
            crate = s.Create("crate", new Vector3(5, 1, 5)).AddComponent<NavObstacle>(o => o.Size = new Vector3(3f, 2f, 3f));
        });
        var nav = f.Engine.Navigation;
        var corners = new List<Vector3>();
        // A first query lays out the parts of the open surface; the crate then closes cells in its middle.
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(Places["A"], Places["C"], NavAreas.AllAreas, corners));
        crate.Carving = true;
        nav.SyncObstacles();
        var surface = nav.Surface;
        int inside = surface.CellAt(5f, 5f, 0f, 0.5f);
        Assert.False(surface.Passable(inside, NavAreas.AllAreas));
        var cells = new List<int>();

        // Asked as a walker the crate came down on asks it, from its own closed cell (a query by position would
        // first step onto open floor); the goal is the corner of room C, out of a straight line's sight.
        var goal = new Vector3(1, 0, 28);
        var status = nav.Pathfinder.Find(inside, new Vector3(5, 0, 5), surface.CellAt(goal.X, goal.Z, 0f, 0.5f), goal, NavAreas.AllAreas, nav.AreaCosts, corners, cells);

        Assert.Equal(NavPathStatus.Complete, status);
        NavFixture.Near(goal, corners[^1], 0.01f);
    }

    [Fact]
    public void AWalkerADoorShutsOnFindsItsWayOutToEitherSide()
    {
        (NavObstacle AB, NavObstacle BC) doors = (null!, null!);
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            doors = Rooms(s);
            agent = s.Agent(new Vector3(5, 0, 10), a => a.Speed = 3f);
        });
        f.Step(2);
        doors.AB.Carving = true;
        foreach (var goal in new[] { "B", "A" })
        {
            agent.Destination = Places[goal];
            f.Step(2);
            Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        }
        f.StepSeconds(4);
        NavFixture.Near(Places["A"], agent.Transform.Position, 0.05f);
    }
}
