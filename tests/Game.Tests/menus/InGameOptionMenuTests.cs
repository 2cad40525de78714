/*
 * Exercises the in-game pause from opening to either way out, with taps and the Esc key sent
 * through the engine's input. PauseStage builds the canvas, lets HousePause wire it, and offers
 * the controls along with Tap and Esc, which step the frames themselves. Each test makes its own
 * stage, sets what the player had before the pause, opens the page and compares time scale,
 * visible objects, click sounds and stored settings. The time scale is 0 while the page shows and
 * 1 after leaving it.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Input;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

/// <summary>
/// The pause on a small canvas with the house's names: the option button, the controls it takes away, each with
/// a button inside that its owner shows or hides, the freeze, the holder and the way back, wired by the house's
/// own builder.
/// </summary>
internal sealed class PauseStage : IDisposable
{
    /// <summary>
    /// The name given to the click clip, by which Clicks counts how often it was played.
    /// </summary>
    public const string Click = "knapp";

    public PauseStage()
    {
        Fixture = new EngineFixture(s =>
        {
            var canvas = s.Create(HouseControls.CanvasName);
            var controller = s.Create(HouseStart.GameController);
            Freeze = controller.AddComponent<PlayerFreeze>();
            Harlox = s.Create(HouseStart.HarloxParent);
            var ambience = s.Create(HouseSoundPlayers.AmbHouse);
            ambience.AddComponent<AudioSource>();
            ambience.AddComponent<backgroundSound>(b => b.knappLjud = Clip(Click));
            Holder = SensitivityObjects.Build(s).Holder;

            OptionButton = Control(s, canvas, HouseControls.OptionButton, 0);
            OptionButton.AddComponent<clickOptionButtonIG>();
            Pad = s.Create(HouseControls.JoystickParent, canvas);
            Crouch = s.Create(HouseControls.CrouchButtonParent, canvas);
            BedButtons = s.Create(HouseControls.AllBedButtons, canvas);
            // The hide button sits inside the holder that the page switches off, so its own active
            // flag can be told apart from the holder's.
            HideButton = Control(s, BedButtons, HouseControls.BedButton1, 1);
            CarControls = s.Create(HouseControls.CarControls, canvas);
            Control(s, CarControls, HouseControls.StartCarButton, 2);
            DiffButtons = s.Create(HouseControls.DiffButtons, canvas);
            Control(s, DiffButtons, HouseControls.PickUpButton, 3);
            // Outside every holder, as the bear trap's release is.
            TrapButton = Control(s, canvas, HouseControls.TrapButton, 4);
            TrapButton.AddComponent<Button>();

            // Over the controls, as in the house.
            var cover = s.Create("blackScreenTexture", canvas);
            // The cover spans the canvas with zero alpha, yet a touch must still reach the
            // controls beneath it before the pause, as the backdrop test checks with the trap
            // button.
            cover.AddComponent<UiRect>(r => r.Stretch = true);
            cover.AddComponent<Image>(i => i.Color = Vector4.Zero);
            controller.AddComponent<FetchAds>(f => (f.blackScreen, f.harlox) = (cover, Harlox));
            // Build is given the scene alone, so the named controls are created before it runs.
            HousePause.Build(s);
            Page = s.FirstNamed(SensitivityObjects.OptionPageName)!;
        });
    }

    public EngineFixture Fixture { get; }

    public Engine Engine => Fixture.Engine;

    /// <summary>
    /// These fields are set inside the fixture's scene callback, which is why they start as null!
    /// and are ready when the constructor returns.
    /// </summary>
    public PlayerFreeze Freeze = null!;
    public saveSensitivityData Holder = null!;
    public SceneObject Harlox = null!, OptionButton = null!, Page = null!;
    public SceneObject Pad = null!, Crouch = null!, BedButtons = null!, HideButton = null!, CarControls = null!, DiffButtons = null!;
    public SceneObject TrapButton = null!;

    /// <summary>
    /// Looked up by name on each read, so it relies on the scene holding one object of that name.
    /// </summary>
    public SensitivitySlider Slider => Fixture.Scene.Single(SensitivityObjects.SliderName).GetComponent<SensitivitySlider>()!;

    public SceneObject CloseButton => Fixture.Scene.Single(HousePause.CloseButton);

    public SceneObject BackButton => Fixture.Scene.Single(HousePause.BackButton);

    /// <summary>The six things the page takes off the screen.</summary>
    public SceneObject[] Taken => [OptionButton, Pad, Crouch, BedButtons, CarControls, DiffButtons];

    public int Clicks => Played(Fixture, Click);

    /// <summary>A finger's tap on a canvas control.</summary>
    public void Tap(SceneObject control)
    {
        // Press and release get a frame each, so the interface sees both edges of the tap. A tap
        // thus costs two frames, and what it causes has already happened when Tap returns.
        Engine.Input.PressTouch(0, control.GetComponent<UiRect>()!.TouchPoint);
        Fixture.Step();
        Engine.Input.ReleaseTouch(0);
        Fixture.Step();
    }

    public void Esc()
    {
        // The key goes down for one frame and up for the next, so a second Esc counts as a new
        // press.
        Engine.Input.SetKey(Key.Escape, true);
        Fixture.Step();
        Engine.Input.SetKey(Key.Escape, false);
        Fixture.Step();
    }

    /// <summary>A control in the right-hand column, the <paramref name="row"/>th from the top.</summary>
    private static SceneObject Control(Scene s, SceneObject parent, string name, int row)
    {
        var o = s.Create(name, parent);
        // Rows are 200 apart and controls 120 high, so 80 stay free between them and a tap meets
        // one control. Row 0 covers 40 to 160 and row 4 covers 840 to 960.
        o.AddComponent<UiRect>(r => (r.Anchor, r.Position, r.Size) = (Vector2.Zero, new Vector2(1760f, 40f + 200f * row), new Vector2(120f)));
        o.AddComponent<Image>();
        return o;
    }

    public void Dispose() => Fixture.Dispose();
}

public class InGameOptionMenuTests
{
    /// <summary>
    /// Gives the 2 x 2 x 2 = 8 combinations of a frozen player, a crouch button shown at the
    /// opening, and a hide button its owner has hidden.
    /// </summary>
    public static TheoryData<bool, bool, bool> CloseCases()
    {
        var cases = new TheoryData<bool, bool, bool>();
        foreach (bool frozen in new[] { false, true })
        foreach (bool crouchShown in new[] { false, true })
        foreach (bool hideHidden in new[] { false, true })
            cases.Add(frozen, crouchShown, hideHidden);
        return cases;
    }

    /// <summary>
    /// Closing treats the controls in two ways. The pad, the holders and the option button are
    /// shown whatever they were before, while the crouch button returns on conditions.
    /// </summary>
    [Theory]
    [MemberData(nameof(CloseCases))]
    public void TheCloseBringsTheControlsBackAndTheCrouchButtonOnlyWhereThePlayerCouldUseIt(bool frozen, bool crouchShownAtOpening, bool hideButtonHiddenByItsOwner)
    {
        using var stage = new PauseStage();
        stage.Freeze.playerStuckTimer = frozen;
        stage.Crouch.SetActive(crouchShownAtOpening);
        stage.HideButton.SetActive(!hideButtonHiddenByItsOwner);
        // What the close shows whatever it was: the pad and the hide buttons were hidden by the freeze or a hiding place.
        stage.Pad.SetActive(false);
        stage.BedButtons.SetActive(false);

        stage.Tap(stage.OptionButton);
        Assert.Equal(0f, stage.Engine.Time.Scale);
        Assert.True(stage.Page.ActiveSelf);
        // The names passed along tell which of the six was left on the screen when this fails.
        Assert.All(stage.Taken, o => Assert.False(o.ActiveSelf, o.Name));

        stage.Tap(stage.CloseButton);
        Assert.Equal(1f, stage.Engine.Time.Scale);
        Assert.False(stage.Page.ActiveSelf);
        Assert.All(new[] { stage.OptionButton, stage.Pad, stage.BedButtons, stage.CarControls, stage.DiffButtons }, o => Assert.True(o.ActiveSelf, o.Name));
        // The crouch button needs both conditions: a free player and a button that was shown at
        // the opening. Frozen with the button shown gives hidden, and so does free with it hidden.
        Assert.Equal(!frozen && crouchShownAtOpening, stage.Crouch.ActiveSelf);
        // The holder is on again by now, so being active in the hierarchy depends on the button's
        // own flag, which the pause must not have touched.
        Assert.Equal(!hideButtonHiddenByItsOwner, stage.HideButton.ActiveInHierarchy);
        // One click for opening and one for closing.
        Assert.Equal(2, stage.Clicks);
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 237.8 is stored as 237.
    /// </summary>
    [Theory]
    [InlineData(237.8f, 237)]
    [InlineData(10f, 10)]
    [InlineData(600f, 600)]
    public void TheCloseAndTheBackStoreTheSensitivityInWholeSliderUnits(float value, int stored)
    {
        // Both ways out must store the value, and each gets a fresh stage because leaving ends the
        // pause.
        foreach (var leave in new Func<PauseStage, SceneObject>[] { s => s.CloseButton, s => s.BackButton })
        {
            using var stage = new PauseStage();
            stage.Tap(stage.OptionButton);
            stage.Slider.hSliderValue = value;
            // One frame carries the slider's value to the holder, which keeps the fraction; the
            // cut to a whole number happens on leaving.
            stage.Fixture.Step();
            Assert.Equal(value, stage.Holder.sliderValue);
            stage.Tap(leave(stage));
            Assert.Equal(stored, stage.Engine.Settings.GetInt(GameSettings.SlideData));
        }
    }

    [Fact]
    public void TheBackLeavesForTheMenuAtFullSpeedAndForgetsTheTeddysPlace()
    {
        using var stage = new PauseStage();
        float? scaleAtLoad = null;
        // Registering a builder under the menu's name lets the test record the time scale at the
        // moment the menu scene is built.
        stage.Engine.Scenes.Register(SceneList.Menu, s => scaleAtLoad = s.Engine.Time.Scale);
        stage.Engine.Settings.SetInt(GameSettings.TeddyInPlace, 1);
        stage.Tap(stage.OptionButton);
        Assert.Equal((0f, 1), (stage.Engine.Time.Scale, stage.Clicks));
        stage.Slider.hSliderValue = 321.5f;

        // What the frame of the click leaves for its end, when the load takes effect.
        (string? Requested, bool Page, bool Harlox, int Teddy)? seen = null;
        var (page, harlox) = (stage.Page, stage.Harlox);
        // Made last, so its update runs after those of the earlier components. The ??= keeps the
        // first reading taken once a scene has been requested, which shows the page, harlox and
        // the teddy setting before the load replaces the scene.
        stage.Fixture.Scene.Create("watch").AddComponent<AfterUpdate>(a => a.Each = () => seen ??= stage.Engine.Scenes.Requested is null ? null
            : (stage.Engine.Scenes.Requested, page.ActiveSelf, harlox.ActiveSelf, stage.Engine.Settings.GetInt(GameSettings.TeddyInPlace)));
        stage.Tap(stage.BackButton);

        // In the frame of the request the page and harlox are already off, and the teddy setting
        // has gone from 1 to 0.
        Assert.Equal((SceneList.Menu, false, false, 0), seen);
        // The load must find time running again; the 0 of the pause would otherwise reach the
        // menu.
        Assert.Equal(1f, scaleAtLoad);
        Assert.Equal(2, stage.Clicks);
        Assert.Equal(321, stage.Engine.Settings.GetInt(GameSettings.SlideData));
    }

    [Fact]
    public void EscPressesTheCloseButtonWhileThePageShowsElseTheOptionButtonWhileThatShows()
    {
        using var stage = new PauseStage();
        // Hidden, as during the opening, a capture or a day end.
        stage.OptionButton.SetActive(false);
        stage.Esc();
        // With neither the page nor the option button showing, Esc changes nothing and makes no
        // click.
        Assert.Equal((1f, false, 0), (stage.Engine.Time.Scale, stage.Page.ActiveSelf, stage.Clicks));

        stage.OptionButton.SetActive(true);
        stage.Esc();
        // The click count rises with each Esc that finds a button, which shows that the key takes
        // the same path as a tap.
        Assert.Equal((0f, true, 1), (stage.Engine.Time.Scale, stage.Page.ActiveSelf, stage.Clicks));
        Assert.All(stage.Taken, o => Assert.False(o.ActiveSelf, o.Name));
        stage.Esc();
        Assert.Equal((1f, false, 2), (stage.Engine.Time.Scale, stage.Page.ActiveSelf, stage.Clicks));
        Assert.All(stage.Taken, o => Assert.True(o.ActiveSelf, o.Name));
    }

    [Fact]
    public void WhilePausedTheBackdropTakesEveryTouchButThoseOfThePagesButtons()
    {
        using var stage = new PauseStage();
        // The point is taken before the pause, and the same one is tested again with the page
        // open.
        var at = stage.TrapButton.GetComponent<UiRect>()!.TouchPoint;
        Assert.Same(stage.TrapButton.GetComponent<Button>(), stage.Engine.Ui.ControlAt(at));
        stage.Tap(stage.OptionButton);
        // The trap button lies outside the holders and stays active, so the missing control at its
        // point is due to something lying over it.
        Assert.True(stage.TrapButton.ActiveInHierarchy);
        Assert.Null(stage.Engine.Ui.ControlAt(at));
        // The point still hits something, which is no control: the touch is taken and not passed
        // through.
        Assert.NotNull(stage.Engine.Ui.HitTest(at));
        foreach (var button in new[] { stage.CloseButton, stage.BackButton })
        {
            Assert.Same(button.GetComponent<Button>(), stage.Engine.Ui.ControlAt(button.GetComponent<UiRect>()!.TouchPoint));
        }
    }

    /// <summary>Calls <see cref="Each"/> in every frame's update, after the components made before it.</summary>
    private sealed class AfterUpdate : Component
    {
        /// <summary>
        /// May stay null, in which case Update does nothing.
        /// </summary>
        public Action? Each;

        public override void Update() => Each?.Invoke();
    }
}
