using FiveDays.Game.Scenes;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// A fresh game on Practise played to the front-door escape through the player's inputs alone: every lock the door
/// carries in that game, the ending, and the title menu after it.
/// </summary>
public class FrontDoorRunTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(16)]
    public void APractiseGameEscapesByTheFrontDoorAndReturnsToTheMenu(int seed)
    {
        using var pilot = new Pilot(Difficulty.Practise, seed, output.WriteLine);
        pilot.Until(() => pilot.Engine.Find(FiveDays.Game.Scenes.House.HouseControls.JoystickParent) is { } pad && pad.ActiveInHierarchy, 40f, "the day-1 hand-over");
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
