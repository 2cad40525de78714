using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The east room's old door in the real house, opened before an agent of the maniac's area on its way past.</summary>
public class OldDoorCarvingTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// The leaf swings open into the east room across the agent's straight way along the wall. From the open's first
    /// frames the agent plans round the leaf's free end, and it never walks through where the leaf comes to rest.
    /// </summary>
    [Fact]
    public void AnAgentOfTheManiacsAreaPlansRoundAnOpeningOldDoorFromItsFirstFrames()
    {
        NavAgent agent = null!;
        using var fx = new EngineFixture(s =>
        {
            HouseScene.Build(s);
            agent = s.Create("maniacAgent", new Vector3(22.9f, OldHouse.Y, -35.5f))
                .AddComponent<NavAgent>(a => (a.AreaMask, a.Radius, a.Height, a.Speed) = (Walkable.ManiacMask, 0.6f, 3f, 3.8f));
        });
        fx.Step(2, Frame);
        var leaf = fx.Scene.Single("oldDoorEastLeaf");
        var stop = leaf.GetComponent<OpenCloseOldDoor>()!.doorStop.GetComponent<NavObstacle>()!;
        // Where the open leaf comes to rest, as a box on the floor: the stop's own footprint.
        var centre = stop.Transform.TransformPoint(stop.Center);
        var along = Vector3.Transform(Vector3.UnitX, stop.Transform.Rotation);
        float halfLong = stop.Size.X / 2f, halfThin = stop.Size.Z / 2f;
        bool OnTheLeaf(Vector3 p)
        {
            var d = p - centre;
            float a = Vector3.Dot(d, along), n = Vector3.Dot(d, Vector3.Cross(Vector3.UnitY, along));
            return MathF.Abs(a) < halfLong && MathF.Abs(n) < halfThin;
        }
        float freeEnd = MathF.Max((centre + along * halfLong).X, (centre - along * halfLong).X);

        var goal = new Vector3(22.9f, OldHouse.Y, -30.8f);
        agent.Destination = goal;
        fx.Step(1, Frame);
        Assert.True(agent.HasPath && agent.PathCorners.All(c => c.X < freeEnd), "the closed door's stop is in the agent's way already");

        leaf.GetComponent<ClipPlayer>()!.Play("InnerdoorOpen");
        fx.Step(3, Frame);
        Assert.True(stop.Carving, "the stop does not carve as the door opens");
        Assert.True(agent.PathCorners.Any(c => c.X > freeEnd), $"the agent plans through the open leaf: {string.Join(" ", agent.PathCorners)}");

        var track = new List<Vector3>();
        for (int i = 0; i < 400 && Vector2.Distance(new(agent.Transform.Position.X, agent.Transform.Position.Z), new(goal.X, goal.Z)) > 0.1f; i++)
        {
            fx.Step(1, Frame);
            track.Add(agent.Transform.Position);
        }
        Assert.DoesNotContain(track, OnTheLeaf);
        Assert.True(Vector2.Distance(new(agent.Transform.Position.X, agent.Transform.Position.Z), new(goal.X, goal.Z)) <= 0.1f, $"the agent stopped at {agent.Transform.Position}");
    }
}
