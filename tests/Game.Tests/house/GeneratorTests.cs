/*
 * Checks generatorSound against the sound recorder's timeline: startGen plays the pull at once and
 * the looping run sound two seconds later, and a second call does the same again on its own.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.house;

public class GeneratorTests
{
    [Fact]
    public void EachPullStartsTheGeneratorAndItRunsTwoSecondsLaterWithNothingToStopIt()
    {
        var pull = new AudioClip("pull", new float[100], 1000);
        var run = new AudioClip("run", new float[3000], 1000);
        generatorSound generator = null!;
        using var fx = new EngineFixture(s =>
        {
            var o = s.Create("garageportAnimHolder");
            o.AddComponent<AudioSource>(a => { a.Clip = run; a.Loop = true; });
            generator = o.AddComponent<generatorSound>(g => g.generatorStart = pull);
        });
        var sounds = fx.Engine.Audio.Recorder!;
        double t0 = fx.Engine.Time.GameTime;
        generator.startGen();
        fx.StepSeconds(1f, 0.02f);
        // One second in, the first call's run sound is still pending, so two delayed starts are
        // now due, at 2 s and at 3 s.
        generator.startGen();
        fx.StepSeconds(3f, 0.02f);

        Assert.Equal([0.0, 1.0], sounds.Of(pull.Name).Select(e => Math.Round(e.Time - t0, 2)));
        Assert.All(sounds.Of(pull.Name), e => Assert.Equal(SoundEventKind.OneShot, e.Kind));
        // The second call starts the running sound over; it is never stopped but by that.
        Assert.Equal([(SoundEventKind.Play, 2.0), (SoundEventKind.Stop, 3.0), (SoundEventKind.Play, 3.0)],
            sounds.Of(run.Name).Select(e => (e.Kind, Math.Round(e.Time - t0, 1))));
        // The clock stands at 4 s, a second after the restart.
        Assert.True(generator.GetComponent<AudioSource>()!.IsPlaying);
    }
}
