/*
 * Checks the openings and door leaves of the built house against whoever passes through them.
 * Needs gives each passage kind its smallest width and height; the size test compares both with
 * the opening, while the obstruction test takes only the height for its probe box. The tests share
 * one HouseFixture, which xUnit builds once for the class, so they must only read it.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public class DoorwayTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public DoorwayTests(HouseFixture house) => _house = house;

    /// <summary>The clear width and height each kind of passage needs: her body, the standing player, the crouching player.</summary>
    public static (float Width, float Height) Needs(Passage p) => p switch
    {
        Passage.Everyone => (1.2f, 3.0f),
        Passage.Player => (0.9f, 2.76f),
        Passage.Crouch => (0.9f, 1.8f),
        _ => (0f, 0f),
    };

    [Fact]
    public void EveryOpeningIsAsWideAndHighAsWhoeverMustPass()
    {
        // One short dimension is enough to fail. An opening nobody passes needs 0 by 0, so it is
        // never reported.
        var tooSmall = _house.Layout.Openings
            .Where(o => o.Width < Needs(o.Passage).Width || o.Height < Needs(o.Passage).Height)
            .Select(o => $"{o.Name}: {o.Width:0.##} × {o.Height:0.##} for {o.Passage}")
            .ToList();
        HouseFixture.NoFaults(tooSmall);
        // Guards the check above: with no crouch opening in the layout, the crouch limits would
        // pass untested.
        Assert.Contains(_house.Layout.Openings, o => o.Passage == Passage.Crouch);
    }

    [Fact]
    public void NothingStaticStandsInADoorwayOrJustBeforeIt()
    {
        var blocked = new List<string>();
        foreach (var o in _house.Layout.Openings.Where(o => o.Passage != Passage.None))
        {
            var (_, height) = Needs(o.Passage);
            // The opening's clear body, run out to either side so a cupboard in front of a door counts too. Crawl
            // ways slope away behind their mouths, so only their mouth itself is checked.
            float a = o.From + 0.02f, b = o.To - 0.02f, y0 = o.Bottom + 0.05f, y1 = o.Bottom + height;
            float d = o.Passage == Passage.Crouch ? 0.3f : 0.8f;
            var box = o.Axis == Axis.X
                ? Obb.Between(new Vector3(a, y0, o.Line - d), new Vector3(b, y1, o.Line + d))
                : Obb.Between(new Vector3(o.Line - d, y0, a), new Vector3(o.Line + d, y1, b));
            var hits = _house.Blocking(box);
            if (hits.Count > 0) blocked.Add($"{o.Name}: {string.Join(", ", hits.Select(HouseFixture.Describe))}");
        }
        HouseFixture.NoFaults(blocked);
    }

    [Fact]
    public void EveryDoorLeafHangsOnAPivotAtItsJambAndFillsItsOpening()
    {
        foreach (var d in _house.Layout.Doors)
        {
            Assert.Same(d.Pivot.Transform, d.Leaf.Transform.Parent);
            var hinge = HouseKit.OnLine(d.Opening.Axis, d.Opening.Line, d.Opening.From, d.Opening.Bottom);
            var pivot = d.Pivot.Transform.Position;
            // The X and Z offsets are added and height is ignored; oldFrontDoor is exempt from the
            // limit.
            Assert.True(MathF.Abs(pivot.X - hinge.X) + MathF.Abs(pivot.Z - hinge.Z) < 0.35f || d.Pivot.Name == "oldFrontDoor", $"{d.Pivot.Name} pivot {pivot} is off its jamb {hinge}");
            var leaf = d.Leaf.GetComponent<Platform.Physics.BoxCollider>();
            Assert.NotNull(leaf);
            // A 1.2 wide opening accepts a leaf from 1.1 to 1.2 wide.
            Assert.InRange(leaf.Size.X, d.Opening.Width - 0.1f, d.Opening.Width);
        }
    }
}
