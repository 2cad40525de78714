/*
 * Checks the ground of the house that the class fixture builds once for both tests. One test asks
 * for the surface at named points and compares its tag and height; the other checks the names in
 * the layout's whole list of walkables.
 */
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

public class FloorTagTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public FloorTagTests(HouseFixture house) => _house = house;

    public static TheoryData<string, float, float, float, string> Points => new()
    {
        { "kitchen", 24, 0, 5, HouseTags.Floor },
        { "main stair half way", 13.2f, 2.1f, 17.35f, HouseTags.Floor },
        { "garage", -2.5f, 0, 13, HouseTags.Floor },
        { "attic", 13, 8.4f, 8.5f, HouseTags.Floor },
        { "sauna", 38.5f, -0.3f, -14, HouseTags.Floor },
        { "flooded boiler room", 25, -4.2f, 3, HouseTags.Water },
        { "well bottom", 8, -6, -16, HouseTags.Water },
        { "wet end of the tunnel", 8, -5.5f, -12.5f, HouseTags.Water },
        { "dry tunnel", 10, -4.2f, -4, HouseTags.Floor },
        { "yard", 14, -0.6f, -10, HouseTags.Gravel },
        { "earth under the woodshed shelf", -6.5f, -0.6f, -11, HouseTags.Terrain },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void TheGroundUnderfootCarriesItsSurfaceTag(string place, float x, float y, float z, string tag)
    {
        // The height goes last, half a metre above the expected ground: the kitchen row becomes
        // SurfaceAt(24, 5, 0.5).
        var surface = _house.SurfaceAt(x, z, y + 0.5f);
        Assert.True(surface is not null, $"no ground under the {place}");
        Assert.Equal(tag, surface.Value.Part.Object.Tag);
        // The tag alone would accept another storey's floor. For the half-way stair at 2.1 the
        // surface must lie between 1.65 and 2.55.
        Assert.InRange(surface.Value.Y, y - 0.45f, y + 0.45f);
    }

    [Fact]
    public void WalkableGroundIsNamedForTheGroundRay()
    {
        var misnamed = _house.Layout.Walkables
            .Where(w => w.Object.Name is not (HouseTags.FloorName or HouseTags.StairRampName or "Terrain") && !w.Object.Name.StartsWith("bit", StringComparison.Ordinal))
            .Select(w => w.Object.Name).Distinct().ToList();
        HouseFixture.NoFaults(misnamed);
    }
}
