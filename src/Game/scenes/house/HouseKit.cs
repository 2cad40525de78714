using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The vocabulary the house is built from: areas, boxes, floors, walls with openings, doors, windows, stairs,
/// furniture, lamps and named places. Every piece is a scene object made through the scene it was given; solid
/// pieces get a box collider, and the drawing geometry of an area is merged into one mesh per surface kind.
/// </summary>
public sealed partial class HouseKit
{
    public const float ExteriorWall = 0.5f;
    public const float InteriorWall = 0.25f;
    public const float BoardWall = 0.15f;
    public const float SlabThickness = 0.3f;

    /// <summary>Texture repeats per metre of every box, so plaster, boards and bricks keep one scale on a long wall and a short jamb.</summary>
    public const float UvPerMetre = 0.5f;

    /// <summary>Side of the plan squares that drawing geometry is merged over.</summary>
    public const float DrawCell = 8f;

    /// <summary>Floor to floor of a full storey; the clear height under the next slab is 3.9.</summary>
    public const float Storey = 4.2f;

    private readonly List<PlannedWall> _walls = new();
    private readonly Dictionary<SurfaceKind, List<(Mesh Mesh, Matrix4x4 Transform)>> _pieces = new();
    private SceneObject? _area;

    public HouseKit(Scene scene)
    {
        Scene = scene;
        Root = scene.Create("House");
    }

    public Scene Scene { get; }

    public SceneObject Root { get; }

    public HouseLayout Layout { get; } = new();

    /// <summary>The root object of the area being built.</summary>
    public SceneObject Area => _area ?? throw new InvalidOperationException("No area is being built; call BeginArea first.");

    public void BeginArea(string name)
    {
        if (_area is not null) EndArea();
        _area = Scene.Create(name, Root);
        Walkable.Solid(_area);
        Layout.Areas.Add(_area);
    }

    /// <summary>Builds the area's walls around every opening made so far and merges its drawing geometry.</summary>
    public void EndArea()
    {
        var area = Area;
        foreach (var w in _walls) BuildWall(w);
        _walls.Clear();
        foreach (var (kind, parts) in _pieces)
        {
            if (parts.Count == 0) continue;
            // One mesh per kind and per square of the plan, so that what lies behind the eye is not drawn.
            foreach (var cell in parts.GroupBy(p => ((int)MathF.Floor(p.Transform.Translation.X / DrawCell), (int)MathF.Floor(p.Transform.Translation.Z / DrawCell))))
            {
                var mesh = Mesh.Merge(cell, $"{area.Name}.{kind}");
                var holder = Scene.Create(mesh.Name, area);
                Look.Surface(holder, mesh, kind);
                Layout.Surfaces.Add(new SurfacePart(holder, mesh, kind));
            }
            parts.Clear();
        }
        _area = null;
    }

    // ---- Boxes -----------------------------------------------------------------------------------------------

    /// <summary>An axis-aligned box between two corners, solid unless told otherwise.</summary>
    public SceneObject Box(string name, Vector3 min, Vector3 max, SurfaceKind kind, bool solid = true, string? tag = null, SceneObject? parent = null) =>
        Block(name, (min + max) / 2f, Vector3.Abs(max - min), Quaternion.Identity, kind, solid, tag, parent);

    /// <summary>A box by centre, size and rotation (world), solid unless told otherwise.</summary>
    public SceneObject Block(string name, Vector3 centre, Vector3 size, Quaternion rotation, SurfaceKind kind, bool solid = true, string? tag = null, SceneObject? parent = null)
    {
        var o = Scene.Create(name, parent ?? Area);
        o.Transform.Position = centre;
        o.Transform.Rotation = rotation;
        if (tag is not null) o.Tag = tag;
        if (solid) o.AddComponent<BoxCollider>(c => c.Size = size);
        Visual(centre, size, rotation, kind, name);
        return o;
    }

