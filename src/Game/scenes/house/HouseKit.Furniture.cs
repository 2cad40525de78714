using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Furniture: each piece is one object named for the game, with one solid collider over its whole volume (nobody
/// walks under a table at this scale) and drawn parts that make it read as what it is.
/// </summary>
public sealed partial class HouseKit
{
    /// <summary>A piece of furniture over <paramref name="r"/>, <paramref name="height"/> tall, whose parts are added by the caller.</summary>
    public SceneObject Piece(string name, Rect r, float floorY, float height, string? tag = null, bool solid = true)
    {
        var o = Scene.Create(name, Area);
        o.Transform.Position = new Vector3(r.Centre.X, floorY, r.Centre.Y);
        if (tag is not null) o.Tag = tag;
        if (solid) o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(r.Width, height, r.Depth); c.Center = new Vector3(0, height / 2f, 0); });
        return o;
    }

    /// <summary>A bed with its head against <paramref name="head"/>: frame, mattress, headboard and pillow.</summary>
    public SceneObject Bed(string name, Rect r, float floorY, Compass head)
    {
        var bed = Piece(name, r, floorY, 1.05f);
        Visual(new Vector3(r.X0, floorY, r.Z0), new Vector3(r.X1, floorY + 0.75f, r.Z1), SurfaceKind.DarkWood);
        Visual(new Vector3(r.X0 + 0.08f, floorY + 0.75f, r.Z0 + 0.08f), new Vector3(r.X1 - 0.08f, floorY + 1.05f, r.Z1 - 0.08f), SurfaceKind.Fabric);
        // The headboard stands a little proud of the frame on every side, so none of its faces lies in the frame's.
        var (board, pillow) = head switch
        {
            Compass.North => (new Rect(r.X0 - 0.03f, r.X1 + 0.03f, r.Z0 - 0.03f, r.Z0 + 0.1f), new Rect(r.X0 + 0.3f, r.X1 - 0.3f, r.Z0 + 0.2f, r.Z0 + 0.8f)),
            Compass.South => (new Rect(r.X0 - 0.03f, r.X1 + 0.03f, r.Z1 - 0.1f, r.Z1 + 0.03f), new Rect(r.X0 + 0.3f, r.X1 - 0.3f, r.Z1 - 0.8f, r.Z1 - 0.2f)),
            Compass.East => (new Rect(r.X1 - 0.1f, r.X1 + 0.03f, r.Z0 - 0.03f, r.Z1 + 0.03f), new Rect(r.X1 - 0.8f, r.X1 - 0.2f, r.Z0 + 0.3f, r.Z1 - 0.3f)),
            _ => (new Rect(r.X0 - 0.03f, r.X0 + 0.1f, r.Z0 - 0.03f, r.Z1 + 0.03f), new Rect(r.X0 + 0.2f, r.X0 + 0.8f, r.Z0 + 0.3f, r.Z1 - 0.3f)),
        };
        Visual(new Vector3(board.X0, floorY, board.Z0), new Vector3(board.X1, floorY + 1.9f, board.Z1), SurfaceKind.DarkWood);
        Visual(new Vector3(pillow.X0, floorY + 1.05f, pillow.Z0), new Vector3(pillow.X1, floorY + 1.25f, pillow.Z1), SurfaceKind.Fabric);
        return bed;
    }

    /// <summary>A table: a top on four legs.</summary>
    public SceneObject Table(string name, Rect r, float floorY, float height = 1.2f)
    {
        var t = Piece(name, r, floorY, height);
        Visual(new Vector3(r.X0, floorY + height - 0.08f, r.Z0), new Vector3(r.X1, floorY + height, r.Z1), SurfaceKind.DarkWood);
        foreach (var (x, z) in new[] { (r.X0, r.Z0), (r.X1 - 0.1f, r.Z0), (r.X0, r.Z1 - 0.1f), (r.X1 - 0.1f, r.Z1 - 0.1f) })
        {
            Visual(new Vector3(x, floorY, z), new Vector3(x + 0.1f, floorY + height - 0.08f, z + 0.1f), SurfaceKind.DarkWood);
        }
        return t;
    }

    /// <summary>A chair facing <paramref name="facing"/>, its back on the far side.</summary>
    public SceneObject Chair(string name, Vector3 at, Compass facing)
    {
        var r = new Rect(at.X - 0.35f, at.X + 0.35f, at.Z - 0.35f, at.Z + 0.35f);
        var c = Piece(name, r, at.Y, 0.7f);
        Visual(new Vector3(r.X0, at.Y + 0.62f, r.Z0), new Vector3(r.X1, at.Y + 0.7f, r.Z1), SurfaceKind.DarkWood);
        var back = -facing.Direction() * 0.3f;
        Visual(new Vector3(at.X, at.Y + 1.1f, at.Z) + back, Vector3.Abs(new Vector3(facing is Compass.East or Compass.West ? 0.08f : 0.66f, 0.9f, facing is Compass.East or Compass.West ? 0.66f : 0.08f)), Quaternion.Identity, SurfaceKind.DarkWood, name);
        foreach (var (x, z) in new[] { (r.X0, r.Z0), (r.X1 - 0.07f, r.Z0), (r.X0, r.Z1 - 0.07f), (r.X1 - 0.07f, r.Z1 - 0.07f) })
        {
            Visual(new Vector3(x, at.Y, z), new Vector3(x + 0.07f, at.Y + 0.62f, z + 0.07f), SurfaceKind.DarkWood);
        }
        return c;
    }

    /// <summary>
    /// An open shelf: two sides and its boards, evenly spaced, or with their tops at <paramref name="boardTops"/>
    /// above the floor where items lie on it.
    /// </summary>
    public SceneObject Shelf(string name, Rect r, float floorY, float height = 2.6f, int boards = 4, params float[] boardTops)
    {
        // Solid only where it is drawn: what lies on a board stays in reach of the pick-up ray between the boards.
        var s = Piece(name, r, floorY, height, solid: false);
        bool alongX = r.Width >= r.Depth;
        var sideA = alongX ? new Rect(r.X0, r.X0 + 0.06f, r.Z0, r.Z1) : new Rect(r.X0, r.X1, r.Z0, r.Z0 + 0.06f);
        var sideB = alongX ? new Rect(r.X1 - 0.06f, r.X1, r.Z0, r.Z1) : new Rect(r.X0, r.X1, r.Z1 - 0.06f, r.Z1);
        foreach (var side in new[] { sideA, sideB }) ShelfPart(s, new Vector3(side.X0, floorY, side.Z0), new Vector3(side.X1, floorY + height, side.Z1), name);
        // The boards run between the sides and stop short of the front and back edges, so no face lies in a side's plane.
        var between = alongX ? new Rect(sideA.X1, sideB.X0, r.Z0 + 0.015f, r.Z1 - 0.015f) : new Rect(r.X0 + 0.015f, r.X1 - 0.015f, sideA.Z1, sideB.Z0);
        var tops = boardTops.Length > 0 ? boardTops
            : Enumerable.Range(0, boards).Select(i => 0.1f + i * (height - 0.2f) / Math.Max(boards - 1, 1));
        foreach (float top in tops) ShelfPart(s, new Vector3(between.X0, floorY + top - 0.04f, between.Z0), new Vector3(between.X1, floorY + top, between.Z1), name);
        return s;
    }

    private void ShelfPart(SceneObject shelf, Vector3 min, Vector3 max, string name)
    {
        Visual(min, max, SurfaceKind.DarkWood, name);
        var origin = shelf.Transform.Position;
        shelf.AddComponent<BoxCollider>(c => { c.Size = max - min; c.Center = (min + max) / 2f - origin; });
    }

    /// <summary>
    /// A closed cupboard or counter whose front faces <paramref name="front"/>, with one moving drawer (or door) per
    /// name in <paramref name="drawers"/>, side by side along the front: a carcass on a plinth under a top, and on its
    /// front each named panel with its handle. A drawer ("loda") is drawn as its panel; a door is drawn down the whole
    /// front of its column, while its object and collider stay where the use ray finds them.
    /// </summary>
    public SceneObject Cupboard(string name, Rect r, float floorY, float height, Compass front, params string[] drawers)
    {
        var c = Piece(name, r, floorY, height);
        const float plinth = 0.08f, top = 0.04f;
        Visual(new Vector3(r.X0, floorY + plinth, r.Z0), new Vector3(r.X1, floorY + height - top, r.Z1), SurfaceKind.DarkWood, name);
        var outward = front.Direction();
        bool alongX = front is Compass.North or Compass.South;
        // The plinth stands back under the front; the top overhangs on every side.
        var kick = new Rect(r.X0 + 0.02f + (front == Compass.West ? 0.05f : 0f), r.X1 - 0.02f - (front == Compass.East ? 0.05f : 0f),
            r.Z0 + 0.02f + (front == Compass.North ? 0.05f : 0f), r.Z1 - 0.02f - (front == Compass.South ? 0.05f : 0f));
        Visual(new Vector3(kick.X0, floorY, kick.Z0), new Vector3(kick.X1, floorY + plinth, kick.Z1), SurfaceKind.DarkWood, name);
        Visual(new Vector3(r.X0 - 0.02f, floorY + height - top, r.Z0 - 0.02f), new Vector3(r.X1 + 0.02f, floorY + height, r.Z1 + 0.02f), SurfaceKind.DarkWood, name);
        if (drawers.Length == 0) return c;
        float span = alongX ? r.Width : r.Depth;
        float each = span / drawers.Length;
        var faceCentre = new Vector3(r.Centre.X, floorY + height * 0.7f, r.Centre.Y) + outward * ((alongX ? r.Depth : r.Width) / 2f + 0.04f);
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        for (int i = 0; i < drawers.Length; i++)
        {
            var centre = faceCentre + along * (-span / 2f + each * (i + 0.5f));
            var size = (alongX ? new Vector3(each - 0.06f, height * 0.35f, 0.08f) : new Vector3(0.08f, height * 0.35f, each - 0.06f));
            var panel = Moving(drawers[i], c, centre - c.Transform.Position, size, SurfaceKind.DarkWood);
            bool drawer = drawers[i].Contains("loda", StringComparison.OrdinalIgnoreCase);
            // A door's handle stands by its edge toward the middle of the front, a drawer's across its middle.
            float towardMiddle = drawers.Length == 1 ? 0.35f : i < drawers.Length / 2f - 0.01f ? 0.38f : -0.38f;
            float lookLow = floorY + plinth + 0.02f, lookHigh = floorY + height - top - 0.02f;
            if (drawer) CupboardPanel(panel, size, outward, along, 0f, 0f, true, 0f);
            else CupboardPanel(panel, size, outward, along, (lookLow + lookHigh) / 2f - centre.Y, lookHigh - lookLow - size.Y, false, towardMiddle * (each - 0.06f));
        }
        return c;
    }

    /// <summary>
    /// A cupboard that holds what a hand takes out of it once its door is open: walls round an empty inside, so the
    /// hand's ray meets what lies there, and one door over the whole front, so a shut door hides all of it.
    /// </summary>
    public SceneObject HollowCupboard(string name, Rect r, float floorY, float height, Compass front, string door)
    {
        var c = Hollow(name, new Vector3(r.X0, floorY, r.Z0), new Vector3(r.X1, floorY + height, r.Z1), front, SurfaceKind.DarkWood, LockerWall);
        var outward = front.Direction();
        bool alongX = front is Compass.North or Compass.South;
        var along = alongX ? Vector3.UnitX : Vector3.UnitZ;
        float width = alongX ? r.Width : r.Depth, depth = alongX ? r.Depth : r.Width;
        var centre = new Vector3(r.Centre.X, floorY + height / 2f, r.Centre.Y) + outward * (depth / 2f + 0.04f);
        var size = alongX ? new Vector3(width - 0.06f, height - 0.06f, 0.08f) : new Vector3(0.08f, height - 0.06f, width - 0.06f);
        var panel = Moving(door, c, centre - c.Transform.Position, size, SurfaceKind.DarkWood);
        CupboardPanel(panel, size, outward, along, 0f, 0f, false, 0.38f * (width - 0.06f));
        return c;
    }

    /// <summary>
    /// Gives a cupboard panel its look: a framed board with a raised field, <paramref name="drop"/> lower and
    /// <paramref name="extra"/> taller than its collider, and a handle as a child.
    /// </summary>
    private void CupboardPanel(SceneObject panel, Vector3 size, Vector3 outward, Vector3 along, float drop, float extra, bool drawer, float handleAlong)
    {
        float thickness = 0.08f, width = (size * along).Length(), tall = size.Y + extra;
        var across = outward;
        var shift = Vector3.UnitY * drop;
        Vector3 Size(float w, float h, float t) => Vector3.Abs(along * w + Vector3.UnitY * h + across * t);
        var mesh = Mesh.Merge(
        [
            (BoxGeometry(Size(width, tall, thickness)), Matrix4x4.CreateTranslation(shift)),
            (BoxGeometry(Size(width - 0.12f, tall - 0.12f, 0.016f)), Matrix4x4.CreateTranslation(shift + across * (thickness / 2f + 0.008f))),
        ], panel.Name);
        Look.Surface(panel, mesh, SurfaceKind.DarkWood);
        var handle = Scene.Create("Handle", panel);
        handle.Transform.LocalPosition = across * (thickness / 2f + 0.04f) + (drawer ? Vector3.Zero : along * handleAlong + Vector3.UnitY * (size.Y * 0.1f));
        Look.Surface(handle, HandleShape(drawer ? along : Vector3.UnitY, across), SurfaceKind.Metal);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(Vector3, Vector3), Mesh> Handles = new();

    /// <summary>A pull bar lying along <paramref name="length"/>, held off the panel (behind it along −<paramref name="outward"/>) on two posts.</summary>
    private static Mesh HandleShape(Vector3 length, Vector3 outward) => Handles.GetOrAdd((length, outward), static key =>
    {
        var (l, o) = key;
        Vector3 Size(float a, float t) => Vector3.Abs(l * a) + Vector3.Abs(o * t) + Vector3.Abs(Vector3.Cross(l, o) * 0.022f);
        return Mesh.Merge(
        [
            (BoxGeometry(Size(0.2f, 0.022f)), Matrix4x4.Identity),
            (BoxGeometry(Size(0.02f, 0.04f)), Matrix4x4.CreateTranslation(l * 0.08f - o * 0.03f)),
            (BoxGeometry(Size(0.02f, 0.04f)), Matrix4x4.CreateTranslation(-l * 0.08f - o * 0.03f)),
        ], "handle");
    });

    /// <summary>A free-standing wardrobe or cabinet: a tall closed box.</summary>
    public SceneObject Wardrobe(string name, Rect r, float floorY, float height = 3.2f)
    {
        var w = Piece(name, r, floorY, height);
        Visual(new Vector3(r.X0, floorY, r.Z0), new Vector3(r.X1, floorY + height, r.Z1), SurfaceKind.DarkWood);
        Visual(new Vector3(r.X0 - 0.03f, floorY + height, r.Z0 - 0.03f), new Vector3(r.X1 + 0.03f, floorY + height + 0.12f, r.Z1 + 0.03f), SurfaceKind.DarkWood);
        return w;
    }

    /// <summary>A coffin against a wall, its lid on a pivot at the wall side so capture clips can throw it open.</summary>
    public SceneObject Coffin(string name, Rect r, float floorY, string lidName)
    {
        var c = Piece(name, r, floorY, 1.0f);
        Visual(new Vector3(r.X0, floorY, r.Z0), new Vector3(r.X1, floorY + 0.9f, r.Z1), SurfaceKind.DarkWood);
        var pivot = Scene.Create(lidName, c);
        pivot.Transform.Position = new Vector3(r.Centre.X, floorY + 0.9f, r.Z0);
        Moving(lidName + "Board", pivot, new Vector3(0, 0.05f, r.Depth / 2f), new Vector3(r.Width, 0.1f, r.Depth), SurfaceKind.DarkWood, solid: false);
        return c;
    }

    /// <summary>A cradle on rockers.</summary>
    public SceneObject Cradle(string name, Vector3 at)
    {
        var r = new Rect(at.X - 0.8f, at.X + 0.8f, at.Z - 0.5f, at.Z + 0.5f);
        var c = Piece(name, r, at.Y, 1.2f);
        Visual(new Vector3(r.X0, at.Y + 0.4f, r.Z0), new Vector3(r.X1, at.Y + 1.2f, r.Z1), SurfaceKind.DarkWood);
        Visual(new Vector3(r.X0 + 0.1f, at.Y + 1.0f, r.Z0 + 0.1f), new Vector3(r.X1 - 0.1f, at.Y + 1.15f, r.Z1 - 0.1f), SurfaceKind.Fabric);
        foreach (float x in new[] { r.X0 + 0.2f, r.X1 - 0.3f }) Visual(new Vector3(x, at.Y, r.Z0 - 0.1f), new Vector3(x + 0.1f, at.Y + 0.4f, r.Z1 + 0.1f), SurfaceKind.DarkWood);
        return c;
    }

    /// <summary>
    /// A lamp of its kind with its weak point light at the bulb. <paramref name="at"/> is the bulb of a ceiling or
    /// wall lamp and the foot of a bedside lamp; a ceiling lamp hangs on a cord <paramref name="cord"/> long, a wall
    /// lamp reaches out from the wall toward <paramref name="facing"/>.
    /// </summary>
    public SceneObject Lamp(string name, LampKind kind, Vector3 at, float range = 9f, float intensity = 3f, Vector3? colour = null,
        Compass facing = Compass.South, float cord = 0.5f)
    {
        var bulb = kind == LampKind.Bedside ? at + Vector3.UnitY * LampShapes.BedsideBulbHeight : at;
        var o = Scene.Create(name, Area);
        o.Transform.Position = bulb;
        var turn = Matrix4x4.CreateFromQuaternion(Yaw(facing.Yaw()));
        var place = Matrix4x4.CreateTranslation(bulb);
        switch (kind)
        {
            case LampKind.Ceiling:
                Visual(LampShapes.CeilingShade.Value, place, SurfaceKind.Shade);
                Visual(LampShapes.Bulb.Value, place, SurfaceKind.Glow);
                Visual(bulb + Vector3.UnitY * (0.12f + cord / 2f), new Vector3(0.02f, cord, 0.02f), Quaternion.Identity, SurfaceKind.Metal);
                Visual(bulb + Vector3.UnitY * (0.11f + cord), new Vector3(0.14f, 0.03f, 0.14f), Quaternion.Identity, SurfaceKind.Metal);
                break;
            case LampKind.Wall:
                Visual(LampShapes.WallShade.Value, place, SurfaceKind.Shade);
                Visual(LampShapes.Bulb.Value, place, SurfaceKind.Glow);
                Visual(LampShapes.WallBracket.Value, turn * place, SurfaceKind.Metal);
                break;
            case LampKind.Bedside:
                Visual(LampShapes.BedsideShade.Value, Matrix4x4.CreateTranslation(at), SurfaceKind.Shade);
                Visual(LampShapes.Bulb.Value, place, SurfaceKind.Glow);
                Visual(LampShapes.BedsideStand.Value, Matrix4x4.CreateTranslation(at), SurfaceKind.Metal);
                break;
            case LampKind.Signal:
                // A lamp the game blinks: its glow is its own.
                Look.Surface(o, LampShapes.SignalBulb.Value, SurfaceKind.Glow);
                break;
        }
        Look.Lamp(o, colour ?? new Vector3(1f, 0.78f, 0.5f), range, intensity);
        Layout.Lamps.Add(o);
        return o;
    }

    /// <summary>
    /// A stain laid over a surface, hidden until the game shows it (the blood on the bed after the bad days). It
    /// draws on its own, so it costs nothing while it is hidden. A stain in a group is shown with its group, which
    /// the caller hides.
    /// </summary>
    public SceneObject Stain(string name, Vector3 min, Vector3 max, SceneObject? parent = null)
    {
        var o = Scene.Create(name, parent ?? Area);
        o.Transform.Position = (min + max) / 2f;
        Look.Surface(o, BoxGeometry(Vector3.Abs(max - min)), SurfaceKind.Blood);
        if (parent is null) o.SetActive(false);
        return o;
    }

    /// <summary>Cold light falling in at a window or over the yard: a light with no lamp to be seen.</summary>
    public SceneObject Moonlight(string name, Vector3 at, float range, float intensity)
    {
        var o = Scene.Create(name, Area);
        o.Transform.Position = at;
        Look.Lamp(o, new Vector3(0.45f, 0.55f, 0.85f), range, intensity);
        Layout.Lamps.Add(o);
        return o;
    }

    /// <summary>A bare dead tree: trunk and a few crooked limbs.</summary>
    public SceneObject DeadTree(string name, Vector3 at, float trunkRadius = 0.8f)
    {
        var t = Scene.Create(name, Area);
        t.Transform.Position = at;
        float d = trunkRadius * 2f * 0.8f;
        t.AddComponent<BoxCollider>(c => { c.Size = new Vector3(d, 7f, d); c.Center = new Vector3(0, 3.5f, 0); });
        Visual(at + new Vector3(0, 3.5f, 0), new Vector3(d, 7f, d), Quaternion.Identity, SurfaceKind.DarkWood);
        Visual(at + new Vector3(0, 3.45f, 0), new Vector3(d, 6.9f, d), Yaw(45f), SurfaceKind.DarkWood);
        for (int i = 0; i < 4; i++)
        {
            // Each limb reaches up and out from the trunk, well above anyone walking beneath.
            var rot = Yaw(i * 97f + at.X * 13f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -(0.7f + 0.15f * i));
            var up = Vector3.Transform(Vector3.UnitZ, rot);
            Visual(at + new Vector3(0, 4.5f + i * 0.7f, 0) + up * 1.4f, new Vector3(0.3f, 0.3f, 3f), rot, SurfaceKind.DarkWood);
        }
        return t;
    }
}
