/*
 * Turns the enabled, non-trigger colliders of a scene's static objects into a linked NavSurface.
 * Build first has Describe convert the colliders to world-space Shape records while the bounds
 * grow, because the grid can be sized only once the whole spread is known. Rasterize then writes
 * the shapes into a NavHeightfield as solid vertical spans, marking which tops are flat enough to
 * stand on. Compact reads the spans back column by column, keeps the tops with enough headroom and
 * hands them to NavSurface for linking and trimming. The class holds no state between builds; the
 * shape list, bounds and field live for one call.
 */
using FiveDays.Platform.Physics;

namespace FiveDays.Platform.Navigation;

/// <summary>
/// Builds the walkable surface from the static solid colliders of the loaded scene: their shapes fill a layered
/// height field, the tops with room above them become cells, cells within the agent's radius of a wall or ledge
/// are dropped, and neighbouring cells within a step of each other are linked.
/// </summary>
internal static class NavSurfaceBuilder
{
    /// <summary>
    /// Bounds are clamped to this distance from the world origin on each axis before the grid is
    /// sized, so a stray far-off collider cannot stretch it without limit.
    /// </summary>
    private const float MaxExtent = 4000f;

    /// <summary>A scene spread wider than this many columns is built on coarser cells rather than run out of memory.</summary>
    private const float MaxColumns = 16_000_000f;

    /// <summary>
    /// Triangles covers both meshes and tilted boxes; Rasterize tells them apart by whether the
    /// vertex and index arrays are set.
    /// </summary>
    private enum ShapeKind { UprightBox, Triangles, Sphere, Capsule }

    /// <summary>
    /// One collider in world space. Kind decides which fields carry meaning; the others stay at
    /// their defaults.
    /// </summary>
    private struct Shape
    {
        public ShapeKind Kind;
        /// <summary>
        /// For boxes: the centre and the three full edge vectors, not half extents.
        /// </summary>
        public Vector3 Origin, AxisX, AxisY, AxisZ;
        /// <summary>
        /// A is a sphere's centre; A and B are the ends of a capsule's inner axis, a radius short
        /// of its tips.
        /// </summary>
        public Vector3 A, B;
        public float Radius;
        /// <summary>
        /// Filled for mesh colliders; null for a tilted box, which is rebuilt from its origin and
        /// axes.
        /// </summary>
        public Vector3[]? Vertices;
        public int[]? Indices;
        public byte Area;
        /// <summary>
        /// False makes the shape an obstacle: it still fills columns and blocks headroom, but its
        /// tops yield no cells.
        /// </summary>
        public bool Walkable;
    }

