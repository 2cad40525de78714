namespace FiveDays.Game.Scenes;

/// <summary>The game's scenes in build order; the first one is what the game boots into.</summary>
public static class SceneList
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string End = "EndScene";

    /// <summary>Registers the scenes; with <paramref name="houseView"/> the house is looked at from that viewpoint.</summary>
    public static void RegisterAll(SceneLoader scenes, string? houseView = null)
    {
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(Menu, MenuScene.Build);
        scenes.Register(House, houseView is null ? HouseScene.Build : new SceneBuilder(s =>
        {
            HouseScene.Build(s);
            FiveDays.Game.Scenes.House.HouseViews.Place(s, houseView);
        }));
        scenes.Register(End, EndScene.Build);
    }
}
