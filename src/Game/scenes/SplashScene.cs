using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes;

public static class SplashScene
{
    public static void Build(Scene scene) => PlaceholderScene.Build(scene, SceneList.Splash, Textures.Concrete(new Vector3(0.45f, 0.45f, 0.47f), seed: 11));
}
