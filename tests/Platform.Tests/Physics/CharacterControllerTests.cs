/*
 * Drives a CharacterController through small scenes and checks where it ends up and what it
 * reports. Each test builds its scene in the callback given to EngineFixture, which also fills the
 * captured variables, then calls Move and RunFrame in turn, usually through WalkFor. Move takes a
 * displacement for one step, not a speed, so distances follow from the step length times the
 * number of steps. Expected positions come from box faces and the capsule's 0.45 radius, with a
 * few hundredths allowed for the margin the controller keeps.
 */
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// Distance covered in one fixed step at 4 units per second; a walk of n steps is n times this
    /// when nothing blocks it.
    /// </summary>
    private const float Walk = 4f * Time.FixedStep;

    /// <summary>Walks by <paramref name="step"/> (with a little gravity) once per physics step for <paramref name="steps"/> steps.</summary>
    private static void WalkFor(EngineFixture f, CharacterController cc, Vector3 step, int steps)
    {
        // Moves come before the frame, one for one, so flags and position read after the loop
        // belong to the last move.
        for (int i = 0; i < steps; i++)
        {
            // The 0.2 downward keeps pressing the capsule onto the floor, which is what gives a
            // standing controller its Below flag; with no floor it becomes a fall of 0.2 per step.
            cc.Move(step + new Vector3(0, -0.2f, 0));
            f.Engine.RunFrame(Time.FixedStep);
        }
    }

    [Fact]
    public void ItStandsGroundedOnAFloorAndFallsWithoutOne()
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            // Size 4 puts the edges at x = -2 and 2, so the second walk runs off the floor.
            Build.Floor(s, size: 4f);
            cc = Build.Player(s, new Vector3(0, 0, 0));
        });
        WalkFor(f, cc, Vector3.Zero, 5);
        Assert.True(cc.IsGrounded);
        Assert.Equal(CollisionFlags.Below, cc.CollisionFlags);
        // The feet may hover up to 0.03 above the floor but must not sink into it.
        Assert.InRange(cc.Feet(), 0f, 0.03f);

        // Past the edge each step drops 0.2, so feet below -1 take more than five steps in the
        // air.
        WalkFor(f, cc, new Vector3(Walk, 0, 0), 60);
        Assert.False(cc.IsGrounded);
        Assert.True(cc.Feet() < -1f);
    }

    /// <summary>A controller put down exactly on a floor, or a hair into it, as a spawn point at the capsule's height does.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(4.2f, 0f, Walk)]
    [InlineData(0f, -0.001f, Walk)]
    public void PutDownTouchingTheFloorItKeepsItsFooting(float floorY, float gap, float walk)
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            // The capsule is placed by hand because Build.Player would lift it by 0.03, and this
            // test needs it touching. Half of 2.76 is 1.38, so a gap of 0 puts the feet at floorY
            // and -0.001 puts them just inside. At 4.2 the sum also has float rounding in it.
            Build.Floor(s, y: floorY);
            var o = s.Create("player", new Vector3(0, floorY + 1.38f + gap, 0));
            cc = o.AddComponent<CharacterController>(c => { c.Height = 2.76f; c.Radius = 0.45f; });
        });
        // Checked after every move, since footing lost on the first step and regained later would
        // also be wrong.
        for (int i = 0; i < 3; i++)
        {
            cc.Move(new Vector3(walk, -0.12f, 0));
            f.Engine.RunFrame(Time.FixedStep);
            Assert.True(cc.IsGrounded);
            Assert.InRange(cc.Feet() - floorY, 0f, 0.03f);
        }
    }

    [Fact]
    public void AJumpUnderALowCeilingStopsAtItAndSaysAbove()
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            // Centre 3.5 and height 1 put the underside at y = 3, a little above the head of the
            // 2.76 tall player.
            Build.Box(s, "ceiling", new Vector3(0, 3.5f, 0), new Vector3(4, 1, 4));
            cc = Build.Player(s, Vector3.Zero);
        });
        WalkFor(f, cc, Vector3.Zero, 2);
        // The full 1 unit does not fit, so the rise is cut short. The flags must equal Above
        // alone, so the floor just left may not still count as Below.
        Assert.Equal(CollisionFlags.Above, cc.Move(new Vector3(0, 1f, 0)));
        Assert.InRange(cc.Transform.Position.Y + cc.Height / 2, 2.97f, 3f);
        Assert.False(cc.IsGrounded);
    }

    [Fact]
    public void ItClimbsAStairOfThirtyCentimetreSteps()
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            for (int i = 0; i < 8; i++)
            {
                // Step i has its top at 0.3 * (i + 1) and its near face at x = 2 + 0.3 * i. The
                // last, i = 7, has its top at 2.4 and its face at 4.1. Each box is 4 long, so they
                // overlap into one solid stair.
                float top = 0.3f * (i + 1);
                Build.Box(s, "step" + i, new Vector3(2 + 0.3f * i + 2f, top / 2, 0), new Vector3(4f, top, 3));
            }
            cc = Build.Player(s, Vector3.Zero);
        });
        WalkFor(f, cc, new Vector3(Walk, 0, 0), 70);
        Assert.InRange(cc.Feet(), 2.4f - 0.01f, 2.4f + 0.05f);
        // Beyond 5 the centre is well past the last riser at 4.1, so the feet height is that of
        // the top step.
        Assert.True(cc.Transform.Position.X > 5f);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void ItSlidesAlongAWallItWalksIntoAtAnAngle()
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            // The near face is at x = 1.5, so a capsule of radius 0.45 can bring its centre no
            // closer than 1.05.
            Build.Box(s, "wall", new Vector3(2, 2, 0), new Vector3(1, 4, 20));
            cc = Build.Player(s, Vector3.Zero);
        });
        // Normalised so the diagonal step still has length Walk; x and z each get about 0.71 of
        // it.
        var step = Vector3.Normalize(new Vector3(1, 0, 1)) * Walk;
        WalkFor(f, cc, step, 100);
        var p = cc.Transform.Position;
        Assert.InRange(p.X, 1.5f - 0.45f - 0.05f, 1.5f - 0.45f);
        // Only the x part is blocked; the z part must carry on along the wall.
        Assert.True(p.Z > 3f, $"at {p}");
        Assert.True(cc.IsGrounded);
    }

    /// <summary>
    /// A walker's body (an agent's) that walks into the player against a wall squeezes the player between them: the
    /// player may be left in the body, but is never pushed into the wall, where no move would get it out again.
    /// </summary>
    [Fact]
    public void ABodyPressingItAgainstAWallNeverPushesItIntoTheWall()
    {
        CharacterController cc = null!;
        SceneObject pusher = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            Build.Box(s, "wall", new Vector3(2, 2, 0), new Vector3(1, 4, 20));
            // The pusher's surface starts at x = 0.4 and the player's at 1.02 - 0.45 = 0.57, so
            // they begin apart, with the player 0.03 clear of the wall.
            pusher = Build.Capsule(s, "pusher", new Vector3(-0.2f, 1.5f, 0f), 0.6f, 3f);
            pusher.AddComponent<Platform.Navigation.NavAgent>();
            cc = Build.Player(s, new Vector3(1.5f - 0.48f, 0f, 0f));
        });
        // Her body comes on a little each step, as an agent's does, well into the capsule against the wall.
        for (int i = 0; i < 40; i++)
        {
            // Moves 0.02 a step until x = 0.5 at i = 35. Its surface is then at 1.1, leaving 0.4
            // before the wall for a capsule 0.9 wide, so overlap cannot be avoided.
            pusher.Transform.Position = new Vector3(MathF.Min(-0.2f + 0.02f * i, 0.5f), 1.5f, 0f);
            cc.Move(new Vector3(0, -0.2f, 0));
            f.Engine.RunFrame(Time.FixedStep);
            // Within a skin or two of the wall, as the controller keeps its margin.
            Assert.True(cc.Transform.Position.X <= 1.5f - 0.45f + 0.02f, $"pushed into the wall at step {i}: {cc.Transform.Position}");
        }
        // Away from the wall it walks off again.
        WalkFor(f, cc, new Vector3(0f, 0f, Walk), 25);
        // Sliding along z, the player must leave the overlap under its own moves.
        Assert.True(cc.Transform.Position.Z > 1.5f, $"still held at {cc.Transform.Position}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void ItWalksUpGentleSlopesAndStopsAtSteepOnes(float degrees, bool climbs)
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            // The ramp turns about its centre at floor level, so its lower half lies under the
            // floor and its top surface comes out near x = 5.8.
            var ramp = Build.Box(s, "ramp", new Vector3(6, 0, 0), new Vector3(10, 0.2f, 4));
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
            cc = Build.Player(s, Vector3.Zero);
        });
        WalkFor(f, cc, new Vector3(Walk, 0, 0), 120);
        // A climb must gain over 1 unit; on the steep ramp the feet may rise a little at its foot,
        // but stay under 0.4.
        if (climbs) Assert.True(cc.Feet() > 1f, $"feet at {cc.Feet()}");
        else Assert.True(cc.Feet() < 0.4f, $"feet at {cc.Feet()}");
    }

    [Fact]
    public void ItWalksThroughAColliderItIsSetToIgnoreUntilSetBack()
    {
        CharacterController cc = null!;
        Collider door = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            door = Build.Box(s, "door", new Vector3(1.5f, 1.6f, 0), new Vector3(0.1f, 3.2f, 2)).GetComponent<Collider>()!;
            cc = Build.Player(s, Vector3.Zero);
        });
        // The ignored pair is this controller and this door, so the floor still holds the player
        // up.
        f.Engine.Physics.IgnoreCollision(cc, door);
        WalkFor(f, cc, new Vector3(Walk, 0, 0), 25);
        Assert.True(cc.Transform.Position.X > 1.9f);

        f.Engine.Physics.IgnoreCollision(cc, door, false);
        WalkFor(f, cc, new Vector3(-Walk, 0, 0), 25);
        // Walking back, it meets the door's far face at 1.55 and stops one radius away, at 2.0 to
        // 2.03.
        Assert.InRange(cc.Transform.Position.X, 1.55f + 0.45f, 1.55f + 0.45f + 0.03f);
    }

    [Fact]
    public void ANewHeightKeepsTheFeetOnTheFloor()
    {
        CharacterController cc = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            cc = Build.Player(s, Vector3.Zero);
        });
        WalkFor(f, cc, Vector3.Zero, 3);
        float feet = cc.Feet();
        // Going from 2.76 to 1.8 shortens the capsule by 0.96, so its middle must come down by
        // 0.48 for the feet to stay. This is checked at once, before any move or frame.
        cc.Height = 1.8f;
        Assert.Equal(feet, cc.Feet(), 4);
        WalkFor(f, cc, Vector3.Zero, 3);
        Assert.Equal(feet, cc.Feet(), 2);
        // Crouched, it fits under a low lintel that stops it standing.
        Build.Box(f.Scene, "lintel", new Vector3(2, 2.5f, 0), new Vector3(1, 1, 4));
        // The lintel's underside is at y = 2, which lets 1.8 through and would stop 2.76.
        WalkFor(f, cc, new Vector3(Walk, 0, 0), 50);
        Assert.True(cc.Transform.Position.X > 2.5f);
        cc.Height = 2.76f;
        Assert.Equal(feet, cc.Feet(), 4);
    }

    [Fact]
    public void ItReportsWhatItTouchesWithVelocityAndTeleportsWhenItsPositionIsSet()
    {
        CharacterController cc = null!;
        ContactLog log = null!;
        using var f = new EngineFixture(s =>
        {
            Build.Floor(s);
            Build.DynamicBox(s, "crate", new Vector3(1.5f, 0.5f, 0), size: 1f);
            cc = Build.Player(s, Vector3.Zero);
            log = cc.SceneObject.AddComponent<ContactLog>();
        });
        // Lets the crate come to rest first, so that its later position shows only what the player
        // did to it.
        f.StepSeconds(0.5f);
        WalkFor(f, cc, new Vector3(Walk, 0, 0), 30);
        var crateHit = log.Hits.FirstOrDefault(h => h.SceneObject.Name == "crate");
        Assert.NotNull(crateHit);
        Assert.NotNull(crateHit.Rigidbody);
        // WalkFor adds a downward part to each move, yet the direction reported for the crate is
        // purely sideways.
        Assert.Equal(Vector3.UnitX, crateHit.MoveDirection);
        // The normal points from the crate back towards the player.
        Assert.True(crateHit.Normal.X < -0.9f);
        Assert.Contains(log.Hits, h => h.SceneObject.Name == "floor");
        // Blocked by the crate, which it does not push.
        Assert.InRange(cc.Transform.Position.X, 0.5f, 1f - 0.45f + 0.01f);
        Assert.InRange(f.Scene.Single("crate").Transform.Position.X, 1.49f, 1.51f);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, cc.CollisionFlags);

        cc.Move(new Vector3(0, 0, 0.1f));
        // Velocity is the displacement of the last move divided by the fixed step, readable
        // without running a frame.
        Assert.Equal(0.1f / Time.FixedStep, cc.Velocity.Z, 2);

        cc.Transform.Position = new Vector3(10, 5, 0);
        // No step runs after the position is set. If the collider had stayed behind, this ray
        // would reach the floor at y = 0 instead.
        Assert.True(f.Engine.Physics.Raycast(new Vector3(10, 10, 0), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(cc, hit.Collider);
    }
}
