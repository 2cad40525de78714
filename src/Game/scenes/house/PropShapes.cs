/*
 * Turns a prop kind and its box size into a short list of materials, each with one merged mesh,
 * ready to be drawn on the prop. Of looks the pair up in a shared cache, and only on a miss does
 * Build lay out the kind's pieces through a Parts collector, which sorts them by material and
 * merges each group at the end. Coordinates are measured from the middle of the box, so the ground
 * lies half a height below the origin. The order in which Build first uses each material decides
 * the order of the list, and its first entry is the one meant for the prop itself.
 */
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What each arrangement prop looks like: a few primitives per material, in the prop's own space (centred on its
/// box, across along x, up along y, along its facing on z). The prop keeps its one box collider; its first material
/// draws on the prop itself and each further one on a child, so the whole shows and hides with the prop. Shapes
/// and materials are made once and shared by every prop of a kind and by their copies.
/// </summary>
internal static class PropShapes
{
    /// <summary>
    /// One unit along each side, so the scale given to Parts.Add is directly the size of the
    /// finished box.
    /// </summary>
    private static readonly Mesh UnitBox = Mesh.Box(1f, 1f, 1f);
    /// <summary>
    /// Radius 0.5 and height 1, so scaling across by a diameter and up by a length gives the true
    /// size.
    /// </summary>
    private static readonly Mesh UnitCylinder = Mesh.Cylinder(0.5f, 1f, 14);

    /// <summary>
    /// Held lazily so that the texture is made on first use, and as one instance so that Parts.Add
    /// finds the same material again and keeps its pieces in one group.
    /// </summary>
    private static readonly Lazy<Material> Cardboard = new(() => new Material(Vector4.One, Textures.Concrete(new Vector3(0.55f, 0.42f, 0.26f), seed: 71, size: 64)) { Name = "cardboard" });
    private static readonly Lazy<Material> Tape = new(() => new Material(new Vector4(0.72f, 0.66f, 0.5f, 1f)) { Name = "tape" });
    private static readonly Lazy<Material> BottleGlass = new(() => new Material(new Vector4(0.08f, 0.22f, 0.12f, 1f)) { Name = "bottle glass", Emission = new Vector3(0.01f, 0.03f, 0.015f) });
    private static readonly Lazy<Material> Label = new(() => new Material(new Vector4(0.78f, 0.72f, 0.58f, 1f)) { Name = "label" });
    private static readonly Lazy<Material> RedPaint = new(() => new Material(Vector4.One, Textures.Concrete(new Vector3(0.42f, 0.08f, 0.06f), seed: 72, size: 64)) { Name = "tool cart paint" });
    private static readonly Lazy<Material> Spines = new(() => new Material(Vector4.One, Textures.Wallpaper(new Vector3(0.35f, 0.12f, 0.1f), new Vector3(0.14f, 0.18f, 0.3f), seed: 73)) { Name = "book spines", TextureScale = new Vector2(3f, 1f) });

    /// <summary>
    /// Asked of Look at each use. Pieces share a mesh only if the same material comes back each
    /// time.
    /// </summary>
    private static Material Wood => Look.MaterialOf(SurfaceKind.DarkWood);

    private static Material Iron => Look.MaterialOf(SurfaceKind.Metal);

    private static Material Cloth => Look.MaterialOf(SurfaceKind.Fabric);

    /// <summary>The parts of a kind, grouped by material, the prop's own material first.</summary>
    public static IReadOnlyList<(Material Material, Mesh Mesh)> Of(HouseStart.PropKind kind, Vector3 size) =>
        Shapes.GetOrAdd((kind, size), static key => Build(key.Item1, key.Item2));

    /// <summary>
    /// Keyed by the exact size, so a tiny difference in one float builds a new set. Nothing is
    /// removed, and the lists are shared, so a mesh must not be altered for one prop alone. Two
    /// threads missing at once may both build, but one result is kept and handed to both.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(HouseStart.PropKind, Vector3), IReadOnlyList<(Material, Mesh)>> Shapes = new();

    /// <summary>
    /// Collects the pieces of a single prop during one Build call; nothing is merged until Done.
    /// </summary>
    private sealed class Parts
    {
        private readonly List<(Material Material, List<(Mesh, Matrix4x4)> Pieces)> _groups = new();

        public Parts Add(Material material, Mesh mesh, Vector3 at, Vector3 scale, Vector3 euler = default)
        {
            // Find returns a default tuple when no group has this material, so a null piece list
            // means not found. The tuple is a copy, but its list is the stored one, so adding to
            // it below reaches the group.
            var group = _groups.Find(g => g.Material == material);
            if (group.Pieces is null) _groups.Add(group = (material, new()));
            // The angles come in degrees as (x, y, z), while this call wants yaw, pitch, roll in
            // radians, hence y first.
            var turn = Quaternion.CreateFromYawPitchRoll(euler.Y * MathF.PI / 180f, euler.X * MathF.PI / 180f, euler.Z * MathF.PI / 180f);
            // Scaled, then turned, then moved: the turn is about the mesh's own origin and the
            // scale follows its own axes. Another order would skew the piece or swing it away from
            // its place.
            group.Pieces.Add((mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at)));
            return this;
        }

