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
}
