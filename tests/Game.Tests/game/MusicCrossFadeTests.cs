/*
 * Runs fadeMusic and FadeHuntMusic side by side and checks how they hand the sound over, frame by
 * frame. Pair sets up both holders, steps the first frame and counts time from there; a test sets
 * a flag on the track, steps on, and compares volumes, flags and the recorded plays and stops. The
 * main music fades at 0.2 per second, the track in at 0.3 and out at 0.1, and the expected times
 * follow from these rates.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

/// <summary>The house music and a second track handing over to each other: main playing at 0.3, the track silent.</summary>
public class MusicCrossFadeTests
{
    private const float Dt = 0.02f;

    /// <summary>
    /// The samples are all zero; the tests tell the clips apart by name.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, new float[20000], 1000);

    private sealed class Pair : IDisposable
    {
        public EngineFixture Fx = null!;
        public fadeMusic Main = null!;
        public AudioSource MainSource = null!;
        public FadeHuntMusic Track = null!;
        public AudioSource TrackSource = null!;
        private double _start;

        public Pair()
        {
            Fx = new EngineFixture(s =>
            {
                // Made first, because the track's musicHolder has to point at it.
                var main = s.Create("musicHolder");
                MainSource = main.AddComponent<AudioSource>(a => { a.Clip = Clip("house"); a.Loop = true; a.Spatial = false; a.Volume = 0.3f; });
                Main = main.AddComponent<fadeMusic>(m => m.playMusic = true);
                var second = s.Create("musicHolderSecond");
                TrackSource = second.AddComponent<AudioSource>(a => { a.Clip = Clip("hunt"); a.Loop = true; a.Spatial = false; a.Volume = 0f; });
                Track = second.AddComponent<FadeHuntMusic>(f =>
                {
                    f.huntingMusic = Clip("hunt");
                    f.fightMorvessaMusic = Clip("fight");
                    f.headHuntMusic = Clip("head");
                    f.bookMusic = Clip("book");
                    f.musicHolder = main;
                });
            });
            Fx.Step(1, Dt);
            // Taken after the first frame, so time 0 is a moment when the main music already
            // plays.
            _start = Fx.Engine.Time.GameTime;
        }

        /// <summary>
        /// At steps frames until this reaches its target: At(1.44) takes 72 frames of 0.02 s.
        /// </summary>
        public double Now => Fx.Engine.Time.GameTime - _start;

        /// <summary>Steps until <paramref name="seconds"/> after the first frame.</summary>
        public void At(double seconds)
        {
            while (Now < seconds - 1e-6) Fx.Step(1, Dt);
        }

        public List<string> Plays => Fx.Engine.Audio.Recorder!.Events.Where(e => e.Kind is SoundEventKind.Play or SoundEventKind.Stop).Select(e => $"{e.Kind} {e.ClipName}").ToList();

        public void Dispose() => Fx.Dispose();
    }

    [Fact]
    public void TheTrackTakesOverAndHandsTheMusicBackWhenItsRequestClears()
    {
        using var p = new Pair();
        Assert.True(p.MainSource.IsPlaying && p.Main.musicOn);
        Assert.False(p.TrackSource.IsPlaying);

        p.Track.momHunt = true;
        p.At(1.44);
        // 1.44 s at 0.2 per second takes 0.288 off the 0.3, so about 0.012 is left.
        Assert.True(p.MainSource.Volume > 0f && p.MainSource.IsPlaying);
        // The main music reaches silence at 1.5 s and stops in the frame after.
        p.At(1.54);
        // The two classes use stopFade in opposite senses: the main music has it set at silence
        // and cleared at full volume, the track has it set at full volume and cleared at silence.
        Assert.Equal((0f, true, false), (p.MainSource.Volume, p.Main.stopFade, p.Main.playMusic));
        p.At(1.56);
        Assert.False(p.MainSource.IsPlaying);
        // The track reaches its full 0.5 at 1.67 s.
        p.At(1.64);
        // 1.64 s at 0.3 per second gives about 0.492, just short of full.
        Assert.True(p.TrackSource.Volume < 0.5f && !p.Track.stopFade);
        p.At(1.7);
        Assert.Equal((0.5f, true, true), (p.TrackSource.Volume, p.Track.stopFade, p.TrackSource.IsPlaying));

        // The request clears at 4 s: the track lets go of the main music at once, which asks to play in the frame
        // after, starts in the one after that, and is back at 0.3 by 5.6 s under the track, which fades out over
        // 5 s and stops.
        p.At(4.0);
        p.Track.momHunt = false;
        p.At(4.02);
        Assert.False(p.Main.momHunting);
        p.At(4.04);
        Assert.True(p.Main.playMusic && !p.MainSource.IsPlaying);
        p.At(4.06);
        Assert.True(p.MainSource.IsPlaying && p.MainSource.Volume > 0f);
        p.At(5.5);
        Assert.True(p.MainSource.Volume is > 0.28f and <= 0.3f && p.Main.stopFade);
        p.At(5.6);
        Assert.Equal((0.3f, false), (p.MainSource.Volume, p.Main.stopFade));
        p.At(8.96);
        // After nearly 5 s at 0.1 per second only a few thousandths of the 0.5 are left.
        Assert.True(p.TrackSource.Volume > 0f && p.TrackSource.IsPlaying);
        p.At(9.04);
        Assert.Equal((0f, false, false), (p.TrackSource.Volume, p.Track.stopFade, p.Track.playMusic));
        p.At(9.08);
        Assert.False(p.TrackSource.IsPlaying);
        // "Play hunt" ahead of "Stop house", and the second "Play house" ahead of "Stop hunt",
        // show that the tracks overlap in both hand-overs.
        Assert.Equal(new[] { "Play house", "Play hunt", "Stop house", "Play house", "Stop hunt" }, p.Plays);
    }

    [Fact]
    public void ARequestCutShortLeavesTheTrackWhereItStoodAndTheMainMusicStopped()
    {
        using var p = new Pair();
        p.Track.momHunt = true;
        p.At(1.0);
        // The request ends with the track near 0.3, before it has reached 0.5. From here the track
        // neither rises nor fades, and the main music is not released as it is after a full
        // hand-over.
        p.Track.momHunt = false;
        float stood = p.TrackSource.Volume;
        Assert.InRange(stood, 0.28f, 0.31f);
        p.At(8.0);
        Assert.Equal((stood, true), (p.TrackSource.Volume, p.TrackSource.IsPlaying));
        // momHunting is still set, so the main music has finished its fade and stays stopped.
        Assert.Equal((0f, true, false), (p.MainSource.Volume, p.Main.momHunting, p.MainSource.IsPlaying));
    }

    [Fact]
    public void TheClipOperationsChooseTheNextTrackWithoutStartingItAndTheBookEndsLoopingForGood()
    {
        using var p = new Pair();
        // Starts the track directly, with no momHunt request.
        p.Track.playMusic = true;
        p.Fx.Step(1, Dt);
        // Playing shows the clip being heard, while TrackSource.Clip is the one assigned to the
        // source; the operations below are checked on the second.
        Assert.Equal("hunt", p.Fx.Engine.Audio.Playing.Single(s => s.Source == p.TrackSource).Clip.Name);

        p.Track.fightMorvessa();
        Assert.Equal("fight", p.TrackSource.Clip!.Name);
        p.Track.headHuntStarts();
        Assert.Equal("head", p.TrackSource.Clip!.Name);
        p.Track.NotfightMorvessa();
        Assert.Equal(("hunt", true), (p.TrackSource.Clip!.Name, p.TrackSource.Loop));
        p.Track.bookMusicStarts();
        Assert.Equal(("book", false), (p.TrackSource.Clip!.Name, p.TrackSource.Loop));
        p.Track.fightMorvessa();
        // fightMorvessa changes the clip but leaves Loop false, as bookMusicStarts set it.
        Assert.Equal(("fight", false), (p.TrackSource.Clip!.Name, p.TrackSource.Loop));

        // None of them started or stopped the track: it still plays what it played.
        p.Fx.Step(1, Dt);
        Assert.Equal(new[] { "Play house", "Play hunt" }, p.Plays);
    }
}
