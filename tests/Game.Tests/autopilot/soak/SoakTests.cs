using System.Diagnostics;
using FiveDays.Game.Scenes;
using FiveDays.Platform.App;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Autopilot.Soak;

public class SoakTests(ITestOutputHelper output)
{
    private const float FrameTime = 0.05f;
    private const double GameTime = 3600;

    /// <summary>
    /// An hour of game time on Hard from the title menu, with random fingers on the pads and random presses of what
    /// the screens show: no exception, every day that starts ends (or is still being played when the hour is up),
    /// every game over leads back to the menu, and the soak then starts the next game from there.
    /// </summary>
    [Theory]
    [InlineData(49)]
    public void AnHourOfRandomPlayOnHardHoldsTogether(int seed)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = seed });
        var engine = host.Engine;
        SceneList.RegisterAll(engine.Scenes);
        // A returning player whose last game was on Hard: the list shows it, and the hand keeps choosing it.
        engine.Settings.SetInt(GameSettings.DiffData, (int)Difficulty.Hard);
        using var watch = new GameWatch(engine);
        var fingers = new RandomFingers(engine, watch, seed, Difficulty.Hard);
        watch.Context = () => fingers.LastTaps;
        var clock = Stopwatch.StartNew();
        host.Load(SceneList.Splash);
        watch.AfterFrame();
        long frames = 0, maxFrames = (long)(GameTime / FrameTime * 3);
        while (engine.Time.GameTime < GameTime && frames++ < maxFrames)
        {
            fingers.Play();
            watch.Step(host, 1, FrameTime);
        }
        clock.Stop();
        output.WriteLine($"{watch.Summary}; {fingers.Taps} taps; {frames} frames in {clock.Elapsed.TotalSeconds:0.0} s of wall time");
        output.WriteLine(watch.Log.Tail(400));

        Assert.True(engine.Time.GameTime >= GameTime, $"the soak ran out of frames at {engine.Time.GameTime:0} s of game time");
        Assert.True(watch.DaysStarted > 0 && watch.GameOvers > 0, watch.Summary);
    }
}
