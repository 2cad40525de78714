/*
 * Times one headless frame of a scene in which every object loops the same clip. Setup builds that
 * clip, registers and loads the scene, then steps ten frames so that loading stays outside the
 * measurement. Each Frame call carries on from the state the previous one left.
 */
using BenchmarkDotNet.Attributes;
using FiveDays.Platform.Animation;
using FiveDays.Platform.App;

namespace FiveDays.Bench.Animation;

/// <summary>Frames of a scene where many objects play clips at once: doors, fans, creatures' parts.</summary>
[MemoryDiagnoser]
public class ClipPlayerBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(50, 500)]
    public int Players;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // The track paths must match the child names created below, and the event name must match
        // a method on the Counter beside the player.
        var swing = new AnimationClip("Swing", WrapMode.Loop)
            .EulerRotation("Leaf", new(0f, Vector3.Zero, Ease.EaseInOut), new(1f, new Vector3(0, 90, 0), Ease.EaseInOut), new(2f, Vector3.Zero))
            .Position("Leaf/Handle", new(0f, Vector3.Zero), new(2f, Vector3.UnitY))
            .Scale("", new(0f, Vector3.One), new(2f, new Vector3(1.1f)))
            .Event(1f, nameof(Counter.Hit));
        _host.Engine.Scenes.Register("Bench", s =>
        {
            for (int i = 0; i < Players; i++)
            {
                var o = s.Create("Door" + i);
                o.CreateChild("Leaf").CreateChild("Handle");
                o.AddComponent<Counter>();
                o.AddComponent<ClipPlayer>(p => { p.AddClip(swing); p.DefaultClip = "Swing"; });
            }
        });
        _host.Load("Bench");
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    public sealed class Counter : FiveDays.Platform.Component
    {
        public int Hits;

        public void Hit() => Hits++;
    }
}
