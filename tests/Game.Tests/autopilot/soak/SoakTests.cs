using System.Diagnostics;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot.Soak;

public class SoakTests(ITestOutputHelper output)
{
    private const double AnHour = 3600;

    /// <summary>
    /// An hour of game time on Hard from the title menu, with random fingers on the pads and random presses of what
    /// the screens show: no exception, every day that starts ends (or is still being played when the hour is up),
    /// every game over leads back to the menu, and the soak then starts the next game from there.
    /// </summary>
    [Theory]
    [InlineData(49)]
    public void AnHourOfRandomPlayOnHardHoldsTogether(int seed)
    {
        using var soak = new SoakRun(seed, Difficulty.Hard);
        var clock = Stopwatch.StartNew();
        soak.RunUntil(AnHour);
        clock.Stop();
        var watch = soak.Watch;
        output.WriteLine($"{watch.Summary}; {soak.Fingers.Taps} taps; {soak.Frames} frames in {clock.Elapsed.TotalSeconds:0.0} s of wall time");
        output.WriteLine(string.Join("\n", watch.Log.Lines));

        Assert.True(soak.Engine.Time.GameTime >= AnHour, $"the soak ran out of frames at {soak.Engine.Time.GameTime:0} s of game time");
        // The watch failed the run on any day that began to end and did not, and on any game over that never
        // reached the menu; this makes sure the hour went down those roads at all, and on into a new game.
        Assert.True(watch.DaysEnded > 0 && watch.GameOvers > 0 && watch.Games > watch.GameOvers,
            $"the hour no longer reaches a game over and a new game after it ({watch.Summary}): choose a seed that does");
    }
}
