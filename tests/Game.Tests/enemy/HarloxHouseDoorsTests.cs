using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Audio;
using Xunit.Abstractions;
using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game.Tests.enemy;

/// <summary>Her door and ground rays in the real house, on Normal, on one trip that starts where the first morning leaves her.</summary>
public class HarloxHouseDoorsTests(ITestOutputHelper output)
{
    private const float Look = 0.1f;

    [Fact]
    public void SheOpensTheCellarDoorForcesTheAtticAndTheLockedRoomTwoDoorAndReachesFurtherOnTheStairs()
    {
        using var house = new HouseStartFixture();
        house.RunOpening();
        var e = house.Engine.Engine;
        var her = house.Enemy;
        var body = her.SceneObject.Transform;
        var sounds = e.Audio.Recorder!;
        double Until(Func<bool> done, float limit, string what)
        {
            double end = house.GameTime + limit;
            while (!done())
            {
                Assert.True(house.GameTime < end, $"{what} did not happen within {limit} s; she is at {body.Position} toward {her.target?.SceneObject.Name}");
                house.StepSeconds(Look);
            }
            output.WriteLine($"{house.GameTime,6:0.0} s {what} at {body.Position:0.0}");
            return house.GameTime;
        }
        void SendTo(string waypoint)
        {
            her.number = 2 * int.Parse(waypoint[3..]);
            her.newNav();
            her.waypointStop = false;
            her.timer = 0f;
        }
        bool Arrived(string waypoint) => her.waypointStop && her.target?.SceneObject.Name == waypoint && MathF.Abs(her.target.Position.Y - body.Position.Y) < 1f;
        double Unlocked(string leaf) => sounds.Of(SoundNames.DoorUnlocked).Single(s => s.SourceName == leaf).Time;

        // Out of her lair: she stands before the closed cellar door, it opens 2 s later, and she walks through.
        var cellar = e.Find("cellarDoorLeaf")!;
        SendTo("Nav13");
        double stopped = Until(() => her.harloxSeeDoor, 5f, "standing at the cellar door");
        Assert.Equal(InnerdoorClosed, cellar.Tag);
        Assert.Equal(Vector3.Zero, her.navComponent.Velocity);
        Assert.Equal(stopped + EnemyAIHarlox.DoorOpenAfter, Until(() => cellar.Tag == SceneObject.Untagged, 3f, "the cellar door swinging"), 0.15);
        Until(() => cellar.Tag == InnerdoorOpen, 1.5f, "the cellar door open");
        Until(() => body.Position.Z > cellar.Parent!.Transform.Position.Z + 1f, 10f, "through the cellar door");
        Until(() => Arrived("Nav13"), 20f, "at Nav13");

        // Up to the attic: the main stair widens her reach, the upper hall narrows it; the attic door is rattled for
        // about 2 s, opened with the unlock sound from the 4th second, and locks itself again behind her.
        var attic = e.Find("atticDoorLeaf")!;
        SendTo("Nav15");
        var onMainStair = new HashSet<float>();
        var inUpperHall = new HashSet<float>();
        bool climbed = false;
        Until(() =>
        {
            var p = body.Position;
            bool mainStair = p.X is > 12f and < 14.4f && p.Z is > 14.4f and < 20.4f && p.Y is > 0.5f and < 3.7f;
            if (mainStair) onMainStair.Add(her.attackDistance);
            climbed |= mainStair;
            if (climbed && MathF.Abs(p.Y - 4.2f) < 0.05f && p.X < 16.4f) inUpperHall.Add(her.attackDistance);
            // The chained back door, tagged locked, may hold her a moment as she turns at the head of the cellar stair.
            return her.harloxSeeLockedDoor && Vector3.Distance(p, attic.Transform.Position) < 4f;
        }, 90f, "rattling at the attic door");
        double rattling = house.GameTime;
        Assert.Equal([EnemyAIHarlox.StairsAttackDistance], onMainStair);
        Assert.Equal([EnemyAIHarlox.FloorAttackDistance], inUpperHall);
        double forced = Until(() => attic.Tag == SceneObject.Untagged, 6f, "the attic door forced");
        Assert.Equal(rattling + EnemyAIHarlox.PressOnFrom, forced, 0.15);
        var rattles = sounds.Of(SoundNames.DoorLocked).Where(s => s.SourceName == attic.Name).Select(s => s.Time - rattling).ToArray();
        Assert.True(rattles.Length >= 2 && rattles.All(t => t is > -0.15 and < 2.1), $"rattles at {string.Join(", ", rattles)}");
        Assert.Equal(forced, Unlocked(attic.Name), 0.15);
        Until(() => body.Position.Z < attic.Parent!.Transform.Position.Z - 1f && attic.Tag == InnerdoorLocked, 12f, "through, with the attic door locked behind her");
        Until(() => Arrived("Nav15"), 30f, "at Nav15");

        // Room 2 locked as day 3 leaves it: she forces its door on her way to Nav12.
        var room2 = e.Find("doorRoom2Leaf")!;
        room2.Tag = InnerdoorLocked;
        SendTo("Nav12");
        double atRoom2 = Until(() => room2.Tag != InnerdoorLocked, 90f, "room 2's door forced");
        Assert.Equal(SceneObject.Untagged, room2.Tag);
        Assert.Equal(atRoom2, Unlocked(room2.Name), 0.15);
        // Within 5 m of Nav12 she has counted it reached from the corridor already; she walks on into the room.
        Until(() => body.Position.Z < room2.Parent!.Transform.Position.Z - 1f, 5f, "into room 2");
    }
}
