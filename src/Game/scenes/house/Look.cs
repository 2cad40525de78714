using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>The one place where the house meets the renderer: surfaces get their material, lamps their light.</summary>
public static class Look
{
    /// <summary>Makes <paramref name="obj"/> draw <paramref name="mesh"/> with the material of its surface kind.</summary>
    public static void Surface(SceneObject obj, Mesh mesh, SurfaceKind kind)
    {
    }

    /// <summary>A weak point light on <paramref name="obj"/>.</summary>
    public static void Lamp(SceneObject obj, Vector3 colour, float range, float intensity)
    {
    }
}
