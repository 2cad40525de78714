/*
 * Checks three small displays, each alone in its own scene: the book counter, the key counter and
 * the pressure plate. The tests call the counting methods or set the flags by hand, run a frame,
 * and read the resulting text, position, tag or active state. Two of them also undo a result by
 * hand and run another frame, to prove that it is applied once and not over again.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

/// <summary>The counters and the pressure plate's pictures, which nothing in the house drives yet.</summary>
public class InertDisplayTests
{
    [Fact]
    public void TheBookCounterCountsToEightAndShowsItsSignOnce()
    {
        // Filled in by the scene setup, which runs while the fixture is being constructed, so it
        // is set before the first use below.
        CountBooks counter = null!;
        using var fx = new EngineFixture(s =>
        {
            var text = s.Create("bookText").AddComponent<Text>();
            var sign = s.Create("allaBooksSkylt");
            sign.AddComponent<TextInactivate>();
            sign.SetActive(false);
            counter = s.Create("books").AddComponent<CountBooks>(c => (c.bookText, c.allaBooksSkylt) = (text, sign));
        });
        fx.Step();
        Assert.Equal("0 / 8", counter.bookText.Content);
        // All eight are counted before a frame runs; the text and the sign are checked only after
        // that frame.
        for (int i = 0; i < 8; i++) counter.countUpBooks();
        fx.Step();
        Assert.Equal("8 / 8", counter.bookText.Content);
        Assert.True(counter.findAllBooks && counter.allaBooksSkylt.ActiveSelf && counter.allaBooksSkylt.GetComponent<TextInactivate>()!.travelDown);

        // With the count still at eight, a sign shown again on later frames would come back here.
        counter.allaBooksSkylt.SetActive(false);
        fx.Step();
        Assert.False(counter.allaBooksSkylt.ActiveSelf);
    }

    [Fact]
    public void TheKeyCounterShowsItsCount()
    {
        CountKeys counter = null!;
        using var fx = new EngineFixture(s =>
        {
            var parent = s.Create("keyCounterParent");
            s.Create("count", parent).AddComponent<Text>();
            counter = s.Create("keys").AddComponent<CountKeys>(c => c.keyCounterParent = parent);
        });
        // Two up and one down leave 1. The text sits on a child of the parent, so the counter has
        // to find it there.
        counter.countUpkeys();
        counter.countUpkeys();
        counter.countDownkeys();
        fx.Step();
        Assert.Equal("1", counter.keyCounterParent.GetComponentInChildren<Text>()!.Content);
    }

    /// <summary>
    /// The pictures start at 0.3 and 0.7. Unless both flags are set, each goes to the middle at
    /// 0.5; with both, they stand 0.06 to either side of it, the iron lump on the left. Height and
    /// depth must stay as they were.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5f, 0.5f)]
    [InlineData(true, false, 0.5f, 0.5f)]
    [InlineData(true, true, 0.44f, 0.56f)]
    public void TheHandleAndTheIronLumpStandSideBySideOnceBothAreThere(bool handle, bool iron, float ironX, float handleX)
    {
        haveObjects plate = null!;
        using var fx = new EngineFixture(s => plate = s.Create("tryckplatta").AddComponent<haveObjects>(h =>
        {
            (h.handleBild, h.ironKlumpBild) = (s.Create("handleBild", new Vector3(0.3f, 0.1f, 2f)), s.Create("ironKlumpBild", new Vector3(0.7f, 0.1f, 2f)));
        }));
        (plate.handleOK, plate.ironKlumpOK) = (handle, iron);
        fx.Step();
        Assert.Equal(new Vector3(ironX, 0.1f, 2f), plate.ironKlumpBild.Transform.Position);
        Assert.Equal(new Vector3(handleX, 0.1f, 2f), plate.handleBild.Transform.Position);
    }

    [Fact]
    public void ThePlankDoorBecomesADoorOnceBothPlanksAreBroken()
    {
        haveObjects plate = null!;
        using var fx = new EngineFixture(s => plate = s.Create("tryckplatta").AddComponent<haveObjects>(h =>
        {
            (h.plankaDoorHolder, h.crowbarBild) = (s.Create("plankaDoor"), s.Create("crowbarBild"));
        }));
        // One broken plank must change nothing, so the holder still has the tag it was created
        // with.
        plate.brakedPlanka1 = true;
        fx.Step();
        Assert.Equal(SceneObject.Untagged, plate.plankaDoorHolder.Tag);
        plate.brakedPlanka2 = true;
        fx.Step();
        Assert.Equal((haveObjects.PlankDoorTag, false, true), (plate.plankaDoorHolder.Tag, plate.crowbarBild.ActiveSelf, plate.plankaDoorTag));
        // A later change of the door's tag must survive: a plate that set its tag on each frame
        // while both planks are broken would overwrite it here.
        plate.plankaDoorHolder.Tag = "innerdoorOpen";
        plate.crowbarBild.SetActive(true);
        fx.Step();
        Assert.Equal(("innerdoorOpen", true), (plate.plankaDoorHolder.Tag, plate.crowbarBild.ActiveSelf));
    }
}
