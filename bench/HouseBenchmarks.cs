using BenchmarkDotNet.Attributes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.App;

namespace FiveDays.Bench;

/// <summary>Loading the house scene into a headless engine: every object, collider and merged mesh.</summary>
[MemoryDiagnoser]
public class HouseBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1 });
        _host.Engine.Scenes.Register(HouseBuilder.Name, s => HouseBuilder.Build(s));
    }

    [Benchmark]
    public Scene LoadHouse() => _host.Load(HouseBuilder.Name);
}
