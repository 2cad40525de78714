using FiveDays.Game.Scenes;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot;

/// <summary>
/// A game on Normal played along the front-door route without ever hiding: she catches the player, each catch ends
/// the day, each morning finds the house reset and the locks already opened still open, and the game ends in the
/// escape or in the game over after the last day, back at the menu. The watch fails the run on a logged exception,
/// a day past its limit, a day end without a morning, and seconds in which nothing can be moved or pressed.
/// </summary>
public class NormalRunTests(ITestOutputHelper output)
{
    private const int Seed = 2;

    [Fact]
    public void ANormalGameLivesThroughHerCatchesToAnEscapeOrTheGameOver()
    {
        using var pilot = new Pilot(Difficulty.Normal, Seed, output.WriteLine);
        using var watch = new GameWatch(pilot.Engine, echo: output.WriteLine);
        watch.Context = () => $"the player's step: {pilot.Step}";
        pilot.Watch(watch.AfterFrame);
        pilot.StopOnCatch = true;

        bool escaped = false;
        int day = 0;
        while (pilot.AwaitMorning(day))
        {
            Assert.True(day == 0 || pilot.Day == day + 1, $"day {day} was followed by day {pilot.Day}");
            day = pilot.Day;
            if (pilot.Catches > 0) TheHouseWasReset(pilot);
            var door = pilot.Game<CheckExitDoor>();
            pilot.Note($"the door still carries {string.Join(", ", Routes.LocksLeft(door))}");
            try
            {
                pilot.Play(Routes.FrontDoor(door, pilot));
                escaped = true;
                break;
            }
            catch (Caught)
            {
                pilot.Note("the day ends");
            }
        }

        Assert.True(pilot.Catches >= 1, "she never caught the player");
        if (escaped)
        {
            pilot.Step = "the ending";
            pilot.Until(() => pilot.Engine.Scene?.Name == SceneList.End, 6f, "the ending scene");
            pilot.Until(() => Routes.IsTheTitleMenu(pilot), 30f, "the title menu");
        }
        Assert.True(Routes.IsTheTitleMenu(pilot), "the game did not end at the menu");
        pilot.Note(escaped ? $"escaped on day {day} after {pilot.Catches} catches" : $"the game is over after day {day} and {pilot.Catches} catches");
        output.WriteLine(watch.Summary);
    }

    /// <summary>
    /// What the morning after a catch finds: the player in the house with empty hands, and every door and drawer the
    /// player opened that the day end closes shut again.
    /// </summary>
    private static void TheHouseWasReset(Pilot pilot)
    {
        var reset = pilot.Game<resetDay>();
        var closes = resetDay.CloseRequests.Select(r => r.Door(reset)).Where(o => o is not null).ToHashSet();
        var left = pilot.Opened.Where(o => o.Exists() && closes.Contains(o) && !Pilot.IsShut(o)).Select(o => $"{o.Name} ({o.Tag})").ToList();
        Assert.True(left.Count == 0, "still open in the morning: " + string.Join(", ", left));
        var held = PickUp.Items.Where(i => i.Have(pilot.Inventory)).Select(i => i.Tag).ToList();
        Assert.True(held.Count == 0, "the player wakes holding " + string.Join(", ", held));
        pilot.Opened.Clear();
    }
}
