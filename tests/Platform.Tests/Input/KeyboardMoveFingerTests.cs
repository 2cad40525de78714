/*
 * Drives the move pad from the keyboard and checks the simulated finger that results. A test sets
 * the pad's centre and radius, presses keys and steps frames, then reads the finger back by its
 * fixed id. The finger passes through the same phases as a real touch, one per frame: it begins at
 * the centre, moves out, and ends when the keys are released. Other tests make sure it neither
 * presses buttons nor interferes with fingers put down by other means.
 */
using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Tests.Ui;

namespace FiveDays.Platform.Tests.Input;

public class KeyboardMoveFingerTests
{
    private static readonly Vector2 Centre = new(300, 250);

    /// <summary>
    /// Gives null when no such finger is on the screen, which lets a test tell a lifted finger from
    /// one that is still ending.
    /// </summary>
    private static Touch? KeyFinger(InputSystem input) =>
        input.TryGetTouch(InputSystem.KeyboardMoveFinger, out var t) ? t : null;

    /// <summary>
    /// The last two values are the push as a fraction of the pad's radius, with y upward: W alone
    /// moves the finger from (300, 250) to (300, 350). A and D cancel each other out.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.D, Key.W }, 0.6930f, 0.7071f)] // leans forward: the pad creeps on an exact diagonal
    [InlineData(new[] { Key.A, Key.D, Key.W }, 0f, 1f)]
    public void WasdPutAFingerOnThePadCentreThenPushIt(Key[] keys, float x, float y)
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        input.SetMovePad(Centre, 100f);
        foreach (var k in keys) input.SetKey(k, true);
        f.Step();
        Assert.Equal((TouchPhase.Began, Centre), (KeyFinger(input)!.Value.Phase, KeyFinger(input)!.Value.Position));
        // The push needs a second frame, because the first shows the finger coming down exactly on
        // the centre.
        f.Step();
        var moved = KeyFinger(input)!.Value;
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(Centre.X + x * 100f, moved.Position.X, 2);
        Assert.Equal(Centre.Y + y * 100f, moved.Position.Y, 2);

        foreach (var k in keys) input.SetKey(k, false);
        f.Step();
        Assert.Equal(TouchPhase.Ended, KeyFinger(input)!.Value.Phase);
        f.Step();
        Assert.Null(KeyFinger(input));
    }

    [Fact]
    public void TheKeyboardFingerPressesNoControlUnderThePad()
    {
        var log = new List<string>();
        // The button fills the whole 1920 by 1080 screen, so it lies under the pad wherever the
        // finger goes. An ordinary touch there would be logged.
        using var f = new EngineFixture(s => log = UiBuild.Record(UiBuild.Button(s, "UnderPad", 0, 0, 1920, 1080)));
        var input = f.Engine.Input;
        input.SetMovePad(Centre, 100f);
        input.SetKey(Key.W, true);
        f.Step(2);
        input.SetKey(Key.W, false);
        f.Step(2);
        Assert.Empty(log);
    }

    [Fact]
    public void FingersTheKeyboardDidNotPutDownAreLeftAlone()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        input.SetMovePad(Centre, 100f);
        // This finger has the keyboard's id but was put down directly, with no key held. Neither
        // the idle keyboard nor clearing the pad may lift it.
        input.PressTouch(InputSystem.KeyboardMoveFinger, Centre);
        f.Step(3);
        input.ClearMovePad();
        f.Step();
        Assert.Equal(TouchPhase.Stationary, KeyFinger(input)!.Value.Phase);
        Assert.Equal(1, input.TouchCount);
    }

    [Fact]
    public void WithoutAMovePadTheKeysTouchNothing()
    {
        using var f = new EngineFixture();
        f.Engine.Input.SetKey(Key.W, true);
        f.Step(3);
        Assert.Equal(0, f.Engine.Input.TouchCount);
    }

    [Fact]
    public void SpaceLiftsTheFingerAndTapsThePadTwice()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        input.SetMovePad(Centre, 100f);
        input.SetKey(Key.W, true);
        // Three frames take the finger past Began and Moved, so it is resting at the pushed
        // position when Space goes down.
        f.Step(3);
        input.SetKey(Key.Space, true);
        f.Step();
        Assert.Equal(TouchPhase.Ended, KeyFinger(input)!.Value.Phase);
        f.Step();
        // The new touch begins at the centre with a tap count of 2, which is what makes it a
        // double tap. W is still held, so the frame after pushes the finger out again.
        var tap = KeyFinger(input)!.Value;
        Assert.Equal((TouchPhase.Began, 2, Centre), (tap.Phase, tap.TapCount, tap.Position));
        f.Step();
        Assert.Equal(TouchPhase.Moved, KeyFinger(input)!.Value.Phase);
    }

    [Fact]
    public void TheKeyboardWalksWhileTheMousePressesAButton()
    {
        var clicks = 0;
        using var f = new EngineFixture(s =>
        {
            var b = UiBuild.Button(s, "Crouch", 1600, 800);
            b.OnClick.AddListener(() => clicks++);
        });
        var input = f.Engine.Input;
        input.SetMovePad(Centre, 100f);
        input.SetKey(Key.W, true);
        // The keyboard finger comes down a frame before the mouse, which is why it is first in the
        // touch list below.
        f.Step();
        input.PressTouch(InputSystem.MouseFinger, UiBuild.Touch(1700, 850));
        f.Step();
        Assert.Equal([InputSystem.KeyboardMoveFinger, InputSystem.MouseFinger], input.Touches.Select(t => t.FingerId));
        input.ReleaseTouch(InputSystem.MouseFinger);
        f.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(TouchPhase.Stationary, KeyFinger(input)!.Value.Phase);
    }
}