        public Parts Box(Material m, Vector3 at, Vector3 size, Vector3 euler = default) => Add(m, UnitBox, at, size, euler);

        /// <summary>
        /// The length runs along y before turning. A radius of 0.06 becomes a scale of 0.12 across
        /// the unit cylinder.
        /// </summary>
        public Parts Rod(Material m, Vector3 at, float radius, float length, Vector3 euler = default) => Add(m, UnitCylinder, at, new Vector3(radius * 2f, length, radius * 2f), euler);

        /// <summary>
        /// Groups keep the order of their first piece, so the first material used in Build leads
        /// the list.
        /// </summary>
        public IReadOnlyList<(Material, Mesh)> Done(string name) => _groups.Select(g => (g.Material, Mesh.Merge(g.Pieces, $"{name} {g.Material.Name}"))).ToList();
    }

    private static IReadOnlyList<(Material, Mesh)> Build(HouseStart.PropKind kind, Vector3 s)
    {
        var p = new Parts();
        // The ground in prop space: a box 1.0 high has its floor at -0.5.
        float floor = -s.Y / 2f;
        switch (kind)
        {
            case HouseStart.PropKind.Wardrobe:
                // A wardrobe toppled onto its back across the way: its two doors face up, a cornice at its head.
                p.Box(Wood, new(0, 0, 0), s - new Vector3(0.02f, 0.02f, 0.02f));
                foreach (float z in new[] { -0.32f, 0.32f })
                {
                    p.Box(Wood, new(-0.05f, s.Y / 2f, z), new(s.X - 0.5f, 0.04f, 0.6f));
                    // The handles reuse the door offsets shrunk to 0.12, so 0.32 becomes about
                    // 0.04 and the pair sits close to the line where the doors meet.
                    p.Box(Iron, new(-0.05f, s.Y / 2f + 0.04f, z * 0.12f), new(0.18f, 0.04f, 0.04f));
                }
                p.Box(Wood, new(s.X / 2f - 0.1f, 0, 0), new(0.2f, s.Y + 0.06f, s.Z + 0.06f));
                break;

            case HouseStart.PropKind.Boxes:
                // A cardboard box, its four flaps standing open and a strip of tape down one side.
                float body = s.Y - 0.12f;
                p.Box(Cardboard.Value, new(0, floor + body / 2f, 0), new Vector3(s.X, body, s.Z) * 0.98f);
                float top = floor + body;
                // The flap lies flat along z and is tipped 60 degrees, so its outer edge rises.
                // Half its 0.3 depth drops the inner edge by 0.13, to 0.03 below the rim, so no
                // gap shows. The opposite flap needs the opposite sign.
                p.Box(Cardboard.Value, new(0, top + 0.1f, s.Z / 2f + 0.06f), new(s.X * 0.96f, 0.01f, 0.3f), new(-60f, 0, 0));
                p.Box(Cardboard.Value, new(0, top + 0.1f, -s.Z / 2f - 0.06f), new(s.X * 0.96f, 0.01f, 0.3f), new(60f, 0, 0));
                p.Box(Cardboard.Value, new(s.X / 2f + 0.05f, top + 0.08f, 0), new(0.01f, 0.25f, s.Z * 0.9f), new(0, 0, -25f));
                p.Box(Cardboard.Value, new(-s.X / 2f - 0.05f, top + 0.08f, 0), new(0.01f, 0.25f, s.Z * 0.9f), new(0, 0, 25f));
                // The body is drawn at 0.98 of its size, so its face lies at 0.49 of the depth.
                // Half the tape's thickness is added to lay it on that face.
                p.Box(Tape.Value, new(0, floor + body / 2f, s.Z * 0.49f + 0.002f), new(0.08f, body * 0.9f, 0.004f));
                break;

            case HouseStart.PropKind.Planks:
                // A loose pile of four planks.
                for (int i = 0; i < 4; i++)
                {
                    float z = -s.Z / 2f + 0.09f + i * (s.Z - 0.18f) / 3f;
                    // The heights above the floor come out as 0.03, 0.09, 0.15 and 0.09: the third
                    // plank is the highest, and the next line draws it in towards the middle to
                    // lie over the others.
                    float y = floor + 0.03f + (i % 2) * 0.06f + (i == 2 ? 0.12f : 0f);
                    p.Box(Wood, new(0.04f * (i - 1.5f), y, z * (i == 2 ? 0.2f : 1f)), new(s.X - 0.1f, 0.05f, 0.15f), new(0, 6f * (i - 1.5f), 3f * (i % 2)));
                }
                break;

            case HouseStart.PropKind.Bottles:
                // Four bottles, one knocked over, with paper labels.
                var bottle = BottleShape.Value;
                foreach (var (x, z, h) in new[] { (-0.14f, -0.06f, 1f), (0.02f, 0.07f, 0.9f), (0.15f, -0.05f, 1.08f) })
                {
                    // The bottle's origin is at its base, so it goes straight on the floor and h
                    // stretches it upwards only.
                    p.Add(BottleGlass.Value, bottle, new(x, floor, z), new(1f, h, 1f));
                    p.Add(Label.Value, UnitCylinder, new(x, floor + 0.16f * h, z), new(0.098f, 0.1f, 0.098f));
                }
                // Rolled 90 degrees onto its side and then yawed by 70, raised by about its radius
                // to rest on the floor.
                p.Add(BottleGlass.Value, bottle, new(0.05f, floor + 0.05f, -0.12f), Vector3.One, new(0, 70f, 90f));
                break;

            case HouseStart.PropKind.Chairs:
                // Two chairs pushed into the way, one of them on its back.
                Chair(p, new(-s.X / 4f, floor, 0), 0f, 15f);
                Chair(p, new(s.X / 4f, floor, 0), 90f, -20f);
                break;

            case HouseStart.PropKind.Crates:
                // Slatted crates, two below and one on them.
                float w = s.X / 2f - 0.02f, ch = s.Y / 2f - 0.01f;
                Crate(p, new(-s.X / 4f, floor + ch / 2f, 0), new(w, ch, s.Z - 0.02f));
                Crate(p, new(s.X / 4f, floor + ch / 2f, 0), new(w, ch, s.Z - 0.02f));
                // With a height of 1.0, ch is 0.49: the lower crates end 0.49 above the floor and
                // this one spans 0.50 to 0.99, staying inside the box.
                Crate(p, new(-0.2f, floor + ch * 1.5f + 0.01f, 0), new(w, ch, s.Z - 0.1f), 8f);
                break;

            case HouseStart.PropKind.ToolCart:
                // A red tool cart: two trays on four posts and castors, a toolbox and a hammer on top.
                foreach (float y in new[] { floor + 0.25f, floor + s.Y - 0.35f })
                    p.Box(RedPaint.Value, new(0, y, 0), new(s.X - 0.1f, 0.06f, s.Z - 0.1f));
                foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                {
                    var corner = new Vector3(x * (s.X / 2f - 0.08f), 0, z * (s.Z / 2f - 0.08f));
                    // Posts start 0.12 above the floor, exactly the top of the castors of radius
                    // 0.06 below them.
                    p.Box(RedPaint.Value, corner + new Vector3(0, floor + 0.12f + (s.Y - 0.35f) / 2f, 0), new(0.05f, s.Y - 0.35f, 0.05f));
                    p.Rod(Iron, corner + new Vector3(0, floor + 0.06f, 0), 0.06f, 0.05f, new(0, 0, 90f));
                }
                // Its underside is at 0.32 below the cart's top, level with the upper tray's
                // surface.
                p.Box(RedPaint.Value, new(-0.2f, floor + s.Y - 0.17f, 0), new(0.7f, 0.3f, 0.35f));
                p.Box(Iron, new(-0.2f, floor + s.Y - 0.01f, 0), new(0.3f, 0.04f, 0.04f));
                p.Box(Wood, new(0.45f, floor + s.Y - 0.3f, 0.1f), new(0.4f, 0.04f, 0.04f), new(0, 30f, 0));
                p.Box(Iron, new(0.62f, floor + s.Y - 0.3f, 0.2f), new(0.06f, 0.05f, 0.16f), new(0, 30f, 0));
                break;

            case HouseStart.PropKind.Shelf:
                // A low open shelf with a row of jars.
                p.Box(Wood, new(-s.X / 2f + 0.04f, 0, 0), new(0.08f, s.Y, s.Z));
                p.Box(Wood, new(s.X / 2f - 0.04f, 0, 0), new(0.08f, s.Y, s.Z));
                foreach (float y in new[] { floor + 0.05f, 0f, s.Y / 2f - 0.03f })
                    p.Box(Wood, new(0, y, 0), new(s.X - 0.16f, 0.05f, s.Z - 0.03f));
                p.Box(Wood, new(0, 0, -s.Z / 2f + 0.02f), new(s.X - 0.16f, s.Y - 0.1f, 0.02f));
                // The jars stand on the middle board. Their spacing is fixed, not scaled: the last
                // reaches 2.16 from the left end, so a shelf under about 2.24 wide would have it
                // run into the side.
                for (int i = 0; i < 5; i++)
                    p.Add(BottleGlass.Value, UnitCylinder, new(-s.X / 2f + 0.4f + i * 0.42f, 0.13f, 0.05f), new(0.16f, 0.22f, 0.16f));
                break;

            case HouseStart.PropKind.Sofa:
                // An old sofa: a base, two seat cushions, a back and two arms.
                p.Box(Wood, new(0, floor + 0.1f, 0), new(s.X - 0.04f, 0.2f, s.Z - 0.04f));
                foreach (float x in new[] { -0.55f, 0.55f }) p.Box(Cloth, new(x * (s.X - 0.5f) / 1.1f, floor + 0.35f, 0.08f), new((s.X - 0.5f) / 2f - 0.02f, 0.3f, s.Z - 0.3f));
                p.Box(Cloth, new(0, floor + 0.7f, -s.Z / 2f + 0.15f), new(s.X - 0.5f, s.Y - 0.3f, 0.28f));
                foreach (float x in new[] { -1f, 1f }) p.Box(Cloth, new(x * (s.X / 2f - 0.13f), floor + 0.45f, 0), new(0.24f, 0.7f, s.Z - 0.02f));
                break;

            case HouseStart.PropKind.Bookcase:
                // A low bookcase full of books.
                p.Box(Wood, new(0, 0, -s.Z / 2f + 0.03f), new(s.X, s.Y, 0.04f));
                foreach (float x in new[] { -1f, 1f }) p.Box(Wood, new(x * (s.X / 2f - 0.03f), 0, 0), new(0.06f, s.Y, s.Z - 0.01f));
                foreach (float y in new[] { floor + 0.03f, 0f, s.Y / 2f - 0.03f }) p.Box(Wood, new(0, y, 0.005f), new(s.X - 0.12f, 0.05f, s.Z - 0.06f));
                // Each row is one block 0.33 high standing on its board. Both rows clear the board
                // above only if the case is at least 0.82 high.
                foreach (float y in new[] { floor + 0.22f, 0.19f })
                    p.Box(Spines.Value, new(0, y, 0.02f), new(s.X - 0.16f, 0.33f, s.Z - 0.16f));
                break;
        }
        // A kind without a case above gives an empty list.
        return p.Done(kind.ToString());
    }

    /// <summary>
    /// The outline starts and ends on the axis, which closes the bottle at both ends, and runs from
    /// height 0 to 0.45.
    /// </summary>
    private static readonly Lazy<Mesh> BottleShape = new(() => Mesh.Lathe(
    [
        new(0f, 0f), new(0.05f, 0f), new(0.05f, 0f), new(0.052f, 0.25f), new(0.045f, 0.3f), new(0.02f, 0.36f), new(0.016f, 0.44f), new(0.018f, 0.45f), new(0f, 0.45f),
    ], 12, name: "bottle"));

    /// <summary>
    /// Takes the point on the ground between the legs; a positive lean tips the chair away from its
    /// back, a negative one towards it.
    /// </summary>
    private static void Chair(Parts p, Vector3 at, float yaw, float lean)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, lean * MathF.PI / 180f, 0f);
        // Offsets are turned about the foot here, and e gives each box the same turn about its own
        // centre. Both must match or the chair comes apart.
        Vector3 At(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        var e = new Vector3(lean, yaw, 0);
        p.Box(Wood, At(0, 0.62f, 0), new(0.66f, 0.07f, 0.66f), e);
        foreach (var (x, z) in new[] { (-0.29f, -0.29f), (0.29f, -0.29f), (-0.29f, 0.29f), (0.29f, 0.29f) }) p.Box(Wood, At(x, 0.3f, z), new(0.06f, 0.58f, 0.06f), e);
        p.Box(Wood, At(0, 1.05f, -0.3f), new(0.6f, 0.8f, 0.06f), e);
    }

    /// <summary>
    /// Takes the crate's centre, not its foot, and turns it about the upright axis only.
    /// </summary>
    private static void Crate(Parts p, Vector3 at, Vector3 size, float yaw = 0f)
    {
        var e = new Vector3(0, yaw, 0);
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0);
        p.Box(Wood, at, size * 0.97f, e);
        // Slats proud of each long face.
        foreach (float y in new[] { -0.3f, 0f, 0.3f })
        {
            // The slats are centred on the full depth while the body is drawn at 0.97, so they
            // stand out from its faces.
            foreach (float side in new[] { -1f, 1f })
                p.Box(Wood, at + Vector3.Transform(new Vector3(0, y * size.Y, side * size.Z * 0.5f), turn), new(size.X, size.Y * 0.16f, 0.03f), e);
        }
    }
}
