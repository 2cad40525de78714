using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Moves its camera's near plane onto the level of <see cref="plane"/>, facing down: the camera draws only what
/// lies below that level. Each frame adjusts the projection set the frame before; the adjustment keeps all it does
/// not replace, so doing it again gives the same matrix.
/// </summary>
public class ObliqueNear : Component
{
    public Transform plane;

    /// <summary>
    /// The projection with its near plane moved onto <paramref name="clipPlane"/> (normal and distance term in
    /// camera space): the plane's points land at depth −1 and what lies behind it is clipped. The far plane tilts
    /// to match; the other rows stay as they were.
    /// </summary>
    public static Matrix4x4 CalculateObliqueMatrix(Matrix4x4 projection, Vector4 clipPlane)
    {
        // Our matrices multiply row vectors, so a textbook row of the projection is a column here.
        Matrix4x4.Invert(projection, out var inverse);
        var q = Vector4.Transform(new Vector4(Sign(clipPlane.X), Sign(clipPlane.Y), 1f, 1f), inverse);
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        var m = projection;
        m.M13 = c.X - m.M14;
        m.M23 = c.Y - m.M24;
        m.M33 = c.Z - m.M34;
        m.M43 = c.W - m.M44;
        return m;
    }

    public override void OnPreCull()
    {
        if (GetComponent<Camera>() is not { } camera || plane?.SceneObject.Exists() != true) return;
        var toCamera = camera.WorldToCameraMatrix;
        var point = Vector3.Transform(plane.Position, toCamera);
        var normal = Vector3.Normalize(Vector3.TransformNormal(-Vector3.UnitY, toCamera));
        var clip = new Vector4(normal, -Vector3.Dot(normal, point));
        camera.ProjectionMatrix = CalculateObliqueMatrix(camera.ProjectionMatrix, clip);
    }

    private static float Sign(float a) => a >= 0f ? 1f : -1f;
}
