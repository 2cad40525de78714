/*
 * Checks which camera the renderer picks as scenes change: the greatest depth wins, and among
 * equals the one enabled last. The tests switch cameras off and on and read the choice at once,
 * stepping only after a Destroy.
 */
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Rendering;

public class ActiveCameraTests
{
    [Fact]
    public void TheActiveCameraOfHighestDepthDrawsAndTheLastEnabledWinsATie()
    {
        SceneObject low = null!, high = null!, other = null!;
        using var f = new EngineFixture(s =>
        {
            low = s.Create("Low");
            low.AddComponent<Camera>(c => c.Depth = 0);
            high = s.Create("High");
            high.AddComponent<Camera>(c => c.Depth = 5);
            other = s.Create("Other");
            other.AddComponent<Camera>(c => c.Depth = 0);
        });
        var rendering = f.Engine.Rendering;
        Assert.Same(high, rendering.ActiveCameraObject);

        high.SetActive(false);
        Assert.Same(other, rendering.ActiveCameraObject);

        low.SetActive(false);
        // Off and on again makes Low the latest enabled of the two at depth 0, so it overtakes
        // Other.
        low.SetActive(true);
        Assert.Same(low, rendering.ActiveCameraObject);

        low.GetComponent<Camera>()!.Enabled = false;
        Assert.Same(other, rendering.ActiveCameraObject);

        f.Engine.Destroy(other);
        f.Step();
        // High is inactive, Low's camera is disabled and Other is destroyed, so none is left to
        // choose.
        Assert.Null(rendering.ActiveCameraObject);
    }

    [Fact]
    public void ADisabledCameraStillProjectsButNeverDraws()
    {
        Camera eye = null!;
        using var f = new EngineFixture(s => eye = s.Create("Eye").AddComponent<Camera>(c => c.Enabled = false));

        Assert.Null(f.Engine.Rendering.ActiveCamera);
        // A point straight ahead lands at the centre, 0.5.
        Assert.Equal(0.5f, eye.WorldToViewportPoint(new Vector3(0, 0, 3)).X, 4);
    }
}
