using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes;

/// <summary>
/// The ending's place, at the house's scale: the front of the house along z = 0 with its door open on a lit hall,
/// the porch before it, the drive down to the road at z −14..−9.5, and the dead trees along the road and round the
/// house. Nothing here moves but the lantern, her figures and the apparition, so the rest is merged by material.
/// </summary>
public static partial class EndScene
{
    private static readonly Lazy<Material> Wall = new(() => new Material(Vector4.One, Textures.Wood(new Vector3(0.2f, 0.19f, 0.18f), seed: 71, planks: 8)) { Name = "facade boards" });
    private static readonly Lazy<Material> Boards = new(() => new Material(Vector4.One, Textures.Wood(new Vector3(0.26f, 0.18f, 0.12f), seed: 72)) { Name = "porch boards" });
    private static readonly Lazy<Material> Bark = new(() => new Material(Vector4.One, Textures.Wood(new Vector3(0.16f, 0.14f, 0.12f), seed: 73, planks: 1)) { Name = "bark" });
    private static readonly Lazy<Material> Grass = new(() => new Material(Vector4.One, Textures.Grass(new Vector3(0.12f, 0.15f, 0.09f), seed: 74)) { Name = "night grass" });
    private static readonly Lazy<Material> Gravel = new(() => new Material(Vector4.One, Textures.Gravel(new Vector3(0.33f, 0.31f, 0.29f), seed: 75)) { Name = "drive" });
    private static readonly Lazy<Material> Asphalt = new(() => new Material(Vector4.One, Textures.Concrete(new Vector3(0.24f, 0.24f, 0.25f), seed: 76)) { Name = "road" });

    private static readonly Vector4 Dark = new(0.03f, 0.025f, 0.025f, 1f);

    private static void Grounds(Scene s)
    {
        Static(s, "ground", Grass.Value, (Mesh.Plane(160f, 120f, uvPerMetre: 0.25f), At(0f, 0f, -20f)));
        Static(s, "road", Asphalt.Value, (Mesh.Box(new Vector3(160f, 0.04f, 4.5f), 0.25f), At(0f, 0.02f, -11.75f)));
        var paint = new Material(new Vector4(0.55f, 0.53f, 0.45f, 1f)) { Name = "road line" };
        Static(s, "roadLine", paint, [.. Enumerable.Range(-20, 41).Select(i => (Mesh.Box(1.6f, 0.01f, 0.14f), At(i * 4f, 0.045f, -11.75f)))]);
        Static(s, "drive", Gravel.Value, (Mesh.Box(new Vector3(4f, 0.04f, 5.9f), 0.5f), At(0f, 0.02f, -6.55f)));
    }

    /// <summary>The front of the house: boards with the door's hole, a roof, two windows (one lit) and a hall behind the door.</summary>
    private static void Facade(Scene s)
    {
        const float door = 0.9f, doorTop = Deck + 3.4f, top = 10f;
        Static(s, "facade", Wall.Value,
            (Mesh.Box(new Vector3(10f - door, top, 1f), 0.5f), At(-(10f + door) / 2f, top / 2f, 0.5f)),
            (Mesh.Box(new Vector3(10f - door, top, 1f), 0.5f), At((10f + door) / 2f, top / 2f, 0.5f)),
            (Mesh.Box(new Vector3(2f * door, top - doorTop, 1f), 0.5f), At(0f, (top + doorTop) / 2f, 0.5f)),
            (Mesh.Box(new Vector3(2f * door, Deck, 1f), 0.5f), At(0f, Deck / 2f, 0.5f)));
        // The hall inside the open door, lit red from within.
        Static(s, "hall", new Material(new Vector4(0.5f, 0.42f, 0.36f, 1f)) { Name = "hall" },
            (Mesh.Box(new Vector3(4f, 0.1f, 4f)), At(0f, Deck - 0.05f, 3f)),
            (Mesh.Box(new Vector3(0.2f, 4f, 4f)), At(-2f, Deck + 2f, 3f)),
            (Mesh.Box(new Vector3(0.2f, 4f, 4f)), At(2f, Deck + 2f, 3f)),
            (Mesh.Box(new Vector3(4f, 4f, 0.2f)), At(0f, Deck + 2f, 5f)),
            (Mesh.Box(new Vector3(4f, 0.2f, 4f)), At(0f, Deck + 4f, 3f)));
        Static(s, "roof", new Material(Dark) { Name = "roof" },
            (Mesh.Box(new Vector3(21f, 0.4f, 7f)), Turned(0f, top + 1.4f, 1.8f, -25f, 0f, 0f)),
            (Mesh.Box(new Vector3(21f, 0.4f, 1.2f)), At(0f, top + 0.1f, -0.4f)));
        var lit = new Material(new Vector4(0.9f, 0.7f, 0.4f, 1f)) { Name = "lit window", Emission = new Vector3(0.55f, 0.38f, 0.16f) };
        Static(s, "windowLit", lit, (Mesh.Box(1.8f, 2.4f, 0.05f), At(-4f, 6.8f, -0.03f)));
        Static(s, "windowDark", new Material(new Vector4(0.04f, 0.05f, 0.07f, 1f)) { Name = "dark window" }, (Mesh.Box(1.8f, 2.4f, 0.05f), At(4f, 6.8f, -0.03f)));
        Look.Lamp(s.Create("hallGlow", new Vector3(0f, Deck + 2.8f, 3.5f)), new Vector3(0.9f, 0.3f, 0.18f), 7f, 2.4f);
    }

