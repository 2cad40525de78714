using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>What a lamp looks like: hanging from the ceiling, reaching out from a wall, or standing by a bed or on a desk.</summary>
public enum LampKind
{
    Ceiling,
    Wall,
    Bedside,

    /// <summary>Light with no lamp to be seen: embers in a hearth.</summary>
    Embers,

    /// <summary>A small glowing light of its own that the game switches: the alarm camera's lamp.</summary>
    Signal,
}

/// <summary>
/// The lamps' parts, made once and shared: each in the lamp's own space, the bulb at the origin (a bedside lamp's
/// foot at the origin and its bulb above it), and a wall lamp reaching along +z from the wall behind it.
/// </summary>
internal static class LampShapes
{
    public const float BedsideBulbHeight = 0.42f;

    public static readonly Lazy<Mesh> Bulb = new(() => Mesh.Sphere(0.06f, 12, 8));

    public static readonly Lazy<Mesh> SignalBulb = new(() => Mesh.Sphere(0.05f, 10, 6));

    /// <summary>A wide cone of a shade open below, the bulb hanging in it.</summary>
    public static readonly Lazy<Mesh> CeilingShade = new(() =>
        Mesh.Lathe([new(0.32f, -0.13f), new(0.2f, 0f), new(0.09f, 0.1f), new(0.04f, 0.12f), new(0f, 0.125f)], 20, doubleSided: true, name: "ceiling shade"));

    /// <summary>A tulip of a shade open above the bulb.</summary>
    public static readonly Lazy<Mesh> WallShade = new(() =>
        Mesh.Lathe([new(0f, -0.1f), new(0.035f, -0.095f), new(0.1f, -0.02f), new(0.13f, 0.07f)], 16, doubleSided: true, name: "wall shade"));

    /// <summary>The plate on the wall and the arm out to the shade.</summary>
    public static readonly Lazy<Mesh> WallBracket = new(() => Mesh.Merge(
    [
        (Mesh.Box(0.12f, 0.22f, 0.03f), Matrix4x4.CreateTranslation(0f, -0.05f, -0.235f)),
        (Mesh.Box(0.025f, 0.025f, 0.22f), Matrix4x4.CreateTranslation(0f, -0.1f, -0.12f)),
    ], "wall bracket"));

    /// <summary>A drum of a shade, open at both ends, on its stand.</summary>
    public static readonly Lazy<Mesh> BedsideShade = new(() =>
        Mesh.Lathe([new(0.2f, 0.3f), new(0.13f, 0.6f)], 18, doubleSided: true, name: "bedside shade"));

    /// <summary>A round foot and a thin stem up into the shade.</summary>
    public static readonly Lazy<Mesh> BedsideStand = new(() =>
        Mesh.Lathe([new(0f, 0f), new(0.12f, 0f), new(0.12f, 0.015f), new(0.1f, 0.035f), new(0.03f, 0.055f), new(0.015f, 0.07f), new(0.015f, BedsideBulbHeight), new(0f, BedsideBulbHeight)], 14, name: "bedside stand"));
}
