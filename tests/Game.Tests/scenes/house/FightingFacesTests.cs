using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// Two drawn faces in one plane, facing the same way and covering the same patch, flicker against each other as the
/// view moves: the depth test cannot tell which is in front. (Faces in one plane that face each other are two boxes
/// touching: back faces are not drawn, so nothing shows at the contact.) The check looks at what a player sees: from
/// each viewpoint of the house, and from the foot and the head of each flight.
/// </summary>
public class FightingFacesTests : IClassFixture<HouseFixture>
{
    private const float PlaneTolerance = 0.002f;
    private const float SmallestPatch = 0.0004f;

    private readonly HouseFixture _house;

    public FightingFacesTests(HouseFixture house) => _house = house;

    private readonly record struct Face(Vector3 Centre, Vector3 Normal, Vector3 U, Vector3 V, float HalfU, float HalfV);

    private static Face[] Faces(DrawnBox b)
    {
        var axes = new[] { Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation) };
        var half = new[] { b.Size.X / 2f, b.Size.Y / 2f, b.Size.Z / 2f };
        var faces = new Face[6];
        for (int i = 0; i < 3; i++)
        {
            int u = (i + 1) % 3, v = (i + 2) % 3;
            faces[2 * i] = new Face(b.Centre + axes[i] * half[i], axes[i], axes[u], axes[v], half[u], half[v]);
            faces[2 * i + 1] = new Face(b.Centre - axes[i] * half[i], -axes[i], axes[u], axes[v], half[u], half[v]);
        }
        return faces;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(DrawnBox b)
    {
        var m = Matrix4x4.CreateFromQuaternion(b.Rotation);
        var h = b.Size / 2f;
        var r = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return (b.Centre - r - new Vector3(PlaneTolerance), b.Centre + r + new Vector3(PlaneTolerance));
    }

    /// <summary>The patch two faces in one plane have in common (the one's corners clipped by the other's edges): its area and a few points on it.</summary>
    private static (float Area, Vector3[] Points) Shared(Face a, Face b)
    {
        Vector2 P(Vector3 p) => new(Vector3.Dot(p - a.Centre, a.U), Vector3.Dot(p - a.Centre, a.V));
        var poly = new List<Vector2> { new(-a.HalfU, -a.HalfV), new(a.HalfU, -a.HalfV), new(a.HalfU, a.HalfV), new(-a.HalfU, a.HalfV) };
        var corners = new[]
        {
            P(b.Centre - b.U * b.HalfU - b.V * b.HalfV), P(b.Centre + b.U * b.HalfU - b.V * b.HalfV),
            P(b.Centre + b.U * b.HalfU + b.V * b.HalfV), P(b.Centre - b.U * b.HalfU + b.V * b.HalfV),
        };
        // Clip against each edge of b, keeping the side its centre lies on.
        var inside = P(b.Centre);
        for (int e = 0; e < 4 && poly.Count > 0; e++)
        {
            var p0 = corners[e];
            var p1 = corners[(e + 1) % 4];
            var edge = p1 - p0;
            float Side(Vector2 q) => edge.X * (q.Y - p0.Y) - edge.Y * (q.X - p0.X);
            float keep = MathF.Sign(Side(inside));
            var next = new List<Vector2>();
            for (int i = 0; i < poly.Count; i++)
            {
                var s = poly[i];
                var t = poly[(i + 1) % poly.Count];
                float ds = Side(s) * keep, dt = Side(t) * keep;
                if (ds >= 0) next.Add(s);
                if (ds >= 0 != dt >= 0) next.Add(s + (t - s) * (ds / (ds - dt)));
            }
            poly = next;
        }
        float area = 0f;
        for (int i = 0; i < poly.Count; i++)
        {
            var s = poly[i];
            var t = poly[(i + 1) % poly.Count];
            area += s.X * t.Y - t.X * s.Y;
        }
        if (poly.Count == 0) return (0f, []);
        var mid = poly.Aggregate(Vector2.Zero, (sum, q) => sum + q) / poly.Count;
        Vector3 W(Vector2 q) => a.Centre + a.U * q.X + a.V * q.Y;
        return (MathF.Abs(area) / 2f, [W(mid), .. poly.Select(q => W(mid + (q - mid) * 0.8f))]);
    }

