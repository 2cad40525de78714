/*
 * Checks a sound component that plays its clips through one AudioSource, so a new sound stops the
 * one before. The recorder's event list gives the order of plays and stops, and a second test
 * leaves the clips unset and expects no events.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class SoundEffects2Tests
{
    private static AudioClip Clip(string name) => new(name, new float[2000], 1000);

    [Fact]
    public void TheSwordIsReadyAtCreationAndEachSoundCutsTheOneBefore()
    {
        soundEffects2 figure = null!;
        AudioSource source = null!;
        using var fx = new EngineFixture(s =>
        {
            var o = s.Create("SoundEffects2");
            source = o.AddComponent<AudioSource>();
            figure = o.AddComponent<soundEffects2>(f =>
            {
                f.sword = Clip("sword");
                f.pain = Clip("pain");
                f.die = Clip("die");
            });
        });
        var recorder = fx.Engine.Audio.Recorder!;
        // The sword clip is already loaded into the source at creation, but loading alone must not
        // make a sound.
        Assert.Equal("sword", source.Clip?.Name);
        Assert.Empty(recorder.Events);

        figure.swordSwing();
        figure.morvessaPain();
        fx.Step();
        figure.morvessaDie();
        // Nothing was sounding before the sword, so the list opens without a stop; each later call
        // first stops the running clip.
        Assert.Equal(new[] { "Play sword", "Stop sword", "Play pain", "Stop pain", "Play die" }, recorder.Events.Select(e => $"{e.Kind} {e.ClipName}"));
        Assert.Equal("die", source.Clip?.Name);
    }

    [Fact]
    public void WithoutClipsItStaysSilentAndDoesNotFail()
    {
        soundEffects2 figure = null!;
        using var fx = new EngineFixture(s =>
        {
            var o = s.Create("SoundEffects2");
            o.AddComponent<AudioSource>();
            figure = o.AddComponent<soundEffects2>();
        });
        figure.swordSwing();
        figure.morvessaPain();
        figure.morvessaDie();
        Assert.Empty(fx.Engine.Audio.Recorder!.Events);
    }
}
