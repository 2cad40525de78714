/*
 * Checks a projection whose near plane is tilted onto a given clip plane, first as matrix
 * arithmetic and then through the component that sets it on a live camera. The matrix test turns a
 * normal and a point into a plane vector, feeds it to the calculation and reads depths back. The
 * component test runs the pre-cull step by hand and reads the camera's matrix. Depth here is -1 at
 * the near plane and may reach 1 at the far end.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game.aids;

public class ObliqueNearTests
{
    private static readonly Matrix4x4 Projection = Camera.Perspective(60f, 16f / 9f, 0.3f, 100f);

    /// <summary>Planes in camera space (a normal and a point on it), each with the camera on its back side.</summary>
    public static TheoryData<Vector3, Vector3> Planes => new()
    {
        { new Vector3(0, -1, 0), new Vector3(0, -2, -5) },
        { new Vector3(0, -0.8f, -0.6f), new Vector3(0, -1, -4) },
        { new Vector3(0.3f, -0.9f, 0.3f), new Vector3(1, -3, -6) },
        { new Vector3(-0.5f, -0.7f, -0.5f), new Vector3(-2, -1, -3) },
    };

    /// <summary>
    /// Packs the plane as n·p + d = 0, so a positive result means the normal's side. For normal (0,
    /// -1, 0) through (0, -2, -5), d is -2 and the camera at the origin gets -2, which puts it on
    /// the back side.
    /// </summary>
    private static Vector4 Plane(Vector3 normal, Vector3 point)
    {
        var n = Vector3.Normalize(normal);
        return new Vector4(n, -Vector3.Dot(n, point));
    }

    private static float Depth(Matrix4x4 m, Vector3 p)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), m);
        return clip.Z / clip.W;
    }

    [Theory]
    [MemberData(nameof(Planes))]
    public void TheNearPlaneLiesOnTheClipPlaneAndTheRestOfTheProjectionIsKept(Vector3 normal, Vector3 point)
    {
        var c = Plane(normal, point);
        var m = ObliqueNear.CalculateObliqueMatrix(Projection, c);
        var n = Vector3.Normalize(normal);
        // A cross product with the normal is at right angles to it, so steps along it stay on the
        // plane.
        var along = Vector3.Normalize(Vector3.Cross(n, Vector3.UnitX + Vector3.UnitZ * 0.3f));
        foreach (var onPlane in new[] { point, point + along * 0.7f, point - along * 1.3f })
        {
            Assert.Equal(-1f, Depth(m, onPlane), 1e-3f);
        }
        // Beyond the plane, against its normal, is clipped; on the normal's side the view goes on.
        Assert.True(Depth(m, point - n * 0.5f) < -1f);
        Assert.InRange(Depth(m, point + n * 0.5f), -1f, 1f);

        // Points are multiplied as row vectors, so depth comes from the third column; the other
        // three must come through exactly.
        Assert.Equal((Projection.M11, Projection.M21, Projection.M31, Projection.M41), (m.M11, m.M21, m.M31, m.M41));
        Assert.Equal((Projection.M12, Projection.M22, Projection.M32, Projection.M42), (m.M12, m.M22, m.M32, m.M42));
        Assert.Equal((Projection.M14, Projection.M24, Projection.M34, Projection.M44), (m.M14, m.M24, m.M34, m.M44));

        // Feeding the result back in must change nothing, or a camera's matrix would drift from
        // frame to frame.
        var again = ObliqueNear.CalculateObliqueMatrix(m, c);
        Assert.True(Close(m, again), $"{m} then {again}");
    }

    [Fact]
    public void BeforeEachCullTheCameraClipsAtThePlaneLevelFrameAfterFrameWithTheSameMatrix()
    {
        Camera camera = null!;
        using var f = new EngineFixture(s =>
        {
            var level = s.Create("waterLevel", new Vector3(0, 1, 0));
            var eye = s.Create("reflection", new Vector3(0, 3, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.4f));
            camera = eye.AddComponent<Camera>();
            eye.AddComponent<ObliqueNear>(o => o.plane = level.Transform);
        });
        f.Step();
        f.Engine.RunPreCull(camera.SceneObject);
        var first = camera.ProjectionMatrix;
        f.Engine.RunPreCull(camera.SceneObject);
        Assert.True(Close(first, camera.ProjectionMatrix));

        // This point is at the level's height, y = 1; the one a unit higher is on the camera's
        // side and must be cut.
        var world = new Vector3(0.5f, 1f, 4f);
        var view = Vector3.Transform(world, camera.WorldToCameraMatrix);
        Assert.Equal(-1f, Depth(first, view), 1e-3f);
        Assert.True(Depth(first, Vector3.Transform(world + Vector3.UnitY, camera.WorldToCameraMatrix)) < -1f);
    }

    /// <summary>
    /// The tolerance grows with the entry: 1e-4 up to size 1, but 0.01 for an entry of 100.
    /// </summary>
    private static bool Close(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f * MathF.Max(1f, MathF.Abs(a[r, c]))) return false;
            }
        }
        return true;
    }
}
