using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The shapes of her figure, each in the space of the part that carries it (a limb hangs down its own y from its
/// joint), made once and shared by every copy of her, and her materials by colour.
/// </summary>
internal static class HarloxParts
{
    private static readonly Dictionary<Vector4, Material> Materials = new();

    public static Material Colour(Vector4 colour)
    {
        lock (Materials)
        {
            if (!Materials.TryGetValue(colour, out var m)) Materials[colour] = m = new Material(colour) { Name = $"harlox {colour}" };
            return m;
        }
    }

    /// <summary>The long dark dress with its faint folds.</summary>
    public static readonly Lazy<Material> DressMaterial = new(() => new Material(Vector4.One,
        Textures.Wallpaper(new Vector3(0.085f, 0.075f, 0.085f), new Vector3(0.05f, 0.042f, 0.05f), seed: 61))
    { Name = "harlox dress", TextureScale = new Vector2(6f, 2f) });

    private static Matrix4x4 At(float x, float y, float z, float sx = 1f, float sy = 1f, float sz = 1f, float pitch = 0f, float roll = 0f) =>
        Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f) * Matrix4x4.CreateRotationZ(roll * MathF.PI / 180f)
        * Matrix4x4.CreateTranslation(x, y, z);

    private static readonly Vector2[] DressProfile =
    [
        new(0.41f, 0.5f), new(0.4f, 0.62f), new(0.35f, 0.98f), new(0.28f, 1.38f), new(0.205f, 1.72f), new(0.19f, 1.84f),
        new(0.215f, 2.04f), new(0.235f, 2.2f), new(0.225f, 2.32f), new(0.16f, 2.41f), new(0.075f, 2.46f), new(0f, 2.47f),
    ];

    /// <summary>
    /// Shoulders to hem, narrow at the waist and falling wide to a hem a little below the knee, open below so the
    /// shins and feet walk out from under it; a yoke across the shoulders.
    /// </summary>
    public static readonly Lazy<Mesh> Dress = new(() => Mesh.Merge(
    [
        (Mesh.Lathe(DressProfile, 28, doubleSided: true), At(0, 0, 0, sz: 0.86f)),
        (Yoke, Matrix4x4.Identity),
    ], "HarloxDress"));

    /// <summary>Where the dress is narrowest: her waist, which her fallen body bends at.</summary>
    public const float Waist = 1.72f;

    private static Mesh Yoke => Mesh.Merge([(Mesh.Capsule(0.085f, 0.6f, 12, 4), At(0, 2.33f, 0, sz: 0.85f, roll: 90f))], "HarloxYoke");

    /// <summary>The dress below the waist, closed at the waist: her fallen body's pelvis wears it, its feet at the origin.</summary>
    public static readonly Lazy<Mesh> Skirt = new(() => Mesh.Merge(
    [
        (Mesh.Lathe([.. DressProfile.Where(p => p.Y <= Waist), new(0f, Waist)], 28, doubleSided: true), At(0, 0, 0, sz: 0.86f)),
    ], "HarloxSkirt"));

    /// <summary>The dress above the waist with its yoke, closed at the waist, its origin there.</summary>
    public static readonly Lazy<Mesh> Bodice = new(() => Mesh.Merge(
    [
        (Mesh.Lathe([new(0f, Waist), .. DressProfile.Where(p => p.Y >= Waist)], 28, doubleSided: true), At(0, -Waist, 0, sz: 0.86f)),
        (Yoke, Matrix4x4.CreateTranslation(0, -Waist, 0)),
    ], "HarloxBodice"));

    /// <summary>Neck, a long skull, a narrow jaw and a thin nose; the neck's joint is the part's origin.</summary>
    public static readonly Lazy<Mesh> Face = new(() => Mesh.Merge(
    [
        (Mesh.Capsule(0.05f, 0.24f, 12, 3), At(0, 0.08f, 0)),
        (Mesh.Sphere(0.165f, 24, 14), At(0, 0.3f, 0.01f, 0.92f, 1.28f, 1.02f)),
        (Mesh.Sphere(0.1f, 16, 10), At(0, 0.17f, 0.06f, 0.78f, 0.8f, 0.9f)),
        (Mesh.Box(0.03f, 0.075f, 0.045f), At(0, 0.285f, 0.172f, pitch: -12f)),
    ], "HarloxFace"));

    /// <summary>Black hair over the crown, hanging long down her back and in two strands beside the face.</summary>
    public static readonly Lazy<Mesh> Hair = new(() => Mesh.Merge(
    [
        (Mesh.Sphere(0.175f, 20, 12), At(0, 0.33f, -0.04f, 1f, 1.18f, 1f)),
        (Mesh.Box(0.34f, 0.85f, 0.07f), At(0, 0.02f, -0.14f)),
        (Mesh.Box(0.05f, 0.62f, 0.09f), At(0.155f, 0.1f, 0f)),
        (Mesh.Box(0.05f, 0.62f, 0.09f), At(-0.155f, 0.1f, 0f)),
    ], "HarloxHair"));

    /// <summary>A dark, half-open mouth low on the face.</summary>
    public static readonly Lazy<Mesh> MouthShape = new(() => Mesh.Merge([(Mesh.Sphere(0.5f, 16, 8), At(0, 0.185f, 0.145f, 0.1f, 0.032f, 0.04f))], "HarloxMouth"));

    /// <summary>Where her eyes sit: x either side of the nose, y and z on the face.</summary>
    public static readonly Vector3 EyeSpot = new(0.062f, HouseEnemy.EyeInHead, 0.16f);

    /// <summary>Two deep, dark hollows around the eyes.</summary>
    public static readonly Lazy<Mesh> Sockets = new(() => Mesh.Merge(
    [
        (Mesh.Sphere(0.048f, 14, 8), At(EyeSpot.X, EyeSpot.Y + 0.002f, 0.146f, 1.15f, 0.85f, 0.55f)),
        (Mesh.Sphere(0.048f, 14, 8), At(-EyeSpot.X, EyeSpot.Y + 0.002f, 0.146f, 1.15f, 0.85f, 0.55f)),
    ], "HarloxEyeSockets"));

    /// <summary>The two eyes, a little proud of their sockets.</summary>
    public static readonly Lazy<Mesh> Eyes = new(() => Mesh.Merge(
    [
        (Mesh.Sphere(0.024f, 12, 8), At(EyeSpot.X, EyeSpot.Y, EyeSpot.Z)),
        (Mesh.Sphere(0.024f, 12, 8), At(-EyeSpot.X, EyeSpot.Y, EyeSpot.Z)),
    ], HouseEnemy.HarloxEyeColor));

    public static readonly Lazy<Mesh> ArmLeft = new(() => Arm(1f)), ArmRight = new(() => Arm(-1f));

    /// <summary>A long thin arm from the shoulder down to a hand below the knee, its thumb forward and its palm to the body.</summary>
    private static Mesh Arm(float side) => Mesh.Merge(
    [
        (Mesh.Capsule(0.045f, 0.64f, 12, 3), At(0, -0.31f, 0)),
        (Mesh.Capsule(0.038f, 0.62f, 12, 3), At(0, -0.9f, 0.02f)),
        (Mesh.Sphere(0.5f, 12, 8), At(0, -1.27f, 0.03f, 0.035f, 0.17f, 0.085f)),
        (Mesh.Capsule(0.012f, 0.17f, 6, 2), At(0, -1.42f, 0.005f)),
        (Mesh.Capsule(0.012f, 0.19f, 6, 2), At(0, -1.43f, 0.03f)),
        (Mesh.Capsule(0.012f, 0.17f, 6, 2), At(0, -1.42f, 0.055f)),
        (Mesh.Capsule(0.012f, 0.12f, 6, 2), At(-0.01f * side, -1.3f, 0.085f, pitch: -35f)),
    ], side > 0 ? "HarloxArmL" : "HarloxArmR");

    public static readonly Lazy<Mesh> Thigh = new(() => Mesh.Merge([(Mesh.Capsule(0.075f, 0.78f, 12, 3), At(0, -HouseEnemy.ThighLength / 2f, 0))], "HarloxThigh"));

    public static readonly Lazy<Mesh> Shin = new(() => Mesh.Merge(
    [
        (Mesh.Capsule(0.052f, 0.76f, 12, 3), At(0, -HouseEnemy.ShinLength / 2f, 0)),
        (Mesh.Sphere(0.06f, 10, 6), At(0, -0.2f, -0.015f, 1f, 2.2f, 1f)),
    ], "HarloxShin"));

    /// <summary>A long bare foot, flat on the floor when the ankle stands at its height.</summary>
    public static readonly Lazy<Mesh> FootShape = new(() => Mesh.Merge(
    [
        (Mesh.Capsule(0.04f, 0.32f, 10, 3), At(0, -HouseEnemy.AnkleHeight + 0.04f, 0.09f, pitch: 90f)),
        (Mesh.Sphere(0.05f, 10, 6), At(0, -HouseEnemy.AnkleHeight + 0.05f, -0.02f)),
    ], "HarloxFoot"));
}
