/*
 * Tests the toggle and the dropdown along two paths: values written by code, and taps that go
 * through the engine's input. Listeners are added after the fixture is built, so they record only
 * what the test itself causes. Difficulty builds the shared five-entry dropdown, and Tap plays one
 * whole press and release. Positions are given from the top left and turned into touch coordinates
 * by UiBuild.Touch.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Tests.Ui;

public class ToggleAndDropdownTests
{
    // Starting state, then each write by code; the notifications expected.
    [Theory]
    [InlineData(false, "true true false", "True False")]
    [InlineData(true, "true", "")]
    [InlineData(false, "false false", "")]
    public void AToggleNotifiesOnlyRealChanges(bool start, string writes, string expected)
    {
        Toggle toggle = null!;
        using var f = new EngineFixture(s =>
        {
            var o = UiBuild.Element(s, "Fog", 0, 0, 80, 80);
            o.AddComponent<Image>();
            toggle = o.AddComponent<Toggle>(t => t.SetIsOnWithoutNotify(start));
        });
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(v => seen.Add(v));
        // From false, the writes "true true false" notify twice: the second true changes nothing.
        // The expected text is capitalised because that is how bool prints.
        foreach (var w in writes.Split(' ')) toggle.IsOn = bool.Parse(w);
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void ATapFlipsTheToggleAndItsCheckmarkFollows()
    {
        Toggle toggle = null!;
        Image check = null!;
        using var f = new EngineFixture(s =>
        {
            var o = UiBuild.Element(s, "Music", 100, 100, 80, 80);
            o.AddComponent<Image>();
            check = UiBuild.Element(s, "Check", 10, 10, 60, 60, o).AddComponent<Image>(i => i.Picture = Picture.Icon(Glyph.Check, 32));
            toggle = o.AddComponent<Toggle>(t => t.Checkmark = check);
        });
        var changes = 0;
        toggle.OnValueChanged.AddListener(() => changes++);
        // The toggle starts off, and its state alone has already hidden the checkmark.
        Assert.False(check.Enabled);
        // Tap on the checkmark's area: the touch lands on the child and presses the toggle above it.
        f.Engine.Input.PressTouch(0, UiBuild.Touch(140, 140));
        f.Step();
        f.Engine.Input.ReleaseTouch(0);
        f.Step();
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Equal(1, changes);
        toggle.Interactable = false;
        // A toggle that is not interactable refuses the click, and its value stays as the tap left
        // it.
        Assert.False(f.Engine.Ui.Click(toggle.SceneObject));
        Assert.True(toggle.IsOn);
    }

    [Theory]
    [InlineData(2, "2", "Normal")]
    [InlineData(0, "", "Extreme")]
    [InlineData(9, "4", "Practise")]
    [InlineData(-3, "", "Extreme")]
    public void ADropdownValueSetByCodeNotifiesWithAndWithoutTheIndex(int write, string expected, string caption)
    {
        Dropdown list = null!;
        using var f = new EngineFixture(s => list = Difficulty(s));
        var withIndex = new List<int>();
        var plain = 0;
        list.OnValueChanged.AddListener(i => withIndex.Add(i));
        list.OnValueChanged.AddListener(() => plain++);
        // Indices are clamped to 0 to 4 before the comparison with the current value: 9 becomes 4
        // and notifies, while -3 becomes 0, the starting value, and stays silent.
        list.Value = write;
        Assert.Equal(expected, string.Join(' ', withIndex));
        Assert.Equal(withIndex.Count, plain);
        // The caption shows the chosen entry even when nothing was notified, as with "Extreme" at
        // index 0.
        Assert.Equal(caption, list.Caption!.Content);
    }

    [Fact]
    public void TappingOpensTheListAndATapOnAnEntryChoosesIt()
    {
        Dropdown list = null!;
        Button under = null!;
        using var f = new EngineFixture(s =>
        {
            list = Difficulty(s);
            under = UiBuild.Button(s, "Under", 500, 400, 400, 100);
        });
        var clicks = 0;
        under.OnClick.AddListener(() => clicks++);
        Tap(f, UiBuild.Touch(600, 250));
        Assert.True(list.IsOpen);
        // Entries sit below the control, one control-height each: entry 1 spans y 400..500.
        Assert.Equal(new Rect(500, 400, 400, 100), f.Engine.Ui.DropdownItemRect(list, 1));
        // This point also lies on the button underneath, so zero clicks shows that the open list
        // takes the tap for itself.
        Tap(f, UiBuild.Touch(600, 450));
        Assert.Equal((1, false, 0), (list.Value, list.IsOpen, clicks));
        Tap(f, UiBuild.Touch(600, 250));
        // Outside the control and its entries, which end at x 900 and y 800: the list closes and
        // keeps its value.
        Tap(f, UiBuild.Touch(1800, 1000));
        Assert.Equal((1, false), (list.Value, list.IsOpen));
    }

    private static Dropdown Difficulty(Scene s)
    {
        var o = UiBuild.Element(s, "Difficulty", 500, 200, 400, 100);
        o.AddComponent<Image>();
        var caption = UiBuild.Element(s, "Label", 0, 0, 400, 100, o).AddComponent<Text>();
        return o.AddComponent<Dropdown>(d =>
        {
            d.Options = ["Extreme", "Hard", "Normal", "Easy", "Practise"];
            d.Caption = caption;
        });
    }

    /// <summary>
    /// The step between press and release lets the engine see the finger down before it lifts; the
    /// closing step delivers the release, so callers can assert straight away.
    /// </summary>
    private static void Tap(EngineFixture f, Vector2 at)
    {
        f.Engine.Input.PressTouch(0, at);
        f.Step();
        f.Engine.Input.ReleaseTouch(0);
        f.Step();
    }
}
