using BenchmarkDotNet.Attributes;
using FiveDays.Game.Scenes;
using FiveDays.Platform.App;

namespace FiveDays.Bench;

/// <summary>The house scene headless: loading it (objects, colliders, merged meshes, the navigation surface) and one physics step of it standing still.</summary>
[MemoryDiagnoser]
public class HouseBenchmarks
{
    private HeadlessHost _host = null!;
    private HeadlessHost _loaded = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1 });
        SceneList.RegisterAll(_host.Engine.Scenes);
        _loaded = new HeadlessHost(new EngineOptions { Seed = 1 });
        SceneList.RegisterAll(_loaded.Engine.Scenes);
        _loaded.Load(SceneList.House);
        _loaded.Step(5);
    }

    [Benchmark]
    public Scene LoadHouse() => _host.Load(SceneList.House);

    /// <summary>One frame of exactly one fixed step, with every collider of the house in the world.</summary>
    [Benchmark]
    public void StepHouse() => _loaded.Step(1, 0.02f);
}
