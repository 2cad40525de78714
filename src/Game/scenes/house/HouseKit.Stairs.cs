namespace FiveDays.Game.Scenes.House;

public sealed partial class HouseKit
{
    public const int Risers = 14;
    public const float Riser = 0.3f;
    public const float Going = 0.45f;
    public const float RailingHeight = 1.2f;

    /// <summary>
    /// A flight of 14 risers over <paramref name="footprint"/>, rising toward <paramref name="rises"/> from
    /// <paramref name="bottomY"/>. The treads are drawn only; everyone walks on an invisible smooth ramp
    /// ("StairColliderC", tag "golv") laid through the middle of the treads, and the top tread is solid so the ramp
    /// meets the floor above without a gap.
    /// </summary>
    /// <remarks>Each side named in <paramref name="openSides"/> gets a solid railing that follows the flight.</remarks>
    public StairParts Stair(string name, Rect footprint, float bottomY, Compass rises, FloorArea area = FloorArea.House, params Compass[] openSides)
    {
        var d = rises.Direction();
        bool alongX = rises is Compass.East or Compass.West;
        float width = alongX ? footprint.Depth : footprint.Width;
        var c = footprint.Centre;
        var across = alongX ? new Vector3(0, 0, c.Y) : new Vector3(c.X, 0, 0);
        float start = rises switch
        {
            Compass.North => footprint.Z1,
            Compass.South => footprint.Z0,
            Compass.East => footprint.X0,
            _ => footprint.X1,
        };
        var startPoint = (alongX ? new Vector3(start, bottomY, 0) : new Vector3(0, bottomY, start)) + across;
        Vector3 At(float run, float y) => startPoint + d * run + Vector3.UnitY * y;
        var treadSize = (alongX ? new Vector3(Going, Riser, width) : new Vector3(width, Riser, Going));
        for (int i = 1; i <= Risers; i++)
        {
            var centre = At((i - 0.5f) * Going, Riser * i - Riser / 2f);
            if (i == Risers)
            {
                var top = Box(HouseTags.FloorName, centre - treadSize / 2f, centre + treadSize / 2f, SurfaceKind.DarkWood, tag: HouseTags.Floor);
                MarkWalkable(top, area);
            }
            else
            {
                Visual(centre, treadSize, Quaternion.Identity, SurfaceKind.DarkWood);
            }
        }
        // The ramp's top surface runs half a riser above the back of each tread, through the middle of the steps.
        float run = Risers * Going, rise = Risers * Riser;
        float lead = Riser / 2f * Going / Riser;
        var p0 = At(-lead, 0f);
        var p1 = At(run - lead, rise);
        var ramp = Slope(HouseTags.StairRampName, p0, p1, width, 0.2f, null, HouseTags.Floor);
        MarkWalkable(ramp, area, stairs: true);
        var rotation = ramp.Transform.Rotation;
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var length = Vector3.Distance(p0, p1);
        // Stringers along both sides, drawn only.
        var side = alongX ? Vector3.UnitZ : Vector3.UnitX;
        foreach (float s in new[] { -1f, 1f })
        {
            Visual(ramp.Transform.Position + side * s * (width / 2f - 0.05f) + normal * 0.1f, new Vector3(0.1f, 0.5f, length), rotation, SurfaceKind.DarkWood);
        }
        // The railings leave the lowest treads open, so the foot can be left sideways as well as ahead.
        var railFrom = At(2 * Going - lead, 2 * Riser);
        foreach (var sideOf in openSides)
        {
            var edge = sideOf.Direction() * (width / 2f - 0.05f);
            var up = Vector3.UnitY * RailingHeight;
            Slope("Railing", railFrom + edge + up, p1 + edge + up, 0.1f, RailingHeight, SurfaceKind.DarkWood);
        }
        var parts = new StairParts(name, ramp, At(-Going, 0f), At(run + Going, rise), Riser);
        Layout.Stairs.Add(parts);
        return parts;
    }

    /// <summary>
    /// A tilted slab whose top surface runs from the middle of its low edge <paramref name="low"/> to the middle of
    /// its high edge <paramref name="high"/>: stair ramps, the crawl chute, the duct lanes, the tunnel, the roof.
    /// Without a kind it is not drawn; with an area it is walkable ground.
    /// </summary>
    public SceneObject Slope(string name, Vector3 low, Vector3 high, float width, float thickness, SurfaceKind? kind, string? tag = null, FloorArea? area = null, bool solid = true)
    {
        var flat = new Vector3(high.X - low.X, 0, high.Z - low.Z);
        float yaw = MathF.Atan2(flat.X, flat.Z);
        float pitch = MathF.Atan2(high.Y - low.Y, flat.Length());
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var size = new Vector3(width, thickness, Vector3.Distance(low, high));
        var centre = (low + high) / 2f - normal * (thickness / 2f);
        SceneObject o;
        if (kind is { } k) o = Block(name, centre, size, rotation, k, solid, tag);
        else
        {
            o = Scene.Create(name, Area);
            o.Transform.Position = centre;
            o.Transform.Rotation = rotation;
            if (tag is not null) o.Tag = tag;
            o.AddComponent<Platform.Physics.BoxCollider>(b => b.Size = size);
        }
        if (area is { } a)
        {
            MarkWalkable(o, a);
        }
        return o;
    }

    /// <summary>A solid railing, 1.2 high, along a line from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Railing(Axis axis, float line, float from, float to, float floorY)
    {
        var a = OnLine(axis, line, from, floorY);
        var b = OnLine(axis, line, to, floorY + RailingHeight);
        var half = axis == Axis.X ? new Vector3(0, 0, 0.05f) : new Vector3(0.05f, 0, 0);
        Box("Railing", Vector3.Min(a, b) - half, Vector3.Max(a, b) + half, SurfaceKind.DarkWood);
    }
}
