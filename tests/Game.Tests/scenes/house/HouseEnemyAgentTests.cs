using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>Her agent as the house gives it to her: the areas it plans over keep her out of what is not hers.</summary>
public class HouseEnemyAgentTests(LoadedHouse house) : IClassFixture<LoadedHouse>
{
    private Scene Scene => house.Scene;

    /// <summary>Her own agent plans a complete way from her lair that really ends at <paramref name="goal"/>.</summary>
    private bool HerAgentArrives(Vector3 goal)
    {
        var agent = Scene.Single(HouseEnemy.HarloxParent).GetComponent<NavAgent>()!;
        var corners = new List<Vector3>();
        var status = Scene.Engine.Navigation.CalculatePath(Scene.Single(HouseEnemy.HarloxStartPos).Transform.Position, goal, agent.AreaMask, corners);
        return status == NavPathStatus.Complete && corners.Count > 0
               && Vector2.Distance(new(corners[^1].X, corners[^1].Z), new(goal.X, goal.Z)) < 0.5f && MathF.Abs(corners[^1].Y - goal.Y) < 0.5f;
    }

    [Theory]
    [MemberData(nameof(NavigationSurfaceTests.PlayerOnlyRooms), MemberType = typeof(NavigationSurfaceTests))]
    public void HerAgentFindsNoWayIntoTheRoomsSheCannotOpen(string room, float x, float y, float z) =>
        Assert.False(HerAgentArrives(new Vector3(x, y, z)), $"her agent plans a way into the {room}");

    [Fact]
    public void HerAgentFindsNoWayIntoTheManiacsOldHouse() => Assert.False(HerAgentArrives(Scene.Single("Nav17").Transform.Position));
}
