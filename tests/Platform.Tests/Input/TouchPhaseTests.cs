/*
 * Follows fingers and keys through the input system frame by frame. Presses, moves and releases
 * are queued between frames, and a step turns them into phases that hold for one frame.
 * PhasesFollowTheFinger reads its cases from a small script, with Number parsing the coordinates,
 * while the other tests make the calls directly. They cover finger order, deltas, tap counts and
 * input while game time stands still.
 */
using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Input;

public class TouchPhaseTests
{
    // Each step is what happens to finger 0 before a frame: d = down at x, m = move to x, u = up, c = cancel, - = nothing.
    [Theory]
    [InlineData("d10 - m20 - u -", "Began Stationary Moved Stationary Ended none")]
    [InlineData("d10 m20 u", "Began Moved Ended")]
    [InlineData("d10 c -", "Began Cancelled none")]
    [InlineData("d10u -", "Began Ended")] // down and up between two frames: the Began is still seen
    [InlineData("d10 m10 m10", "Began Stationary Stationary")]
    public void PhasesFollowTheFinger(string steps, string expected)
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        var seen = new List<string>();
        // A space ends a frame's worth of input, so the letters within one word, as in "d10u", all
        // happen before the same step.
        foreach (var step in steps.Split(' '))
        {
            for (int i = 0; i < step.Length; i++)
            {
                switch (step[i])
                {
                    case 'd':
                        input.PressTouch(0, new Vector2(Number(step, ref i), 5));
                        break;
                    case 'm':
                        input.MoveTouch(0, new Vector2(Number(step, ref i), 5));
                        break;
                    case 'u':
                        input.ReleaseTouch(0);
                        break;
                    case 'c':
                        input.ReleaseTouch(0, cancel: true);
                        break;
                }
            }
            f.Step();
            // An ended touch is still listed for one frame, so "none" appears only in the frame
            // after "Ended" or "Cancelled".
            seen.Add(input.TouchCount == 0 ? "none" : input.GetTouch(0).Phase.ToString());
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>
    /// Reads the digits after the letter at i and leaves i on the last of them, so that the
    /// caller's i++ lands on the next letter. In "d10u" with i = 0 it takes characters 1 and 2,
    /// returns 10 and sets i to 2; the loop goes on at the u. At least one digit must follow, or
    /// float.Parse throws.
    /// </summary>
    private static float Number(string s, ref int i)
    {
        int start = i + 1;
        int end = start;
        while (end < s.Length && char.IsDigit(s[end])) end++;
        i = end - 1;
        return float.Parse(s[start..end]);
    }

    [Fact]
    public void TwoFingersInOneFrameKeepTheOrderTheyCameDownIn()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        // The higher id comes down first, so a list sorted by id would fail here.
        input.PressTouch(5, new Vector2(100, 100));
        input.PressTouch(2, new Vector2(900, 300));
        f.Step();
        Assert.Equal([5, 2], input.Touches.Select(t => t.FingerId));
        Assert.All(input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));

        input.ReleaseTouch(5);
        input.ReleaseTouch(2);
        f.Step();
        Assert.Equal([(5, TouchPhase.Ended), (2, TouchPhase.Ended)], input.Touches.Select(t => (t.FingerId, t.Phase)));
        // The second entry is finger 2, and an ended touch still reports where it was last.
        Assert.Equal(new Vector2(900, 300), input.Touches[1].Position);
        f.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void DeltaIsTheMoveSinceTheLastFrame()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        input.PressTouch(0, new Vector2(100, 100));
        f.Step();
        input.MoveTouch(0, new Vector2(130, 90));
        f.Step();
        Assert.Equal(new Vector2(30, -10), input.GetTouch(0).DeltaPosition);
    }

    // Taps: the delay in frames of 1/60 s before the second down, and how far it is from the first.
    [Theory]
    [InlineData(5, 0f, 2)]
    [InlineData(5, 100f, 1)]
    [InlineData(30, 0f, 1)]
    public void QuickTapsNearEachOtherCountUp(int framesBetween, float offset, int expected)
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        input.PressTouch(0, new Vector2(200, 200));
        f.Step();
        input.ReleaseTouch(0);
        // The second press comes framesBetween frames after the first: for 5, four frames pass
        // here and the fifth shows the new Began, about 0.08 s later. With 30 it is half a second,
        // too long to count as a double tap.
        f.Step(framesBetween - 1);
        input.PressTouch(0, new Vector2(200 + offset, 200));
        f.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.Equal(expected, input.GetTouch(0).TapCount);
    }

    [Fact]
    public void TouchesAndKeysGoOnAtTimeScaleZero()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        // Scale 0 stops game time, but phases and key edges must still advance with each frame, or
        // a paused game could not be operated.
        f.Engine.Time.Scale = 0f;
        input.PressTouch(0, new Vector2(10, 10));
        input.SetKey(Key.Escape, true);
        f.Step();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.True(input.WasKeyPressed(Key.Escape));
        f.Step();
        Assert.True(input.IsKeyDown(Key.Escape));
        Assert.False(input.WasKeyPressed(Key.Escape));
        input.SetKey(Key.Escape, false);
        f.Step();
        Assert.True(input.WasKeyReleased(Key.Escape));
        Assert.Equal(Vector3.Zero, input.Acceleration);
    }
}
