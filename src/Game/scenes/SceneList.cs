namespace FiveDays.Game.Scenes;

/// <summary>The game's scenes in build order; the first one is what the game boots into.</summary>
public static class SceneList
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string End = "EndScene";

    /// <summary>
    /// Registers the scenes; with <paramref name="houseView"/> the house is looked at from that viewpoint, and with
    /// <paramref name="showDebug"/> every scene gets the debug view's counters and probes.
    /// </summary>
    public static void RegisterAll(SceneLoader scenes, string? houseView = null, bool showDebug = false)
    {
        void Register(string name, SceneBuilder build, SceneBuilder? probes = null) => scenes.Register(name, !showDebug ? build : s =>
        {
            build(s);
            DebugOverlays.Add(s);
            probes?.Invoke(s);
        });

        Register(Splash, SplashScene.Build);
        Register(Menu, MenuScene.Build);
        Register(House, houseView is null ? HouseScene.Build : new SceneBuilder(s =>
        {
            HouseScene.Build(s);
            FiveDays.Game.Scenes.House.HouseViews.Place(s, houseView);
        }), DebugOverlays.AddHouseProbes);
        Register(End, EndScene.Build);
    }
}
