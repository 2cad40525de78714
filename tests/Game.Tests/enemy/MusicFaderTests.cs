/*
 * Checks the volume, playback and flags of the two music faders, the hunt's and the teddy's,
 * through their shared base MusicFader. Music builds an engine with one source and one fader,
 * either silent or already playing; a test then sets the fader's flags as the game would and steps
 * until the volume arrives. The time taken gives the fade rate, and the recorder's count of plays
 * tells a track that went on from one that was started again.
 */
using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>Each fader on a looping 20 s track, stepped at the physics rate; what a case leaves is read off the fader, the source and the recorder.</summary>
public class MusicFaderTests
{
    private const float Frame = 0.02f;

    private sealed class Music : IDisposable
    {
        public readonly EngineFixture F;
        public readonly MusicFader Fader;
        public readonly AudioSource Source;

        public Music(bool hunt, float volume, bool playing)
        {
            // The scene is built inside a lambda, where readonly fields cannot be assigned, so the
            // parts are caught in locals and copied to the fields afterwards.
            MusicFader fader = null!;
            AudioSource source = null!;
            F = new EngineFixture(scene =>
            {
                var o = scene.Create("music");
                // 20,000 samples at 1000 per second make the 20 s track.
                source = o.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.Volume) = (new AudioClip("track", new float[20_000], 1000), true, volume));
                fader = hunt ? o.AddComponent<fadeUpDownHarloxHunt>() : o.AddComponent<fadeUpDownTeddyMusic>();
            });
            (Fader, Source) = (fader, source);
            // Sets the flags as a finished fade-in leaves them, so a case can start in mid-play;
            // without them the fader would not know that its music is on.
            if (playing)
            {
                (Fader.startFade, Fader.startMusic, Fader.musicOn) = (true, true, volume >= MusicFader.Cap);
                Source.Play();
            }
        }

        /// <summary>
        /// Counts starts and not time played; the Play call in the constructor is one of them.
        /// </summary>
        public int Plays => F.Engine.Audio.Recorder!.Of("track").Count(e => e.Kind == SoundEventKind.Play);

        /// <summary>Steps until the volume reads <paramref name="target"/> or <paramref name="limit"/> seconds pass; the seconds it took.</summary>
        public float Until(float target, float limit = 30f, Action? eachStep = null)
        {
            float t = 0f;
            while (t < limit)
            {
                // Runs before the step, so the fader sees these flags in that same frame.
                eachStep?.Invoke();
                F.Step(1, Frame);
                t += Frame;
                // The comparison is exact and so relies on the fader landing on the cap or on zero
                // without passing it. A target it cannot reach, such as -1, makes the loop run for
                // the whole limit.
                if (Source.Volume == target) break;
            }
            return t;
        }

        public void Dispose() => F.Dispose();
    }

    public enum Case { FadeIn, Over, DayEnd, DayEndDuringMood, Blow, Down }

    /// <summary>
    /// The cap is 0.7, so the seconds stand for rates: 3.5 s is 0.2 per second, 7 s is 0.1 and 14 s
    /// is 0.05. The blow and being down occur only with the hunt fader, which alone has their
    /// flags.
    /// </summary>
    public static TheoryData<bool, Case, float> Fades => new()
    {
        // hunt or teddy, the case, seconds between silence and the cap
        { true, Case.FadeIn, 3.5f },
        { false, Case.FadeIn, 3.5f },
        { true, Case.Over, 7f },
        { false, Case.Over, 7f },
        { true, Case.DayEnd, 14f },
        { true, Case.DayEndDuringMood, 14f },
        { false, Case.DayEndDuringMood, 14f },
        { true, Case.Blow, 0.7f / fadeUpDownHarloxHunt.BlowRate },
        { true, Case.Down, 14f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void EachCaseFadesAtItsRateAndAFadeOutEndsSilentStoppedWithItsFlagsCleared(bool hunt, Case c, float seconds)
    {
        bool fadeIn = c == Case.FadeIn;
        using var m = new Music(hunt, fadeIn ? 0f : MusicFader.Cap, playing: !fadeIn);
        var f = m.Fader;
        var h = f as fadeUpDownHarloxHunt;
        // In DayEndDuringMood the wish for music stays set together with playerCaught, which shows
        // that being caught wins and the fade still goes down.
        f.startFade = fadeIn || c == Case.DayEndDuringMood;
        f.playerCaught = c is Case.DayEnd or Case.DayEndDuringMood or Case.Blow;
        if (c == Case.Blow) h!.harloxSmackPlayer = true;
        if (c == Case.Down) h!.harloxDead = true;

        float took = m.Until(fadeIn ? MusicFader.Cap : 0f);
        // Two frames, 0.04 s, are allowed either way for rounding as the steps add up.
        Assert.InRange(took, seconds - 2 * Frame, seconds + 2 * Frame);
        if (fadeIn)
        {
            Assert.True(f.musicOn && f.startMusic && m.Source.IsPlaying);
            Assert.Equal(1, m.Plays);
            // Another second at the cap must neither push the volume higher nor start the track a
            // second time.
            m.F.Step(50, Frame);
            Assert.Equal(MusicFader.Cap, m.Source.Volume);
            Assert.Equal(1, m.Plays);
            return;
        }
        Assert.False(m.Source.IsPlaying);
        Assert.False(f.startFade || f.playerCaught || f.musicOn || f.startMusic);
        if (h is not null) Assert.False(h.harloxSmackPlayer || h.harloxDead);
    }

    [Fact]
    public void WhileSheStaysDownTheHuntStaysSilentThoughItsHuntIsAskedForAgain()
    {
        using var m = new Music(true, MusicFader.Cap, playing: true);
        var hunt = (fadeUpDownHarloxHunt)m.Fader;
        // Her AI writes her being down in every step; the hunt flag is set again as well.
        m.Until(-1f, 20f, () => (hunt.harloxDead, hunt.startFade) = (true, true));
        // The 20 s run outlasts the 14 s fade, so the last seconds test that silence holds against
        // the repeated flags.
        Assert.Equal(0f, m.Source.Volume);
        Assert.False(m.Source.IsPlaying);
        // Only the play from before she fell.
        Assert.Equal(1, m.Plays);
    }

    [Fact]
    public void AHuntRestartingDuringTheFadeOutStartsTheTrackAgainFromTheVolumeReached()
    {
        using var m = new Music(true, MusicFader.Cap, playing: true);
        m.F.Step(100, Frame);
        m.Fader.startFade = false;
        m.F.Step(100, Frame);
        // The first two seconds keep the cap; the next two fall at 0.1 per second, from 0.7 to
        // 0.5.
        Assert.Equal(0.5f, m.Source.Volume, 0.01f);
        Assert.True(m.Source.IsPlaying);

        m.Fader.startFade = true;
        m.F.Step(1, Frame);
        Assert.Equal(2, m.Plays);
        // About four seconds had been played before the restart, so a time near zero can only come
        // from a new start.
        Assert.True(m.Source.PlayTime < 0.1f, $"the track went on at {m.Source.PlayTime} s instead of starting again");
        // From 0.5 at 0.2 per second: the cap again a second later.
        Assert.InRange(m.Until(MusicFader.Cap), 1f - 2 * Frame, 1f + 2 * Frame);
    }

    [Fact]
    public void ASilentFaderStopsItsSourceEveryFrame()
    {
        using var m = new Music(false, 0f, playing: false);
        // The source is started behind the fader's back, with no flag asking for music, and one
        // step must stop it again.
        m.Source.Play();
        m.F.Step(1, Frame);
        Assert.False(m.Source.IsPlaying);
        Assert.Equal(0f, m.Source.Volume);
    }
}
