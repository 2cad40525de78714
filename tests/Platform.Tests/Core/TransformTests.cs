/*
 * Pins down the conventions of scene transforms: which way angles turn, how parents carry
 * children, when a version number moves and how siblings are ordered. Each test that needs objects
 * builds them in a fresh EngineFixture, changes a transform and reads the derived values back at
 * once, without stepping a frame. Vectors computed through rotations are compared with a
 * tolerance, since they carry rounding errors.
 */
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Yaw 180 looks along -z and yaw 90 along +x, so a growing yaw turns from +z toward +x. Pitch
    /// 90 gives -y: a positive pitch looks down.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    public void YawAndPitchTurnForwardAsTheHousePlanSays(float x, float y, float z, float fx, float fy, float fz)
    {
        using var f = new EngineFixture();
        var o = f.Scene.Create("o");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var forward = o.Transform.Forward;
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    /// <summary>
    /// Angles come back in the range from 0 up to 360: 350 and 270 must not return as -10 and -90,
    /// although those are the same rotations.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 270, 5)]
    [InlineData(0, 90, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var back = Euler.ToEuler(Euler.ToQuaternion(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    /// <summary>What mirrors poses (the physics re-placing colliders) skips a transform whose version stands still.</summary>
    [Fact]
    public void WritingTheSamePoseAgainChangesNothingAndANewOneMovesTheChildrenToo()
    {
        using var f = new EngineFixture();
        var parent = f.Scene.Create("parent", new Vector3(1, 2, 3), Euler.ToQuaternion(0, 90, 0));
        var child = f.Scene.Create("child");
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        // The child's world position is read before the versions are noted, so that the read
        // itself cannot pass for a change later.
        _ = child.Transform.Position;
        int parentVersion = parent.Transform.Version, childVersion = child.Transform.Version;

        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Euler.ToQuaternion(0, 90, 0);
        parent.Transform.LocalScale = Vector3.One;
        Assert.Equal((parentVersion, childVersion), (parent.Transform.Version, child.Transform.Version));

        // The child's local position is zero, so its world z equals the parent's new 4. Its
        // version must rise too, although nothing was written to the child itself.
        parent.Transform.LocalPosition = new Vector3(1, 2, 4);
        Assert.True(parent.Transform.Version > parentVersion && child.Transform.Version > childVersion);
        Assert.Equal(4f, child.Transform.Position.Z, 4);
    }

    [Fact]
    public void SetParentKeepsTheWorldPoseOrTheLocalValues()
    {
        using var f = new EngineFixture();
        var parent = f.Scene.Create("parent", new Vector3(10, 0, 0), Euler.ToQuaternion(0, 90, 0));
        var child = f.Scene.Create("child", new Vector3(1, 2, 3));

        child.Transform.SetParent(parent.Transform, keepWorld: true);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);

        // Detaching with the world pose kept makes the local values (1, 2, 3) again, the starting
        // point for the second attach, which keeps them as they are.
        child.Transform.SetParent(null, keepWorld: true);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        AssertNear(new Vector3(1, 2, 3), child.Transform.LocalPosition);
        // Local (1, 2, 3) under a parent turned 90° to the east: local +z points east, local +x points north.
        AssertNear(new Vector3(13, 2, -1), child.Transform.Position);

        // Moving the parent by 10 along x takes the child from 13 to 23, while its local values
        // stay as they were.
        parent.Transform.Position = new Vector3(20, 0, 0);
        AssertNear(new Vector3(23, 2, -1), child.Transform.Position);
    }

    /// <summary>
    /// The index is clamped to the valid range: -5 acts like 0 and 99 like 2, the last place among
    /// three children.
    /// </summary>
    [Theory]
    [InlineData(0, "b a c")]
    [InlineData(2, "a c b")]
    [InlineData(-5, "b a c")]
    [InlineData(99, "a c b")]
    public void ASiblingIndexReordersTheChildrenAndTheCanvasDrawsTheLastOnTop(int index, string order)
    {
        using var f = new EngineFixture();
        var canvas = f.Scene.Create("canvas");
        var children = "a b c".Split(' ').Select(n => Ui.UiBuild.Element(f.Scene, n, 0, 0, 100, 100, canvas)).ToList();
        foreach (var c in children) c.AddComponent<FiveDays.Platform.Ui.Image>();

        children[1].Transform.SetSiblingIndex(index);

        Assert.Equal(order, string.Join(' ', canvas.Transform.Children.Select(c => c.SceneObject.Name)));
        // Names are one letter with a space between, so half the position in the string is the
        // sibling index: in "a c b" the b is at 4, which gives 2.
        Assert.Equal(order.IndexOf('b') / 2, children[1].Transform.GetSiblingIndex());
        // The three elements cover the same square, so the hit shows which is on top: the last in
        // the order.
        Assert.Equal(order[^1..], f.Engine.Ui.HitTest(Ui.UiBuild.Touch(50, 50))!.SceneObject.Name);
        // A root object has no siblings to move among.
        canvas.Transform.SetSiblingIndex(3);
        Assert.Equal(0, canvas.Transform.GetSiblingIndex());
    }

    [Fact]
    public void RightIsForwardCrossUp()
    {
        using var f = new EngineFixture();
        var o = f.Scene.Create("o");
        // Yaw 37 gives forward (0.60, 0, 0.80), and crossed with up that makes right (-0.80, 0,
        // 0.60). By the same rule an unturned object has its right at -x, so Right is not the
        // local +x axis; swapping the operands would flip the sign.
        o.Transform.LocalEulerAngles = new Vector3(0, 37, 0);
        AssertNear(Vector3.Cross(o.Transform.Forward, o.Transform.Up), o.Transform.Right);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
