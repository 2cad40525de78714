/*
 * Checks the rules for playing sounds: volume limits, restarts, one-shots, looping, pausing,
 * hiding and the place a sound is heard from. Radio builds a scene with one source, and the tests
 * then drive the source or the engine's audio and step the frames. Results are read in two places:
 * the recorder keeps the history of play and stop events, while the Playing list holds what sounds
 * at the moment. The last test switches to device output, after which there is no recorder to
 * read.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Audio;

public class AudioSourceRulesTests
{
    /// <summary>
    /// Makes a constant signal at 1000 samples a second, so the length follows from the count: 0.5
    /// seconds gives 500 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => new(name, Enumerable.Repeat(0.5f, (int)(seconds * 1000)).ToArray(), 1000);

    /// <summary>
    /// Builds an engine with one source at (0, 0, 2) holding a one-second clip. The caller owns the
    /// fixture and must dispose of it, which the tests do with the using line after each call.
    /// </summary>
    private static (EngineFixture Fx, AudioSource Source) Radio(Action<AudioSource>? init = null, bool active = true)
    {
        AudioSource source = null!;
        var fx = new EngineFixture(s =>
        {
            var o = s.Create("Radio");
            o.Transform.Position = new Vector3(0, 0, 2);
            // The object is hidden before the source is added, so a source that plays on
            // activation stays silent until a test shows it.
            if (!active) o.SetActive(false);
            source = o.AddComponent<AudioSource>(a =>
            {
                // The clip is set before init runs, so a test may replace it there.
                a.Clip = Clip("song");
                init?.Invoke(a);
            });
        });
        return (fx, source);
    }

    /// <summary>
    /// Only for tests that keep the recording output, since the recorder is null once device output
    /// is in use.
    /// </summary>
    private static SoundRecorder Recorder(EngineFixture fx) => fx.Engine.Audio.Recorder!;

    /// <summary>
    /// Gives each event as its kind and clip name, such as "Play song", so that a whole history can
    /// be compared in order.
    /// </summary>
    private static IEnumerable<string> Kinds(EngineFixture fx) => Recorder(fx).Events.Select(e => $"{e.Kind} {e.ClipName}");

    /// <summary>
    /// Values are held to 0–1, so 3 reads back as 1. NaN needs its own row because comparisons with
    /// it are false, and a plain pair of limits could let it through; it has to become 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumesAreClampedOnWriteAndReadBackClamped(float written, float read)
    {
        var (fx, source) = Radio();
        using var _ = fx;
        source.Volume = written;
        fx.Engine.Audio.ListenerVolume = written;
        Assert.Equal(read, source.Volume);
        Assert.Equal(read, fx.Engine.Audio.ListenerVolume);
    }

    [Fact]
    public void PlayStartsFromTheBeginningAndCutsWhatPlayed()
    {
        var (fx, source) = Radio();
        using var _ = fx;
        source.Play();
        fx.StepSeconds(0.3f);
        // The limit is a little under the 0.3 seconds stepped, as time moves in whole frames.
        Assert.True(source.PlayTime > 0.25f);
        source.Play();
        Assert.Equal(0f, source.PlayTime);
        // The restart shows up as a Stop for the old playback before the new Play, and only one
        // playback is left.
        Assert.Equal(new[] { "Play song", "Stop song", "Play song" }, Kinds(fx));
        Assert.Single(fx.Engine.Audio.Playing);
    }

    [Fact]
    public void OneShotsOverlapAndStopCutsThemWithTheClip()
    {
        var (fx, source) = Radio();
        using var _ = fx;
        source.Play();
        source.PlayOneShot(Clip("step"), 0.5f);
        source.PlayOneShot(Clip("step"), 2f);
        // Two one-shots of the same clip count apart from each other and from the main clip, which
        // makes three.
        Assert.Equal(3, fx.Engine.Audio.Playing.Count);
        // A one-shot is never louder than its source: the scale is held to 0–1 like every volume.
        Assert.Equal(new[] { 1f, 0.5f, 1f }, Recorder(fx).Events.Select(e => e.Volume));
        source.Stop();
        Assert.Empty(fx.Engine.Audio.Playing);
        Assert.False(source.IsPlaying);
        Assert.Equal(3, Recorder(fx).Events.Count(e => e.Kind == SoundEventKind.Stop));
    }

    [Fact]
    public void AClipRunsOutUnlessItLoopsAndTimeScaleZeroDoesNotHoldIt()
    {
        var (fx, once) = Radio();
        using var _ = fx;
        var looping = once.SceneObject.AddComponent<AudioSource>(a => { a.Clip = Clip("hum", 0.5f); a.Loop = true; });
        // Sounds run on real time, not game time, so a game frozen at scale 0 still hears its
        // clips run out.
        fx.Engine.Time.Scale = 0f;
        once.Play();
        looping.Play();
        // 1.2 seconds is past the end of the one-second clip and more than two rounds of the
        // half-second loop, whose play time must wrap and stay within 0.5.
        fx.StepSeconds(1.2f);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);
        Assert.InRange(looping.PlayTime, 0f, 0.5f);
        // A clip that reaches its end records no Stop; that event is kept for sounds that are cut.
        Assert.DoesNotContain(Recorder(fx).Events, e => e.Kind == SoundEventKind.Stop);
    }

    [Fact]
    public void ShowingASoundObjectPlaysItAndHidingOrDestroyingStopsIt()
    {
        var (fx, source) = Radio(a => a.PlayOnActivate = true, active: false);
        using var _ = fx;
        Assert.Empty(Recorder(fx).Events);
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Showing the object again plays the clip anew, so that the destruction below has a sound
        // to stop.
        source.SceneObject.SetActive(true);
        fx.Engine.Destroy(source.SceneObject);
        // Destruction waits for the end of the frame, so the second Stop is there only after this
        // step.
        fx.Step();
        Assert.Empty(fx.Engine.Audio.Playing);
        Assert.Equal(new[] { "Play song", "Stop song", "Play song", "Stop song" }, Kinds(fx));
    }

    [Fact]
    public void AHiddenSourceOrANullClipPlaysNothingAndNothingFails()
    {
        var (fx, source) = Radio(active: false);
        using var _ = fx;
        source.Play();
        source.PlayOneShot(Clip("step"));
        // The calls made while hidden are dropped, not kept for later: showing the source must not
        // bring them back.
        source.SceneObject.SetActive(true);
        source.Clip = null;
        source.Play();
        source.PlayOneShot(null);
        // With no clip there is no playback to hand back, so the caller gets null and no event is
        // recorded.
        Assert.Null(fx.Engine.Audio.PlayClipAtPoint(null, Vector3.One));
        source.Stop();
        fx.Step();
        Assert.Empty(Recorder(fx).Events);
    }

    [Fact]
    public void APointSoundStaysWhereItsHolderWasWhileAOneShotFollowsItsSource()
    {
        var (fx, source) = Radio();
        using var _ = fx;
        var holder = source.Transform;
        fx.Engine.Audio.PlayClipAtPoint(Clip("click"), holder.Position, 0.8f);
        source.PlayOneShot(Clip("step"));
        // The holder moves after both sounds have begun. The step then carries the one-shot along
        // to (9, 0, 0), while the point sound keeps the position it was given.
        holder.Position = new Vector3(9, 0, 0);
        fx.Step();
        var point = fx.Engine.Audio.Playing.Single(p => p.Clip.Name == "click");
        var shot = fx.Engine.Audio.Playing.Single(p => p.Clip.Name == "step");
        Assert.Equal(new Vector3(0, 0, 2), point.Position);
        Assert.Equal(new Vector3(9, 0, 0), shot.Position);
        var recorded = Recorder(fx).Of("click").Single();
        Assert.Equal((SoundEventKind.AtPoint, new Vector3(0, 0, 2), 0.8f), (recorded.Kind, recorded.Position, recorded.Volume));
    }

    [Fact]
    public void TheListenersPauseHoldsSoundsAndItAndTheVolumeOutliveASceneLoad()
    {
        var (fx, source) = Radio();
        using var _ = fx;
        fx.Engine.Scenes.Register("Other", _ => { });
        source.Play();
        fx.StepSeconds(0.2f);
        fx.Engine.Audio.Paused = true;
        fx.Engine.Audio.ListenerVolume = 0.3f;
        // The time is read after pausing, and half a second of frames must leave it exactly the
        // same.
        float held = source.PlayTime;
        fx.StepSeconds(0.5f);
        Assert.Equal(held, source.PlayTime);
        // Loading a scene ends the sounds of the old one, but the pause and the listener volume
        // belong to the engine's audio and stay as set.
        fx.Engine.Scenes.LoadNow("Other");
        Assert.True(fx.Engine.Audio.Paused);
        Assert.Equal(0.3f, fx.Engine.Audio.ListenerVolume);
        Assert.Empty(fx.Engine.Audio.Playing);
    }

    /// <summary>
    /// Columns are position, spatial, gain and pan. Five units to either side give the same gain
    /// with opposite pan, 40 units ahead is silent, and the same distance in 2D keeps full gain and
    /// centre pan.
    /// </summary>
    public static TheoryData<Vector3, bool, float, float> Placements => new()
    {
        // A listener with no camera stands at the origin facing +z; its right is −x.
        { new Vector3(0, 0, 0.5f), true, 1f, 0f },
        { new Vector3(-5, 0, 0), true, 0.172f, 1f },
        { new Vector3(5, 0, 0), true, 0.172f, -1f },
        { new Vector3(0, 0, 40), true, 0f, 0f },
        { new Vector3(40, 0, 0), false, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ASourceIsHeardByDistanceAndDirectionFromTheListenerUnlessItIs2D(Vector3 position, bool spatial, float gain, float pan)
    {
        var (fx, source) = Radio(a => a.Spatial = spatial);
        using var _ = fx;
        source.Transform.Position = position;
        source.Play();
        fx.Step();
        var heard = fx.Engine.Audio.Playing.Single();
        // The last argument is a number of decimals, so 0.172 is matched after rounding to 0.17.
        Assert.Equal(gain, heard.Gain, 2);
        Assert.Equal(pan, heard.Pan, 2);
    }

    [Fact]
    public void WithoutASoundDeviceTheDeviceOutputIsSilentAndHarmless()
    {
        var (fx, source) = Radio(a => a.Loop = true);
        using var _ = fx;
        var audio = fx.Engine.Audio;
        audio.UseDeviceOutput();
        Assert.Null(audio.Recorder);
        source.Play();
        source.PlayOneShot(Clip("step"));
        audio.PlayClipAtPoint(Clip("click"), Vector3.One);
        audio.Paused = true;
        audio.Paused = false;
        fx.StepSeconds(0.2f);
        // The source still counts as playing after the pause and resume, even with nothing to hear
        // it on.
        Assert.True(source.IsPlaying);
        audio.Shutdown();
        Assert.False(audio.HasDevice);
        // A frame after the shutdown must also pass without an exception, as the engine may go on
        // stepping.
        fx.Step();
    }
}
