/*
 * Covers the look sensitivity from storage to screen: the holder and the slider load it within 10
 * to 600, the slider passes changes on to the holder in a frame, and a drag changes the slider.
 * Two tests reload the scene to show that both holder classes outlive it; the scene callback runs
 * again on such a load and reassigns the captured locals, so the first instances are copied
 * beforehand. The last concerns are the slider's layout and two class names that differ only in
 * case.
 */
using System.Runtime.CompilerServices;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

public class SensitivityTests
{
    /// <summary>
    /// Null stands for nothing stored and gives 150. Values outside the range are pulled to its
    /// nearer end: 5 and -20 become 10, and 9999 becomes 600.
    /// </summary>
    [Theory]
    [InlineData(null, 150f)]
    [InlineData(37, 37f)]
    [InlineData(600, 600f)]
    [InlineData(5, 10f)]
    [InlineData(9999, 600f)]
    [InlineData(-20, 10f)]
    public void TheHolderAndTheSliderLoadTheStoredSensitivityWithinTheSlidersRange(int? stored, float value)
    {
        saveSensitivityData holder = null!;
        SensitivitySlider slider = null!;
        using var f = WithStored(s =>
        {
            holder = s.Create("Holder").AddComponent<saveSensitivityData>();
            slider = s.Create("Slider").AddComponent<SensitivitySlider>(x => x.savedValue = holder.SceneObject);
        }, stored is { } v ? [(GameSettings.SlideData, v)] : []);

        Assert.Equal(value, holder.sliderValue);
        Assert.Equal(value, slider.hSliderValue);
        // Loading does not write the corrected value back: with 9999 stored the slider stands at
        // 600 and the key still reads 9999. With nothing stored the key reads 150 afterwards.
        Assert.Equal(stored ?? 150, f.Engine.Settings.GetInt(GameSettings.SlideData));
    }

    [Fact]
    public void TheSliderFeedsTheHolderThatOutlivesSceneLoads()
    {
        saveSensitivityData holder = null!;
        SensitivitySlider slider = null!;
        using var f = new EngineFixture(s =>
        {
            // The holder is made as a child of the page on purpose: it has to survive the load
            // even though its parent belongs to the scene.
            var page = s.Create("optionMenu");
            holder = s.Create("Holder", page).AddComponent<saveSensitivityData>();
            slider = s.Create("Slider", page).AddComponent<SensitivitySlider>(x => x.savedValue = holder.SceneObject);
        });
        slider.hSliderValue = 321f;
        f.Step();
        Assert.Equal(321f, holder.sliderValue);

        // The load runs the callback again and overwrites both locals, so the old pair is kept
        // here.
        var (kept, oldSlider) = (holder, slider);
        f.Host.Load(EngineFixture.SceneName);
        Assert.True(kept.SceneObject.Exists());
        Assert.Equal(321f, kept.sliderValue);
        Assert.False(oldSlider.SceneObject.Exists());
        // The rebuilt scene makes a holder of its own, so two of them exist from here on.
        Assert.NotSame(kept, holder);
    }

    [Fact]
    public void OnAFullHdScreenTheSliderLiesInTheMiddleRightHalfAndItsThumbFollowsTheNextPass()
    {
        Assert.Equal(new Rect(662.4f, 540f, 583.04f, 55.30f), Rounded(SensitivitySlider.SliderRect(1920, 1080)));
        // The odd pixel is dropped: 1281 by 721 gives the rectangle of 1280 by 720, exactly two
        // thirds of the full HD one, for example 662.4 * 2 / 3 = 441.6.
        Assert.Equal(new Rect(441.6f, 360f, 388.69f, 36.87f), Rounded(SensitivitySlider.SliderRect(1281, 721)));

        SensitivitySlider slider = null!;
        // The holder here is a bare object without the sensitivity component, and the slider must
        // manage with that.
        using var f = new EngineFixture(s => slider = s.Create("Slider").AddComponent<SensitivitySlider>(x => x.savedValue = s.Create("Holder")));
        Assert.Equal(0f, slider.style1.FixedWidth);
        f.Step();
        // The thumb's width is set during a pass and not at creation; 57.6 is 3 % of the 1920
        // pixel width.
        Assert.Equal(57.6f, slider.style1.FixedWidth, 3);
        Assert.Same(slider.style, f.Engine.Ui.Gui.Skin.HorizontalSlider);
    }

    [Fact]
    public void DraggingTheSliderChangesTheSensitivity()
    {
        SensitivitySlider slider = null!;
        using var f = new EngineFixture(s => slider = s.Create("Slider").AddComponent<SensitivitySlider>(x => x.savedValue = s.Create("Holder")));
        f.Step();
        var rect = SensitivitySlider.SliderRect(1920, 1080);
        // Touches count from the bottom of the window.
        f.Engine.Input.PressTouch(0, new Vector2(rect.X + 5f, 1080f - rect.Center.Y));
        f.Step();
        // The finger ends on the right edge of the rectangle, which must give exactly the top of
        // the range.
        f.Engine.Input.MoveTouch(0, new Vector2(rect.XMax, 1080f - rect.Center.Y));
        f.Step();
        Assert.Equal(600f, slider.hSliderValue);
    }

    [Fact]
    public void TheTwoHoldersAreDistinctClassesInFilesThatStayApartOnACaseBlindDisk()
    {
        Assert.NotEqual(typeof(saveSensitivityData), typeof(SaveSensitivityData));
        Assert.False(typeof(SaveSensitivityData).IsAssignableTo(typeof(saveSensitivityData)));

        // Three steps up from this folder lead to the root of the repository, so the test needs
        // the sources to lie where they were compiled.
        var source = Path.GetFullPath(Path.Combine(ThisFolder(), "..", "..", "..", "src", "Game"));
        var files = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(p => Path.GetRelativePath(source, p)).ToList();
        // The exact spelling is checked, which also shows that the search looked in the right
        // folder and did not pass on an empty list.
        Assert.Contains(Path.Combine("menus", "saveSensitivityData.cs"), files);
        // Paths equal in lower case would overwrite each other on a disk that ignores case; the
        // clashing names are joined so that a failure lists them.
        var clashes = files.GroupBy(p => p.ToLowerInvariant()).Where(g => g.Count() > 1).Select(g => string.Join(" / ", g));
        Assert.Empty(clashes);
    }

    [Fact]
    public void TheSecondHolderOutlivesSceneLoadsToo()
    {
        SaveSensitivityData kept = null!;
        using var f = new EngineFixture(s => kept = s.Create("Kept", s.Create("Parent")).AddComponent<SaveSensitivityData>());
        var first = kept;
        f.Host.Load(EngineFixture.SceneName);
        Assert.True(first.SceneObject.Exists());
    }

    /// <summary>
    /// Rounding to two decimals lets the rectangles be compared as whole values without a
    /// tolerance.
    /// </summary>
    private static Rect Rounded(Rect r) => new(R(r.X), R(r.Y), R(r.Width), R(r.Height));

    private static float R(float v) => MathF.Round(v, 2);

    /// <summary>
    /// The compiler fills in the path of the calling source when no argument is given, so callers
    /// must leave it out.
    /// </summary>
    private static string ThisFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
