using FiveDays.Game.Scenes;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// A fresh game on Practise played to the front-door escape through the player's inputs alone: every lock the door
/// carries in that game, the ending, and the title menu after it.
/// </summary>
public class FrontDoorRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// The seeds put the code note in the glove box (2), on the outhouse bench (6), in the microwave (9) and in the
    /// bedroom's nightstand drawer (16), and the hammer on each of its three spots.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(16)]
    public void APractiseGameEscapesByTheFrontDoorAndReturnsToTheMenu(int seed)
    {
        using var pilot = new Pilot(Difficulty.Practise, seed, output.WriteLine);
        Assert.True(pilot.AwaitMorning(0, 40f), "the day-1 hand-over never came");
        var door = pilot.Game<CheckExitDoor>();
        var locks = Routes.FrontDoorLocks(door);
        pilot.Note($"the door carries {string.Join(", ", locks)}");
        pilot.Play(Routes.FrontDoor(door, pilot));

        foreach (var l in locks.Where(Routes.DoorFlags.ContainsKey)) Assert.True(Routes.DoorFlags[l](door), $"{l} was not opened");
        pilot.Step = "the ending";
        pilot.Until(() => pilot.Engine.Scene?.Name == SceneList.End, 6f, "the ending scene");
        pilot.Note("the ending plays");
        pilot.Until(() => Routes.IsTheTitleMenu(pilot), 30f, "the title menu");
        pilot.Note("back at the title menu");
    }
}
