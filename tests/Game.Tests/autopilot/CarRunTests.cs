using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// A fresh game on Practise played to the car's escape through the player's inputs alone: every part the car needs,
/// the garage port, the runs through the wall, the ending and the title menu after it.
/// </summary>
public class CarRunTests(ITestOutputHelper output)
{
    /// <summary>
    /// The seeds put the gas can in the sauna anteroom (2), the woodshed (6), on the old house's porch (9) and in the
    /// flooded boiler room (11), and the weapon key on the garage shelf (2, 9, 11) and the sauna's upper bench (6).
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(11)]
    public void APractiseGameEscapesInTheRepairedCarAndReturnsToTheMenu(int seed)
    {
        using var pilot = new Pilot(Difficulty.Practise, seed, output.WriteLine);
        Assert.True(pilot.AwaitMorning(0, 40f), "the day-1 hand-over never came");
        pilot.Note($"the gas can lies at {pilot.Nearest(ItemTags.Gascan)?.Transform.Position}, the weapon key at {pilot.Nearest(ItemTags.WeaponKey)?.Transform.Position}");
        pilot.Play(Routes.CarRepair(pilot));
        var car = pilot.Game<checkTheCar>();
        foreach (var (part, set) in Routes.CarParts) Assert.True(set(car), $"{part} was not fitted");
        pilot.Note("every part of the car is fitted");

        pilot.Play(Routes.CarDrive());
        var wall = pilot.Engine.AllObjects.Select(o => o.GetComponent<carFrontSensor>()).OfType<carFrontSensor>().Single();
        Assert.True(wall is { garagedoorOpen: true, hitGaragedoorCounter: 2 }, "the car did not crack the wall twice through the open port");
        pilot.Step = "the ending";
        pilot.Until(() => pilot.Engine.AllObjects.Any(o => o.ActiveInHierarchy && o.GetComponent<theEndCarEscape>() is { Enabled: true }), 10f, "the car's ending");
        pilot.Note("the ending plays");
        pilot.Until(() => Routes.IsTheTitleMenu(pilot), 60f, "the title menu");
        pilot.Note("back at the title menu");
    }
}
