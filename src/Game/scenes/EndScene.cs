using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes;

public static class EndScene
{
    public static void Build(Scene scene) => PlaceholderScene.Build(scene, SceneList.End, Textures.Gravel(new Vector3(0.5f, 0.48f, 0.45f), seed: 14));
}
