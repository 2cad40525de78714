using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>The one place where the house meets the renderer: surfaces get their material, lamps their light.</summary>
public static class Look
{
    // One material per kind for the whole house: merged areas of one kind then share a texture and a draw state.
    // Textures are painted once per run and shared by every load of the house.
    private static readonly Lazy<Dictionary<SurfaceKind, Material>> Materials = new(MakeMaterials);

    // The surfaces a nightmare soaks, each with its normal texture and its bloodied twin, made with the first switch.
    private static readonly Lazy<(Material Material, Texture Normal, Texture Nightmare)[]> Soaked = new(() =>
        [.. new[] { (SurfaceKind.Plaster, 31), (SurfaceKind.Wallpaper, 51), (SurfaceKind.FloorBoards, 111), (SurfaceKind.Concrete, 131) }
            .Select(k =>
            {
                var m = MaterialOf(k.Item1);
                return (m, m.Texture!, NightmareTextures.Bloodied(m.Texture!, k.Item2));
            })]);

    /// <summary>The shared material of a surface kind (renderers that must change their own take a copy).</summary>
    public static Material MaterialOf(SurfaceKind kind) => Materials.Value[kind];

    /// <summary>Switches the plaster, wallpaper, floor boards and concrete of every house to their bloodied look and back.</summary>
    public static void Nightmare(bool on)
    {
        foreach (var (m, normal, nightmare) in Soaked.Value) m.Texture = on ? nightmare : normal;
    }

    /// <summary>Makes <paramref name="obj"/> draw <paramref name="mesh"/> with the material of its surface kind.</summary>
    public static void Surface(SceneObject obj, Mesh mesh, SurfaceKind kind)
    {
        var renderer = obj.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = MaterialOf(kind);
    }

    /// <summary>Standing water that sways: dark and see-through, with ripples for the sway to show on.</summary>
    public static Material StandingWater => Water.Value.Standing;

    /// <summary>Water running from a leak: paler streaks that run on along it.</summary>
    public static Material RunningWater => Water.Value.Running;

    private static readonly Lazy<(Material Standing, Material Running)> Water = new(() =>
    {
        var noise = new Noise(27);
        var ripples = Textures.FromFunction("water ripples", 128, (u, v) =>
        {
            float swell = 0.5f + 0.5f * MathF.Sin((u + v) * MathF.Tau * 5f + noise.Fractal(u, v, 4, 3) * 7f);
            return new Vector4(Vector3.Lerp(new Vector3(0.35f, 0.45f, 0.5f), new Vector3(0.75f, 0.85f, 0.9f), swell * swell), 1f);
        });
        var streaks = Textures.FromFunction("running water", 64, (u, v) =>
        {
            float streak = noise.Value(u, v * 0.25f, 8) * 0.6f + 0.4f * (0.5f + 0.5f * MathF.Sin(v * MathF.Tau * 6f + u * 9f));
            return new Vector4(new Vector3(0.5f, 0.62f, 0.7f) + new Vector3(0.45f) * streak, 1f);
        });
        return (new Material(new Vector4(0.12f, 0.17f, 0.2f, 0.82f), ripples) { Name = "standing water", Transparent = true },
                new Material(new Vector4(0.3f, 0.38f, 0.44f, 0.65f), streaks) { Name = "running water", Transparent = true });
    });

    /// <summary>A weak point light on <paramref name="obj"/>.</summary>
    public static void Lamp(SceneObject obj, Vector3 colour, float range, float intensity)
    {
        var light = obj.GetOrAddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = colour;
        light.Range = range;
        light.Intensity = intensity;
    }

    private static Dictionary<SurfaceKind, Material> MakeMaterials()
    {
        static Material M(string name, Texture? texture, Vector4? colour = null) => new(colour ?? Vector4.One, texture) { Name = name };
        static Vector3 C(float r, float g, float b) => new(r, g, b);
        return new Dictionary<SurfaceKind, Material>
        {
            // A dark, worn palette: the lamps and the moon pick out a little of it, the rest sinks into the dark.
            [SurfaceKind.Plaster] = M("plaster", Textures.Plaster(C(0.52f, 0.49f, 0.43f), seed: 11)),
            [SurfaceKind.Wallpaper] = M("wallpaper", Textures.Wallpaper(C(0.36f, 0.31f, 0.24f), C(0.24f, 0.19f, 0.15f), seed: 12)),
            [SurfaceKind.DarkWood] = M("dark wood", Textures.Wood(C(0.26f, 0.16f, 0.1f), seed: 13)),
            [SurfaceKind.FloorBoards] = M("floor boards", Textures.Wood(C(0.36f, 0.25f, 0.15f), seed: 14, planks: 6)),
            [SurfaceKind.Concrete] = M("concrete", Textures.Concrete(C(0.4f, 0.4f, 0.38f), seed: 15)),
            [SurfaceKind.Brick] = M("brick", Textures.Brick(C(0.38f, 0.19f, 0.14f), C(0.33f, 0.31f, 0.28f), seed: 16)),
            [SurfaceKind.Tiles] = M("tiles", Textures.Tiles(C(0.5f, 0.5f, 0.46f), C(0.27f, 0.27f, 0.25f), seed: 17)),
            [SurfaceKind.Grass] = M("grass", Textures.Grass(C(0.16f, 0.22f, 0.11f), seed: 18)),
            [SurfaceKind.Gravel] = M("gravel", Textures.Gravel(C(0.38f, 0.36f, 0.33f), seed: 19)),
            [SurfaceKind.Stone] = M("stone", Textures.Concrete(C(0.33f, 0.33f, 0.35f), seed: 20)),
            [SurfaceKind.Metal] = M("metal", Textures.Concrete(C(0.3f, 0.31f, 0.33f), seed: 21, size: 64)),
            [SurfaceKind.Glass] = new Material(new Vector4(0.55f, 0.65f, 0.75f, 0.22f)) { Name = "glass", Transparent = true },
            [SurfaceKind.Water] = new Material(new Vector4(0.08f, 0.12f, 0.16f, 0.8f)) { Name = "water", Transparent = true },
            [SurfaceKind.Fabric] = M("fabric", Textures.Wallpaper(C(0.3f, 0.12f, 0.11f), C(0.23f, 0.09f, 0.08f), seed: 22)),
            [SurfaceKind.RoofTiles] = M("roof tiles", Textures.Tiles(C(0.28f, 0.14f, 0.11f), C(0.17f, 0.09f, 0.07f), seed: 23)),
            [SurfaceKind.Earth] = M("earth", Textures.Gravel(C(0.24f, 0.17f, 0.11f), seed: 24)),
            [SurfaceKind.Blood] = M("blood", Textures.Plaster(C(0.3f, 0.02f, 0.02f), seed: 26)),
            [SurfaceKind.Paint] = M("paint", Textures.Concrete(C(0.3f, 0.36f, 0.42f), seed: 25)),
            [SurfaceKind.Glow] = new Material(new Vector4(1f, 0.9f, 0.7f, 1f)) { Name = "lamp bulb", Emission = new Vector3(1f, 0.85f, 0.6f) },
            [SurfaceKind.Shade] = new(new Vector4(1f, 1f, 1f, 1f), Textures.Wallpaper(C(0.7f, 0.6f, 0.45f), C(0.62f, 0.52f, 0.38f), seed: 27)) { Name = "lamp shade", Emission = new Vector3(0.32f, 0.22f, 0.12f) },
            [SurfaceKind.Rubber] = M("rubber", Textures.Concrete(C(0.07f, 0.07f, 0.075f), seed: 28, size: 64)),
        };
    }
}