    public static NavSurface Build(IReadOnlyList<SceneObject> objects, NavSurfaceSettings settings)
    {
        var shapes = new List<Shape>();
        // The bounds start inverted, so the first point grown into them becomes both minimum and
        // maximum.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int k = 0; k < components.Count; k++)
            {
                if (components[k] is not Collider { IsTrigger: false, Enabled: true, IsDestroyed: false } collider) continue;
                if (!IsStaticGeometry(o, out var marker)) continue;
                int area = marker?.Area ?? NavAreas.Walkable;
                // The unsigned cast turns a negative area into a huge number, so one comparison
                // catches both ends of the range; an unknown area counts as plain walkable.
                if ((uint)area >= NavAreas.Count) area = NavAreas.Walkable;
                Describe(collider, (byte)area, area != NavAreas.NotWalkable, shapes, ref min, ref max);
            }
        }
        if (shapes.Count == 0) return NavSurface.Empty(settings);
        min = Vector3.Max(min, new Vector3(-MaxExtent));
        max = Vector3.Min(max, new Vector3(MaxExtent));
        float cs = MathF.Max(settings.CellSize, 0.05f);
        // Solves for the cell size at which the spread fits the column budget. A 2000 by 2000 m
        // scene gives sqrt(2001 * 2001 / 16,000,000), about 0.5 m, which overrides a requested 0.2
        // m; a small scene keeps the requested size.
        cs = MathF.Max(cs, MathF.Sqrt((max.X - min.X + 1f) * (max.Z - min.Z + 1f) / MaxColumns));
        // The origin is snapped to a multiple of the cell size and moved one cell outward, and the
        // counts below add two, leaving empty columns around the geometry. With 0.2 m cells and X
        // from 0.3 to 1.0, the origin is 0 and the width 5 + 2 = 7.
        float originX = MathF.Floor(min.X / cs) * cs - cs;
        float originZ = MathF.Floor(min.Z / cs) * cs - cs;
        int width = (int)MathF.Ceiling((max.X - originX) / cs) + 2;
        int depth = (int)MathF.Ceiling((max.Z - originZ) / cs) + 2;
        var field = new NavHeightfield(originX, originZ, cs, width, depth, mergeTops: MathF.Min(settings.MaxClimb, 0.05f));
        // Slopes are compared as the Y of a unit normal: 45 degrees gives 0.707, and a face passes
        // with at least that. Clamping below 90 degrees keeps the limit above zero, so vertical
        // and downward faces fail.
        float cosSlope = MathF.Cos(Math.Clamp(settings.MaxSlope, 0f, 89.9f) * MathF.PI / 180f);
        foreach (var shape in shapes) Rasterize(field, shape, cosSlope);
        return Compact(field, settings);
    }

    /// <summary>Colliders on bodies, characters, agents and obstacles move; they are no part of the static surface.</summary>
    private static bool IsStaticGeometry(SceneObject o, out NavArea? marker)
    {
        marker = null;
        // Climbs from the object to its root. The walk goes on after a marker is found, because a
        // moving body higher up still rules the object out.
        for (var p = o; p is not null; p = p.Parent)
        {
            var components = p.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                switch (c)
                {
                    case NavAgent or NavObstacle or Rigidbody or CharacterController:
                        return false;
                    // The nearest NavArea wins: once one is found, those further up are passed
                    // over, including their IgnoreGeometry.
                    case NavArea area when marker is null:
                        if (area.IgnoreGeometry) return false;
                        marker = area;
                        break;
                }
            }
        }
        return true;
    }

    /// <summary>Adds the collider's shape in world space and grows the bounds; false for a shape with no volume.</summary>
    private static bool Describe(Collider collider, byte area, bool walkable, List<Shape> shapes, ref Vector3 min, ref Vector3 max)
    {
        var t = collider.Transform;
        var m = t.LocalToWorld;
        switch (collider)
        {
            case BoxCollider box:
            {
                // Maps a unit cube onto the box: size, then centre offset, then the object's
                // transform. With row vectors, the first three rows are therefore the box's edges;
                // an unrotated, unscaled box of size (4, 2, 1) gets AxisX (4, 0, 0).
                var world = Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center) * m;
                var shape = new Shape
                {
                    Origin = world.Translation,
                    AxisX = new Vector3(world.M11, world.M12, world.M13),
                    AxisY = new Vector3(world.M21, world.M22, world.M23),
                    AxisZ = new Vector3(world.M31, world.M32, world.M33),
                    Area = area,
                    Walkable = walkable,
                };
                // Rejects a box with an edge shorter than about 1e-6, before it can widen the
                // bounds. Later steps divide by or normalise lengths built from these edges.
                if (shape.AxisX.LengthSquared() < 1e-12f || shape.AxisY.LengthSquared() < 1e-12f || shape.AxisZ.LengthSquared() < 1e-12f) return false;
                // An upright box can be filled as one solid span per column; a tilted one has
                // sloping faces and goes through RasterizeBoxFaces.
                shape.Kind = IsUpright(shape) ? ShapeKind.UprightBox : ShapeKind.Triangles;
                for (int i = 0; i < 8; i++) Grow(ref min, ref max, BoxCorner(shape, i));
                shapes.Add(shape);
                return true;
            }
            case SphereCollider sphere:
            {
                var s = t.LossyScale;
                // The largest axis scale applies, so a stretched sphere stays round: radius 0.5 at
                // scale (1, 3, 2) becomes 1.5.
                float r = sphere.Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
                if (r <= 0) return false;
                var c = Vector3.Transform(sphere.Center, m);
                Grow(ref min, ref max, c - new Vector3(r));
                Grow(ref min, ref max, c + new Vector3(r));
                shapes.Add(new Shape { Kind = ShapeKind.Sphere, A = c, Radius = r, Area = area, Walkable = walkable });
                return true;
            }
            case CapsuleCollider capsule:
            {
                var s = t.LossyScale;
                float r = capsule.Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
                if (r <= 0) return false;
                // Height includes both round ends, so the axis reaches half the height less the
                // radius: height 2 and radius 0.5 give 0.5 each way. A capsule shorter than its
                // diameter gets 0 and acts as a sphere.
                float half = MathF.Max(capsule.Height * MathF.Abs(s.Y) * 0.5f - r, 0f);
                var c = Vector3.Transform(capsule.Center, m);
                var up = t.Up * half;
                var shape = new Shape { Kind = ShapeKind.Capsule, A = c - up, B = c + up, Radius = r, Area = area, Walkable = walkable };
                Grow(ref min, ref max, Vector3.Min(shape.A, shape.B) - new Vector3(r));
                Grow(ref min, ref max, Vector3.Max(shape.A, shape.B) + new Vector3(r));
                shapes.Add(shape);
                return true;
            }
            case MeshCollider { Mesh: { } mesh }:
            {
                if (mesh.TriangleCount == 0) return false;
                var vertices = new Vector3[mesh.Vertices.Length];
                for (int i = 0; i < vertices.Length; i++)
                {
                    vertices[i] = Vector3.Transform(mesh.Vertices[i], m);
                    Grow(ref min, ref max, vertices[i]);
                }
                var indices = mesh.Indices;
                // A mirroring transform turns the winding, and with it which side of a triangle is its top.
                if (m.GetDeterminant() < 0)
                {
                    // Cloned first, so the swap does not write into the array obtained from the
                    // mesh.
                    indices = (int[])indices.Clone();
                    for (int i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
                }
                shapes.Add(new Shape { Kind = ShapeKind.Triangles, Vertices = vertices, Indices = indices, Area = area, Walkable = walkable });
                return true;
            }
        }
        // Reached by collider types not handled above and by a mesh collider without a mesh; they
        // add nothing.
        return false;
    }

    private static bool IsUpright(in Shape s)
    {
        // Relative to edge length: a 10 m edge may rise 1 mm. Absolute values let a box turned
        // about the vertical, or upside down, still count as upright.
        const float tolerance = 1e-4f;
        return MathF.Abs(s.AxisX.Y) <= tolerance * s.AxisX.Length() && MathF.Abs(s.AxisZ.Y) <= tolerance * s.AxisZ.Length()
               && MathF.Abs(s.AxisY.X) <= tolerance * s.AxisY.Length() && MathF.Abs(s.AxisY.Z) <= tolerance * s.AxisY.Length();
    }

    /// <summary>
    /// Bits 0, 1 and 2 of the index choose the side along X, Y and Z, so corner 5 is +X, -Y, +Z.
    /// RasterizeBoxFaces relies on this numbering.
    /// </summary>
    private static Vector3 BoxCorner(in Shape s, int i) =>
        s.Origin + s.AxisX * ((i & 1) == 0 ? -0.5f : 0.5f) + s.AxisY * ((i & 2) == 0 ? -0.5f : 0.5f) + s.AxisZ * ((i & 4) == 0 ? -0.5f : 0.5f);

    private static void Grow(ref Vector3 min, ref Vector3 max, Vector3 p)
    {
        min = Vector3.Min(min, p);
        max = Vector3.Max(max, p);
    }

    private static void Rasterize(NavHeightfield field, in Shape s, float cosSlope)
    {
        switch (s.Kind)
        {
            case ShapeKind.UprightBox:
                RasterizeUprightBox(field, s);
                break;
            case ShapeKind.Triangles when s.Vertices is { } v && s.Indices is { } idx:
                for (int i = 0; i < idx.Length; i += 3)
                {
                    var a = v[idx[i]];
                    var b = v[idx[i + 1]];
                    var c = v[idx[i + 2]];
                    // The winding sets the normal's direction. A triangle that is too steep or
                    // faces down is still added, as solid that cannot be stood on.
                    var n = Vector3.Cross(b - a, c - a);
                    float len = n.Length();
                    // A triangle without area has no direction, and dividing by its length would
                    // spoil the slope test.
                    if (len < 1e-12f) continue;
                    field.AddTriangle(a, b, c, s.Area, s.Walkable && n.Y / len >= cosSlope);
                }
                break;
            // No vertex data, so this is a tilted box; the case must stay below the guarded mesh
            // case.
            case ShapeKind.Triangles:
                RasterizeBoxFaces(field, s, cosSlope);
                break;
            case ShapeKind.Sphere:
                RasterizeSphere(field, s, cosSlope);
                break;
            case ShapeKind.Capsule:
                RasterizeCapsule(field, s, cosSlope);
                break;
        }
    }

    /// <summary>
    /// A box standing upright fills every column its footprint overlaps from its bottom to its top. Overlap is
    /// tested against the whole cell, so walls thinner than a cell still close their columns.
    /// </summary>
    private static void RasterizeUprightBox(NavHeightfield field, in Shape s)
    {
        float halfY = MathF.Abs(s.AxisY.Y) * 0.5f;
        float bottom = s.Origin.Y - halfY, top = s.Origin.Y + halfY;
        var o = new Vector2(s.Origin.X, s.Origin.Z);
        // Half edges of the footprint seen from above; the Y of these vectors holds world Z.
        var u = new Vector2(s.AxisX.X, s.AxisX.Z) * 0.5f;
        var v = new Vector2(s.AxisZ.X, s.AxisZ.Z) * 0.5f;
        float extentX = MathF.Abs(u.X) + MathF.Abs(v.X), extentZ = MathF.Abs(u.Y) + MathF.Abs(v.Y);
        float cs = field.CellSize;
        const float inset = 1e-4f;
        // The inset keeps a side lying on a cell border from claiming the next cell through
        // rounding. With origin 0 and 0.2 m cells, a box from 0.4 to 1.0 covers cells 2 to 4.
        int x0 = Math.Max(0, (int)MathF.Floor((o.X - extentX - field.OriginX) / cs + inset));
        int x1 = Math.Min(field.Width - 1, (int)MathF.Ceiling((o.X + extentX - field.OriginX) / cs - inset) - 1);
        int z0 = Math.Max(0, (int)MathF.Floor((o.Y - extentZ - field.OriginZ) / cs + inset));
        int z1 = Math.Min(field.Depth - 1, (int)MathF.Ceiling((o.Y + extentZ - field.OriginZ) / cs - inset) - 1);
        // Perpendiculars to the footprint's sides, the axes of a separating-axis test. They are
        // not normalised, since both sides of the comparisons below scale with their length.
        var n1 = new Vector2(-u.Y, u.X);
        var n2 = new Vector2(-v.Y, v.X);
        float r1 = MathF.Abs(Vector2.Dot(v, n1)), r2 = MathF.Abs(Vector2.Dot(u, n2));
        float half = cs * 0.5f;
        // A footprint lined up with the grid, at any quarter turn, is already bounded by the x and
        // z ranges, so the per-cell test is skipped.
        bool axisAligned = MathF.Abs(u.Y) < 1e-6f * u.Length() || MathF.Abs(u.X) < 1e-6f * u.Length();
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (!axisAligned)
                {
                    var c = new Vector2(field.OriginX + (x + 0.5f) * cs, field.OriginZ + (z + 0.5f) * cs) - o;
                    // How far the square cell reaches along each perpendicular. A centre further
                    // out than this plus the footprint's own reach means a gap between them.
                    float sq1 = half * (MathF.Abs(n1.X) + MathF.Abs(n1.Y));
                    float sq2 = half * (MathF.Abs(n2.X) + MathF.Abs(n2.Y));
                    if (MathF.Abs(Vector2.Dot(c, n1)) >= r1 + sq1 - inset * n1.Length()) continue;
                    if (MathF.Abs(Vector2.Dot(c, n2)) >= r2 + sq2 - inset * n2.Length()) continue;
                }
                field.Add(x, z, bottom, top, s.Area, s.Walkable);
            }
        }
    }

    private static void RasterizeBoxFaces(NavHeightfield field, in Shape s, float cosSlope)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = BoxCorner(s, i);
        // Each face as the bit that stays fixed and its side; the other two bits walk its four corners.
        for (int axis = 0; axis < 3; axis++)
        {
            // Axis 1 gives bit 2, b1 4 and b2 1, so its upper face runs through corners 2, 6, 7
            // and 3, in order around the rim.
            int bit = 1 << axis, b1 = 1 << ((axis + 1) % 3), b2 = 1 << ((axis + 2) % 3);
            var along = axis == 0 ? s.AxisX : axis == 1 ? s.AxisY : s.AxisZ;
            var normal = Vector3.Cross(axis == 0 ? s.AxisY : axis == 1 ? s.AxisZ : s.AxisX, axis == 0 ? s.AxisZ : axis == 1 ? s.AxisX : s.AxisY);
            // Turned to point along the axis, because a mirrored box would otherwise yield an
            // inward normal and swap its top and bottom.
            if (Vector3.Dot(normal, along) < 0) normal = -normal;
            normal = Vector3.Normalize(normal);
            for (int side = 0; side < 2; side++)
            {
                int fixedBits = side == 0 ? 0 : bit;
                float ny = side == 0 ? -normal.Y : normal.Y;
                bool walkable = s.Walkable && ny >= cosSlope;
                var p0 = corners[fixedBits];
                var p1 = corners[fixedBits | b1];
                var p2 = corners[fixedBits | b1 | b2];
                var p3 = corners[fixedBits | b2];
                field.AddTriangle(p0, p1, p2, s.Area, walkable, s.Origin);
                field.AddTriangle(p0, p2, p3, s.Area, walkable, s.Origin);
            }
        }
    }

    private static void RasterizeSphere(NavHeightfield field, in Shape s, float cosSlope)
    {
        float r = s.Radius;
        var (x0, x1, z0, z1) = CellRange(field, s.A.X - r, s.A.X + r, s.A.Z - r, s.A.Z + r);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var (px, pz) = CellCentre(field, x, z);
                float d2 = (px - s.A.X) * (px - s.A.X) + (pz - s.A.Z) * (pz - s.A.Z);
                // The column is sampled on the vertical line through its centre; half the chord of
                // that line is h.
                if (d2 > r * r) continue;
                float h = MathF.Sqrt(r * r - d2);
                // The unit normal's Y at the top point is h / r. For radius 1 and a 45 degree
                // limit, columns up to about 0.707 from the centre are walkable.
                field.Add(x, z, s.A.Y - h, s.A.Y + h, s.Area, s.Walkable && h / r >= cosSlope);
            }
        }
    }

    /// <summary>
    /// A vertical line meets a capsule in one interval (the capsule is convex), found by searching the distance
    /// from the line's points to the capsule's axis, which is convex along the line.
    /// </summary>
    private static void RasterizeCapsule(NavHeightfield field, in Shape s, float cosSlope)
    {
        var a = s.A;
        var b = s.B;
        float r2 = s.Radius * s.Radius;
        float lo = MathF.Min(a.Y, b.Y) - s.Radius, hi = MathF.Max(a.Y, b.Y) + s.Radius;
        var (x0, x1, z0, z1) = CellRange(field, MathF.Min(a.X, b.X) - s.Radius, MathF.Max(a.X, b.X) + s.Radius,
            MathF.Min(a.Z, b.Z) - s.Radius, MathF.Max(a.Z, b.Z) + s.Radius);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var (px, pz) = CellCentre(field, x, z);
                float l = lo, h = hi;
                // Ternary search for the height nearest the axis. A round keeps two thirds of the
                // interval, so 40 leave about 1e-7 of it. On a tie the minimum lies between both
                // probes, so either cut keeps it.
                for (int i = 0; i < 40; i++)
                {
                    float m1 = l + (h - l) / 3f, m2 = h - (h - l) / 3f;
                    if (DistanceSquared(px, m1, pz, a, b) < DistanceSquared(px, m2, pz, a, b)) h = m2;
                    else l = m1;
                }
                float inside = (l + h) * 0.5f;
                // If even the nearest height is outside the radius, the line misses the capsule.
                if (DistanceSquared(px, inside, pz, a, b) > r2) continue;
                // Bisects towards both surfaces from the inside point. inBottom and inTop stay
                // within the capsule while bottom and top close in from outside; 30 halvings
                // shrink the gap to about a billionth.
                float bottom = lo, top = hi, inBottom = inside, inTop = inside;
                for (int i = 0; i < 30; i++)
                {
                    float mb = (bottom + inBottom) * 0.5f;
                    if (DistanceSquared(px, mb, pz, a, b) <= r2) inBottom = mb;
                    else bottom = mb;
                    float mt = (top + inTop) * 0.5f;
                    if (DistanceSquared(px, mt, pz, a, b) <= r2) inTop = mt;
                    else top = mt;
                }
                var p = new Vector3(px, inTop, pz);
                // The surface normal at the top points away from the nearest axis point; the
                // length check below avoids dividing by zero.
                var n = p - ClosestOnSegment(p, a, b);
                bool flat = n.LengthSquared() > 1e-12f && n.Y / n.Length() >= cosSlope;
                field.Add(x, z, inBottom, inTop, s.Area, s.Walkable && flat);
            }
        }
    }

    private static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A capsule reduced to a sphere has equal ends; returning one avoids a division by zero.
        if (len2 < 1e-12f) return a;
        // The clamp stops at the segment's ends, which is what gives the capsule its round caps.
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    private static float DistanceSquared(float x, float y, float z, Vector3 a, Vector3 b)
    {
        var p = new Vector3(x, y, z);
        return Vector3.DistanceSquared(p, ClosestOnSegment(p, a, b));
    }

    private static (int X0, int X1, int Z0, int Z1) CellRange(NavHeightfield field, float minX, float maxX, float minZ, float maxZ)
    {
        // Both ends are inclusive. A shape wholly off the grid gets a start above its end, so the
        // callers' loops do not run.
        float cs = field.CellSize;
        return (Math.Max(0, (int)MathF.Floor((minX - field.OriginX) / cs)), Math.Min(field.Width - 1, (int)MathF.Floor((maxX - field.OriginX) / cs)),
            Math.Max(0, (int)MathF.Floor((minZ - field.OriginZ) / cs)), Math.Min(field.Depth - 1, (int)MathF.Floor((maxZ - field.OriginZ) / cs)));
    }

    private static (float X, float Z) CellCentre(NavHeightfield field, int x, int z) =>
        (field.OriginX + (x + 0.5f) * field.CellSize, field.OriginZ + (z + 0.5f) * field.CellSize);

    // ---- From solid columns to linked cells ------------------------------------------------------------------

    /// <summary>The solid columns' walkable tops with room above them, linked, kept off edges, in regions.</summary>
    private static NavSurface Compact(NavHeightfield field, NavSurfaceSettings settings)
    {
        int columns = field.Width * field.Depth;
        // Cells of column c run from colStart[c] up to, not including, colStart[c + 1]. Columns
        // with 1, 0 and 2 floors give 0, 1, 1, 3, hence the extra entry.
        var colStart = new int[columns + 1];
        var floors = new List<float>();
        var ceilings = new List<float>();
        var areas = new List<byte>();
        for (int col = 0; col < columns; col++)
        {
            colStart[col] = floors.Count;
            for (int s = field.Head(col); s != -1; s = field.Next(s))
            {
                // An unwalkable span yields no floor, yet still acts as the ceiling of the span
                // beneath it.
                if (!field.Walkable(s)) continue;
                int next = field.Next(s);
                float floor = field.Max(s);
                // The next span in the column is read as the one above, so the list must run
                // bottom to top; the last span has open sky.
                float ceiling = next == -1 ? float.PositiveInfinity : field.Min(next);
                // A floor at 0 under a slab at 1.9 is dropped for a 2 m agent; a gap of exactly 2
                // is kept.
                if (ceiling - floor < settings.AgentHeight) continue;
                floors.Add(floor);
                ceilings.Add(ceiling);
                areas.Add(field.Area(s));
            }
        }
        colStart[columns] = floors.Count;
        var open = new NavSurface(settings, field.CellSize, field.OriginX, field.OriginZ, field.Width, field.Depth, colStart,
            floors.ToArray(), ceilings.ToArray(), areas.ToArray());
        // The order matters: the full set is linked before cells near edges are picked out, the
        // subset is linked anew, and regions are labelled last, on the final links.
        open.Link();
        var keep = open.KeepAwayFromEdges(settings.AgentRadius);
        var surface = open.Subset(keep);
        surface.Link();
        surface.LabelRegions();
        return surface;
    }
}
