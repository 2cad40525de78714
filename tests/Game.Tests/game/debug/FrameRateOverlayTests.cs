/*
 * Checks three on-screen frame rate counters, each alone in a small scene driven at a fixed
 * sixtieth of a second. With the step known, the tests can work out the text to the digit and
 * compare it with the counter's field, its text component or the labels drawn in the frame. They
 * also change the time scale, to show which readings depend on game time and that a pause does not
 * spoil a later one.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game.debug;

public class FrameRateOverlayTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TestFPSIsEmptyForItsFirstSecondThenCountsAboutSixtyAtTheTopRight()
    {
        TestFPS counter = null!;
        using var f = new EngineFixture(s => counter = s.Create("fps").AddComponent<TestFPS>());
        // 59 frames are 0.98 s, just short of the first second; the two further frames below bring
        // it to 1.02 s.
        f.Step(59, Frame);
        Assert.Equal("", counter.fps);
        var label = Assert.Single(f.Engine.Ui.Gui.Labels);
        Assert.Equal(new Rect(1920 - 100, 10, 150, 20), label.Rect);

        f.Step(2, Frame);
        Assert.StartsWith("FPS: ", counter.fps);
        // Cuts the prefix off and parses with a point as the decimal mark, whatever the machine's
        // culture.
        Assert.Equal(60f, float.Parse(counter.fps["FPS: ".Length..], System.Globalization.CultureInfo.InvariantCulture), 0.01f);
    }

    [Fact]
    public void TestFPSWaitsInGameTime()
    {
        TestFPS counter = null!;
        using var f = new EngineFixture(s => counter = s.Create("fps").AddComponent<TestFPS>());
        f.Engine.Time.Scale = 0f;
        // These frames are three seconds of real time but no game time, so the first second never
        // ends.
        f.Step(180, Frame);
        Assert.Equal("", counter.fps);
    }

    [Fact]
    public void FPSShowsTheMeanRateWithTwoDecimalsAndStaysANumberAfterAPause()
    {
        ScreenText text = null!;
        using var f = new EngineFixture(s =>
        {
            var o = s.Create("fps");
            text = o.AddComponent<ScreenText>();
            o.AddComponent<FPS>();
        });
        f.StepSeconds(0.55f, Frame);
        Assert.Equal("60.00", text.Text);

        // Paused frames last zero game time, and dividing by that would leave infinity or
        // not-a-number in the mean. The reading after the pause shows that they did no such harm.
        f.Engine.Time.Scale = 0f;
        f.StepSeconds(2f, Frame);
        f.Engine.Time.Scale = 1f;
        f.StepSeconds(0.55f, Frame);
        Assert.Equal("60.00", text.Text);

        // Slowed to half, each frame counts half a frame's worth.
        f.Engine.Time.Scale = 0.5f;
        // At half scale 1.1 s of real time is 0.55 s of game time. A frame's game time is 1/120 s,
        // so a rate taken from that alone would read 120.
        f.StepSeconds(1.1f, Frame);
        Assert.Equal("60.00", text.Text);
    }

    [Fact]
    public void FPSWithoutATextWarnsOnceAndSwitchesOff()
    {
        FPS counter = null!;
        using var f = new EngineFixture(s => counter = s.Create("fps").AddComponent<FPS>());
        f.StepSeconds(2f, Frame);
        Assert.False(counter.Enabled);
        // Switched off before it counted a frame, and with one warning for the whole 2 s.
        Assert.Equal(0, counter.frames);
        Assert.Single(f.Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ScreenText"));
    }

    [Fact]
    public void FPSDisplayStartsFromZeroAndDrawsADarkBlueLineAcrossTheTopWithANewStyleEachTime()
    {
        FPSDisplay display = null!;
        using var f = new EngineFixture(s => display = s.Create("fps").AddComponent<FPSDisplay>());
        f.Step(1, Frame);
        var first = Assert.Single(f.Engine.Ui.Gui.Labels);
        // The average starts at zero and the readings fit a tenth of the gap closed per frame:
        // 16.67 * 0.1 = 1.67 ms, then 1.67 + 15 * 0.1 = 3.17 ms.
        Assert.Equal("1.7 ms (600 fps)", first.Text);
        Assert.Equal(new Rect(0, 0, 1920, 21), first.Rect);
        Assert.Equal((21, new Vector4(0, 0, 0.5f, 1), TextAnchor.UpperLeft), (first.Style.FontSize, first.Style.TextColor, first.Style.Alignment));

        f.Step(1, Frame);
        var second = Assert.Single(f.Engine.Ui.Gui.Labels);
        Assert.NotSame(first.Style, second.Style);
        Assert.Equal("3.2 ms (316 fps)", second.Text);

        // After this many frames the start from zero has faded out and the true frame time is
        // left.
        f.Step(600, Frame);
        Assert.Equal("16.7 ms (60 fps)", f.Engine.Ui.Gui.Labels[0].Text);
    }
}
