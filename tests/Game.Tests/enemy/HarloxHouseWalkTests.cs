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
        OpenTheDoorsSheOpens(house.Engine.Engine);
        var her = house.Enemy;
        Assert.True(her.Enabled);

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
            OpenTheDoorsSheOpens(house.Engine.Engine);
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
        Assert.True(visited.Count >= 5, $"she visited only {string.Join(", ", visited)}");
        Assert.True(storeys.Count >= 2, "she never left one storey");
        // Standing still is her 10 s wait at a waypoint, or, at a target she cannot reach until her door ray opens
        // its door, her safety timer's 80 s before she draws a new one; anything longer is being stuck.
        Assert.True(longestStand < 90, $"she stood {longestStand:0} s in one place");
    }

    /// <summary>
    /// Her door ray opens every closed inner and small door in her way, and a locked inner door from its fourth
    /// second; that ray is not hers yet, so the walk plays the open clip on every such door, again and again, as
    /// the attic door shuts and locks itself behind her.
    /// </summary>
    private static void OpenTheDoorsSheOpens(Engine engine)
    {
        var requests = new[]
        {
            (DoorTagProtocol.InnerdoorClosed, DoorTagProtocol.InnerdoorOpenClip),
            (DoorTagProtocol.InnerdoorLocked, DoorTagProtocol.InnerdoorOpenClip),
            (DoorTagProtocol.SmalldoorClosed, DoorTagProtocol.SmallDoorOpen),
        };
        foreach (var (tag, clip) in requests)
        {
            foreach (var leaf in engine.FindObjectsWithTag(tag))
            {
                if (leaf.GetComponent<ClipPlayer>() is { } clips && clips.HasClip(clip)) clips.Play(clip);
            }
        }
    }
}
