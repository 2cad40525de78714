using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The stand-in every scene starts as until its own issue fills it: a textured floor lit from above, a camera
/// looking at it and the scene's name on screen.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene, string title, Texture floor)
    {
        scene.Render.AmbientColor = new Vector4(0.08f, 0.08f, 0.1f, 1f);

        var ground = scene.Create("Floor");
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Plane(20f, 20f, uvPerMetre: 0.5f);
            r.SharedMaterial = new Material(Vector4.One, floor) { Name = "floor" };
        });

        var lamp = scene.Create("Lamp", new Vector3(0f, 3f, 0f));
        lamp.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Vector3(1f, 0.85f, 0.6f);
            l.Intensity = 2.4f;
            l.Range = 10f;
        });

        var camera = scene.Create("Main Camera", new Vector3(0f, 2.2f, -7f));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>(c => c.FieldOfView = 60f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 1f));

        AddTitle(scene, title);
    }

    /// <summary>The one line of text naming the scene, at the foot of the canvas.</summary>
    public static SceneObject AddTitle(Scene scene, string text)
    {
        var title = scene.Create("Title");
        title.AddComponent<UiRect>(r =>
        {
            r.Anchor = new Vector2(0.5f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.Position = new Vector2(0f, -60f);
            r.Size = new Vector2(1600f, 110f);
        });
        title.AddComponent<Text>(t =>
        {
            t.Content = text;
            t.FontSize = 80;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = new Vector4(0.9f, 0.88f, 0.8f, 1f);
        });
        return title;
    }
}
