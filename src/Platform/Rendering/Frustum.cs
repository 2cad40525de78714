/*
 * Culls bounding spheres against a view: the constructor derives six unit-length planes from the
 * matrix once, and the sphere test then compares signed distances with the radius.
 */
namespace FiveDays.Platform.Rendering;

/// <summary>The six planes of a view, taken from its world-to-clip matrix; normals point inward.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;
        // Vectors multiply from the left as rows, so each clip coordinate is the point's dot
        // product with a column.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Inside means -w <= x, so (c4 + c1)·p >= 0; the near plane likewise relies on depth
        // starting at -w.
        _left = Normalise(c4 + c1);
        _right = Normalise(c4 - c1);
        _bottom = Normalise(c4 + c2);
        _top = Normalise(c4 - c2);
        _near = Normalise(c4 + c3);
        _far = Normalise(c4 - c3);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 centre, float radius) =>
        Distance(_left, centre) >= -radius && Distance(_right, centre) >= -radius && Distance(_bottom, centre) >= -radius
        && Distance(_top, centre) >= -radius && Distance(_near, centre) >= -radius && Distance(_far, centre) >= -radius;

    private static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        // W is scaled too, keeping distances in world units; dividing by zero could give NaN,
        // which fails every comparison.
        return length > 0 ? plane / length : plane;
    }
}
