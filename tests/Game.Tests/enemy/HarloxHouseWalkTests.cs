using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.enemy;

public class HarloxHouseWalkTests(ITestOutputHelper output)
{
    [Fact]
    public void AfterTheOpeningSheWalksHerRouteThroughTheHouseWithoutGettingStuck()
    {
        using var house = new HouseStartFixture();
        house.RunOpening();
        var her = house.Enemy;
        Assert.True(her.Enabled);

        // The player keeps out of the house, as while hiding: nothing but her opens a door, and she never meets him.
        house.Day.Player.SetActive(false);
        var doors = new DoorLog(house.Engine.Engine);
        var opened = new List<string>();
        var reached = new List<string>();
        var visited = new HashSet<string>();
        var storeys = new HashSet<float>();
        var herObject = her.SceneObject.Transform;
        var lastMove = (Position: herObject.Position, Time: house.GameTime);
        double longestStand = 0;
        bool stopped = false;
        double start = house.GameTime;
        while (house.GameTime - start < 600)
        {
            house.StepSeconds(0.5f);
            foreach (var (door, was) in doors.Opened()) opened.Add($"{house.GameTime - start:0} s {door} ({was})");
            if (her.waypointStop && !stopped)
            {
                // She counts a waypoint as reached from 5 m, which can be through a floor: her rule, logged as such.
                var at = her.target!;
                bool sameStorey = MathF.Abs(at.Position.Y - herObject.Position.Y) < 1f;
                reached.Add(sameStorey ? at.SceneObject.Name : at.SceneObject.Name + " (from another storey)");
                visited.Add(at.SceneObject.Name);
                storeys.Add(MathF.Round(herObject.Position.Y / 4.2f));
            }
            stopped = her.waypointStop;
            if (Vector3.Distance(herObject.Position, lastMove.Position) > 1f) lastMove = (herObject.Position, house.GameTime);
            longestStand = Math.Max(longestStand, house.GameTime - lastMove.Time);
            if ((int)((house.GameTime - start) * 2) % 40 == 0) output.WriteLine($"{house.GameTime - start,6:0} s at {herObject.Position:0.0} toward {her.target?.SceneObject.Name}");
        }
        output.WriteLine("Waypoints reached: " + string.Join(", ", reached));
        output.WriteLine("Doors she opened: " + string.Join(", ", opened));
        Assert.NotEmpty(opened);
        Assert.True(visited.Count >= 5, $"she visited only {string.Join(", ", visited)}");
        Assert.True(storeys.Count >= 2, "she never left one storey");
        // Standing still is her 10 s wait at a waypoint, or, at a target she cannot reach, her safety timer's 80 s
        // before she draws a new one; anything longer is being stuck.
        Assert.True(longestStand < 90, $"she stood {longestStand:0} s in one place");
    }
}

/// <summary>The house's door leaves, and which of them left a closed or locked tag since the last look.</summary>
internal sealed class DoorLog
{
    private readonly List<(SceneObject Leaf, string Tag)> _leaves;

    public DoorLog(Engine engine)
    {
        _leaves = HouseDoors.InnerDoors.Append(HouseDoors.AtticDoor).Concat(HouseDoors.SmallDoors).Concat(HouseDoors.Wardrobes)
            .Select(name => engine.Find(name + "Leaf")!)
            .Select(leaf => (leaf, leaf.Tag))
            .ToList();
    }

    /// <summary>Each leaf that was shut at the last look and moves or stands open now, with the tag it had.</summary>
    public IEnumerable<(string Door, string Was)> Opened()
    {
        var opened = new List<(string, string)>();
        for (int i = 0; i < _leaves.Count; i++)
        {
            var (leaf, was) = _leaves[i];
            if (leaf.Tag == was) continue;
            if (IsShut(was) && !IsShut(leaf.Tag)) opened.Add((leaf.Name, was));
            _leaves[i] = (leaf, leaf.Tag);
        }
        return opened;
    }

    private static bool IsShut(string tag) => tag.EndsWith("Closed", StringComparison.Ordinal) || tag.EndsWith("Locked", StringComparison.Ordinal);
}
