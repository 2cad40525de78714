/*
 * Builds the house through the class fixture, requires only that it has static geometry, and
 * prints object, walkable, surface and triangle counts that no assertion reads.
 */
namespace FiveDays.Game.Tests.Scenes.House;

public class HouseBuildsTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public HouseBuildsTests(HouseFixture house) => _house = house;

    [Fact]
    public void Smoke()
    {
        Assert.NotEmpty(_house.Static);
        Console.WriteLine($"objects {_house.Host.Engine.AllObjects.Count} static {_house.Static.Count} walk {_house.Walkables.Count} surfaces {_house.Layout.Surfaces.Count} tris {_house.Layout.Surfaces.Sum(s => s.Mesh.TriangleCount)}");
    }
}
