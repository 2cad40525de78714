using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using FiveDays.Game.Scenes;
using FiveDays.Platform.App;

namespace FiveDays.Bench;

/// <summary>
/// A game day run headless: the house scene as the game registers it, ten minutes of game time in frames of
/// 1/60 s (30,000 physics steps). The target is three seconds or less.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 3)]
public class GameDayBenchmarks
{
    private const int FramesPerDay = 10 * 60 * 60;

    private HeadlessHost _host = null!;

    [IterationSetup]
    public void LoadTheHouse()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1 });
        SceneList.RegisterAll(_host.Engine.Scenes);
        _host.Load(SceneList.House);
    }

    [IterationCleanup]
    public void Free() => _host.Dispose();

    [Benchmark]
    public void TenMinutesOfGameTime() => _host.Step(FramesPerDay);

    /// <summary>The load and one day, each timed once, in a process that has run nothing before them.</summary>
    public static int RunCold()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var day = new GameDayBenchmarks();
        day.LoadTheHouse();
        double load = clock.Elapsed.TotalSeconds;
        clock.Restart();
        day.TenMinutesOfGameTime();
        double ran = clock.Elapsed.TotalSeconds;
        day.Free();
        Console.WriteLine($"house loaded in {load:0.00} s; ten minutes of game time ({FramesPerDay} frames) in {ran:0.00} s, {ran * 1000.0 / FramesPerDay * 1000.0:0} us a frame");
        return 0;
    }
}
