/*
 * Times one step of a headless scene whose thousand objects each advance an angle in Update. SetUp
 * loads the scene and runs two frames first, so start-up work stays out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using FiveDays.Platform.App;

namespace FiveDays.Bench;

/// <summary>One headless frame of a scene of 1,000 objects, each with a cheap per-frame component.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    public sealed class Spinner : Component
    {
        public float Speed = 1f;
        public float Angle;

        public override void Update() => Angle += Speed * Time.DeltaTime;
    }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(new EngineOptions { Seed = 1 });
        _host.Engine.Scenes.Register("Crowd", scene =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = scene.Create($"Object{i}", new Vector3(i % 32, 0, i / 32));
                // The remainder spreads the speeds over 1 to 7: object 10 gets 1 + 3 = 4.
                o.AddComponent<Spinner>(s => s.Speed = 1f + i % 7);
            }
        });
        _host.Load("Crowd");
        _host.Step(2);
    }

    [Benchmark]
    public void HeadlessFrameOf1000Objects() => _host.Step();
}
