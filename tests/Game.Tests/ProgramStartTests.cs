/*
 * Checks that Program.Prepare, given a command line that names a view, applies the stored graphics
 * setting and registers the house scene.
 */
using FiveDays.Game.Scenes;
using FiveDays.Platform.App;
using FiveDays.Platform.Settings;

namespace FiveDays.Game.Tests;

public class ProgramStartTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 1)]
    public void AStartStraightIntoTheHouseDrawsAtTheStoredQuality(int? graphSettings, int level)
    {
        var store = SettingsStore.InMemory();
        // Null leaves the key unset, which must give level 1, as the out-of-range 7 does. Stored 1
        // and 0 swap.
        if (graphSettings is { } stored) store.SetInt(GameSettings.GraphSettings, stored);
        using var engine = new Engine(new EngineOptions { Seed = 1, Settings = store });

        Program.Prepare(engine, LaunchCommandLine.Parse(["--view", "hall", "--frames", "1"]).Options!);

        Assert.Equal(level, engine.Rendering.QualityLevel);
        Assert.True(engine.Scenes.Has(SceneList.House));
    }
}
