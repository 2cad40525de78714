using FiveDays.Game.Scenes;
using FiveDays.Platform.App;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes;

public class SceneListTests
{
    [Fact]
    public void TheScenesAreRegisteredSplashFirstInBuildOrder()
    {
        var host = new HeadlessHost();
        SceneList.RegisterAll(host.Engine.Scenes);

        Assert.Equal(["Splash", "Menu", "Scene", "EndScene"], host.Engine.Scenes.Names);
    }

    [Theory]
    [InlineData("EndScene")]
    public void EachSceneBuildsHeadlessWithSomethingToSeeAndItsName(string name)
    {
        var host = new HeadlessHost();
        SceneList.RegisterAll(host.Engine.Scenes);

        host.Load(name);
        host.Step(3);

        Assert.Empty(host.Engine.Log.Exceptions);
        var rendering = host.Engine.Rendering;
        Assert.NotNull(rendering.ActiveCamera);
        Assert.NotEmpty(rendering.Lights);
        var floor = Assert.Single(rendering.Renderers);
        Assert.NotNull(floor.SharedMaterial!.Texture);
        Assert.Equal(name, host.Engine.Find("Title")!.GetComponent<FiveDays.Platform.Ui.Text>()!.Content);
        var lookingAt = rendering.ActiveCamera!.WorldToViewportPoint(floor.Transform.Position);
        Assert.InRange(lookingAt.X, 0f, 1f);
        Assert.InRange(lookingAt.Y, 0f, 1f);
    }
}
