/*
 * Sends agents across small navigation surfaces and checks where they walk, how fast, and how
 * often they plan. NavFixture builds the floors, walls and agents; a test then sets a destination,
 * steps the engine and reads the agent's state. The agent moves in fixed steps of 0.02 s while
 * tests count frames of 1/60 s, so expected distances are worked out from elapsed time.
 * DestinationEveryStep stands in for game code that writes the destination over and over.
 */
using FiveDays.Platform.Navigation;

namespace FiveDays.Platform.Tests.Navigation;

public class NavAgentTests
{
    [Fact]
    public void AgentWalksThroughTheDoorwayAndUpTheStairThenStandsStill()
    {
        NavAgent agent = null!;
        using var f = NavFixture.Build(s =>
        {
            NavFixture.TwoStoreys(s);
            agent = s.Agent(new Vector3(6, 0, 2), a => a.Speed = 4f);
        });
        var goal = new Vector3(10.5f, 4.2f, 2);
        agent.Destination = goal;
        float highest = 0f;
        // && binds tighter than ||, so the loop runs at least five frames, in which the velocity
        // may still be zero, and then goes on until the agent stops or 12 s have passed.
        for (int i = 0; i < 60 * 12 && agent.Velocity != Vector3.Zero || i < 5; i++)
        {
            f.Step();
            highest = MathF.Max(highest, agent.Transform.Position.Y);
            Assert.True(agent.Velocity.Length() <= 4f * 1.5f, $"too fast: {agent.Velocity}");
        }
        NavFixture.Near(goal, agent.Transform.Position, 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Arriving does not discard the path: HasPath stays true with almost no distance
        // remaining.
        Assert.True(agent.HasPath);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.True(agent.RemainingDistance < 0.01f);
        // The goal lies at 4.2, so the agent may rise at most 1 cm above that level on its way up.
        Assert.True(highest <= 4.21f);
    }

    public enum Case { Walks, SpeedZero, WithinStoppingDistance, DestinationOffTheSurface }

    /// <summary>
    /// Velocity must equal zero exactly, not nearly, so that code can compare it with Vector3.Zero
    /// to learn whether the agent stands.
    /// </summary>
    [Theory]
    [InlineData(Case.Walks)]
    [InlineData(Case.SpeedZero)]
    [InlineData(Case.WithinStoppingDistance)]
    [InlineData(Case.DestinationOffTheSurface)]
    public void VelocityIsExactlyZeroWhenTheAgentStands(Case c)
    {
        using var f = NavFixture.AgentOnFloor(20, 4, new Vector3(2, 0, 2), a =>
        {
            a.Speed = c == Case.SpeedZero ? 0f : 3f;
            a.StoppingDistance = c == Case.WithinStoppingDistance ? 2f : 0f;
        }, out var agent);
        agent.Destination = c == Case.DestinationOffTheSurface ? new Vector3(60, 30, 2) : new Vector3(12, 0, 2);
        f.Step(30);
        // After half a second the two walking cases are still on their way. The other two must not
        // have started, so this also catches a short lurch at the beginning.
        if (c == Case.Walks || c == Case.WithinStoppingDistance) Assert.NotEqual(Vector3.Zero, agent.Velocity);
        else Assert.Equal(Vector3.Zero, agent.Velocity);
        // The longest walk is 10 units at speed 3, about 3.3 s, so 6 s leaves time to come to
        // rest.
        f.StepSeconds(6);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        float x = agent.Transform.Position.X;
        switch (c)
        {
            case Case.Walks:
                Assert.Equal(12f, x, 2);
                break;
            case Case.WithinStoppingDistance:
                // With a stopping distance of 2 before x = 12, the agent halts at about x = 10. It
                // may stop slightly late, which is why the ranges reach to 10.2 and down to 1.8.
                Assert.InRange(agent.RemainingDistance, 1.8f, 2.0001f);
                Assert.InRange(x, 9.95f, 10.2f);
                break;
            case Case.SpeedZero:
                Assert.Equal(2f, x, 3);
                // Speed zero prevents the walking but not the planning, whereas an unreachable
                // destination leaves the agent with no path at all.
                Assert.True(agent.HasPath);
                break;
            case Case.DestinationOffTheSurface:
                Assert.Equal(2f, x, 3);
                Assert.False(agent.HasPath);
                break;
        }
    }

    [Fact]
    public void SettingTheDestinationEveryStepPlansOnlyWhenItMoves()
    {
        NavAgent agent = null!;
        DestinationEveryStep setter = null!;
        using var f = NavFixture.Build(s =>
        {
            s.Floor(0, 0, 20, 20);
            // The wall lies between start and target and leaves a gap only beyond x = 14, so the
            // path has to bend round its end.
            s.WallAlongX(10, 0, 14);
            agent = s.Agent(new Vector3(4, 0, 4), a => a.Speed = 1f);
            setter = s.Create("setter").AddComponent<DestinationEveryStep>(d =>
            {
                d.Agent = agent;
                d.Target = new Vector3(4, 0, 16);
            });
        });
        f.Step(60);
        // The destination was written in each fixed step of that second, but always with the same
        // value, so a single plan is enough.
        Assert.Equal(1, agent.Plans);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        // A target that walks along behind the wall slides the path's last leg; it needs no new search.
        int searches = f.Engine.Navigation.Pathfinder.Searches;
        // In 4 s the target shifts about 200 times by 0.01. Plans counts these updates, while
        // Searches counts the costly path searches and may grow by two at most.
        setter.Velocity = new Vector3(0.5f, 0, 0);
        f.StepSeconds(4);
        Assert.True(agent.Plans > 100, $"plans: {agent.Plans}");
        Assert.True(f.Engine.Navigation.Pathfinder.Searches - searches <= 2, $"searches: {f.Engine.Navigation.Pathfinder.Searches - searches}");

        // Once it has arrived, a nudge of the target still sets it walking.
        setter.Velocity = Vector3.Zero;
        // The way round the wall is about 22 units at speed 1, and 25 s will have passed by the
        // end of this wait.
        f.StepSeconds(20);
        NavFixture.Near(setter.Target, agent.Transform.Position, 0.05f);
        // The nudge of 0.2 is larger than the tolerance of 0.05, so an agent that stayed where it
        // was would fail the check.
        setter.Target += new Vector3(0.2f, 0, 0);
        f.StepSeconds(1);
        NavFixture.Near(setter.Target, agent.Transform.Position, 0.05f);
    }

    public enum Move { SetWhileActive, SetWhileInactive, Warp }

    [Theory]
    [InlineData(Move.SetWhileActive)]
    [InlineData(Move.SetWhileInactive)]
    [InlineData(Move.Warp)]
    public void AnAgentMovedFromOutsideGoesBackOntoTheNearestSurfacePoint(Move move)
    {
        using var f = NavFixture.AgentOnFloor(20, 20, new Vector3(2, 0, 2), a => a.Speed = 2f, out var agent);
        var goal = new Vector3(18, 0, 2);
        agent.Destination = goal;
        f.Step(20);
        // The point hangs 1.3 above the floor, so the agent has to drop to y = 0 and not just
        // accept the new position.
        var elsewhere = new Vector3(10, 1.3f, 15);
        switch (move)
        {
            case Move.SetWhileActive:
                agent.Transform.Position = elsewhere;
                break;
            case Move.SetWhileInactive:
                agent.SceneObject.SetActive(false);
                // The agent gets no updates while inactive, so it has to notice the changed
                // position once it is active again.
                f.Step(5);
                agent.Transform.Position = elsewhere;
                agent.SceneObject.SetActive(true);
                break;
            case Move.Warp:
                Assert.True(agent.Warp(elsewhere));
                break;
        }
        f.Step();
        var p = agent.Transform.Position;
        Assert.Equal(0f, p.Y, 3);
        // The margin of 0.3 allows for the walking already done in the frame just stepped.
        Assert.True(new Vector2(p.X - 10, p.Z - 15).Length() < 0.3f, $"at {p}");

        // The destination outlives the move. From the new place it is about 15 units away, some 8
        // s at speed 2.
        f.StepSeconds(12);
        NavFixture.Near(goal, agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void AgentTurnsTowardWhereItWalksAtItsAngularSpeedAndCodeTurnsAreNoMove()
    {
        using var f = NavFixture.AgentOnFloor(20, 20, new Vector3(5, 0, 5), a => a.AngularSpeed = 90f, out var agent);
        agent.Destination = new Vector3(15, 0, 5);
        // Six frames of 1/60 s make 0.1 s, which holds the five fixed steps counted below.
        f.Step(6);
        // Five steps of 0.02 s at 90°/s from facing south (+z) toward east (+x).
        Assert.Equal(9f, agent.Transform.EulerAngles.Y, 1);
        // 81° are left to turn, which takes 0.9 s at this rate.
        f.StepSeconds(1.2f);
        NavFixture.Near(Vector3.UnitX, agent.Transform.Forward, 0.01f);

        int plans = agent.Plans;
        // Writing the rotation from outside must not be taken for a move, which would make the
        // agent plan again from its position.
        agent.Transform.Rotation = Quaternion.Identity;
        f.Step();
        Assert.Equal(plans, agent.Plans);
    }

    /// <summary>
    /// Velocity is zero until a test sets it, so the target stands still at first while the
    /// destination is still written in every fixed step.
    /// </summary>
    private sealed class DestinationEveryStep : Component
    {
        public NavAgent Agent;
        public Vector3 Target;
        public Vector3 Velocity;

        public override void FixedUpdate()
        {
            Target += Velocity * Time.DeltaTime;
            Agent.Destination = Target;
        }
    }
}
