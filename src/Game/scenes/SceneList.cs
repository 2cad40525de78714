namespace FiveDays.Game.Scenes;

/// <summary>The game's scenes in build order; the first one is what the game boots into.</summary>
public static class SceneList
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string House = "Scene";
    public const string End = "EndScene";

    public static void RegisterAll(SceneLoader scenes)
    {
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(Menu, MenuScene.Build);
        scenes.Register(House, HouseScene.Build);
        scenes.Register(End, EndScene.Build);
    }
}
