/*
 * Checks how the options button and the close button of the menu answer to fingers. Panel builds
 * the two groups that the buttons swap, MenuButtons and OptionsMenu, with one button in each and a
 * shared click player. The tests press, slide and lift touches on its input, stepping frames in
 * between, and then look at which group is shown, where the options button sits and how many
 * clicks were played. The two buttons follow different rules: the first opens on a lift, the
 * second closes as a finger comes down.
 */
using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

public class OptionAndCloseButtonTests
{
    /// <summary>
    /// On is the centre of the options button at rest, whose picture spans 860 to 1060 across and
    /// 490 to 590 in height; Off lies outside both buttons.
    /// </summary>
    private static readonly Vector2 On = new(960f, 540f);
    private static readonly Vector2 Off = new(300f, 200f);

    /// <summary>
    /// Panel does not dispose its fixture, so each test has to put Fixture in a using of its own.
    /// </summary>
    private sealed class Panel
    {
        public EngineFixture Fixture;
        public SceneObject MenuButtons, OptionsMenu, Option, Close;

        public Panel()
        {
            Fixture = new EngineFixture(s =>
            {
                var clicks = Clicks(s);
                // The group's point puts the button's resting place at the window's centre.
                MenuButtons = s.Create("MenuButtons", new Vector3(0.78f, 0.54f, 0f));
                Option = s.Create("OptionsButton", MenuButtons);
                // The group's position and RestPosition together make the window's centre. If
                // RestPosition changes, the group must move to match, or On no longer hits the
                // picture.
                Option.Transform.LocalPosition = ClickOptionButton.RestPosition;
                Option.AddComponent<ScreenTexture>(t => t.PixelInset = new Rect(-100f, -50f, 200f, 100f));
                OptionsMenu = s.Create("OptionsMenu");
                Close = s.Create("CloseButton", new Vector3(0.9f, 0.9f, 2f), parent: OptionsMenu);
                Close.AddComponent<ScreenTexture>(t => t.PixelInset = new Rect(-40f, -40f, 80f, 80f));
                // The panel starts closed, so the close button comes to life only when OptionsMenu
                // is switched on.
                OptionsMenu.SetActive(false);
                Option.AddComponent<ClickOptionButton>(c => (c.OptionsMenu, c.MenuButtons, c.ljudHolder) = (OptionsMenu, MenuButtons, clicks));
                Close.AddComponent<ClickCloseButton>(c => (c.OptionsMenu, c.MenuButtons, c.ljudHolder) = (OptionsMenu, MenuButtons, clicks));
            });
        }

        public InputSystem Input => Fixture.Engine.Input;
    }

    /// <summary>
    /// The flag tells whether the options open, the number how many clicks sound. They can differ:
    /// sliding off before the lift still clicks once but opens nothing. The last lift in a script
    /// is stepped by the test.
    /// </summary>
    public static TheoryData<string, Action<InputSystem, Action>, bool, int> Presses => new()
    {
        {
            "press and lift on the button", (input, step) =>
            {
                input.PressTouch(0, On);
                step();
                step();
                input.ReleaseTouch(0);
            },
            true, 1
        },
        {
            "press, slide off, lift", (input, step) =>
            {
                input.PressTouch(0, On);
                step();
                input.MoveTouch(0, Off);
                step();
                input.ReleaseTouch(0);
            },
            false, 1
        },
        {
            "press beside it, slide on, lift", (input, step) =>
            {
                input.PressTouch(0, Off);
                step();
                input.MoveTouch(0, On);
                step();
                input.ReleaseTouch(0);
            },
            true, 1
        },
        {
            "first finger elsewhere, second on the button", (input, step) =>
            {
                // The first finger is elsewhere, so the second one, though it lands on the button,
                // brings neither a click nor the options.
                input.PressTouch(0, Off);
                input.PressTouch(1, On);
                step();
                input.ReleaseTouch(1);
                step();
                input.ReleaseTouch(0);
            },
            false, 0
        },
        {
            "first finger on the button, second elsewhere", (input, step) =>
            {
                // The reverse case: the first finger is on the button, and a second one coming and
                // going elsewhere does not disturb it.
                input.PressTouch(0, On);
                input.PressTouch(1, Off);
                step();
                input.ReleaseTouch(1);
                step();
                input.ReleaseTouch(0);
            },
            true, 1
        },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void TheOptionsButtonOpensOnLiftingAFingerItLastSawAndClicksOncePerPress(string _, Action<InputSystem, Action> touches, bool opens, int clicks)
    {
        var p = new Panel();
        using var f = p.Fixture;

        touches(p.Input, () => f.Step());
        f.Step(3);

        Assert.Equal(opens, p.OptionsMenu.ActiveSelf);
        Assert.Equal(!opens, p.MenuButtons.ActiveSelf);
        Assert.Equal(clicks, Played(f, "click"));
        // The button must be back at rest even when opening has just hidden its group, or it would
        // reappear shifted.
        Assert.Equal(ClickOptionButton.RestPosition, p.Option.Transform.LocalPosition);
    }

    [Fact]
    public void AHeldOptionsButtonSitsFurtherRightUntilLifted()
    {
        var p = new Panel();
        using var f = p.Fixture;
        var button = p.Option.GetComponent<ClickOptionButton>()!;

        p.Input.PressTouch(0, On);
        f.Step(5);
        // After five held frames it sits exactly at the held position, so the shift is not added
        // again on each frame.
        Assert.Equal(ClickOptionButton.HeldPosition, p.Option.Transform.LocalPosition);
        Assert.True(button.buttonPressed);
        Assert.False(p.OptionsMenu.ActiveSelf);

        p.Input.ReleaseTouch(0);
        f.Step(2);
        Assert.Equal(ClickOptionButton.RestPosition, p.Option.Transform.LocalPosition);
        Assert.False(button.buttonPressed);
    }

    [Fact]
    public void TheCloseButtonActsAsTheFingerComesDownAndNotForOneThatSlidesOn()
    {
        var p = new Panel();
        using var f = p.Fixture;
        var closeAt = p.Close.GetComponent<ScreenTexture>()!.ScreenRect.Center;
        // The panel is opened by hand rather than through the options button, so the one click
        // counted at the end belongs to the close button.
        p.OptionsMenu.SetActive(true);
        p.MenuButtons.SetActive(false);

        p.Input.PressTouch(0, Off);
        f.Step();
        p.Input.MoveTouch(0, closeAt);
        f.Step(2);
        Assert.True(p.OptionsMenu.ActiveSelf);

        // Touch 0 is still down from the slide and has to lift first, so that the next press is a
        // finger newly coming down.
        p.Input.ReleaseTouch(0);
        f.Step();
        p.Input.PressTouch(0, closeAt);
        f.Step();

        // The finger is still down here: one frame after the press is enough, without a lift.
        Assert.False(p.OptionsMenu.ActiveSelf);
        Assert.True(p.MenuButtons.ActiveSelf);
        Assert.Equal(1, Played(f, "click"));
    }
}
