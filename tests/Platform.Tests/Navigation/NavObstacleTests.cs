/*
 * Checks what an obstacle does to path queries and to walking agents when it carves, and when it
 * only stands in the way. A carving obstacle cuts the walkable surface, so a query across it ends
 * Partial; one that does not carve leaves paths Complete and holds the agent back as it walks.
 * Each test builds its scene through NavFixture.Build, keeps the obstacle or agent it needs in
 * locals set inside the build callback, then changes the obstacle and queries or steps. Agents
 * move only while the fixture is stepped, so each step length must cover the distance the next
 * assertion expects.
 */
using FiveDays.Platform.Navigation;

namespace FiveDays.Platform.Tests.Navigation;

public class NavObstacleTests
{
    /// <summary>A floor 10 × 10 parted along z = 5 by a wall whose only doorway, 1.6 m wide, is at x 4.2–5.8.</summary>
    private static void Parted(Scene s)
    {
        s.Floor(0, 0, 10, 10);
        // Leaves two wall boxes, x 0–4.2 and 5.8–10, each reaching the floor's edge, so there is
        // no way round them.
        s.WallAlongX(5, 0, 10, g0: 4.2f, g1: 5.8f);
    }

    /// <summary>
    /// Fills the doorway of Parted exactly: centred at x 5 and 1.6 m wide it spans 4.2–5.8, and 2.5
    /// m high around y 1.25 it stands on the floor. If the doorway moves, this size and position
    /// have to move with it.
    /// </summary>
    private static NavObstacle Door(Scene s, bool carving) =>
        s.Create("door", new Vector3(5, 1.25f, 5)).AddComponent<NavObstacle>(o =>
        {
            o.Size = new Vector3(1.6f, 2.5f, 0.1f);
            o.Carving = carving;
        });