    /// <summary>Drawing geometry only, merged into the area's mesh of its kind: trims, treads, leaves on the ground.</summary>
    public void Visual(Vector3 centre, Vector3 size, Quaternion rotation, SurfaceKind kind, string? name = null)
    {
        if (!_pieces.TryGetValue(kind, out var list)) _pieces[kind] = list = new();
        list.Add((BoxGeometry(size), Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre)));
        Layout.DrawnBoxes.Add(new DrawnBox(name ?? $"{Area.Name} {kind}", centre, size, rotation, kind));
    }

    public void Visual(Vector3 min, Vector3 max, SurfaceKind kind, string? name = null) => Visual((min + max) / 2f, Vector3.Abs(max - min), Quaternion.Identity, kind, name);

    /// <summary>A shape that is not a box (a turned shade, a bottle, a wheel), merged into the area's mesh of its kind.</summary>
    public void Visual(Mesh mesh, Matrix4x4 transform, SurfaceKind kind)
    {
        if (!_pieces.TryGetValue(kind, out var list)) _pieces[kind] = list = new();
        list.Add((mesh, transform));
    }

    /// <summary>The drawing mesh of a box of this size, its texture at the house's one scale.</summary>
    public static Mesh BoxGeometry(Vector3 size) => Mesh.Box(size, UvPerMetre);

    /// <summary>A box that moves on its own (a leaf, a drawer, a lid): its own mesh, its own collider, not merged.</summary>
    public SceneObject Moving(string name, SceneObject parent, Vector3 localCentre, Vector3 size, SurfaceKind kind, string? tag = null, bool solid = true)
    {
        var o = Scene.Create(name, parent);
        o.Transform.LocalPosition = localCentre;
        if (tag is not null) o.Tag = tag;
        if (solid) o.AddComponent<BoxCollider>(c => c.Size = size);
        Look.Surface(o, BoxGeometry(size), kind);
        Walkable.Ignore(o);
        Layout.Movers.Add(o);
        Layout.DrawnBoxes.Add(new DrawnBox(name, o.Transform.Position, size, o.Transform.Rotation, kind));
        return o;
    }

    // ---- Floors and ceilings ---------------------------------------------------------------------------------

    /// <summary>
    /// A floor slab over a room rectangle with its top at <paramref name="y"/>, cut around the holes (stair voids).
    /// Every piece is named "Golv", carries the surface tag and is walkable for <paramref name="area"/>.
    /// </summary>
    public List<SceneObject> Floor(Rect r, float y, SurfaceKind kind, FloorArea area, string tag = HouseTags.Floor, params Rect[] holes)
    {
        var made = new List<SceneObject>();
        var pieces = r.Subtract(holes).ToList();
        foreach (var piece in pieces)
        {
            // Seen from the storey below, a slab is its ceiling: old boards, whatever is laid on top. Where no other
            // piece carries them on, they stop just short of the edge, off the plane of a wall that ends there.
            if (y > -0.1f)
            {
                var boards = CeilingBoards(piece, pieces);
                Visual(new Vector3(boards.X0, y - SlabThickness - 0.01f, boards.Z0), new Vector3(boards.X1, y - SlabThickness, boards.Z1), SurfaceKind.DarkWood);
            }
            var o = Box(HouseTags.FloorName, new Vector3(piece.X0, y - SlabThickness, piece.Z0), new Vector3(piece.X1, y, piece.Z1), kind, tag: tag);
            MarkWalkable(o, area);
            made.Add(o);
        }
        return made;
    }

    private static Rect CeilingBoards(Rect piece, List<Rect> pieces)
    {
        const float inset = 0.005f;
        bool Joined(Func<Rect, bool> meets) => pieces.Any(p => p != piece && meets(p));
        bool SpanZ(Rect p) => p.Z0 < piece.Z1 && p.Z1 > piece.Z0;
        bool SpanX(Rect p) => p.X0 < piece.X1 && p.X1 > piece.X0;
        return new Rect(
            piece.X0 + (Joined(p => MathF.Abs(p.X1 - piece.X0) < 1e-4f && SpanZ(p)) ? 0f : inset),
            piece.X1 - (Joined(p => MathF.Abs(p.X0 - piece.X1) < 1e-4f && SpanZ(p)) ? 0f : inset),
            piece.Z0 + (Joined(p => MathF.Abs(p.Z1 - piece.Z0) < 1e-4f && SpanX(p)) ? 0f : inset),
            piece.Z1 - (Joined(p => MathF.Abs(p.Z0 - piece.Z1) < 1e-4f && SpanX(p)) ? 0f : inset));
    }

    /// <summary>Makes a floor, ramp or sill ground that the walkers of <paramref name="area"/> walk on.</summary>
    public void MarkWalkable(SceneObject o, FloorArea area, bool stairs = false)
    {
        Walkable.Mark(o, area, stairs);
        Layout.Walkables.Add(new WalkablePart(o, area));
    }

    /// <summary>A ceiling slab with its underside at <paramref name="y"/> (where no storey lies above).</summary>
    public SceneObject Ceiling(Rect r, float y, SurfaceKind kind, float thickness = SlabThickness) =>
        Box("Ceiling", new Vector3(r.X0, y, r.Z0), new Vector3(r.X1, y + thickness, r.Z1), kind);

    // ---- Walls and openings ----------------------------------------------------------------------------------

    /// <summary>
    /// A wall on a line (constant z for <see cref="Axis.X"/>, constant x for <see cref="Axis.Z"/>) from
    /// <paramref name="from"/> to <paramref name="to"/> along it. It is built when the area ends, with a hole for
    /// every opening on its line.
    /// </summary>
    public void Wall(Axis axis, float line, float from, float to, float bottom, float top, float thickness, SurfaceKind kind) =>
        _walls.Add(new PlannedWall(axis, line, MathF.Min(from, to), MathF.Max(from, to), bottom, top, thickness, kind));

    /// <summary>A full-height interior wall of a storey whose floor is at <paramref name="floorY"/>.</summary>
    public void InnerWall(Axis axis, float line, float from, float to, float floorY, SurfaceKind kind = SurfaceKind.Wallpaper) =>
        Wall(axis, line, from, to, floorY, floorY + Storey - SlabThickness, InteriorWall, kind);

    /// <summary>The four outer walls around <paramref name="r"/>, their ends run out to close the corners.</summary>
    public void OuterWalls(Rect r, float bottom, float top, SurfaceKind kind, float thickness = ExteriorWall)
    {
        float h = thickness / 2f;
        Wall(Axis.X, r.Z0, r.X0 - h, r.X1 + h, bottom, top, thickness, kind);
        Wall(Axis.X, r.Z1, r.X0 - h, r.X1 + h, bottom, top, thickness, kind);
        Wall(Axis.Z, r.X0, r.Z0 + h, r.Z1 - h, bottom, top, thickness, kind);
        Wall(Axis.Z, r.X1, r.Z0 + h, r.Z1 - h, bottom, top, thickness, kind);
    }

    /// <summary>A hole in whatever wall stands on its line; doors, windows and archways make theirs with it.</summary>
    public Opening Opening(string name, Axis axis, float line, float from, float to, float bottom, float top, Passage passage)
    {
        var o = new Opening(name, axis, line, MathF.Min(from, to), MathF.Max(from, to), bottom, top, passage);
        Layout.Openings.Add(o);
        return o;
    }

    /// <summary>An archway: an opening with no leaf.</summary>
    public Opening Archway(string name, Axis axis, float line, float from, float to, float floorY, float height = 3.4f) =>
        Opening(name, axis, line, from, to, floorY, floorY + height, Passage.Everyone);

    private void BuildWall(PlannedWall w)
    {
        var holes = Layout.Openings
            .Where(o => o.Axis == w.Axis && MathF.Abs(o.Line - w.Line) <= w.Thickness / 2f + 0.01f
                        && o.From < w.To && o.To > w.From && o.Bottom < w.Top && o.Top > w.Bottom)
            .OrderBy(o => o.From)
            .ToList();
        float cursor = w.From;
        foreach (var h in holes)
        {
            float a = MathF.Max(h.From, w.From), b = MathF.Min(h.To, w.To);
            if (a > cursor) WallPiece(w, cursor, a, w.Bottom, w.Top);
            float lo = MathF.Max(a, cursor);
            if (b > lo)
            {
                // Under a doorway the wall stops just short of the floor it leads over, not in the floor's own plane.
                if (h.Bottom > w.Bottom) WallPiece(w, lo, b, w.Bottom, h.Passage == Passage.None ? h.Bottom : h.Bottom - 0.005f);
                if (h.Top < w.Top) WallPiece(w, lo, b, h.Top, w.Top);
            }
            cursor = MathF.Max(cursor, b);
        }
        if (w.To > cursor) WallPiece(w, cursor, w.To, w.Bottom, w.Top);
    }

    private void WallPiece(PlannedWall w, float a, float b, float bottom, float top)
    {
        if (b - a < 1e-3f || top - bottom < 1e-3f) return;
        float h = w.Thickness / 2f;
        var (min, max) = w.Axis == Axis.X
            ? (new Vector3(a, bottom, w.Line - h), new Vector3(b, top, w.Line + h))
            : (new Vector3(w.Line - h, bottom, a), new Vector3(w.Line + h, top, b));
        Box("Wall", min, max, w.Kind);
    }

    /// <summary>A world point on a wall's line: <paramref name="along"/> the wall, at height <paramref name="y"/>.</summary>
    public static Vector3 OnLine(Axis axis, float line, float along, float y) =>
        axis == Axis.X ? new Vector3(along, y, line) : new Vector3(line, y, along);

    // ---- Named places ----------------------------------------------------------------------------------------

    /// <summary>An empty object that the game finds by name: a waypoint, a start point, a camera's place.</summary>
    public SceneObject Place(string name, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var o = Scene.Create(name, parent ?? Area);
        o.Transform.Position = position;
        o.Transform.Rotation = Yaw(yaw);
        Layout.Places.Add(o);
        return o;
    }

    /// <summary>An empty object where an item lies; the item issue puts the item there.</summary>
    public SceneObject ItemSpot(string name, Vector3 position, SceneObject? parent = null)
    {
        var o = Scene.Create(name, parent ?? Area);
        o.Transform.Position = position;
        Layout.ItemSpots.Add(o);
        return o;
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private sealed record PlannedWall(Axis Axis, float Line, float From, float To, float Bottom, float Top, float Thickness, SurfaceKind Kind);
}
