using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The player as the game-over scenes show them from outside: a figure of the player's size (half as large again
/// as life, as the whole house is) tied to a chair, or kneeling with the neck on the guillotine's block. Drawn only:
/// no collider, so nothing in the house can touch it.
/// </summary>
public static class PlayerFigure
{
    private static readonly Vector4 Shirt = new(0.42f, 0.41f, 0.38f, 1f);
    private static readonly Vector4 Trousers = new(0.12f, 0.13f, 0.16f, 1f);
    private static readonly Vector4 Skin = new(0.72f, 0.6f, 0.52f, 1f);
    private static readonly Vector4 Rope = new(0.45f, 0.36f, 0.22f, 1f);
    private static readonly Vector4 ChairWood = new(0.22f, 0.14f, 0.09f, 1f);

    /// <summary>Bound to a wooden chair, facing the object's forward, head fallen to one side.</summary>
    public static SceneObject OnChair(Scene scene, SceneObject parent, string name)
    {
        var root = scene.Create(name, parent);
        const float seat = 0.7f;
        Draw(scene, root, "chair", ChairWood,
            (Mesh.Box(0.75f, 0.07f, 0.75f), At(0f, seat, 0f)),
            (Mesh.Box(0.75f, 0.9f, 0.07f), At(0f, seat + 0.45f, -0.36f)),
            (Mesh.Box(0.06f, seat, 0.06f), At(0.33f, seat / 2f, 0.33f)), (Mesh.Box(0.06f, seat, 0.06f), At(-0.33f, seat / 2f, 0.33f)),
            (Mesh.Box(0.06f, seat, 0.06f), At(0.33f, seat / 2f, -0.33f)), (Mesh.Box(0.06f, seat, 0.06f), At(-0.33f, seat / 2f, -0.33f)));
        Draw(scene, root, "clothes", Shirt,
            (Mesh.Box(0.6f, 0.85f, 0.32f), At(0f, seat + 0.5f, -0.12f)),
            (Mesh.Capsule(0.09f, 0.75f), Turned(-0.34f, seat + 0.55f, -0.3f, 20f, 0f, 25f)),
            (Mesh.Capsule(0.09f, 0.75f), Turned(0.34f, seat + 0.55f, -0.3f, 20f, 0f, -25f)));
        Draw(scene, root, "legs", Trousers,
            (Mesh.Capsule(0.11f, 0.8f), Turned(-0.14f, seat + 0.1f, 0.22f, 90f, 0f, 0f)),
            (Mesh.Capsule(0.11f, 0.8f), Turned(0.14f, seat + 0.1f, 0.22f, 90f, 0f, 0f)),
            (Mesh.Capsule(0.1f, 0.75f), At(-0.14f, seat / 2f, 0.55f)),
            (Mesh.Capsule(0.1f, 0.75f), At(0.14f, seat / 2f, 0.55f)));
        Draw(scene, root, "skin", Skin,
            (Mesh.Cylinder(0.07f, 0.2f), At(0f, seat + 1.0f, -0.1f)),
            (Mesh.Sphere(0.17f), Matrix4x4.CreateScale(0.9f, 1.15f, 0.95f) * Matrix4x4.CreateRotationZ(0.35f) * Matrix4x4.CreateTranslation(0.08f, seat + 1.2f, -0.04f)));
        // Rope round the chest and the chair's back, and round each ankle and its leg.
        Draw(scene, root, "rope", Rope,
            (Mesh.Box(0.66f, 0.06f, 0.4f), At(0f, seat + 0.55f, -0.17f)),
            (Mesh.Box(0.66f, 0.06f, 0.4f), At(0f, seat + 0.75f, -0.17f)),
            (Mesh.Cylinder(0.12f, 0.06f), At(-0.14f, 0.15f, 0.55f)),
            (Mesh.Cylinder(0.12f, 0.06f), At(0.14f, 0.15f, 0.55f)));
        return root;
    }

    /// <summary>Kneeling, the chest laid along the object's forward on a block <paramref name="blockTop"/> high, the neck at the origin.</summary>
    public static SceneObject OnBlock(Scene scene, SceneObject parent, string name, float blockTop)
    {
        var root = scene.Create(name, parent);
        float chest = blockTop + 0.17f;
        Draw(scene, root, "clothes", Shirt,
            (Mesh.Box(0.6f, 0.32f, 0.95f), At(0f, chest, -0.62f)),
            (Mesh.Capsule(0.09f, 0.75f), Turned(-0.26f, chest - 0.05f, -0.7f, 90f, 0f, 0f)),
            (Mesh.Capsule(0.09f, 0.75f), Turned(0.26f, chest - 0.05f, -0.7f, 90f, 0f, 0f)));
        Draw(scene, root, "legs", Trousers,
            (Mesh.Capsule(0.11f, 0.8f), Turned(-0.14f, blockTop / 2f + 0.05f, -1.15f, -15f, 0f, 0f)),
            (Mesh.Capsule(0.11f, 0.8f), Turned(0.14f, blockTop / 2f + 0.05f, -1.15f, -15f, 0f, 0f)),
            (Mesh.Capsule(0.1f, 0.75f), Turned(-0.14f, 0.1f, -1.6f, 90f, 0f, 0f)),
            (Mesh.Capsule(0.1f, 0.75f), Turned(0.14f, 0.1f, -1.6f, 90f, 0f, 0f)));
        Draw(scene, root, "skin", Skin,
            (Mesh.Cylinder(0.07f, 0.2f), Turned(0f, chest, -0.07f, 90f, 0f, 0f)),
            (Mesh.Sphere(0.17f), Matrix4x4.CreateScale(0.9f, 0.95f, 1.15f) * Matrix4x4.CreateTranslation(0f, chest - 0.02f, 0.2f)));
        Draw(scene, root, "rope", Rope, (Mesh.Box(0.66f, 0.36f, 0.06f), At(0f, chest, -1.0f)));
        return root;
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>A part turned by (x, y, z) degrees about its own centre, then put at (px, py, pz).</summary>
    private static Matrix4x4 Turned(float px, float py, float pz, float x, float y, float z) =>
        Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(x, y, z)) * Matrix4x4.CreateTranslation(px, py, pz);

    private static void Draw(Scene scene, SceneObject root, string part, Vector4 colour, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        var o = scene.Create(part, root);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Merge(parts, root.Name + "." + part); r.SharedMaterial = new Material(colour) { Name = root.Name + "." + part }; });
    }
}
