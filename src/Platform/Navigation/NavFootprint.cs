namespace FiveDays.Platform.Navigation;

/// <summary>
/// Where an obstacle's box stands: a rectangle on the ground (turned with the box about the vertical) and the
/// height range it fills. A tilted box stands on the rectangle around its corners.
/// </summary>
internal readonly struct NavFootprint
{
    private const float MoveTolerance = 0.05f;

    public readonly Vector2 Centre;
    public readonly Vector2 AxisU;
    public readonly Vector2 AxisV;
    public readonly float HalfU;
    public readonly float HalfV;
    public readonly float Bottom;
    public readonly float Top;

    private NavFootprint(Vector2 centre, Vector2 axisU, Vector2 axisV, float halfU, float halfV, float bottom, float top)
    {
        Centre = centre;
        AxisU = axisU;
        AxisV = axisV;
        HalfU = halfU;
        HalfV = halfV;
        Bottom = bottom;
        Top = top;
    }

    public static NavFootprint Of(Transform transform, Vector3 center, Vector3 size)
    {
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * transform.LocalToWorld;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var o = m.Translation;
        float halfHeight = (MathF.Abs(x.Y) + MathF.Abs(y.Y) + MathF.Abs(z.Y)) * 0.5f;
        var u = new Vector2(x.X, x.Z);
        var v = new Vector2(z.X, z.Z);
        bool upright = MathF.Abs(y.X) + MathF.Abs(y.Z) <= 1e-4f * (y.Length() + 1e-12f) && u.LengthSquared() > 1e-12f && v.LengthSquared() > 1e-12f;
        if (upright)
        {
            float lu = u.Length(), lv = v.Length();
            return new NavFootprint(new Vector2(o.X, o.Z), u / lu, v / lv, lu * 0.5f, lv * 0.5f, o.Y - halfHeight, o.Y + halfHeight);
        }
        float ex = (MathF.Abs(x.X) + MathF.Abs(y.X) + MathF.Abs(z.X)) * 0.5f;
        float ez = (MathF.Abs(x.Z) + MathF.Abs(y.Z) + MathF.Abs(z.Z)) * 0.5f;
        return new NavFootprint(new Vector2(o.X, o.Z), Vector2.UnitX, Vector2.UnitY, ex, ez, o.Y - halfHeight, o.Y + halfHeight);
    }

    /// <summary>Whether a point lies on the rectangle grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(float x, float z, float margin)
    {
        var d = new Vector2(x, z) - Centre;
        return MathF.Abs(Vector2.Dot(d, AxisU)) <= HalfU + margin && MathF.Abs(Vector2.Dot(d, AxisV)) <= HalfV + margin;
    }

    /// <summary>Whether something standing at <paramref name="floor"/> and this tall meets the box's height range.</summary>
    public bool OverlapsHeight(float floor, float height) => floor <= Top && floor + height >= Bottom;

    /// <summary>The ground-plane bounds of the rectangle grown by <paramref name="margin"/>.</summary>
    public (float MinX, float MaxX, float MinZ, float MaxZ) Bounds(float margin)
    {
        float ex = MathF.Abs(AxisU.X) * HalfU + MathF.Abs(AxisV.X) * HalfV + margin;
        float ez = MathF.Abs(AxisU.Y) * HalfU + MathF.Abs(AxisV.Y) * HalfV + margin;
        return (Centre.X - ex, Centre.X + ex, Centre.Y - ez, Centre.Y + ez);
    }

    /// <summary>True when the box moved, turned or changed size by more than a few centimetres.</summary>
    public bool DiffersFrom(in NavFootprint other)
    {
        if (MathF.Abs(Bottom - other.Bottom) > MoveTolerance || MathF.Abs(Top - other.Top) > MoveTolerance) return true;
        for (int i = 0; i < 4; i++)
        {
            if (Vector2.DistanceSquared(Corner(i), other.Corner(i)) > MoveTolerance * MoveTolerance) return true;
        }
        return false;
    }

    public Vector2 Corner(int i) => Centre + AxisU * ((i & 1) == 0 ? -HalfU : HalfU) + AxisV * ((i & 2) == 0 ? -HalfV : HalfV);
}
