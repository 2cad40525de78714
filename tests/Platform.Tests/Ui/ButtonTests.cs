/*
 * Checks when a button reports down, up and click, both for touches and for a click sent straight
 * to its object. Build makes an engine with one button whose events are recorded as words in a
 * list. Touches are queued on the engine's input and take effect in the next step, so the tests
 * step after each change they want seen. The expected text is the recorded words in order.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class ButtonTests
{
    /// <summary>
    /// Both points are in touch space, converted by UiBuild.Touch from the page coordinates in
    /// which the button sits at (100, 100).
    /// </summary>
    private static readonly Vector2 OnButton = UiBuild.Touch(150, 150);
    private static readonly Vector2 OffButton = UiBuild.Touch(800, 800);

    /// <summary>
    /// The button and log are assigned inside the scene callback, which the fixture runs in its
    /// constructor, so they are set by the time the tuple is made. The caller must dispose the
    /// fixture. What more adds is created after the button.
    /// </summary>
    private static (EngineFixture, Button, List<string>) Build(Action<Scene>? more = null)
    {
        Button button = null!;
        List<string> log = null!;
        var f = new EngineFixture(s =>
        {
            button = UiBuild.Button(s, "Hold", 100, 100);
            log = UiBuild.Record(button);
            more?.Invoke(s);
        });
        return (f, button, log);
    }

    // Finger 0 goes down on the button, then does the step, then lifts.
    [Theory]
    [InlineData("stay", "down up click")]
    [InlineData("slide off", "down up")]
    [InlineData("slide off and back", "down up click")]
    [InlineData("cancel", "down up")]
    public void ClickNeedsTheFingerToLiftOverTheButton(string step, string expected)
    {
        var (f, _, log) = Build();
        using var __ = f;
        var input = f.Engine.Input;
        input.PressTouch(0, OnButton);
        f.Step();
        Assert.Equal(["down"], log);
        // Matches both slide rows; the row ending in "back" then also returns to the button.
        // Sliding off alone sends no event, the up comes with the release.
        if (step.StartsWith("slide off"))
        {
            input.MoveTouch(0, OffButton);
            f.Step();
        }
        if (step.EndsWith("back"))
        {
            input.MoveTouch(0, OnButton);
            f.Step();
        }
        // A cancelled touch still ends the press with an up, though the finger is over the button,
        // but gives no click.
        input.ReleaseTouch(0, cancel: step == "cancel");
        f.Step();
        Assert.Equal(expected, string.Join(' ', log));
    }

    [Fact]
    public void AFingerThatCameDownElsewhereDoesNotClickWhenLiftedOnIt()
    {
        var (f, _, log) = Build();
        using var __ = f;
        f.Engine.Input.PressTouch(0, OffButton);
        f.Step();
        f.Engine.Input.MoveTouch(0, OnButton);
        f.Step();
        f.Engine.Input.ReleaseTouch(0);
        f.Step();
        // Not even a down or up: a press belongs to what was under the finger when it came down.
        Assert.Empty(log);
    }

    [Theory]
    [InlineData("hide object")]
    [InlineData("disable button")]
    public void AButtonHiddenWhilePressedGetsItsPointerUpAndNoClick(string how)
    {
        var (f, button, log) = Build();
        using var __ = f;
        f.Engine.Input.PressTouch(0, OnButton);
        f.Step();
        if (how == "hide object") button.SceneObject.SetActive(false);
        else button.Enabled = false;
        f.Step();
        Assert.Equal("down up", string.Join(' ', log));
        Assert.False(button.IsPressed);
        // The press has already ended, so the real lift later must add neither a second up nor a
        // click.
        f.Engine.Input.ReleaseTouch(0);
        f.Step(2);
        Assert.Equal("down up", string.Join(' ', log));
    }

    [Theory]
    // A press by the object skips hit-testing, so only the control's own state stops it.
    [InlineData("page above", false, true)]
    [InlineData("page below", true, true)]
    [InlineData("faded cover above", true, true)]
    [InlineData("text above", true, true)]
    [InlineData("not interactable", false, false)]
    [InlineData("image disabled", false, true)]
    [InlineData("hidden", false, false)]
    public void WhatIsAboveOrOnTheButtonDecidesWhetherItClicks(string setUp, bool clicks, bool clickByObject)
    {
        Button button = null!;
        List<string> log = null!;
        using var f = new EngineFixture(s =>
        {
            // Later siblings are drawn on top, so the page is made before the button to lie below
            // it and after it to lie above.
            if (setUp == "page below") UiBuild.Element(s, "Page", 0, 0, 1920, 1080).AddComponent<Image>();
            button = UiBuild.Button(s, "B", 100, 100);
            log = UiBuild.Record(button);
            if (setUp == "page above") UiBuild.Element(s, "Page", 0, 0, 1920, 1080).AddComponent<Image>();
            // An image with zero alpha lets the touch through to the button, unlike the opaque
            // page.
            if (setUp == "faded cover above") UiBuild.Element(s, "Cover", 0, 0, 1920, 1080).AddComponent<Image>(i => i.Color = new Vector4(0, 0, 0, 0));
            if (setUp == "text above") UiBuild.Element(s, "Hint", 0, 0, 1920, 1080).AddComponent<Text>(t => t.Content = "Tap");
        });
        if (setUp == "not interactable") button.Interactable = false;
        // Without its image the button has nothing for a touch to hit, yet it can still be clicked
        // by object.
        if (setUp == "image disabled") button.GetComponent<Image>()!.Enabled = false;
        if (setUp == "hidden") button.SceneObject.SetActive(false);
        f.Engine.Input.PressTouch(0, OnButton);
        f.Step();
        f.Engine.Input.ReleaseTouch(0);
        f.Step();
        Assert.Equal(clicks, log.Contains("click"));
        // Click returns whether the button took the press. It runs after the touch assertion
        // because a successful one adds to the same log.
        Assert.Equal(clickByObject, f.Engine.Ui.Click(button.SceneObject));
    }

    [Fact]
    public void TwoFingersOnOneButtonPressItOnce()
    {
        var (f, _, log) = Build();
        using var __ = f;
        f.Engine.Input.PressTouch(0, OnButton);
        // The second finger lands 20 units to the side, still on the button, in the same frame as
        // the first.
        f.Engine.Input.PressTouch(1, OnButton + new Vector2(20, 0));
        f.Step();
        f.Engine.Input.ReleaseTouch(0);
        f.Engine.Input.ReleaseTouch(1);
        f.Step();
        Assert.Equal("down up click", string.Join(' ', log));
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        var (f, button, log) = Build();
        using var __ = f;
        // The listener below throws on purpose; without this, disposing the fixture would fail the
        // test over the logged exception.
        f.AllowExceptions = true;
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => log.Add("after"));
        Assert.True(f.Engine.Ui.Click(button.SceneObject));
        // "after" comes from the listener added behind the throwing one, so the exception did not
        // end the round.
        Assert.Equal("down up click after", string.Join(' ', log));
        Assert.Contains(f.Engine.Log.Exceptions, e => e.Message.Contains("Click listener of Button on 'Hold'"));
    }

    [Fact]
    public void ACopyOfAButtonHasNoneOfItsTemplatesListeners()
    {
        var (f, button, log) = Build();
        using var __ = f;
        var copy = f.Engine.Instantiate(button.SceneObject);
        var copied = copy.GetComponent<Button>()!;
        Assert.Equal(0, copied.OnClick.ListenerCount);
        f.Engine.Ui.Click(copy);
        // The log also records down and up, so an empty one shows that the copy carries none of
        // the template's recorders.
        Assert.Empty(log);
        copied.OnClick.AddListener(() => log.Add("copy"));
        // The one listener left is the recorder from Build: adding to the copy must not reach the
        // template's list.
        Assert.Equal(1, button.OnClick.ListenerCount);
    }
}
