/*
 * Checks her laughs, her footsteps and the timed picture through what the engine's audio recorder
 * and the components themselves report. The audio tests get a fixture and a component from One,
 * call the sound methods directly and then read the recorded events by kind: Play and Stop for
 * laughs, AtPoint for the prison laugh, OneShot for steps. The picture test builds its own scene
 * and steps the clock by hand.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.enemy;

/// <summary>Her voice, her steps and a gone picture, each on an object of its own with short silent clips.</summary>
public class HarloxVoiceTests
{
    private static AudioClip Clip(string name) => new(name, new float[2000], 1000);

    /// <summary>
    /// The fixture runs the scene callback while it is being constructed, so component is filled in
    /// by the time it is returned. The fixed seed keeps the random draws the same from run to run.
    /// The caller owns the fixture and must dispose it.
    /// </summary>
    private static (EngineFixture F, T Component) One<T>(Action<T> fit, bool source = true) where T : Component, new()
    {
        T component = null!;
        var f = new EngineFixture(scene =>
        {
            var o = scene.Create("her", new Vector3(3f, 1f, 2f));
            if (source) o.AddComponent<AudioSource>();
            component = o.AddComponent(fit);
        }, seed: 7);
        return (f, component);
    }

    [Fact]
    public void EachLaughIsDrawnInTurnAndANewOneCutsTheOldWhileThePrisonLaughSoundsApartAtHerPlace()
    {
        var (f, voice) = One<HarloxSounds>(v => (v.Glaugh, v.skratt) = ([Clip("laugh"), Clip("giggle")], Clip("prison")));
        using var _ = f;
        var recorder = f.Engine.Audio.Recorder!;
        for (int i = 0; i < 40; i++)
        {
            voice.startHarloxSound();
            f.Step();
        }
        var laughs = recorder.Events.Where(e => e.Kind == SoundEventKind.Play).Select(e => e.ClipName).ToList();
        Assert.Equal(40, laughs.Count);
        // Forty even draws would give about 20 of each clip; 10 to 30 leaves room for chance but
        // fails if one clip is hardly drawn.
        Assert.InRange(laughs.Count(n => n == "laugh"), 10, 30);
        Assert.InRange(laughs.Count(n => n == "giggle"), 10, 30);
        // Each laugh but the first cut the one before, which was still going.
        Assert.Equal(39, recorder.Events.Count(e => e.Kind == SoundEventKind.Stop));

        voice.harloxSkrattar();
        var prison = Assert.Single(recorder.Of("prison"));
        Assert.Equal(SoundEventKind.AtPoint, prison.Kind);
        Assert.Equal(voice.Transform.Position, prison.Position);
        // The prison laugh must not go through her own source, or the laugh still running there
        // would have stopped.
        Assert.True(voice.GetComponent<AudioSource>()!.IsPlaying, "the prison laugh cut her last laugh");
    }

    [Fact]
    public void StepsFollowTheGroundSheWalksOnAndOverlap()
    {
        var (f, steps) = One<HarloxFootstep>(s => (s.footstepHarlox, s.footstepGrusHarlox) = ([Clip("board1"), Clip("board2")], [Clip("gravel1"), Clip("gravel2")]));
        using var _ = f;
        var recorder = f.Engine.Audio.Recorder!;
        // No frame is stepped between the calls, so no step can run out before the overlap is
        // counted at the end.
        for (int i = 0; i < 20; i++) steps.step();
        steps.walkGrus = true;
        for (int i = 0; i < 20; i++) steps.step();

        var played = recorder.Events.Where(e => e.Kind == SoundEventKind.OneShot).Select(e => e.ClipName).ToList();
        Assert.Equal(40, played.Count);
        Assert.All(played.Take(20), n => Assert.StartsWith("board", n));
        Assert.All(played.Skip(20), n => Assert.StartsWith("gravel", n));
        // Two clips per ground, so four names mean that both clips of each list were drawn.
        Assert.Equal(4, played.Distinct().Count());
        // All forty sound at once: none cut another.
        Assert.Equal(40, f.Engine.Audio.Playing.Count(p => !p.Ended));
    }

    [Fact]
    public void EmptyListsPlayNothing()
    {
        // The empty setup leaves the clip lists as the component makes them, and HarloxSounds is
        // added below without any clips either.
        var (f, steps) = One<HarloxFootstep>(_ => { });
        using var _ = f;
        var voice = steps.SceneObject.AddComponent<HarloxSounds>();
        steps.step();
        steps.walkGrus = true;
        steps.step();
        voice.startHarloxSound();
        f.Step();
        Assert.Empty(f.Engine.Audio.Recorder!.Events);
    }

    [Fact]
    public void APictureShowsAtOnceForFiveSecondsAndASecondWriteDoesNotLengthenIt()
    {
        Text text = null!;
        var f = new EngineFixture(scene =>
        {
            var o = scene.Create("harloxGoneNormalText1");
            // Starts switched off, so seeing it on after one frame is the work of textOnOff.
            text = o.AddComponent<Text>(t => t.Enabled = false);
            o.AddComponent<HarloxGoneText>(g => g.text = text);
        });
        using var _ = f;
        var gone = text.GetComponent<HarloxGoneText>()!;
        gone.textOnOff = true;
        f.Step(1, 0.02f);
        Assert.True(text.Enabled);

        f.StepSeconds(3f, 0.02f);
        gone.textOnOff = true;
        // By now 0.02 + 3 + 1.9 = 4.92 s have passed, just under five, and the next 0.2 s lead to
        // 5.12. Had the second write restarted the count, the text would stay until about 8 s.
        f.StepSeconds(1.9f, 0.02f);
        Assert.True(text.Enabled);
        f.StepSeconds(0.2f, 0.02f);
        Assert.False(text.Enabled);
        Assert.False(gone.textOnOff);
        Assert.Equal(0f, gone.timer);
    }
}
