using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes;

public static class MenuScene
{
    public static void Build(Scene scene) => PlaceholderScene.Build(scene, SceneList.Menu, Textures.Wood(new Vector3(0.42f, 0.28f, 0.17f), seed: 12));
}
