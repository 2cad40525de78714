using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The parts later work fits its components onto keep their names, places and colliders under their new looks.</summary>
public class CarAndCupboardPartsTests : IClassFixture<HouseFixture>
{
    private readonly HouseFixture _house;

    public CarAndCupboardPartsTests(HouseFixture house) => _house = house;

    // The car's worked parts: their place in the car, their collider's size (none for a place), their tag.
    public static TheoryData<string, Vector3, Vector3?, string> CarParts => new()
    {
        { "MotorhuvCar", new(0, 1.33f, 2.4f), new(2.6f, 0.06f, 2.0f), "motorhuvClosed" },
        { "baklucka", new(0, 1.33f, -2.8f), new(2.6f, 0.06f, 1.2f), "bakluckaLocked" },
        { "CarBumper", new(0, 0.6f, 3.65f), new(2.7f, 0.3f, 0.3f), "Untagged" },
        { "brokencardoor", new(-1.38f, 1.1f, 0.8f), new(0.06f, 1.0f, 1.4f), "brokencardoor" },
        { "handskfack", new(-0.5f, 1.4f, 1.6f), new(0.6f, 0.25f, 0.3f), "handskfack" },
        { "camInCar", new(0.5f, 1.9f, 0.2f), null, "Untagged" },
        // On the body under the boot lid.
        { "wrenchSpot", new(0, 1.29f, -2.8f), null, "Untagged" },
        { "remotecontrolSpot", new(-0.5f, 1.4f, 1.6f), null, "Untagged" },
    };

    [Theory]
    [MemberData(nameof(CarParts))]
    public void TheCarsWorkedPartsStayWhereTheyWere(string name, Vector3 local, Vector3? collider, string tag)
    {
        var car = _house.Scene.Single("Car");
        var part = car.Transform.Find(name)!.SceneObject;
        Assert.Equal(local.X, part.Transform.LocalPosition.X, 3);
        Assert.Equal(local.Y, part.Transform.LocalPosition.Y, 3);
        Assert.Equal(local.Z, part.Transform.LocalPosition.Z, 3);
        Assert.Equal(collider, part.GetComponent<BoxCollider>()?.Size);
        Assert.Equal(tag, part.Tag);
    }

    [Fact]
    public void TheCarHasWheelsWindowsLightsAndSeats()
    {
        var car = _house.Scene.Single("Car").Transform;
        Assert.Equal(4, car.Children.Count(c => c.SceneObject.Name == "carWheel" && c.SceneObject.GetComponent<MeshRenderer>() is not null));
        foreach (var part in new[] { "carCabin", "carHeadlights", "carTaillights", "carSeats", "carDashboard", "carTrim" })
            Assert.NotNull(car.Find(part)?.SceneObject.GetComponent<MeshRenderer>()?.Mesh);
    }

    /// <summary>Every named drawer and door of a cupboard keeps its own collider and carries a handle that moves with it.</summary>
    [Theory]
    [InlineData("kitchenCounterWest", new[] { "kitchenDoor5", "kitchenDoor6", "sinkCupboard" })]
    [InlineData("workbench", new[] { "loda3", "loda4", "loda5", "loda6" })]
    [InlineData("nightstand1", new[] { "Loda" })]
    [InlineData("fridge", new[] { "kylDoor" })]
    public void EachCupboardPanelKeepsItsColliderAndCarriesAHandle(string cupboard, string[] panels)
    {
        var body = _house.Scene.Single(cupboard).Transform;
        foreach (var name in panels)
        {
            var panel = body.Find(name)!;
            Assert.NotNull(panel.SceneObject.GetComponent<BoxCollider>());
            Assert.NotNull(panel.Find("Handle")?.SceneObject.GetComponent<MeshRenderer>());
        }
    }
}
