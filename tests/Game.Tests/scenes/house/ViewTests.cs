/*
 * Holds the named viewpoints of the house to its colliders: each eye must be in free space with a
 * floor beneath it, and lookup by name must ignore letter case. Faults gather as text and are
 * asserted together, so one run lists them all.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public class ViewTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public ViewTests(HouseFixture house) => _house = house;

    [Fact]
    public void EveryViewpointLooksFromOpenAirOverAFloor()
    {
        var wrong = new List<string>();
        foreach (var (name, eye, _) in HouseViews.All)
        {
            var around = Obb.Between(eye - new Vector3(0.2f), eye + new Vector3(0.2f));
            var hits = _house.Blocking(around, ignoreWalkable: false);
            if (hits.Count > 0) wrong.Add($"{name}: eye inside {string.Join(", ", hits.Select(HouseFixture.Describe))}");
            // A surface more than 3.9 below the eye counts the same as none.
            if (_house.SurfaceAt(eye.X, eye.Z, eye.Y) is not { } floor || eye.Y - floor.Y > 3.9f) wrong.Add($"{name}: no floor under the eye");
        }
        HouseFixture.NoFaults(wrong);
    }

    [Theory]
    [InlineData("bedroom", true)]
    [InlineData("Cellar", true)]
    [InlineData("roof", false)]
    public void AViewIsFoundByNameInAnyLetterCase(string name, bool found) => Assert.Equal(found, HouseViews.TryGet(name, out _, out _));
}
