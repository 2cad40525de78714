using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The old car's parts in the car's own space (+z its nose, its floor at 0), each in the space of the object that
/// draws it, made once. The shell is open under the bonnet (z 1.4 to 3.4) and the boot lid (z −3.4 to −2.2), so
/// that the engine bay and the boot show when their lids come up.
/// </summary>
internal static class CarShapes
{
    private static Matrix4x4 At(float x, float y, float z, float pitch = 0f, float roll = 0f) =>
        Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f) * Matrix4x4.CreateRotationZ(roll * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, y, z);

    private static (Mesh, Matrix4x4) Box(float sx, float sy, float sz, Matrix4x4 at) => (HouseKit.BoxGeometry(new Vector3(sx, sy, sz)), at);

    /// <summary>In the space of "carBody", whose origin stands 0.85 above the car's floor.</summary>
    private const float BodyY = 0.85f;

    public static readonly Lazy<Mesh> Shell = new(() => Mesh.Merge(
    [
        // Sides, with flared arches over the wheels.
        Box(0.1f, 0.75f, 6.7f, At(-1.3f, 0.925f - BodyY, 0)), Box(0.1f, 0.75f, 6.7f, At(1.3f, 0.925f - BodyY, 0)),
        Box(0.08f, 0.3f, 1.2f, At(-1.37f, 0.72f - BodyY, 2.2f)), Box(0.08f, 0.3f, 1.2f, At(1.37f, 0.72f - BodyY, 2.2f)),
        Box(0.08f, 0.3f, 1.2f, At(-1.37f, 0.72f - BodyY, -2.2f)), Box(0.08f, 0.3f, 1.2f, At(1.37f, 0.72f - BodyY, -2.2f)),
        // Nose and tail, the floor pan, the deck under the cabin, the bay's firewall and the boot's floor and bulkhead.
        Box(2.5f, 0.7f, 0.08f, At(0, 0.9f - BodyY, 3.36f)), Box(2.5f, 0.75f, 0.08f, At(0, 0.925f - BodyY, -3.36f)),
        Box(2.5f, 0.08f, 6.6f, At(0, 0.6f - BodyY, 0)),
        Box(2.5f, 0.1f, 3.3f, At(0, 1.25f - BodyY, -0.3f)),
        Box(2.5f, 0.7f, 0.06f, At(0, 0.95f - BodyY, 1.37f)),
        Box(2.5f, 0.05f, 1.1f, At(0, 0.925f - BodyY, -2.8f)), Box(2.5f, 0.7f, 0.06f, At(0, 0.95f - BodyY, -2.17f)),
        // The roof on its pillars.
        Box(2.36f, 0.08f, 1.9f, At(0, 2.16f - BodyY, -0.35f)),
        Box(0.08f, 0.95f, 0.08f, At(-1.18f, 1.72f - BodyY, 0.95f, pitch: -38f)), Box(0.08f, 0.95f, 0.08f, At(1.18f, 1.72f - BodyY, 0.95f, pitch: -38f)),
        Box(0.08f, 0.86f, 0.08f, At(-1.2f, 1.73f - BodyY, -0.35f)), Box(0.08f, 0.86f, 0.08f, At(1.2f, 1.73f - BodyY, -0.35f)),
        Box(0.08f, 0.95f, 0.08f, At(-1.18f, 1.72f - BodyY, -1.6f, pitch: 38f)), Box(0.08f, 0.95f, 0.08f, At(1.18f, 1.72f - BodyY, -1.6f, pitch: 38f)),
    ], "car shell"));

    /// <summary>In the space of "carCabin" (origin 1.75 up, 0.3 behind the middle): windscreen, rear window and side windows.</summary>
    public static readonly Lazy<Mesh> Windows = new(() => Mesh.Merge(
    [
        Box(2.3f, 0.95f, 0.03f, At(0, 1.72f - 1.75f, 0.95f + 0.3f, pitch: -52f)),
        Box(2.3f, 0.95f, 0.03f, At(0, 1.72f - 1.75f, -1.6f + 0.3f, pitch: 52f)),
        Box(0.03f, 0.7f, 1.1f, At(-1.21f, 1.72f - 1.75f, 0.25f + 0.3f)), Box(0.03f, 0.7f, 1.1f, At(1.21f, 1.72f - 1.75f, 0.25f + 0.3f)),
        Box(0.03f, 0.7f, 1.0f, At(-1.21f, 1.72f - 1.75f, -0.95f + 0.3f)), Box(0.03f, 0.7f, 1.0f, At(1.21f, 1.72f - 1.75f, -0.95f + 0.3f)),
    ], "car windows"));

    /// <summary>A tyre turned to roll along z, a hub cap on each face.</summary>
    public static readonly Lazy<Mesh> Tyre = new(() => Mesh.Merge([(Mesh.Cylinder(0.4f, 0.28f, 20), At(0, 0, 0, roll: 90f))], "tyre"));

    /// <summary>In the space of "brokencardoor": the door's skin with a window frame and the glass gone.</summary>
    public static readonly Lazy<Mesh> Door = new(() => Mesh.Merge(
    [
        Box(0.06f, 0.5f, 1.4f, At(0, -0.25f, 0)),
        Box(0.05f, 0.06f, 1.3f, At(0, 0.47f, 0)), Box(0.05f, 0.5f, 0.06f, At(0, 0.22f, 0.62f)), Box(0.05f, 0.5f, 0.06f, At(0, 0.22f, -0.62f)),
    ], "car door"));

    /// <summary>In the car's space: grille, hub caps, rear bumper, mirrors, door handles and the engine in its bay.</summary>
    public static readonly Lazy<Mesh> Trim = new(() =>
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            Box(1.2f, 0.35f, 0.03f, At(0, 0.95f, 3.415f)),
            Box(2.7f, 0.25f, 0.25f, At(0, 0.6f, -3.55f)),
            Box(0.2f, 0.12f, 0.06f, At(-1.45f, 1.5f, 1.15f)), Box(0.2f, 0.12f, 0.06f, At(1.45f, 1.5f, 1.15f)),
            Box(0.03f, 0.04f, 0.2f, At(1.36f, 1.15f, 0.35f)),
            // The engine block with its head and the radiator before it.
            Box(1.1f, 0.45f, 1.0f, At(0, 0.85f, 2.25f)), Box(0.9f, 0.14f, 0.75f, At(0, 1.15f, 2.2f)),
            Box(1.8f, 0.55f, 0.08f, At(0, 0.95f, 3.22f)),
        };
        foreach (var (x, z) in new[] { (-1.1f, -2.2f), (1.1f, -2.2f), (-1.1f, 2.2f), (1.1f, 2.2f) })
            parts.Add((Mesh.Cylinder(0.22f, 0.04f, 14), At(x + MathF.Sign(x) * 0.15f, 0.4f, z, roll: 90f)));
        return Mesh.Merge(parts, "car trim");
    });

    /// <summary>Two front seats and the bench behind them.</summary>
    public static readonly Lazy<Mesh> Seats = new(() => Mesh.Merge(
    [
        Box(0.8f, 0.18f, 0.7f, At(0.5f, 1.4f, 0.2f)), Box(0.8f, 0.75f, 0.14f, At(0.5f, 1.8f, -0.18f, pitch: -10f)),
        Box(0.8f, 0.18f, 0.7f, At(-0.5f, 1.4f, 0.2f)), Box(0.8f, 0.75f, 0.14f, At(-0.5f, 1.8f, -0.18f, pitch: -10f)),
        Box(2.1f, 0.18f, 0.7f, At(0, 1.4f, -1.15f)), Box(2.1f, 0.7f, 0.14f, At(0, 1.78f, -1.52f, pitch: -12f)),
    ], "car seats"));

    /// <summary>The dashboard across the front of the cabin and the steering wheel before the driver.</summary>
    public static readonly Lazy<Mesh> Dashboard = new(() => Mesh.Merge(
    [
        Box(2.3f, 0.3f, 0.35f, At(0, 1.45f, 1.12f)),
        (Mesh.Cylinder(0.2f, 0.04f, 18), At(0.5f, 1.62f, 0.82f, pitch: 65f)),
        Box(0.06f, 0.06f, 0.35f, At(0.5f, 1.52f, 0.95f, pitch: -25f)),
    ], "car dashboard"));

    public static readonly Lazy<Mesh> Headlights = new(() => Mesh.Merge(
        [(Mesh.Cylinder(0.13f, 0.05f, 14), At(-0.85f, 1.0f, 3.41f, pitch: 90f)), (Mesh.Cylinder(0.13f, 0.05f, 14), At(0.85f, 1.0f, 3.41f, pitch: 90f))], "headlights"));

    public static readonly Lazy<Mesh> Taillights = new(() => Mesh.Merge(
        [Box(0.3f, 0.14f, 0.04f, At(-0.95f, 1.05f, -3.41f)), Box(0.3f, 0.14f, 0.04f, At(0.95f, 1.05f, -3.41f))], "taillights"));

    public static readonly Lazy<Material> HeadlightGlass = new(() => new Material(new Vector4(0.8f, 0.78f, 0.65f, 1f)) { Name = "headlight", Emission = new Vector3(0.12f, 0.11f, 0.08f) });

    public static readonly Lazy<Material> TaillightGlass = new(() => new Material(new Vector4(0.5f, 0.04f, 0.03f, 1f)) { Name = "taillight", Emission = new Vector3(0.12f, 0.01f, 0.01f) });
}
