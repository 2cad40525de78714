/*
 * Times two separate sound costs: a frame with a hundred looping sources in motion, and the making
 * of the game's sound bank. The frame benchmark keeps its objects from Setup and shifts each one
 * before every step. The bank benchmarks start from a new bank on each call.
 */
using BenchmarkDotNet.Attributes;
using FiveDays.Game.Sounds;
using FiveDays.Platform.App;
using FiveDays.Platform.Audio;

namespace FiveDays.Bench.Audio;

/// <summary>A frame with many moving sound sources heard against the listener.</summary>
[MemoryDiagnoser]
public class AudioFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<FiveDays.Platform.SceneObject> _objects = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var hum = new AudioClip("hum", new float[22050], 22050);
        _host.Engine.Scenes.Register("Bench", s =>
        {
            for (int i = 0; i < 100; i++)
            {
                var o = s.Create("Source" + i);
                // Integer division lays the sources out in rows of ten: source 37 stands at x 7, z
                // 3.
                o.Transform.Position = new Vector3(i % 10, 0, i / 10);
                o.AddComponent<AudioSource>(a => { a.Clip = hum; a.Loop = true; a.PlayOnActivate = true; });
                _objects.Add(o);
            }
        });
        _host.Load("Bench");
    }

    [Benchmark]
    public void Frame()
    {
        foreach (var o in _objects) o.Transform.Position += new Vector3(0.01f, 0, 0);
        _host.Step();
    }
}

/// <summary>Making the whole procedural sound bank: once in order, and warmed up on worker threads.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    [Benchmark]
    public SoundBank BuildAll()
    {
        var bank = GameSounds.CreateBank();
        bank.BuildAll();
        return bank;
    }

    [Benchmark]
    public SoundBank WarmUp()
    {
        var bank = GameSounds.CreateBank();
        // Waiting here puts the background work inside the measured time.
        bank.WarmUp().Wait();
        return bank;
    }
}