    /// <summary>
    /// True where nobody can see a face: the point just in front of it lies in or against some other drawn box or
    /// solid, or under the yard's ground outside the cellar and the tunnels.
    /// </summary>
    private bool Buried(Vector3 point, Vector3 normal, List<DrawnBox> boxes, int a, int b)
    {
        var p = point + normal * 0.01f;
        if (p.Y < Backyard.Y && !Underground.Any(r => r.Contains(p.X, p.Z))) return true;
        for (int k = 0; k < boxes.Count; k++)
        {
            if (k == a || k == b) continue;
            var box = boxes[k];
            var local = Vector3.Transform(p - box.Centre, Quaternion.Inverse(box.Rotation));
            var h = box.Size / 2f + new Vector3(0.001f);
            if (MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y && MathF.Abs(local.Z) <= h.Z) return true;
        }
        return _house.Static.Any(s => s.Box.Overlaps(Obb.Between(p - new Vector3(0.002f), p + new Vector3(0.002f))));
    }

    /// <summary>Where there are rooms under the yard: the cellar under the house, the tunnel and the well shaft.</summary>
    private static readonly Rect[] Underground = [new(0, 32, 0, 22), new(6, 16, -18, 0)];

    /// <summary>Eyes to look from: the viewpoints, and a standing eye at the foot and head of each flight looking along it.</summary>
    private List<(string Name, Vector3 Eye, Vector3 Forward)> Eyes()
    {
        var eyes = HouseViews.All.Select(v => (v.Name, v.Eye, Vector3.Normalize(v.Target - v.Eye))).ToList();
        var eye = Vector3.UnitY * 2.17f;
        foreach (var stair in _house.Layout.Stairs)
        {
            eyes.Add(($"{stair.Name} foot", stair.Foot + eye, Vector3.Normalize(stair.Head - stair.Foot)));
            eyes.Add(($"{stair.Name} head", stair.Head + eye, Vector3.Normalize(stair.Foot - stair.Head)));
        }
        return eyes;
    }

    /// <summary>The eyes that see a point of a face: in front of it, within the far clip and a wide view, with nothing drawn between.</summary>
    private static IEnumerable<string> SeenFrom(Vector3 point, Vector3 normal, List<(string Name, Vector3 Eye, Vector3 Forward)> eyes, DrawnGeometry drawn)
    {
        var p = point + normal * 0.01f;
        foreach (var (name, eye, forward) in eyes)
        {
            var to = p - eye;
            float distance = to.Length();
            if (distance > 35f || Vector3.Dot(normal, -to) <= 0f || Vector3.Dot(to / distance, forward) < MathF.Cos(55f * MathF.PI / 180f)) continue;
            if (drawn.Clear(eye, p)) yield return name;
        }
    }

    [Fact]
    public void NoTwoDrawnBoxesSeenFromTheViewpointsAndStairsShareAPatchOfOneFace()
    {
        var boxes = _house.Layout.DrawnBoxes;
        var drawn = new DrawnGeometry(_house);
        var eyes = Eyes();
        var bounds = boxes.Select(Bounds).ToArray();
        var faces = boxes.Select(Faces).ToArray();
        var order = Enumerable.Range(0, boxes.Count).OrderBy(i => bounds[i].Min.X).ToArray();
        var faults = new List<string>();
        for (int oi = 0; oi < order.Length; oi++)
        {
            int i = order[oi];
            for (int oj = oi + 1; oj < order.Length; oj++)
            {
                int j = order[oj];
                if (bounds[j].Min.X > bounds[i].Max.X) break;
                if (bounds[j].Min.Y > bounds[i].Max.Y || bounds[j].Max.Y < bounds[i].Min.Y || bounds[j].Min.Z > bounds[i].Max.Z || bounds[j].Max.Z < bounds[i].Min.Z) continue;
                foreach (var a in faces[i])
                {
                    foreach (var b in faces[j])
                    {
                        if (Vector3.Dot(a.Normal, b.Normal) < 0.9999f || MathF.Abs(Vector3.Dot(b.Centre - a.Centre, a.Normal)) > PlaneTolerance) continue;
                        var (shared, points) = Shared(a, b);
                        if (shared < SmallestPatch || points.All(q => Buried(q, a.Normal, boxes, i, j))) continue;
                        var seen = points.SelectMany(q => SeenFrom(q, a.Normal, eyes, drawn)).Distinct().ToList();
                        if (seen.Count == 0) continue;
                        var at = points[0];
                        faults.Add($"{boxes[i].Name} and {boxes[j].Name} share {shared * 1e4f:0} cm² of a face at ({at.X:0.00}, {at.Y:0.00}, {at.Z:0.00}) facing ({a.Normal.X:0.#}, {a.Normal.Y:0.#}, {a.Normal.Z:0.#}), seen from {string.Join(", ", seen)}");
                    }
                }
            }
        }
        HouseFixture.NoFaults(faults);
    }
}
