/*
 * Checks the camera's mapping between world, viewport and screen, and back from the screen to a
 * ray. The tests share MakeCamera, whose simple lens lets the expected values be worked out by
 * hand.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

public class CameraProjectionTests
{
    private static Camera MakeCamera(EngineFixture f, Vector3 position, Quaternion rotation)
    {
        var o = f.Scene.Create("Eye", position, rotation);
        return o.AddComponent<Camera>(c =>
        {
            // With 90 degrees and an aspect of 1 the view reaches as far sideways and upwards as
            // it is deep: at depth 5 it spans -5 to 5, so y = 5 lands on the upper edge, 1.
            c.FieldOfView = 90f;
            c.AspectOverride = 1f;
            c.NearClip = 0.1f;
            c.FarClip = 100f;
        });
    }

    // The camera sits at the origin looking along +z (its forward); its right is world −x, as for every object.
    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, 0.5f, 5f)]
    [InlineData(0f, 5f, 5f, 0.5f, 1f, 5f)]
    [InlineData(0f, -5f, 5f, 0.5f, 0f, 5f)]
    [InlineData(-5f, 0f, 5f, 1f, 0.5f, 5f)]
    [InlineData(5f, 0f, 5f, 0f, 0.5f, 5f)]
    [InlineData(0f, 0f, -3f, 0.5f, 0.5f, -3f)]
    public void WorldPointsLandWhereTheViewShowsThem(float x, float y, float z, float vx, float vy, float depth)
    {
        using var f = new EngineFixture();
        var camera = MakeCamera(f, Vector3.Zero, Quaternion.Identity);

        var v = camera.WorldToViewportPoint(new Vector3(x, y, z));

        Assert.Equal(depth, v.Z, 4);
        // For a point behind the camera only the negative depth is checked; its x and y are not.
        if (depth > 0)
        {
            Assert.Equal(vx, v.X, 4);
            Assert.Equal(vy, v.Y, 4);
        }
    }

    [Fact]
    public void AScreenRayPassesThroughThePointThatProjectsThere()
    {
        using var f = new EngineFixture();
        var camera = MakeCamera(f, new Vector3(2f, 1.5f, -4f), Quaternion.CreateFromYawPitchRoll(0.6f, 0.2f, 0.1f));
        camera.AspectOverride = 0f;
        var target = camera.Transform.Position + camera.Transform.Forward * 6f + camera.Transform.Up * 0.7f - camera.Transform.Right * 1.1f;

        var screen = camera.WorldToScreenPoint(target);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.Equal(1f, direction.Length(), 4);
        // The point on the ray nearest to the target; the dot product is a distance only because
        // the direction has length 1.
        var closest = origin + direction * Vector3.Dot(target - origin, direction);
        Assert.True(Vector3.Distance(closest, target) < 1e-3f, $"ray misses by {Vector3.Distance(closest, target)}");
        // The ray starts on the near plane, not at the camera: 0.1 m away along the axis, slightly
        // more off it.
        Assert.InRange(Vector3.Distance(origin, camera.Transform.Position), 0.09f, 0.2f);
    }

    [Fact]
    public void ASetProjectionHoldsUntilResetAndTheViewFollowsTheObject()
    {
        using var f = new EngineFixture();
        var camera = MakeCamera(f, Vector3.Zero, Quaternion.Identity);
        var point = new Vector3(0f, 2f, 4f);
        float before = camera.WorldToViewportPoint(point).Y;

        // The point is 2 up at depth 4, a slope of 0.5. That gives 0.75 at 90 degrees, but 0.5 +
        // 0.5 * 0.5 / tan 15° = 1.43 at 30.
        camera.ProjectionMatrix = Camera.Perspective(30f, 1f, 0.1f, 100f);
        Assert.True(camera.WorldToViewportPoint(point).Y > 1f, "a narrower field of view puts the point above the view");
        camera.FieldOfView = 10f;
        Assert.Equal(Camera.Perspective(30f, 1f, 0.1f, 100f), camera.ProjectionMatrix);
        camera.ResetProjectionMatrix();
        // The reset brings the field of view back into force, which is 10 by now, so it must
        // return to 90 before comparing.
        camera.FieldOfView = 90f;
        Assert.Equal(before, camera.WorldToViewportPoint(point).Y, 5);

        camera.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.Equal(0.5f, camera.WorldToViewportPoint(point).Y, 4);
    }
}
