namespace FiveDays.Platform.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward. Of the cameras enabled on active objects, the
/// one of highest <see cref="Depth"/> draws (on a tie, the one enabled last). Any camera projects, drawing or not:
/// a disabled camera is a pure projection (an eye that judges what it sees).
/// </summary>
/// <remarks>
/// Camera space is the usual right-handed one: x right, y up, looking down −z. Viewport points run 0–1 from the
/// bottom-left corner; screen points are pixels from the bottom-left corner.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    public float Depth;

    /// <summary>What shows where nothing is drawn (the fog's colour instead while the scene has fog).</summary>
    public Vector4 BackgroundColor = new(0f, 0f, 0f, 1f);

    /// <summary>Width over height; 0 follows the screen.</summary>
    public float AspectOverride;

    private Matrix4x4? _projection;
    private Matrix4x4? _worldToCamera;

    [NotCopied] internal int Slot = -1;

    /// <summary>Bumped on every enable, so that the camera enabled last wins a tie.</summary>
    [NotCopied] internal long EnabledOrder;

    public float Aspect => AspectOverride > 0 ? AspectOverride : (float)Engine.Screen.Width / Engine.Screen.Height;

    /// <summary>From camera space to clip space (OpenGL depth −1 to 1). Setting it fixes it until <see cref="ResetProjectionMatrix"/>.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? Perspective(FieldOfView, Aspect, NearClip, FarClip);
        set => _projection = value;
    }

    /// <summary>From world space to camera space. Setting it fixes it until <see cref="ResetWorldToCameraMatrix"/>.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            if (_worldToCamera is { } fixedView) return fixedView;
            var t = Transform;
            var position = t.Position;
            return Matrix4x4.CreateLookAt(position, position + t.Forward, t.Up);
        }
        set => _worldToCamera = value;
    }

    /// <summary>World space to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>Whether the projection was set by hand (an oblique near plane, say) rather than made from the fields.</summary>
    public bool HasFixedProjection => _projection is not null;

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>
    /// Where a world point lands: x and y from 0 to 1 across the view (bottom-left origin), z its distance in
    /// front of the camera in metres (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = clip.W;
        if (MathF.Abs(w) < 1e-12f) w = 1e-12f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Engine.Screen.Width, v.Y * Engine.Screen.Height, v.Z);
    }

    /// <summary>The ray from the near plane through a viewport point (0–1, bottom-left origin); the direction is unit length.</summary>
    public (Vector3 Origin, Vector3 Direction) ViewportPointToRay(Vector2 viewport)
    {
        Matrix4x4.Invert(ViewProjectionMatrix, out var clipToWorld);
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        var near = Unproject(new Vector4(x, y, -1f, 1f), clipToWorld);
        var far = Unproject(new Vector4(x, y, 1f, 1f), clipToWorld);
        var direction = far - near;
        return (near, direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Transform.Forward);
    }

    /// <summary>The ray through a screen point in pixels (bottom-left origin).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Engine.Screen.Width, screen.Y / Engine.Screen.Height));

    /// <summary>A right-handed perspective projection with OpenGL's clip depth (−1 at the near plane, 1 at the far).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    public override void OnEnable() => Engine.Rendering.Add(this);

    public override void OnDisable() => Engine.Rendering.Remove(this);

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 clipToWorld)
    {
        var p = Vector4.Transform(clip, clipToWorld);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
