/*
 * Checks house viewpoints by name: a known name must leave its own camera active at the stored eye
 * position with the canvas inactive, while an unknown name must be refused without creating that
 * camera.
 */
using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.scenes.house;

public class HouseViewPlaceTests
{
    [Fact]
    public void AViewpointLooksAtTheHouseOverEveryOtherCameraWithTheCanvasPutAway()
    {
        using var f = new EngineFixture();
        SceneList.RegisterAll(f.Engine.Scenes, houseView: "kitchen");
        f.Host.Load(SceneList.House);
        f.Step(2);

        Assert.True(HouseViews.TryGet("kitchen", out var eye, out _));
        var camera = f.Engine.Rendering.ActiveCamera!;
        Assert.Equal("ViewCamera", camera.Name);
        Assert.Equal(eye, camera.Transform.Position);
        Assert.False(f.Scene.Named("HouseCanvas").Single().ActiveInHierarchy);
    }

    [Fact]
    public void AnUnknownViewpointPlacesNothing()
    {
        // The refusal is asserted inside the scene callback, before the lookup below runs.
        using var f = new EngineFixture(s => Assert.False(HouseViews.Place(s, "nowhere")));
        Assert.Empty(f.Scene.Named("ViewCamera"));
    }
}
