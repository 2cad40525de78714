namespace FiveDays.Game.Scenes.House;

public sealed partial class HouseKit
{
    public const int Risers = 14;
    public const float Riser = 0.3f;
    public const float Going = 0.45f;
    public const float RailingHeight = 1.2f;

    /// <summary>The strings and the board under a flight, measured square to the line through the middle of its treads.</summary>
    private const float StringTop = 0.2f, StringBottom = -0.5f, StringWidth = 0.12f, StringOverhang = -0.07f;
    private const float SoffitTop = -0.385f, SoffitBottom = -0.44f;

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
        var line = (p0 + p1) / 2f;
        // The treads stand between −0.375 and +0.125 of the line, measured square to it. Closed strings along both
        // sides cover their ends from well below to above, and a board under the flight hides their undersides, so
        // neither side nor underside shows a gap or two faces in one plane.
        var side = alongX ? Vector3.UnitZ : Vector3.UnitX;
        foreach (float s in new[] { -1f, 1f })
        {
            Visual(line + side * s * (width / 2f + StringOverhang) + normal * ((StringTop + StringBottom) / 2f),
                new Vector3(StringWidth, StringTop - StringBottom, length), rotation, SurfaceKind.DarkWood, $"{name} string");
        }
        Visual(line + normal * ((SoffitTop + SoffitBottom) / 2f), new Vector3(width - 0.04f, SoffitTop - SoffitBottom, length - 0.02f), rotation, SurfaceKind.DarkWood, $"{name} soffit");
        // The railings leave the lowest treads open, so the foot can be left sideways as well as ahead.
        var railFrom = At(2 * Going - lead, 2 * Riser);
        foreach (var sideOf in openSides)
        {
            // Set a centimetre in from the treads' ends, like the strings.
            var edge = sideOf.Direction() * (width / 2f - 0.065f);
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
        // Railings along z stand a centimetre taller, so where two meet at a corner their tops are not one plane.
        var a = OnLine(axis, line, from, floorY);
        var b = OnLine(axis, line, to, floorY + RailingHeight + (axis == Axis.Z ? 0.01f : 0f));
        var half = axis == Axis.X ? new Vector3(0, 0, 0.05f) : new Vector3(0.05f, 0, 0);
        Box("Railing", Vector3.Min(a, b) - half, Vector3.Max(a, b) + half, SurfaceKind.DarkWood);
    }
}
