using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// Her longest and most winding walks between waypoints, with every door open: the route a faster search finds
/// must be no longer than the one the house has had, and no leg of it may cut a corner off the open cells.
/// </summary>
public class PathLengthTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public PathLengthTests(HouseFixture house) => _house = house;

    /// <summary>Waypoints and the length of the route between them, in metres, as the house's searches found it.</summary>
    public static TheoryData<int, int, float> Walks => new()
    {
        { 16, 2, 115.04f }, // the attic down to the far yard: every storey and the garage
        { 15, 2, 109.67f },
        { 2, 15, 105.67f },
        { 4, 16, 107.24f },
        { 11, 4, 90.11f },
        { 16, 13, 73.27f },
        { 13, 16, 72.71f },
        { 14, 11, 64.18f }, // the most cells searched of any pair
        { 3, 8, 47.36f },
        { 1, 2, 42.58f }, // straight across the yard: two corners
        { 7, 6, 39.39f },
        { 9, 7, 15.53f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void HerRouteBetweenWaypointsIsNoLongerThanItWasAndKeepsToOpenCells(int from, int to, float before)
    {
        var nav = _house.Host.Engine.Navigation;
        var start = _house.Layout.Place(EnemyAIHarlox.WaypointPrefix + from).Transform.Position;
        var goal = _house.Layout.Place(EnemyAIHarlox.WaypointPrefix + to).Transform.Position;
        var corners = new List<Vector3>();

        Assert.Equal(NavPathStatus.Complete, nav.CalculatePath(start, goal, NavAreas.AllAreas, corners));
        float length = 0f;
        var s = nav.Surface;
        for (int k = 1; k < corners.Count; k++)
        {
            var a = corners[k - 1];
            length += Vector3.Distance(a, corners[k]);
            int cell = s.CellAt(a.X, a.Z, a.Y, 0.6f);
            Assert.True(cell >= 0 && s.Walk(cell, a.X, a.Z, corners[k].X, corners[k].Z, NavAreas.AllAreas, true, out _),
                $"the leg {a} -> {corners[k]} leaves the open cells");
        }
        Assert.True(length <= before + 0.01f, $"{from} -> {to}: {length:0.00} m, longer than {before:0.00} m");
    }
}
