using FiveDays.Platform.Audio;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

public class FadeNightSoundTests
{
    private const float Dt = 0.05f;

    private static (EngineFixture Fx, FadeNightSound Night, AudioSource Source) Night()
    {
        FadeNightSound night = null!;
        AudioSource source = null!;
        var fx = new EngineFixture(s =>
        {
            var o = s.Create("NightSound");
            source = o.AddComponent<AudioSource>(a =>
            {
                a.Clip = new AudioClip("night", new float[4000], 1000);
                a.Loop = true;
                a.PlayOnActivate = true;
            });
            night = o.AddComponent<FadeNightSound>();
        });
        return (fx, night, source);
    }

    /// <summary>The volume after a frame, with the flags still set: h for the rise, l for the fall, g for the start ramp.</summary>
    private static string State(FadeNightSound night, AudioSource source) =>
        $"{source.Volume:0.0000}" + (night.soundHigh || night.soundLow || night.gameStart ? " " : "")
        + (night.soundHigh ? "h" : "") + (night.soundLow ? "l" : "") + (night.gameStart ? "g" : "");

    [Theory]
    // Each request is made before the frame of its place: u a rise, d a fall, ud both at once; frames of 0.05 s.
    // A rise by 0.02 a frame, ending at exactly 0.4 however far its last step went.
    [InlineData(0.25f, false, "u", "0.2700 h|0.2900 h|0.3100 h|0.3300 h|0.3500 h|0.3700 h|0.3900 h|0.4000")]
    // A fall, ending at exactly 0.15.
    [InlineData(0.22f, false, "d", "0.2000 l|0.1800 l|0.1600 l|0.1500")]
    // Both in one frame: the rise steps, the fall steps, and the pending fall cancels the rise.
    [InlineData(0.30f, false, "ud", "0.3000 l|0.2800 l|0.2600 l")]
    // A rise asked for during a fall is cancelled in the same frame.
    [InlineData(0.30f, false, "d||u", "0.2800 l|0.2600 l|0.2600 l|0.2400 l")]
    // A fall during the start ramp sinks at a net 0.35 a second to 0.15; the ramp then lifts it again.
    [InlineData(0.30f, true, "d", "0.2825 lg|0.2650 lg|0.2475 lg|0.2300 lg|0.2125 lg|0.1950 lg|0.1775 lg|0.1600 lg|0.1525 g|0.1550 g")]
    // The ramp alone, ending at exactly 0.4.
    [InlineData(0.396f, true, "", "0.3985 g|0.4000")]
    // A rise at 0.4 waits with its flag set; a later fall clears it and runs.
    [InlineData(0.40f, false, "u||d", "0.4000 h|0.4000 h|0.3800 l|0.3600 l")]
    // A fall asked for above 0.4 waits.
    [InlineData(0.50f, false, "d", "0.5000 l|0.5000 l")]
    public void TheNightRisesAndFallsFrameByFrameAndAPendingFallWins(float start, bool ramp, string requests, string expected)
    {
        var (fx, night, source) = Night();
        using var _ = fx;
        Assert.True(night.gameStart);
        night.gameStart = ramp;
        source.Volume = start;
        var asked = requests.Split('|');
        var frames = new List<string>();
        for (int i = 0; i < expected.Split('|').Length; i++)
        {
            string r = i < asked.Length ? asked[i] : "";
            if (r.Contains('u')) night.fadeUp();
            if (r.Contains('d')) night.fadeDown();
            fx.Step(1, Dt);
            frames.Add(State(night, source));
        }
        Assert.Equal(expected, string.Join("|", frames));
    }

    [Fact]
    public void NothingMovesWhileGameTimeIsStoppedAndStopAudioSilencesTheNight()
    {
        var (fx, night, source) = Night();
        using var _ = fx;
        source.Volume = 0.3f;
        night.fadeUp();
        fx.Engine.Time.Scale = 0f;
        fx.Step(20, Dt);
        Assert.Equal("0.3000 hg", State(night, source));
        night.fadeDown();
        fx.Step(20, Dt);
        Assert.Equal("0.3000 lg", State(night, source));

        Assert.True(source.IsPlaying);
        night.stopAudio();
        Assert.False(source.IsPlaying);
    }
}
