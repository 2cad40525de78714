using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>An oriented box in world space: centre, three unit axes and the half size along each.</summary>
public readonly record struct Obb(Vector3 Centre, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Half)
{
    public static Obb Of(BoxCollider c)
    {
        var t = c.SceneObject.Transform;
        var r = t.Rotation;
        return new Obb(t.TransformPoint(c.Center), Vector3.Transform(Vector3.UnitX, r), Vector3.Transform(Vector3.UnitY, r), Vector3.Transform(Vector3.UnitZ, r),
            Vector3.Abs(c.Size * t.LossyScale) / 2f);
    }

    public static Obb Between(Vector3 a, Vector3 b) =>
        new((a + b) / 2f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Abs(b - a) / 2f);

    /// <summary>An upright box around a standing body: its feet at <paramref name="feet"/>, lifted clear of the floor.</summary>
    public static Obb Body(Vector3 feet, float radius, float height) =>
        Between(feet + new Vector3(-radius, 0.05f, -radius), feet + new Vector3(radius, height, radius));

    private Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    private float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    private float Radius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>True when the two boxes share volume deeper than a millimetre (touching faces do not count).</summary>
    public bool Overlaps(Obb o)
    {
        var d = o.Centre - Centre;
        Span<Vector3> axes = stackalloc Vector3[15];
        int n = 0;
        for (int i = 0; i < 3; i++) { axes[n++] = Axis(i); axes[n++] = o.Axis(i); }
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var c = Vector3.Cross(Axis(i), o.Axis(j));
            if (c.LengthSquared() > 1e-6f) axes[n++] = Vector3.Normalize(c);
        }
        for (int i = 0; i < n; i++)
        {
            if (MathF.Abs(Vector3.Dot(d, axes[i])) >= Radius(axes[i]) + o.Radius(axes[i]) - 1e-3f) return false;
        }
        return true;
    }

    /// <summary>Where a line dropped down from (x, <paramref name="from"/>, z) first enters the box, or null if it misses.</summary>
    public float? TopAlongVertical(float x, float z, float from)
    {
        var p = new Vector3(x, from, z) - Centre;
        float tMin = 0f, tMax = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            var a = Axis(i);
            float e = Vector3.Dot(a, p), f = -a.Y, h = HalfOn(i);
            if (MathF.Abs(f) < 1e-6f)
            {
                if (MathF.Abs(e) > h) return null;
                continue;
            }
            float t1 = (-h - e) / f, t2 = (h - e) / f;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return null;
        }
        return from - tMin;
    }
}
