using FiveDays.Platform.Physics;

namespace FiveDays.Game.Scenes.House;

public sealed partial class HouseKit
{
    private const float TrimWidth = 0.12f;

    /// <summary>
    /// A door of <paramref name="kind"/> in the wall on <paramref name="line"/>, its opening starting at
    /// <paramref name="from"/> along the wall. The object named <paramref name="name"/> is the hinge pivot at the
    /// <paramref name="from"/> jamb (door clips turn it about y); its child leaf carries the collider and the kind's tag.
    /// </summary>
    /// <remarks>
    /// A door in an outer wall also gets a walkable threshold for <paramref name="threshold"/>, since the floors on
    /// either side stop at the wall's centre line and its outer face. <paramref name="leafAt"/> moves the leaf off the
    /// wall's line (the front door's leaf sits at its inner face).
    /// </remarks>
    public DoorParts Door(string name, DoorKind kind, Axis axis, float line, float from, float floorY, float wallThickness = InteriorWall,
        string? tag = null, FloorArea? threshold = null, float? leafAt = null)
    {
        var opening = Opening(name, axis, line, from, from + kind.Width, floorY, floorY + kind.Height, kind.Passage);
        Frame(opening, wallThickness);
        if (threshold is { } area) Threshold(opening, wallThickness, area);
        // The pivot's local +x runs along the wall, so a yaw of the pivot swings the leaf out of the wall.
        var pivot = Scene.Create(name, Area);
        pivot.Transform.Position = OnLine(axis, leafAt ?? line, from, floorY);
        pivot.Transform.Rotation = Yaw(axis == Axis.X ? 0f : -90f);
        var size = new Vector3(kind.Width - 0.04f, kind.Height - 0.03f, DoorKind.LeafThickness);
        var leaf = Moving(name + "Leaf", pivot, new Vector3(kind.Width / 2f, kind.Height / 2f + 0.01f, 0f), size, kind.Leaf, tag ?? kind.Tag);
        var parts = new DoorParts(pivot, leaf, kind, opening);
        Layout.Doors.Add(parts);
        return parts;
    }

    /// <summary>A walkable sill under an opening, as deep as its wall.</summary>
    public SceneObject Threshold(Opening o, float wallThickness, FloorArea area)
    {
        // A sill a centimetre proud of the floors it joins, so its top never lies in theirs.
        float h = wallThickness / 2f + 0.05f;
        var a = OnLine(o.Axis, o.Line, o.From, o.Bottom - SlabThickness);
        var b = OnLine(o.Axis, o.Line, o.To, o.Bottom + 0.01f);
        var across = o.Axis == Axis.X ? new Vector3(0, 0, h) : new Vector3(h, 0, 0);
        var sill = Box(HouseTags.FloorName, Vector3.Min(a, b) - across, Vector3.Max(a, b) + across, SurfaceKind.DarkWood, tag: HouseTags.Floor);
        MarkWalkable(sill, area);
        return sill;
    }

    /// <summary>Dark trim around an opening on both faces of its wall; drawn only, so it never narrows the way.</summary>
    public void Frame(Opening o, float wallThickness)
    {
        float depth = wallThickness + 0.06f;
        var along = o.Axis == Axis.X ? Vector3.UnitX : Vector3.UnitZ;
        var across = o.Axis == Axis.X ? Vector3.UnitZ : Vector3.UnitX;
        var mid = OnLine(o.Axis, o.Line, (o.From + o.To) / 2f, 0f);
        Vector3 Size(float a, float h) => along * a + Vector3.UnitY * h + across * depth;
        // The trim reaches a little into the opening, so the wall's own reveal lies inside it rather than in its
        // plane; the jambs run up past the head, which sits between them.
        const float lip = 0.015f, jamb = TrimWidth + lip;
        float jambHeight = o.Height + TrimWidth;
        foreach (float side in new[] { -1f, 1f })
            Visual(mid + along * side * (o.Width / 2f + TrimWidth / 2f - lip / 2f) + Vector3.UnitY * (o.Bottom + jambHeight / 2f), Size(jamb, jambHeight), Quaternion.Identity, SurfaceKind.DarkWood, o.Name + " frame");
        Visual(mid + Vector3.UnitY * (o.Top + TrimWidth / 2f - lip / 2f), Size(o.Width - 2 * lip, jamb), Quaternion.Identity, SurfaceKind.DarkWood, o.Name + " frame");
    }

    /// <summary>A glazed window that nobody passes: a solid pane in the middle of the wall.</summary>
    public Opening Window(string name, Axis axis, float line, float from, float to, float sill, float top, float wallThickness = ExteriorWall)
    {
        var o = Opening(name, axis, line, from, to, sill, top, Passage.None);
        Frame(o, wallThickness);
        var centre = OnLine(axis, line, (from + to) / 2f, (sill + top) / 2f);
        var size = axis == Axis.X ? new Vector3(to - from, top - sill, 0.05f) : new Vector3(0.05f, top - sill, to - from);
        Box(name, centre - size / 2f, centre + size / 2f, SurfaceKind.Glass);
        // Mullions so the glass reads as an old window in the dark.
        var along = axis == Axis.X ? Vector3.UnitX : Vector3.UnitZ;
        var across = axis == Axis.X ? Vector3.UnitZ : Vector3.UnitX;
        Visual(centre, along * 0.08f + Vector3.UnitY * (top - sill) + across * 0.1f, Quaternion.Identity, SurfaceKind.DarkWood);
        Visual(centre, along * (to - from) + Vector3.UnitY * 0.08f + across * 0.09f, Quaternion.Identity, SurfaceKind.DarkWood);
        return o;
    }

    /// <summary>
    /// The window that the player jumps through: its leaf on a hinge pivot (tag "window") and the hole collider that
    /// fills the opening while a jump runs (made inactive).
    /// </summary>
    public DoorParts JumpWindow(string name, Axis axis, float line, float from, float to, float sill, float top, float wallThickness = ExteriorWall)
    {
        var o = Opening(name, axis, line, from, to, sill, top, Passage.None);
        Frame(o, wallThickness);
        var pivot = Scene.Create(name, Area);
        pivot.Transform.Position = OnLine(axis, line, from, sill);
        pivot.Transform.Rotation = Yaw(axis == Axis.X ? 0f : -90f);
        float w = to - from, h = top - sill;
        var leaf = Moving(name + "Leaf", pivot, new Vector3(w / 2f, h / 2f, 0f), new Vector3(w - 0.04f, h - 0.04f, 0.06f), SurfaceKind.Glass, HouseTags.Window);
        var hole = Scene.Create("holeCollider", Area);
        hole.Transform.Position = OnLine(axis, line, (from + to) / 2f, (sill + top) / 2f);
        var holeSize = axis == Axis.X ? new Vector3(w, h, wallThickness) : new Vector3(wallThickness, h, w);
        hole.AddComponent<BoxCollider>(c => c.Size = holeSize);
        hole.SetActive(false);
        var parts = new DoorParts(pivot, leaf, DoorKind.Hidden, o);
        Layout.Doors.Add(parts);
        return parts;
    }
}
