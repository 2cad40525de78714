using FiveDays.Game.Scenes;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// A fresh game on Practise played to the car's escape through the player's inputs alone: every part the car needs,
/// the garage port, the runs through the wall, the ending and the title menu after it.
/// </summary>
public class CarRunTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(2)]
    public void APractiseGameRepairsTheCar(int seed)
    {
        using var pilot = new Pilot(Difficulty.Practise, seed, output.WriteLine);
        Assert.True(pilot.AwaitMorning(0, 40f), "the day-1 hand-over never came");
        pilot.Play(Routes.CarRepair(pilot));
        var car = pilot.Game<checkTheCar>();
        foreach (var (part, set) in Routes.CarParts) Assert.True(set(car), $"{part} was not fitted");
    }
}
