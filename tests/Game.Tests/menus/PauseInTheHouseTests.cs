/*
 * Plays the pause page inside the assembled house, feeding key presses, taps and a slider drag
 * through the engine's input instead of calling the pause code. The first test takes snapshots of
 * positions, timers and a fade, lets many frames pass at time scale 0, and compares them before
 * and after resuming. The second starts from an opened house and checks that the page blocks the
 * controls beneath it and that leaving for the menu restores the clock. Tap and Esc each use two
 * frames, one pressed and one released, and those frames count in the time windows.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Input;
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.menus;

public class PauseInTheHouseTests
{
    /// <summary>
    /// Steps made here must be as long as the fixture's own, so that frame counts and game time
    /// stay in line.
    /// </summary>
    private const float Frame = HouseStartFixture.FrameTime;

    [Fact]
    public void APauseHoldsHerTheSequencesAndTheFadesWhileTheSliderStillSetsTheLookAndEscWorksOnlyWhileThePlayerHasControl()
    {
        using var house = new HouseStartFixture();
        var f = house.Engine;
        var scene = f.Scene;
        var page = scene.Single(SensitivityObjects.OptionPageName);
        house.StepSeconds(8f);
        // After 8 seconds the option button is not showing yet, so the key must do nothing: the
        // clock runs on and the page stays hidden.
        Esc(f);
        Assert.Equal((1f, false), (f.Engine.Time.Scale, page.ActiveSelf));

        var optionButton = scene.Single(HouseControls.OptionButton);
        while (!optionButton.ActiveInHierarchy) f.Step(1, Frame);
        var day = house.Day;
        var her = house.Enemy.Transform;
        bool waited = false;
        // A three second wait begins half a second before the pause, so about 2.5 seconds must
        // still be left when the game resumes.
        day.StartSequence(ThreeSeconds(() => waited = true));
        day.StartSequence(day.FadeText2(0f, 1f, 0f));
        house.StepSeconds(0.5f);
        // She is on her way to her first waypoint.
        var enemy = house.Enemy;
        // She must be moving before the pause, or finding her at the same place afterwards would
        // prove nothing.
        Assert.True(enemy.navComponent.Velocity.Length() > 0.5f);
        Tap(f, optionButton);
        Assert.Equal((0f, true), (f.Engine.Time.Scale, page.ActiveSelf));

        // Taken once the pause holds. The alpha must lie well between its ends, since a finished
        // fade would stand still even with the clock running.
        var (at, safe, time, alpha) = (her.Position, enemy.safeTimer, house.GameTime, day.day2.Alpha);
        Assert.InRange(alpha, 0.1f, 0.9f);
        f.Step(300, Frame);
        // The look's speed follows a drag along the slider while the clock stands still.
        var slider = SensitivitySlider.SliderRect(f.Engine.Screen.Width, f.Engine.Screen.Height);
        // The slider's rectangle is measured from the top of the screen and touches from the
        // bottom, so the height is turned over.
        float y = f.Engine.Screen.Height - slider.Center.Y;
        f.Engine.Input.PressTouch(1, new Vector2(slider.X + 4f, y));
        f.Step(1, Frame);
        f.Engine.Input.MoveTouch(1, new Vector2(slider.X + slider.Width * 0.75f, y));
        f.Step(1, Frame);
        f.Engine.Input.ReleaseTouch(1);
        // Together with the 300 frames and the two drag frames before it, this makes 600 frames
        // spent in the pause.
        f.Step(298, Frame);
        // Compared exactly, without tolerance: at scale 0 nothing may creep, however many frames
        // pass.
        Assert.Equal((at, safe, time, alpha, false), (her.Position, enemy.safeTimer, house.GameTime, day.day2.Alpha, waited));
        float chosen = scene.Single(SensitivityObjects.SliderName).GetComponent<SensitivitySlider>()!.hSliderValue;
        // The range runs from 10 to 600, so three quarters of the way is 10 + 0.75 * 590, about
        // 452; the window leaves room for the width of the thumb.
        Assert.InRange(chosen, 400f, 500f);
        Assert.Equal(chosen, scene.Single(CameraFollowExample.MainCamera).GetComponent<CameraFollowExample>()!.YawSpeed);

        Esc(f);
        Assert.Equal((1f, false), (f.Engine.Time.Scale, page.ActiveSelf));
        // The setting is a whole number, so the fraction of the chosen value is cut off.
        Assert.Equal((int)chosen, house.Settings.GetInt(GameSettings.SlideData));
        // With the half second before the pause this gives about 3.1 seconds, just enough to
        // finish the three second wait.
        house.StepSeconds(2.6f);
        Assert.True(waited);
        Assert.True(day.day2.Alpha > alpha);
        // Measured from the snapshot in the pause, so the paused frames must add nothing; the
        // spare tenth covers the frames that Esc itself takes.
        Assert.InRange(house.GameTime - time, 2.6, 2.7);
        Assert.InRange(enemy.safeTimer - safe, 2.6f, 2.7f);
        Assert.True(Vector3.Distance(at, her.Position) > 0.5f, $"she stayed at {at}");

        // Her catch takes the option button away, and with it the key.
        var caught = house.Day.Player.GetComponent<playerCaught>()!;
        // Setting the flag by hand stands in for the catch, and one frame lets the house react
        // before the key is tried.
        caught.harloxTakePlayer = true;
        f.Step(1, Frame);
        Esc(f);
        Assert.Equal((1f, false), (f.Engine.Time.Scale, page.ActiveSelf));
    }

    [Fact]
    public void WhilePausedAPressWhereThePickUpButtonShowedTakesNothingAndTheBackButtonReachesTheMenuAtFullSpeed()
    {
        using var opened = new OpenedHouse();
        var f = opened.House.Engine;
        float? scaleAtMenu = null;
        // The menu's builder notes the scale while the scene is being made, so the clock must be
        // restored before the load. If the menu never loads the value stays null and the check
        // below fails.
        f.Engine.Scenes.Register(SceneList.Menu, s => scaleAtMenu = s.Engine.Time.Scale);
        // The page lies over every control and under the black cover.
        var canvas = opened.Scene.Single(HouseControls.CanvasName).Transform.Children.Select(c => c.SceneObject).ToList();
        int page = canvas.FindIndex(o => o.Name == SensitivityObjects.OptionPageName), cover = canvas.FindIndex(o => o.Name == "blackScreenTexture");
        // A control may sit deep inside a parent, so each is climbed up to the direct child of the
        // canvas that holds it; only those positions can be compared with the page's.
        var controls = HouseControls.Places.Select(p => opened.Scene.Single(p.Name).Transform).Select(t =>
        {
            while (t.Parent!.SceneObject.Name != HouseControls.CanvasName) t = t.Parent;
            return canvas.IndexOf(t.SceneObject);
        });
        // A later child lies over an earlier one. If the controls reached position 7 and the cover
        // were at 10, the page could be at 8 or 9.
        Assert.InRange(page, controls.Max() + 1, cover - 1);

        var hammer = opened.Shown(ItemTags.Hammer);
        opened.StandBefore(hammer);
        var pickUp = opened.Hand.pickUpButton;
        Assert.True(pickUp.ActiveInHierarchy);
        // Noted while the button still shows, since the pause hides it and the touch must land on
        // the same spot.
        var at = pickUp.GetComponent<UiRect>()!.TouchPoint;

        opened.Tap(opened.Scene.Single(HouseControls.OptionButton));
        Assert.False(pickUp.ActiveInHierarchy);
        f.Engine.Input.PressTouch(0, at);
        f.Step(1, Frame);
        f.Engine.Input.ReleaseTouch(0);
        f.Step(5, Frame);
        Assert.True(hammer.Exists());
        Assert.False(opened.Inventory.haveHammare);

        // Set to 1 first, so that the 0 found afterwards can only come from going back to the
        // menu.
        opened.House.Settings.SetInt(GameSettings.TeddyInPlace, 1);
        opened.Tap(opened.Scene.Single(HousePause.BackButton));
        Assert.Equal(1f, scaleAtMenu);
        Assert.Equal(0, opened.House.Settings.GetInt(GameSettings.TeddyInPlace));
        Assert.Equal((int)GameSettings.DefaultSensitivity, opened.House.Settings.GetInt(GameSettings.SlideData));
    }

    /// <summary>
    /// Waits in game time and then reports, so it stands still for as long as the clock does.
    /// </summary>
    private static IEnumerator<object?> ThreeSeconds(Action done)
    {
        yield return Wait.Seconds(3f);
        done();
    }

    private static void Tap(EngineFixture f, SceneObject control)
    {
        f.Engine.Input.PressTouch(0, control.GetComponent<UiRect>()!.TouchPoint);
        f.Step(1, Frame);
        f.Engine.Input.ReleaseTouch(0);
        f.Step(1, Frame);
    }

    /// <summary>
    /// The key is let go within the helper, so the next call counts as a new press.
    /// </summary>
    private static void Esc(EngineFixture f)
    {
        f.Engine.Input.SetKey(Key.Escape, true);
        f.Step(1, Frame);
        f.Engine.Input.SetKey(Key.Escape, false);
        f.Step(1, Frame);
    }
}
