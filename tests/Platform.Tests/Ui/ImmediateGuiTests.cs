/*
 * Tests the immediate-mode slider both as plain arithmetic, through static ImmediateGui functions,
 * and in a running engine, where SliderUser draws it in OnGui. The static Track and Thumb hold the
 * numbers SliderUser computes on a 1920×1080 screen, so both halves expect the same positions. The
 * engine tests set a touch, call Step, and only then read Value. Touch y counts from the bottom
 * but the slider's rectangle from the top, hence 1080 - 560.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class ImmediateGuiTests
{
    /// <summary>A sensitivity slider laid out from the screen size, its thumb width set after drawing.</summary>
    private sealed class SliderUser : Component
    {
        public float Value = 150f;
        public readonly GuiStyle Track = new();
        public readonly GuiStyle Thumb = new();
        public Rect LastRect;

        public override void OnGui()
        {
            var gui = Engine.Ui.Gui;
            int hw = gui.ScreenWidth / 2, hh = gui.ScreenHeight / 2;
            LastRect = new Rect(hw * 0.69f, hh, hw * 0.60732985f, hh * 0.10240964f);
            Value = gui.HorizontalSlider(LastRect, Value, 10f, 600f, Track, Thumb);
            // Set after the slider call, so the first pass runs with the style's initial width;
            // the drag test steps once before touching so that 57.6 (960 * 0.06) applies.
            Thumb.FixedWidth = hw * 0.06f;
            gui.Label(new Rect(10, 10, 200, 40), "FPS 60", new GuiStyle { FontSize = 24 });
        }
    }

    private static readonly Rect Track = new(662.4f, 540f, 583.04f, 55.30f);
    private static readonly GuiStyle Thumb = new() { FixedWidth = 57.6f };

    [Theory]
    [InlineData(10f, 662.4f)]
    [InlineData(600f, 662.4f + 583.04f - 57.6f)]
    [InlineData(305f, 662.4f + (583.04f - 57.6f) / 2f)]
    [InlineData(-50f, 662.4f)]
    [InlineData(9000f, 662.4f + 583.04f - 57.6f)]
    public void TheThumbTravelsTheTrackLessItsWidth(float value, float thumbX)
    {
        // The left edge travels 583.04 - 57.6 = 525.44 pixels. Value 305 is (305 - 10) / 590 = 0.5
        // of the range, giving 662.4 + 262.72 = 925.12; values beyond the range stop at the ends.
        var thumb = ImmediateGui.SliderThumbRect(Track, value, 10f, 600f, Thumb);
        Assert.Equal(thumbX, thumb.X, 3);
        Assert.Equal((57.6f, 55.30f, 540f), (thumb.Width, thumb.Height, thumb.Y));
    }

    /// <summary>
    /// The inverse mapping: half the thumb, 28.8, comes off the finger's x, so 953.92 gives 925.12,
    /// the middle of the travel.
    /// </summary>
    [Theory]
    [InlineData(662.4f + 28.8f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(662.4f + 583.04f - 28.8f, 600f)]
    [InlineData(953.92f, 305f)]
    public void AFingerPutsTheThumbCentreUnderIt(float x, float value) =>
        Assert.Equal(value, ImmediateGui.SliderValueAt(Track, x, 10f, 600f, Thumb), 2);

    [Fact]
    public void DraggingTheSliderWorksAtTimeScaleZeroAndEndsWithTheFinger()
    {
        SliderUser user = null!;
        using var f = new EngineFixture(s => user = s.Create("Options").AddComponent<SliderUser>());
        f.Step();
        Assert.Equal(662.4f, user.LastRect.X, 3);
        Assert.Equal(583.04f, user.LastRect.Width, 1);
        Assert.Equal(55.30f, user.LastRect.Height, 2);
        Assert.Equal(57.6f, user.Thumb.FixedWidth, 3);
        f.Engine.Time.Scale = 0f;
        var input = f.Engine.Input;
        input.PressTouch(0, new Vector2(953.92f, 1080 - 560));
        f.Step();
        Assert.Equal(305f, user.Value, 1);
        // Beyond the track in both directions: the drag holds on to its finger and the value stops
        // at 600.
        input.MoveTouch(0, new Vector2(3000f, 100f));
        f.Step();
        Assert.Equal(600f, user.Value, 3);
        input.ReleaseTouch(0);
        f.Step();
        // Left of the track's edge at 662.4, so this new touch must not take hold of the slider.
        input.PressTouch(1, new Vector2(400f, 1080 - 560));
        f.Step();
        Assert.Equal(600f, user.Value, 3);
        Assert.Equal("FPS 60", Assert.Single(f.Engine.Ui.Gui.Labels).Text);
    }

    /// <summary>An open list lies over the immediate-mode pass too: choosing a row above the slider leaves the slider alone.</summary>
    [Fact]
    public void ARowChosenOverTheSliderDoesNotMoveIt()
    {
        SliderUser user = null!;
        Dropdown list = null!;
        using var f = new EngineFixture(s =>
        {
            user = s.Create("Options").AddComponent<SliderUser>();
            var o = UiBuild.Element(s, "Quality", 700, 300, 500, 80);
            o.AddComponent<Image>();
            list = o.AddComponent<Dropdown>(d => d.Options = ["Low", "Medium", "High"]);
        });
        Assert.True(f.Engine.Ui.Click(list.SceneObject));
        var row = f.Engine.Ui.DropdownItemRect(list, 2);
        // Row 2 spans y 540 to 620, across the slider's middle; if the touch reached the slider
        // too, 150 would become 305.
        Assert.True(row.Contains(new Vector2(953.92f, 560)));
        var input = f.Engine.Input;
        input.PressTouch(0, new Vector2(953.92f, 1080 - 560));
        f.Step();
        input.ReleaseTouch(0);
        f.Step();
        Assert.Equal(2, list.Value);
        Assert.Equal(150f, user.Value);
    }
}
