/*
 * Registers the scenes on a headless host and compares the full name list, so a missing, extra or
 * reordered scene fails.
 */
using FiveDays.Game.Scenes;
using FiveDays.Platform.App;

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
}
