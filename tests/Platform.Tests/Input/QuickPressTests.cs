using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Tests.Ui;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Input;

/// <summary>
/// A press and its release may fall between two frames (a quick click, a touchpad tap), into consecutive frames or
/// further apart: each counts exactly once, with its down before its up.
/// </summary>
public class QuickPressTests
{
    /// <summary>Frames stepped between the press and the release: 0 puts both before one frame.</summary>
    public static TheoryData<int> Holds => new() { 0, 1, 2 };

    private static void PressAndRelease(EngineFixture f, Vector2 at, int hold)
    {
        f.Engine.Input.PressTouch(InputSystem.MouseFinger, at);
        f.Step(hold);
        f.Engine.Input.ReleaseTouch(InputSystem.MouseFinger);
        f.Step(3);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void AButtonSeesDownThenUpThenOneClick(int hold)
    {
        var log = new List<string>();
        using var f = new EngineFixture(s => log = UiBuild.Record(UiBuild.Button(s, "Play", 760, 470, 400, 96)));
        PressAndRelease(f, UiBuild.Touch(960, 518), hold);
        Assert.Equal(["down", "up", "click"], log);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void AToggleFlipsOnce(int hold)
    {
        Toggle toggle = null!;
        using var f = new EngineFixture(s =>
        {
            var o = UiBuild.Element(s, "Fog", 100, 100, 80, 80);
            o.AddComponent<Image>();
            toggle = o.AddComponent<Toggle>();
        });
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(v => changes.Add(v));
        PressAndRelease(f, UiBuild.Touch(140, 140), hold);
        Assert.Equal([true], changes);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void ADropDownOpensAndARowIsChosenOnce(int hold)
    {
        Dropdown list = null!;
        using var f = new EngineFixture(s =>
        {
            var o = UiBuild.Element(s, "Difficulty", 200, 200, 400, 80);
            o.AddComponent<Image>();
            list = o.AddComponent<Dropdown>(d => d.Options = ["Normal", "Easy", "Hard", "Extreme", "Practise"]);
        });
        var changes = new List<int>();
        list.OnValueChanged.AddListener(v => changes.Add(v));
        PressAndRelease(f, UiBuild.Touch(400, 240), hold);
        Assert.True(list.IsOpen);
        var row = f.Engine.Ui.DropdownItemRect(list, 2);
        PressAndRelease(f, new Vector2(row.Center.X, f.Engine.Screen.Height - row.Center.Y), hold);
        Assert.Equal([2], changes);
        Assert.False(list.IsOpen);
    }

    /// <summary>A finger lifted and put down again between two frames: the first touch ends before the second begins.</summary>
    [Fact]
    public void TwoClicksBetweenTwoFramesAreTwoClicksInTurn()
    {
        var log = new List<string>();
        using var f = new EngineFixture(s => log = UiBuild.Record(UiBuild.Button(s, "Play", 760, 470, 400, 96)));
        var input = f.Engine.Input;
        var at = UiBuild.Touch(960, 518);
        input.PressTouch(InputSystem.MouseFinger, at);
        input.ReleaseTouch(InputSystem.MouseFinger);
        input.PressTouch(InputSystem.MouseFinger, at);
        input.ReleaseTouch(InputSystem.MouseFinger);
        var phases = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            f.Step();
            phases.Add(string.Join("+", input.Touches.Select(t => t.Phase)));
        }
        Assert.Equal(["Began", "Ended", "Began", "Ended", ""], phases);
        Assert.Equal(["down", "up", "click", "down", "up", "click"], log);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void AKeyIsPressedOnceAndReleasedOnce(int hold)
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        var seen = new List<string>();
        void Frame()
        {
            f.Step();
            seen.Add(input.WasKeyPressed(Key.E) ? "pressed" : input.WasKeyReleased(Key.E) ? "released" : input.IsKeyDown(Key.E) ? "down" : "up");
        }
        input.SetKey(Key.E, true);
        for (int i = 0; i < hold; i++) Frame();
        input.SetKey(Key.E, false);
        for (int i = 0; i < 3; i++) Frame();
        var expected = new List<string> { "pressed" };
        expected.AddRange(Enumerable.Repeat("down", Math.Max(0, hold - 1)));
        expected.AddRange(["released", "up"]);
        Assert.Equal(expected, seen.SkipWhile(s => s == "up").Take(expected.Count));
        Assert.Single(seen, "pressed");
        Assert.Single(seen, "released");
    }

    /// <summary>A tap of W between two frames still comes down on the pad and pushes it forward for one frame.</summary>
    [Fact]
    public void ATapOfWNudgesTheMovePadForOneFrame()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        var centre = new Vector2(300, 250);
        input.SetMovePad(centre, 100f);
        input.SetKey(Key.W, true);
        input.SetKey(Key.W, false);
        var seen = new List<(TouchPhase, float)>();
        for (int i = 0; i < 4; i++)
        {
            f.Step();
            if (input.TryGetTouch(InputSystem.KeyboardMoveFinger, out var t)) seen.Add((t.Phase, t.Position.Y - centre.Y));
        }
        Assert.Equal([(TouchPhase.Began, 0f), (TouchPhase.Moved, 100f), (TouchPhase.Ended, 100f)], seen);
    }

    /// <summary>A tap of Space between two frames is still the pad's double tap, once.</summary>
    [Fact]
    public void ATapOfSpaceIsOneDoubleTapOfThePad()
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        input.SetMovePad(new Vector2(300, 250), 100f);
        input.SetKey(Key.Space, true);
        input.SetKey(Key.Space, false);
        var began = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            f.Step();
            if (input.TryGetTouch(InputSystem.KeyboardMoveFinger, out var t) && t.Phase == TouchPhase.Began) began.Add(t.TapCount);
        }
        Assert.Equal([2], began);
    }

    // The window's button events since the last frame (d = press, u = release), and whether it is down now.
    [Theory]
    [InlineData("du", false, "Began Ended none")]
    [InlineData("d", true, "Began Stationary Stationary")]
    [InlineData("", true, "Began Stationary Stationary")] // no events (no callback): the state still presses
    [InlineData("dud", true, "Began Ended Began")]
    [InlineData("u", false, "none none none")]
    public void TheWindowsButtonEventsBecomeTheMouseFingersPhases(string events, bool downNow, string expected)
    {
        using var f = new EngineFixture();
        var input = f.Engine.Input;
        var at = new Vector2(500, 300);
        var queued = events.Select(c => new WindowButtonEvents.Event(c == 'd', at)).ToList();
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            input.ApplyMouseButton(i == 0 ? queued : [], downNow, at);
            f.Step();
            seen.Add(input.TryGetTouch(InputSystem.MouseFinger, out var t) ? t.Phase.ToString() : "none");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    /// <summary>The library this build ships still names the callback setter in its symbol table.</summary>
    [Fact]
    public void TheWindowLibrarysButtonCallbackCanBeFound()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotNull(WindowButtonEvents.FindSetter());
    }
}
