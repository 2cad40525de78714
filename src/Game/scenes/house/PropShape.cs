using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The parts of a loose prop: a prop that falls is one body turning about its centre of mass, so the object is
/// placed there and every part hangs off it.
/// </summary>
public sealed record PropShape(Piece[] Pieces)
{
    /// <summary>The centre of mass from the foot, the solid parts weighed by their volume.</summary>
    public Vector3 CentreOfMass
    {
        get
        {
            var solid = Pieces.Where(p => p.Solid).ToList();
            float volume = solid.Sum(p => p.Volume);
            return volume <= 0f ? Vector3.Zero : solid.Aggregate(Vector3.Zero, (sum, p) => sum + p.Centre * p.Volume) / volume;
        }
    }

    public float Height => Pieces.Max(p => p.Top);

    /// <summary>The box round every part, from the foot.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (
        Pieces.Aggregate(new Vector3(float.MaxValue), (m, p) => Vector3.Min(m, p.Centre - p.Size / 2f)),
        Pieces.Aggregate(new Vector3(float.MinValue), (m, p) => Vector3.Max(m, p.Centre + p.Size / 2f)));

    /// <summary>
    /// Draws the parts on <paramref name="prop"/>, whose origin is the centre of mass: one mesh for each surface
    /// kind, the first on the prop itself, each further one on a child of its own; and gives it its solid colliders.
    /// </summary>
    public void Build(Scene scene, SceneObject prop)
    {
        var com = CentreOfMass;
        var drawn = Pieces.Where(p => p.Drawn).ToList();
        var kinds = drawn.Select(p => p.Kind).Distinct().ToList();
        foreach (var kind in kinds)
        {
            var mesh = Mesh.Merge(drawn.Where(p => p.Kind == kind).Select(p => (Draw(p), Matrix4x4.CreateTranslation(p.Centre - com))), $"{prop.Name}.{kind}");
            var holder = kind == kinds[0] ? prop : scene.Create($"{prop.Name}{kind}", prop);
            Look.Surface(holder, mesh, kind);
        }
        foreach (var p in Pieces.Where(p => p.Solid))
        {
            if (p.Stem) prop.AddComponent<CapsuleCollider>(c => { c.Center = p.Centre - com; c.Radius = MathF.Max(p.Size.X, p.Size.Z) / 2f; c.Height = p.Size.Y; });
            else prop.AddComponent<BoxCollider>(c => { c.Center = p.Centre - com; c.Size = p.Size; });
        }
    }

    private static Mesh Draw(Piece p) => p.Model ?? p.Form switch
    {
        PieceForm.Cylinder => Mesh.Cylinder(MathF.Max(p.Size.X, p.Size.Z) / 2f, p.Size.Y, 16),
        PieceForm.Ball => Mesh.Sphere(MathF.Max(p.Size.X, MathF.Max(p.Size.Y, p.Size.Z)) / 2f, 12, 8),
        _ => HouseKit.BoxGeometry(p.Size),
    };

    // ---- The shapes of the house's props ---------------------------------------------------------------------

    private static Piece Box(float x, float y, float z, Vector3 size, SurfaceKind kind, bool solid = true) => new(new Vector3(x, y, z), size, kind, Solid: solid);

    /// <summary>A small table: its top on four legs.</summary>
    public static PropShape Table(float width, float height)
    {
        float leg = width / 2f - 0.08f;
        var pieces = new List<Piece> { Box(0, height - 0.03f, 0, new Vector3(width, 0.06f, width), SurfaceKind.DarkWood) };
        foreach (var (x, z) in new[] { (-leg, -leg), (leg, -leg), (-leg, leg), (leg, leg) })
        {
            pieces.Add(Box(x, (height - 0.06f) / 2f, z, new Vector3(0.08f, height - 0.06f, 0.08f), SurfaceKind.DarkWood));
        }
        return new PropShape([.. pieces]);
    }

    /// <summary>A chair facing its local forward, its back behind the seat.</summary>
    public static PropShape Chair()
    {
        const float seat = 0.68f, half = 0.3f;
        var pieces = new List<Piece>
        {
            Box(0, seat, 0, new Vector3(0.7f, 0.07f, 0.7f), SurfaceKind.DarkWood),
            Box(0, seat + 0.5f, -0.31f, new Vector3(0.7f, 0.93f, 0.07f), SurfaceKind.DarkWood),
        };
        foreach (var (x, z) in new[] { (-half, -half), (half, -half), (-half, half), (half, half) })
        {
            pieces.Add(Box(x, (seat - 0.035f) / 2f, z, new Vector3(0.07f, seat - 0.035f, 0.07f), SurfaceKind.DarkWood));
        }
        return new PropShape([.. pieces]);
    }

    /// <summary>A standing lamp: a heavy foot, a thin pole and a wide glowing shade, top-heavy as they are.</summary>
    public static PropShape FloorLamp(float height, float shade, float foot) => new(
    [
        new(new Vector3(0, 0.03f, 0), new Vector3(foot, 0.06f, foot), SurfaceKind.Metal, PieceForm.Cylinder),
        new(new Vector3(0, (height - shade * 0.7f) / 2f, 0), new Vector3(0.06f, height - shade * 0.7f - 0.06f, 0.06f), SurfaceKind.Metal, PieceForm.Cylinder),
        new(new Vector3(0, height - shade * 0.35f, 0), new Vector3(shade, shade * 0.7f, shade), SurfaceKind.Shade, PieceForm.Cylinder),
    ]);

    /// <summary>
    /// A lamp on a desk or a nightstand, drawn as the house's bedside lamps are: the shade and stand are drawn, and
    /// the foot, stem and shade are solid as boxes.
    /// </summary>
    public static PropShape BedsideLamp()
    {
        const float bulb = LampShapes.BedsideBulbHeight;
        return new(
        [
            new(Vector3.Zero, new Vector3(0.24f, 0.01f, 0.24f), SurfaceKind.Metal, Solid: false) { Model = LampShapes.BedsideStand.Value },
            new(Vector3.Zero, new Vector3(0.24f, 0.01f, 0.24f), SurfaceKind.Shade, Solid: false) { Model = LampShapes.BedsideShade.Value },
            new(new Vector3(0, bulb, 0), new Vector3(0.12f), SurfaceKind.Glow, Solid: false) { Model = LampShapes.Bulb.Value },
            new(new Vector3(0, 0.02f, 0), new Vector3(0.24f, 0.04f, 0.24f), SurfaceKind.Metal) { Drawn = false },
            new(new Vector3(0, 0.17f, 0), new Vector3(0.04f, 0.26f, 0.04f), SurfaceKind.Metal) { Drawn = false },
            new(new Vector3(0, 0.45f, 0), new Vector3(0.36f, 0.3f, 0.36f), SurfaceKind.Shade) { Drawn = false },
        ]);
    }

    /// <summary>Where a lamp's bulb sits: its glowing part.</summary>
    public static Vector3 BulbOf(PropShape lamp) => lamp.Pieces.FirstOrDefault(p => p.Kind == SurfaceKind.Glow).Centre;

    /// <summary>A candlestick: a square foot, the stem (a capsule) and the candle on it.</summary>
    public static PropShape Candlestick() => new(
    [
        Box(0, 0.03f, 0, new Vector3(0.24f, 0.06f, 0.24f), SurfaceKind.Metal),
        new(new Vector3(0, 0.36f, 0), new Vector3(0.08f, 0.6f, 0.08f), SurfaceKind.Metal, PieceForm.Cylinder, Stem: true),
        new(new Vector3(0, 0.75f, 0), new Vector3(0.06f, 0.18f, 0.06f), SurfaceKind.Plaster, PieceForm.Cylinder, Solid: false),
    ]);

    /// <summary>A framed picture hanging in its plane, its foot the middle of its lower edge.</summary>
    public static PropShape Picture(float width, float height) => new(
    [
        Box(0, height / 2f, 0, new Vector3(width, height, 0.05f), SurfaceKind.DarkWood),
        Box(0, height / 2f, 0.03f, new Vector3(width - 0.14f, height - 0.14f, 0.012f), SurfaceKind.Wallpaper, solid: false),
    ]);

    /// <summary>A plate standing on its rim.</summary>
    public static PropShape Plate(float diameter) => new(
    [
        Box(0, diameter / 2f, 0, new Vector3(diameter, diameter, 0.035f), SurfaceKind.Plaster),
    ]);

    /// <summary>A coat hanger: the hook on top, the shoulders and the bar, solid as one flat board.</summary>
    public static PropShape Hanger() => new(
    [
        Box(0, 0.22f, 0, new Vector3(0.9f, 0.44f, 0.05f), SurfaceKind.DarkWood, solid: true),
        Box(0, 0.47f, 0, new Vector3(0.04f, 0.1f, 0.04f), SurfaceKind.Metal, solid: false),
    ]);

    /// <summary>A barred iron gate: its frame solid, the bars between drawn.</summary>
    public static PropShape Gate(float width, float height)
    {
        const float bar = 0.06f;
        var pieces = new List<Piece>
        {
            Box(0, bar / 2f, 0, new Vector3(width, bar, bar), SurfaceKind.Metal),
            Box(0, height - bar / 2f, 0, new Vector3(width, bar, bar), SurfaceKind.Metal),
            Box(-(width - bar) / 2f, height / 2f, 0, new Vector3(bar, height - 2 * bar, bar), SurfaceKind.Metal),
            Box((width - bar) / 2f, height / 2f, 0, new Vector3(bar, height - 2 * bar, bar), SurfaceKind.Metal),
        };
        for (float x = -width / 2f + 0.25f; x < width / 2f - 0.15f; x += 0.2f)
        {
            pieces.Add(Box(x, height / 2f, 0, new Vector3(0.035f, height - 2 * bar, 0.035f), SurfaceKind.Metal, solid: false));
        }
        return new PropShape([.. pieces]);
    }

    /// <summary>A plain box: a crate, a tin.</summary>
    public static PropShape Block(Vector3 size, SurfaceKind kind, PieceForm form = PieceForm.Box) => new([new(new Vector3(0, size.Y / 2f, 0), size, kind, form)]);

    /// <summary>A bust on its pedestal.</summary>
    public static PropShape Pedestal() => new(
    [
        Box(0, 0.7f, 0, new Vector3(0.6f, 1.4f, 0.6f), SurfaceKind.Stone),
        Box(0, 1.7f, 0, new Vector3(0.4f, 0.6f, 0.35f), SurfaceKind.Plaster),
    ]);

    /// <summary>A dressmaker's dummy on its stand.</summary>
    public static PropShape Dummy() => new(
    [
        new(new Vector3(0, 0.03f, 0), new Vector3(0.6f, 0.06f, 0.6f), SurfaceKind.DarkWood, PieceForm.Cylinder),
        new(new Vector3(0, 0.5f, 0), new Vector3(0.07f, 0.9f, 0.07f), SurfaceKind.DarkWood, PieceForm.Cylinder),
        Box(0, 1.45f, 0, new Vector3(0.6f, 1.0f, 0.36f), SurfaceKind.Fabric),
        new(new Vector3(0, 2.15f, 0), new Vector3(0.32f, 0.38f, 0.32f), SurfaceKind.Fabric, PieceForm.Ball),
    ]);
}
