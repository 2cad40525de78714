using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes;

public static class HouseScene
{
    public static void Build(Scene scene) => PlaceholderScene.Build(scene, SceneList.House, Textures.Wood(new Vector3(0.45f, 0.3f, 0.18f), seed: 13));
}