    [Fact]
    public void ACarvedDoorInTheOnlyDoorwayCutsTheWayUntilItsCarvingIsOff()
    {
        NavObstacle door = null!;
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            Parted(s);
            door = Door(s, carving: true);
            agent = s.Agent(new Vector3(5, 0, 2), a => a.Speed = 3f);
        });
        var nav = f.Engine.Navigation;
        var goal = new Vector3(5, 0, 8);
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(new Vector3(5, 0, 2), goal, NavAreas.AllAreas, new List<Vector3>()));

        agent.Destination = goal;
        // At 3 m/s this is time for 9 m, more than the 6 m to the goal, so an agent short of it
        // was stopped and not merely late.
        f.StepSeconds(3);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.Transform.Position.Z, 3.5f, 4.5f);

        // Off takes effect for queries at once, and for agents at the next step.
        door.Carving = false;
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(5, 0, 2), goal, NavAreas.AllAreas, new List<Vector3>()));
        f.Step(3);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        // Still a solid door, so the agent only comes up to it; disabled, it lets the agent through.
        f.StepSeconds(2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The door's near face is at z 4.95, so the agent stays at least about its radius short of
        // it although its path is now Complete.
        Assert.True(agent.Transform.Position.Z < 5f - 0.5f);
        door.Enabled = false;
        f.StepSeconds(3);
        NavFixture.Near(goal, agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void ANonCarvingObstacleStopsTheAgentInFrontOfItUntilItMovesAway()
    {
        NavObstacle crate = null!;
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 20, 4);
            // Spans x 9.5–10.5 and the floor's whole width, z 0–4, so the agent cannot slip past
            // and has to wait.
            crate = s.Create("crate", new Vector3(10, 0.5f, 2)).AddComponent<NavObstacle>(o => o.Size = new Vector3(1, 1, 4));
            agent = s.Agent(new Vector3(2, 0, 2), a => { a.Speed = 3f; a.Radius = 0.5f; });
        });
        var goal = new Vector3(18, 0, 2);
        // The query runs straight through the crate, which shows that an obstacle that does not
        // carve leaves the surface uncut.
        Assert.Equal(NavPathStatus.Complete, f.Engine.Navigation.CalculatePath(new Vector3(2, 0, 2), goal, NavAreas.AllAreas, new List<Vector3>()));
        agent.Destination = goal;
        f.StepSeconds(5);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The crate's near face at 9.5 less the agent's radius of 0.5 gives 9.0 as the closest
        // stop; the range allows a gap of up to 0.2 m.
        Assert.InRange(agent.Transform.Position.X, 8.8f, 9.0f);
        // The held agent keeps its path, and so goes on below once the crate is gone without being
        // given its destination again.
        Assert.True(agent.HasPath);

        crate.Transform.Position = new Vector3(10, 0.5f, 30);
        f.StepSeconds(4);
        NavFixture.Near(goal, agent.Transform.Position, 0.05f);
    }

    /// <summary>A door stop beside an open leaf: not carving it is not there for agents, carving they plan round it.</summary>
    [Fact]
    public void AnObstacleThatDoesNotBlockStandsInTheWayOnlyWhileItCarves()
    {
        NavObstacle stop = null!;
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 20, 6);
            stop = s.Create("stop", new Vector3(10, 0.5f, 2)).AddComponent<NavObstacle>(o => { o.Size = new Vector3(1, 1, 1); o.Blocks = false; });
            agent = s.Agent(new Vector3(2, 0, 2), a => { a.Speed = 4f; a.Radius = 0.5f; });
        });
        // Walks the agent to the goal and returns how far it strayed sideways from the line z = 2.
        // Each call starts where the last one ended, so the second goal is the first start and the
        // agent passes the stop again from the other side.
        float Widest(Vector3 goal)
        {
            agent.Destination = goal;
            float widest = 0f;
            for (int i = 0; i < 300 && Vector3.Distance(agent.Transform.Position, goal) > 0.05f; i++)
            {
                f.Step();
                widest = MathF.Max(widest, MathF.Abs(agent.Transform.Position.Z - 2f));
            }
            // Without this an agent that got stuck and used up its 300 steps would report a small
            // deviation and pass as having walked straight.
            NavFixture.Near(goal, agent.Transform.Position, 0.05f);
            return widest;
        }

        Assert.True(Widest(new Vector3(18, 0, 2)) < 0.01f, "it left its straight way past a stop that does not carve");
        stop.Carving = true;
        // The stop reaches 0.5 m from the line and the agent's radius adds 0.5, so its centre has
        // to pass about 1 m out; 0.9 leaves a little slack.
        Assert.True(Widest(new Vector3(2, 0, 2)) > 0.9f, "it went through a carving stop");
    }

    /// <summary>Held at an obstacle it has not turned to yet (its way bends just before a closed door), the agent comes to face it.</summary>
    [Fact]
    public void AnAgentHeldAtAnObstacleTurnsToTheWayItWouldGo()
    {
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 10, 10);
            s.Create("door", new Vector3(5, 1.25f, 5.2f)).AddComponent<NavObstacle>(o => o.Size = new Vector3(4f, 2.5f, 0.1f));
            // The door's near face is at z 5.15, so with a radius of 0.5 the agent is held near
            // 4.65. From 4.4 it has only 0.25 m to walk, hardly any way in which to turn.
            agent = s.Agent(new Vector3(5, 0, 4.4f), a => { a.Speed = 2f; a.Radius = 0.5f; });
            // Starts a quarter turn about y off, so the facing checked at the end has to come from
            // the agent's own turning.
            agent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        });
        agent.Destination = new Vector3(5, 0, 9);
        f.StepSeconds(1.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(agent.Transform.Position.Z, 4.6f, 4.7f);
        // A dot product of 0.999 allows about 2.6 degrees off the z axis.
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ) > 0.999f, $"it faces {agent.Transform.Forward}");
    }

    [Fact]
    public void ACarvingObstacleThatMovesCutsWhereItStandsNow()
    {
        NavObstacle door = null!;
        using var f = NavFixture.Build(s =>
        {
            Parted(s);
            door = Door(s, carving: true);
        });
        var nav = f.Engine.Navigation;
        var corners = new List<Vector3>();
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(new Vector3(5, 0, 2), new Vector3(5, 0, 8), NavAreas.AllAreas, corners));

        // Swung aside into the room, it frees the doorway and cuts the floor where it now stands.
        door.Transform.Position = new Vector3(5, 1.25f, 7.5f);
        // No step lies between the move and this query, so the query itself has to take in the new
        // position. The goal is off to the side at x 2, because (5, 0, 8) is only 0.45 m behind
        // the door's new place.
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(5, 0, 2), new Vector3(2, 0, 8), NavAreas.AllAreas, corners));
        Assert.False(nav.SamplePosition(new Vector3(5, 0, 7.5f), 0.2f, NavAreas.AllAreas, out _));
        Assert.True(nav.SamplePosition(new Vector3(5, 0, 5), 0.2f, NavAreas.AllAreas, out _));
    }

    [Fact]
    public void AnObstacleThatCarvesOnlyAtRestLeavesTheSurfaceAloneWhileItSwingsAndCutsWhereItComesToRest()
    {
        NavObstacle door = null!;
        using var f = NavFixture.Build(s =>
        {
            Parted(s);
            door = Door(s, carving: true);
            door.CarveOnlyStationary = true;
        });
        var nav = f.Engine.Navigation;
        var corners = new List<Vector3>();
        // Waits just longer than the door needs to count as at rest, so that it has cut the
        // doorway before it starts to swing.
        f.StepSeconds(door.TimeToStationary + 0.1f);
        Assert.Equal(NavPathStatus.Partial, nav.CalculatePath(new Vector3(5, 0, 2), new Vector3(5, 0, 8), NavAreas.AllAreas, corners));

        // Swinging aside a little every step, it frees the doorway once and cuts nothing on the way.
        var versions = new HashSet<int>();
        // Moves 0.1 m a step, from z 5.1 to 7.5, with no pause long enough for the door to count
        // as at rest.
        for (int i = 1; i <= 25; i++)
        {
            door.Transform.Position = new Vector3(5, 1.25f, 5f + 2.5f * i / 25f);
            f.Step(1, 0.02f);
            versions.Add(nav.Version);
        }
        // The version is read only after each step, so the change that frees the doorway is
        // already in the first value; any later cut or release would add a second one.
        Assert.Single(versions);
        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(new Vector3(5, 0, 2), new Vector3(5, 0, 8), NavAreas.AllAreas, corners));

        f.StepSeconds(door.TimeToStationary + 0.1f);
        Assert.False(nav.SamplePosition(new Vector3(5, 0, 7.5f), 0.2f, NavAreas.AllAreas, out _));
        Assert.True(nav.SamplePosition(new Vector3(5, 0, 5), 0.2f, NavAreas.AllAreas, out _));
    }

    [Fact]
    public void CarvingCutsOnlyTheStoreyTheObstacleStandsOn()
    {
        using var f = NavFixture.Build(s =>
        {
            NavFixture.TwoStoreys(s);
            // Stands on the ground at a spot that the upper floor covers, so both storeys have
            // surface in the same column and only height tells them apart.
            s.Create("crate", new Vector3(10.5f, 0.5f, 2)).AddComponent<NavObstacle>(o => o.Carving = true);
        });
        var nav = f.Engine.Navigation;
        Assert.False(nav.SamplePosition(new Vector3(10.5f, 0, 2), 0.2f, NavAreas.AllAreas, out _));
        Assert.True(nav.SamplePosition(new Vector3(10.5f, 4.2f, 2), 0.2f, NavAreas.AllAreas, out var above));
        Assert.Equal(4.2f, above.Y, 3);
    }
}
