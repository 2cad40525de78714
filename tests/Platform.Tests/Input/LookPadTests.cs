/*
 * Exercises the pad that turns the view, by finger swipes in a screen zone or by the arrow keys.
 * Build makes an engine with one LookPad and a button lying inside the zone. Tests feed touches or
 * keys to the input system, step a frame and read the pad's axes, which hold the turning rate for
 * that frame only.
 */
using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Tests.Ui;

namespace FiveDays.Platform.Tests.Input;

public class LookPadTests
{
    private static (EngineFixture, LookPad) Build()
    {
        LookPad pad = null!;
        var f = new EngineFixture(s =>
        {
            pad = s.Create("Look").AddComponent<LookPad>();
            UiBuild.Button(s, "Pause", 1700, 50);
        });
        // The scene callback has to run before this line, as the tuple takes the value that pad
        // has now.
        return (f, pad);
    }

    [Fact]
    public void ASwipeInTheZoneTurnsByItsSpeed()
    {
        var (f, pad) = Build();
        using var _ = f;
        var input = f.Engine.Input;
        input.PressTouch(0, new Vector2(1400, 500));
        f.Step();
        Assert.Equal((0f, 0f), (pad.Horizontal, pad.Vertical));
        // The move is 18 px right and 9 px down. Scaled by 1080 px of height and 60 frames a
        // second, the axes come to 1 and -0.5 times the gain.
        input.MoveTouch(0, new Vector2(1418, 491));
        f.Step();
        // 18 px in 1/60 s is a sixth of the screen height per second, times the gain.
        Assert.Equal(18f / 1080f * 60f * pad.SwipeGain, pad.GetAxis(LookPad.HorizontalAxis), 4);
        Assert.Equal(-9f / 1080f * 60f * pad.SwipeGain, pad.GetAxis(LookPad.VerticalAxis), 4);
        // With no new move the rate drops to zero at once, although the finger stays down.
        f.Step();
        Assert.Equal(0f, pad.Horizontal);
        Assert.True(pad.IsFingerDown);
        // The finger stays the pad's when it leaves the zone.
        input.MoveTouch(0, new Vector2(200, 491));
        f.Step();
        Assert.True(pad.Horizontal < 0f);
        input.ReleaseTouch(0);
        f.Step(2);
        Assert.False(pad.IsFingerDown);
    }

    [Theory]
    [InlineData(400f, 500f)]   // outside the zone
    [InlineData(1800f, 980f)]  // on the button in the zone
    public void AFingerThatCameDownElsewhereDoesNotTurn(float x, float y)
    {
        var (f, pad) = Build();
        using var _ = f;
        f.Engine.Input.PressTouch(0, new Vector2(x, y));
        f.Step();
        // Moving 50 px would turn the view if the pad had taken the finger, so a zero axis shows
        // that it had not.
        f.Engine.Input.MoveTouch(0, new Vector2(x + 50, y));
        f.Step();
        Assert.False(pad.IsFingerDown);
        Assert.Equal(0f, pad.Horizontal);
    }

    [Fact]
    public void ArrowKeysTurnAtTheKeyRate()
    {
        var (f, pad) = Build();
        using var _ = f;
        f.Engine.Input.SetKey(Key.Left, true);
        f.Engine.Input.SetKey(Key.Up, true);
        f.Step();
        // The keys give the full rate in their first frame, with no ramp, and Up counts as
        // positive.
        Assert.Equal((-pad.KeyRate, pad.KeyRate), (pad.Horizontal, pad.Vertical));
        // A name the pad does not know reads as zero, even while a key is turning it.
        Assert.Equal(0f, pad.GetAxis("Mouse X"));
    }
}
