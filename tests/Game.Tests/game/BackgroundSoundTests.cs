using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class BackgroundSoundTests
{
    private static (EngineFixture Fx, backgroundSound Amb, AudioSource Source) Ambience(AudioClip? click = null)
    {
        backgroundSound amb = null!;
        AudioSource source = null!;
        var fx = new EngineFixture(s =>
        {
            var o = s.Create("AmbHouse");
            source = o.AddComponent<AudioSource>(a =>
            {
                a.Clip = new AudioClip("ambience", new float[4000], 1000);
                a.Loop = true;
                a.PlayOnActivate = true;
                a.Spatial = false;
            });
            amb = o.AddComponent<backgroundSound>(b => b.knappLjud = click);
        });
        return (fx, amb, source);
    }

    [Theory]
    // A rise part way, and to its end, where it stops at exactly 0.1 however far the last step overshot.
    [InlineData(0f, true, false, 10, 0.02f, 0.06f, true, false)]
    [InlineData(0f, true, false, 30, 0.02f, 0.1f, false, false)]
    // Already louder than the working volume: the "rise" lowers it and ends in its first frame.
    [InlineData(0.5f, true, false, 1, 0.02f, 0.1f, false, false)]
    // A fall part way; a fall that ends only because the source clamps its overshoot to 0; one that starts silent.
    [InlineData(0.1f, false, true, 10, 0.02f, 0.04f, false, true)]
    [InlineData(0.05f, false, true, 2, 0.1f, 0f, false, false)]
    [InlineData(0f, false, true, 1, 0.02f, 0f, false, false)]
    // Both at once: the first frame applies both steps and drops the fall, the rise goes on alone.
    [InlineData(0.05f, true, true, 1, 0.1f, 0.05f, true, false)]
    [InlineData(0.05f, true, true, 2, 0.1f, 0.08f, true, false)]
    // Both at once when the rise ends in that very frame: the fall is not cancelled and runs on.
    [InlineData(0.09f, true, true, 1, 0.1f, 0.07f, false, true)]
    [InlineData(0.09f, true, true, 2, 0.1f, 0.04f, false, true)]
    // Idle: nothing moves.
    [InlineData(0.07f, false, false, 10, 0.02f, 0.07f, false, false)]
    public void FadesRiseToTheWorkingVolumeAndFallToSilenceAndClearTheirFlags(
        float start, bool up, bool down, int frames, float dt, float volume, bool upAfter, bool downAfter)
    {
        var (fx, amb, source) = Ambience();
        using var _ = fx;
        source.Volume = start;
        amb.fadeUp = up;
        amb.fadeDown = down;
        fx.Step(frames, dt);
        Assert.Equal(volume, source.Volume, 4);
        Assert.Equal(upAfter, amb.fadeUp);
        Assert.Equal(downAfter, amb.fadeDown);
    }

    [Fact]
    public void FadesStandStillWhileGameTimeIsStoppedAndStopWhereTheyAreWhenAFlagIsCleared()
    {
        var (fx, amb, source) = Ambience();
        using var _ = fx;
        source.Volume = 0f;
        amb.fadeUp = true;
        fx.Engine.Time.Scale = 0f;
        fx.Step(20, 0.02f);
        Assert.Equal(0f, source.Volume);
        Assert.True(amb.fadeUp);

        fx.Engine.Time.Scale = 1f;
        fx.Step(5, 0.02f);
        amb.fadeUp = false;
        fx.Step(20, 0.02f);
        Assert.Equal(0.03f, source.Volume, 4);
    }

    [Fact]
    public void TheClickSoundsOverTheAmbienceWithoutCuttingItAndAnEmptyClickIsSilent()
    {
        var click = new AudioClip("click", new float[60], 1000);
        var (fx, amb, _) = Ambience(click);
        using (fx)
        {
            amb.buttonClick();
            amb.buttonClick();
            fx.Step();
            var events = fx.Engine.Audio.Recorder!.Events.Select(e => $"{e.Kind} {e.ClipName}");
            Assert.Equal(new[] { "Play ambience", "OneShot click", "OneShot click" }, events);
        }

        var (silentFx, silent, _) = Ambience();
        using (silentFx)
        {
            silent.buttonClick();
            Assert.Empty(silentFx.Engine.Audio.Recorder!.Of("click"));
        }
    }
}
