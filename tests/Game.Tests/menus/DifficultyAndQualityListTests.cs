/*
 * Checks that the difficulty and quality lists translate between the position of an entry and the
 * number kept in the settings, which differ. DifficultyList and QualityPage build a list over
 * settings stored beforehand and connect its change event to the component under test. Tests of
 * loading step a frame and read the list, while tests of choosing set its Value and read the
 * settings at once.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Tests.menus.MenuTestKit;

namespace FiveDays.Game.Tests.menus;

public class DifficultyAndQualityListTests
{
    private static (EngineFixture Fixture, Dropdown List) DifficultyList(params (string, int)[] stored)
    {
        Dropdown list = null!;
        var f = WithStored(s =>
        {
            list = List(s, "DifficultyList", 5, 2);
            var d = list.SceneObject.AddComponent<dropDownOptions>(d => d.dropdownOptions = list);
            // This connection carries a changed Value to diffOptions; without it a pick would
            // store nothing.
            list.OnValueChanged.AddListener(d.diffOptions);
        }, stored);
        return (f, list);
    }

    /// <summary>
    /// Stored numbers 0, 1, 2, 3 and 4 stand at positions 2, 3, 1, 0 and 4. Nothing stored, 7 and
    /// -1 fall back to position 2.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(7, 2)]
    [InlineData(-1, 2)]
    public void TheDifficultyListShowsTheStoredDifficultyAndAnOddOneAsNormal(int? stored, int index)
    {
        var (f, list) = stored is { } v ? DifficultyList((GameSettings.DiffData, v)) : DifficultyList();
        using var _ = f;
        f.Step();
        Assert.Equal(index, list.Value);
    }

    /// <summary>
    /// The same mapping read backwards: position 1 stores 2, and a stored 2 is shown at position 1.
    /// Position 0 is the one that sets the fog flag.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(1, 2, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(4, 4, 0)]
    public void PickingAnEntryStoresItsDifficultyAndWhetherItWasExtreme(int index, int diffData, int fogOnExtreme)
    {
        // The flag is seeded with the opposite of the expected value, so a pick that left it alone
        // would fail.
        var (f, list) = DifficultyList((GameSettings.FogOnExtreme, 1 - fogOnExtreme));
        using var _ = f;
        // Moving to another entry first makes the next assignment a real change, even for position
        // 2.
        list.Value = index == 2 ? 3 : 2;
        list.Value = index;
        Assert.Equal(diffData, f.Engine.Settings.GetInt(GameSettings.DiffData));
        Assert.Equal(fogOnExtreme, f.Engine.Settings.GetInt(GameSettings.FogOnExtreme));
    }

    [Fact]
    public void OpeningTheListSetsTheClockGoingAgain()
    {
        using var f = new EngineFixture();
        f.Engine.Time.Scale = 0f;
        f.Scene.Create("List").AddComponent<dropDownOptions>(d => d.dropdownOptions = List(f.Scene, "Entries", 5, 2));
        // No frame has been stepped, so adding the component is enough to set the scale back from
        // 0 to 1.
        Assert.Equal(1f, f.Engine.Time.Scale);
    }

    /// <summary>
    /// Pairs the start object, which applies the stored quality, with the page that shows and
    /// changes it. The caller disposes Fixture.
    /// </summary>
    private sealed class QualityPage
    {
        public EngineFixture Fixture;
        public Dropdown List;
        public SceneObject Medium, High;

        public QualityPage(params (string, int)[] stored)
        {
            Fixture = WithStored(s =>
            {
                s.Create("Start").AddComponent<setGameQuality>();
                Medium = s.Create("varningTextMedium");
                High = s.Create("varningTextHigh");
                List = List(s, "QualityList", 3, 1);
                var g = List.SceneObject.AddComponent<graphicsSettings>(g => (g.dropdownOptions, g.varningTextMedium, g.varningTextHigh) = (List, Medium, High));
                List.OnValueChanged.AddListener(g.SetQuality);
            }, stored);
        }

        public (int Index, int Level, bool Medium, bool High) Shown =>
            (List.Value, Fixture.Engine.Rendering.QualityLevel, Medium.ActiveSelf, High.ActiveSelf);
    }

    /// <summary>
    /// Stored 0 and 1 are swapped against the level: 0 gives level 1, 1 gives level 0, and 2 stays
    /// 2. Nothing stored and 9 give level 1, and the list's position equals the level.
    /// </summary>
    [Theory]
    [InlineData(null, 1, true, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, false)]
    [InlineData(2, 2, false, true)]
    [InlineData(9, 1, true, false)]
    public void TheStoredQualityIsAppliedAtStartAndShownWithItsWarning(int? stored, int level, bool medium, bool high)
    {
        var page = stored is { } v ? new QualityPage((GameSettings.GraphSettings, v)) : new QualityPage();
        using var f = page.Fixture;
        f.Step();
        Assert.Equal((level, level, medium, high), page.Shown);
    }

    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 2, false, true)]
    public void ChoosingAQualityAppliesItAtOnceAndStoresItForTheNextStart(int index, int stored, bool medium, bool high)
    {
        // The page starts from a quality other than the one picked: level 2 when 1 is picked,
        // otherwise level 1.
        var page = new QualityPage((GameSettings.GraphSettings, index == 1 ? 2 : 0));
        using var f = page.Fixture;
        page.List.Value = index;

        Assert.Equal((index, index, medium, high), page.Shown);
        Assert.Equal(stored, f.Engine.Settings.GetInt(GameSettings.GraphSettings));

        // A second engine gets nothing but the stored number, which proves that it leads back to
        // the chosen level.
        using var next = new EngineFixture(s =>
        {
            s.Engine.Settings.SetInt(GameSettings.GraphSettings, stored);
            s.Create("Start").AddComponent<setGameQuality>();
        });
        Assert.Equal(index, next.Engine.Rendering.QualityLevel);
    }

    [Fact]
    public void AnIndexOutsideTheListOnlyChangesTheLevel()
    {
        var page = new QualityPage((GameSettings.GraphSettings, 1));
        using var f = page.Fixture;
        // The handler is called directly because -3 has no entry to pick. The stored 1 must
        // survive it.
        page.List.SceneObject.GetComponent<graphicsSettings>()!.SetQuality(-3);
        Assert.Equal(0, f.Engine.Rendering.QualityLevel);
        Assert.Equal(1, f.Engine.Settings.GetInt(GameSettings.GraphSettings));
    }
}
