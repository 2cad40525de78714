using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The small vocabulary her figure and every creature's are built from: a named part under its parent at its
/// place, reused when another builder made it already; a part's shape and colour; a part found by name.
/// </summary>
public static class FigureKit
{
    /// <summary>The part of this name under <paramref name="parent"/>, made at its place when it is not there yet.</summary>
    public static Transform Child(Scene scene, SceneObject parent, string name, Vector3 localPosition)
    {
        var t = parent.Transform.Find(name) ?? scene.Create(name, parent).Transform;
        t.LocalPosition = localPosition;
        return t;
    }

    public static void Draw(SceneObject o, Mesh mesh, Material material)
    {
        // A stand-in made by another builder keeps its renderer and takes this shape and colour.
        var r = o.GetOrAddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    /// <summary>The first part of this name below <paramref name="t"/>, depth first.</summary>
    public static Transform? FindBelow(Transform t, string name) => FigureParts.FindBelow(t, name);
}
