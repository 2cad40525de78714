/*
 * Checks that a CharacterJoint holds its anchor, keeps swing and twist within their limits, and
 * lets go when disabled. Most scenes come from Rod, which hangs a box from a fixed point in the
 * world; one test joins a rod to a kinematic plate instead. The tests step the engine and then
 * compare the joint's own readings with the body's transform, in degrees with 3 degrees of slack.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Physics;

public class CharacterJointTests
{
    /// <summary>A 1 m rod held at its near end to the world, lying along +x; the joint's twist axis runs along it.</summary>
    private static (SceneObject Rod, CharacterJoint Joint) Rod(Scene s, float swing, float twistMin = -30f, float twistMax = 30f)
    {
        // Centre at x = 0.5 and length 1 put the near end at (0, 3, 0). The local anchor of -0.5
        // picks out that end, and with no connected body set the joint holds it to the world.
        var rod = Build.Box(s, "rod", new Vector3(0.5f, 3f, 0f), new Vector3(1f, 0.1f, 0.1f));
        rod.AddComponent<Rigidbody>();
        var joint = rod.AddComponent<CharacterJoint>(j =>
        {
            j.Anchor = new Vector3(-0.5f, 0f, 0f);
            j.Axis = Vector3.UnitX;
            j.SwingLimit = swing;
            (j.TwistMin, j.TwistMax) = (twistMin, twistMax);
        });
        return (rod, joint);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void ALimbFallsOnlyAsFarAsItsConeAndStaysOnItsSocket(float swing)
    {
        SceneObject rod = null!;
        CharacterJoint joint = null!;
        using var f = new EngineFixture(s => (rod, joint) = Rod(s, swing));
        var socket = new Vector3(0f, 3f, 0f);
        // Long enough for the rod to fall and settle on its limit, since the checks below expect
        // it at rest.
        f.StepSeconds(3f);

        Assert.True(joint.IsHolding);
        // The anchor end may drift no more than 0.02 from the socket.
        Assert.True(Vector3.Distance(socket, rod.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f))) < 0.02f);
        // Hanging on the edge of its cone: dropped by the cone's angle, no further.
        float dropped = MathF.Asin(Math.Clamp((socket.Y - rod.Transform.TransformPoint(new Vector3(0.5f, 0f, 0f)).Y) / 1f, -1f, 1f)) * 180f / MathF.PI;
        // The rod is 1 long, so the sine of its angle is the tip's drop: at a 30 degree limit the
        // tip hangs near y = 2.5, and asin(0.5) gives 30.
        Assert.InRange(dropped, swing - 3f, swing + 3f);
        Assert.InRange(joint.Swing, swing - 3f, swing + 3f);
    }

    [Fact]
    public void ALimbTurnedAboutItsAxisStopsAtItsTwistRange()
    {
        SceneObject rod = null!;
        CharacterJoint joint = null!;
        // The range is lopsided on purpose for the checks: a swapped sign or swapped limits would
        // stop the rod near the wrong angle.
        using var f = new EngineFixture(s => (rod, joint) = Rod(s, 20f, -10f, 25f));
        var body = rod.GetComponent<Rigidbody>()!;
        // Without gravity the rod doesn't sag, and the driven spin is the only thing turning it.
        body.UseGravity = false;
        f.Step();
        Twist(8f);
        Assert.InRange(joint.Twist, 22f, 28f);
        Twist(-8f);
        Assert.InRange(joint.Twist, -13f, -7f);

        // Turned hard for a second about its own axis, as a shot limb would be.
        void Twist(float speed)
        {
            for (int i = 0; i < 60; i++)
            {
                // Set again before each step because the limit takes the speed away; the joint has
                // to hold against a steady drive, not one push.
                body.AngularVelocity = new Vector3(speed, 0f, 0f);
                f.Step();
            }
        }
    }

    [Fact]
    public void AJointedLimbSwingsThroughTheBodyItHangsFrom()
    {
        SceneObject rod = null!;
        using var f = new EngineFixture(s =>
        {
            // A plate, and a rod hanging from a socket inside it: swinging up, the rod passes into the plate.
            var plate = Build.Box(s, "plate", new Vector3(0f, 3f, 0f), new Vector3(1.2f, 0.2f, 1.2f));
            // Kinematic, so the rod's swing cannot move the plate. It must be added before the
            // joint below looks it up.
            plate.AddComponent<Rigidbody>(b => b.IsKinematic = true);
            // The rod's top end is at y = 3, in the middle of the plate, which spans 2.9 to 3.1.
            rod = Build.Box(s, "rod", new Vector3(0f, 2.5f, 0f), new Vector3(0.1f, 1f, 0.1f));
            rod.AddComponent<Rigidbody>(b => b.UseGravity = false);
            // The axis runs down the rod, and 170 degrees is wide enough that the cone does not
            // end the swing early.
            rod.AddComponent<CharacterJoint>(j => { j.ConnectedBody = plate.GetComponent<Rigidbody>(); j.Anchor = new Vector3(0f, 0.5f, 0f); j.Axis = -Vector3.UnitY; j.SwingLimit = 170f; });
        });
        f.Step();
        float highest = float.MinValue;
        for (int i = 0; i < 40; i++)
        {
            rod.GetComponent<Rigidbody>()!.AngularVelocity = new Vector3(0f, 0f, 4f);
            f.Step();
            // Keeps the peak, as the tip may already be coming down when the loop ends.
            highest = MathF.Max(highest, rod.Transform.TransformPoint(new Vector3(0f, -0.5f, 0f)).Y);
        }
        // The tip starts at y = 2 and is level with the socket at 90 degrees. Getting above 3.1
        // takes about 96, which it can reach only by passing through the plate.
        Assert.True(highest > 3.1f, $"the rod's tip rose only to {highest}");
    }

    [Fact]
    public void AJointLetsGoWhenDisabledAndHoldsAgainWhenEnabled()
    {
        SceneObject rod = null!;
        CharacterJoint joint = null!;
        using var f = new EngineFixture(s => (rod, joint) = Rod(s, 30f));
        f.StepSeconds(0.5f);
        Assert.True(joint.IsHolding);
        joint.Enabled = false;
        f.StepSeconds(1f);
        Assert.False(joint.IsHolding);
        // With no floor in the scene, a released rod falls from about y = 3 to below 0 within the
        // second.
        Assert.True(rod.Transform.Position.Y < 0f);
    }
}