    /// <summary>The porch: deck, steps, posts, rail and roof, and the lantern that hangs from it (returned, for its swing).</summary>
    private static SceneObject Porch(Scene s)
    {
        Static(s, "porch", Boards.Value,
            (Mesh.Box(new Vector3(8f, Deck, 3.2f), 0.5f), At(0f, Deck / 2f, -1.6f)),
            (Mesh.Box(new Vector3(3.2f, Deck / 2f, 0.5f), 0.5f), At(0f, Deck / 4f, -3.45f)),
            (Mesh.Box(0.22f, 3.6f, 0.22f), At(-3.8f, Deck + 1.8f, -3f)),
            (Mesh.Box(0.22f, 3.6f, 0.22f), At(3.8f, Deck + 1.8f, -3f)),
            (Mesh.Box(2.3f, 0.12f, 0.12f), At(-2.65f, Deck + 1.3f, -3f)),
            (Mesh.Box(2.3f, 0.12f, 0.12f), At(2.65f, Deck + 1.3f, -3f)),
            (Mesh.Box(8.6f, 0.2f, 3.6f), At(0f, Deck + 3.7f, -1.6f)));

        var pivot = s.Create("porchLantern", new Vector3(2.4f, Deck + 3.6f, -2.4f));
        var shade = new Material(new Vector4(1f, 0.85f, 0.55f, 1f)) { Name = "lantern", Emission = new Vector3(0.9f, 0.65f, 0.3f) };
        var lamp = s.Create("lantern", pivot);
        lamp.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        lamp.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Merge([(Mesh.Box(0.3f, 0.4f, 0.3f), Matrix4x4.Identity), (Mesh.Box(0.03f, 0.6f, 0.03f), At(0f, 0.4f, 0f))], "lantern"), shade));
        Look.Lamp(lamp, new Vector3(1f, 0.72f, 0.42f), 10f, 1.8f);
        // It sways in the night air: "EndBookCamera" is played on it, at half speed, from the scene's start.
        pivot.AddComponent<ClipPlayer>().AddClip(new AnimationClip(animationSpeed1.EndBookCamera, WrapMode.Loop) { Length = 4f }
            .Rotation("", new Key<Quaternion>(0f, Euler.ToQuaternion(5f, 0f, 3f), Ease.EaseInOut), new Key<Quaternion>(2f, Euler.ToQuaternion(-5f, 0f, -3f), Ease.EaseInOut),
                new Key<Quaternion>(4f, Euler.ToQuaternion(5f, 0f, 3f))));
        return pivot;
    }

    /// <summary>Dead trees along both sides of the road and round the house, the same every time.</summary>
    private static void Trees(Scene s)
    {
        var random = new Random(17);
        var parts = new List<(Mesh, Matrix4x4)>();
        void Tree(float x, float z)
        {
            float h = 7f + 4f * random.NextSingle(), r = 0.22f + 0.15f * random.NextSingle();
            parts.Add((Mesh.Cylinder(r, h, 8), At(x, h / 2f, z)));
            for (int b = 0; b < 4; b++)
            {
                float y = h * (0.45f + 0.13f * b), turn = 360f * random.NextSingle(), len = 1.5f + 1.5f * random.NextSingle();
                var branch = Matrix4x4.CreateTranslation(0f, len / 2f, 0f) * Matrix4x4.CreateRotationZ(0.9f) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180f);
                parts.Add((Mesh.Box(0.12f, len, 0.12f), branch * Matrix4x4.CreateTranslation(x, y, z)));
            }
        }
        // Along the road, clear of the drive's mouth and of the two views, so that the road runs off between them.
        for (float x = -46f; x <= 46f; x += 5.5f)
        {
            if (MathF.Abs(x) > 4f) Tree(x + 1.5f * random.NextSingle(), -7.5f + 1.5f * random.NextSingle());
            if (x < -3f || x > 16f) Tree(x + 1.5f * random.NextSingle(), -16.5f - 2f * random.NextSingle());
        }
        foreach (var side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 6; i++) Tree(side * (13f + 3.5f * i + random.NextSingle()), -3f + 9f * random.NextSingle());
        }
        Static(s, "trees", Bark.Value, [.. parts]);
    }

    /// <summary>
    /// The teddy ending's set: her going back up the drive to the house, the teddy on the top step where the
    /// apparition stands, and (on practice) the teddy lying alone on the drive; and the apparition's picture.
    /// </summary>
    private static (SceneObject Set, SceneObject Gone, SceneObject GoneTeddy, SceneObject Teddy, SceneObject Apparition) TeddyEnding(Scene s)
    {
        var set = s.Create("harlox2");
        var gone = HarloxCopies.Place(s, set, "harlox2Gone", new Vector3(0.7f, 0.02f, -6.2f), 4f).Parent!;
        var teddy = Teddy(s, set, "teddy", new Vector3(-0.7f, Deck, -2.85f), Euler.ToQuaternion(0f, 200f, 0f));
        var lying = Teddy(s, set, "HarloxGoneTeddy", new Vector3(1.1f, 0.1f, -7.3f), Euler.ToQuaternion(80f, 35f, 0f));
        lying.SetActive(false);

        var at = new Vector3(-1.5f, Deck + 1.15f, -2.5f);
        var apparition = s.Create("morvessaTexture", at, parent: set);
        var away = at - View2;
        apparition.Transform.Rotation = Transform.LookRotation(away with { Y = 0f }, Vector3.UnitY);
        apparition.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Quad(1.3f, 2.3f), new Material(new Vector4(0.85f, 0.9f, 1f, 1f), Apparition()) { Name = "morvessa", Transparent = true, Emission = new Vector3(0.35f, 0.4f, 0.5f) }));
        set.SetActive(false);
        return (set, gone, lying, teddy, apparition);
    }

    /// <summary>A child in a long pale dress, edges lost in a glow: the one the teddy was for.</summary>
    private static Texture Apparition() => Textures.FromFunction("morvessa", 128, (u, v) =>
    {
        float x = (u - 0.5f) * 2f, y = v;
        float head = 0.13f - MathF.Sqrt(x * x * 0.9f + (y - 0.16f) * (y - 0.16f));
        float dressHalf = 0.14f + 0.32f * MathF.Max(0f, y - 0.28f);
        float dress = y > 0.27f && y < 0.97f ? dressHalf - MathF.Abs(x) : -1f;
        float arms = y > 0.3f && y < 0.62f ? 0.05f - MathF.Abs(MathF.Abs(x) - 0.2f - 0.12f * (y - 0.3f)) : -1f;
        float shape = MathF.Max(head, MathF.Max(dress, arms));
        float alpha = Math.Clamp(0.5f + shape * 12f, 0f, 1f) * (0.75f + 0.25f * MathF.Sin(v * 40f + u * 9f));
        float face = head > 0.04f && MathF.Abs(y - 0.15f) < 0.02f && MathF.Abs(MathF.Abs(x) - 0.08f) < 0.03f ? 0.2f : 1f;
        return new Vector4(face, face, face * 1.05f, alpha * MathF.Min(1f, (1f - v) * 8f));
    });

    /// <summary>The teddy: a worn brown bear sitting up, its head cocked.</summary>
    private static SceneObject Teddy(Scene s, SceneObject parent, string name, Vector3 at, Quaternion turn)
    {
        var o = s.Create(name, at, turn, parent);
        var fur = new Material(new Vector4(0.42f, 0.28f, 0.16f, 1f)) { Name = "teddy" };
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Merge(
        [
            (Mesh.Sphere(0.2f, 12, 8), Matrix4x4.CreateScale(1f, 1.15f, 0.85f) * At(0f, 0.22f, 0f)),
            (Mesh.Sphere(0.15f, 12, 8), At(0.02f, 0.55f, 0f)),
            (Mesh.Sphere(0.06f, 8, 6), At(-0.11f, 0.68f, 0f)), (Mesh.Sphere(0.06f, 8, 6), At(0.13f, 0.67f, 0f)),
            (Mesh.Sphere(0.06f, 8, 6), At(0.02f, 0.52f, 0.13f)),
            (Mesh.Capsule(0.06f, 0.3f, 8, 3), Turned(-0.2f, 0.28f, 0.04f, 0f, 0f, 35f)), (Mesh.Capsule(0.06f, 0.3f, 8, 3), Turned(0.2f, 0.28f, 0.04f, 0f, 0f, -35f)),
            (Mesh.Capsule(0.07f, 0.3f, 8, 3), Turned(-0.1f, 0.06f, 0.14f, 80f, 0f, 0f)), (Mesh.Capsule(0.07f, 0.3f, 8, 3), Turned(0.1f, 0.06f, 0.14f, 80f, 0f, 0f)),
        ], name), fur));
        return o;
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    private static Matrix4x4 Turned(float px, float py, float pz, float x, float y, float z) =>
        Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(x, y, z)) * Matrix4x4.CreateTranslation(px, py, pz);

    /// <summary>Geometry that never moves, merged into one object per material.</summary>
    private static void Static(Scene s, string name, Material material, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        var o = s.Create(name);
        o.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Merge(parts, name), material));
    }
}
