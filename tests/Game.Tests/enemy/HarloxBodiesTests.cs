/*
 * Checks how Harlox's bodies behave after a knock-out, each test running the engine in its own
 * RespawnFixture and reading the scene between timed steps. The times add up within a test, so
 * every assertion belongs to a body's age, counted from the Fell or Copy call that made it.
 * Changing one step shifts all the checks after it. Most bounds sit a few tenths of a second
 * either side of a ten-second delay and the five seconds that follow.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.enemy;

public class HarloxBodiesTests
{
    /// <summary>
    /// Inactive renderers are included, so parts already switched off still count, and a material
    /// shared by several limbs is listed once.
    /// </summary>
    private static Material[] Materials(SceneObject body) =>
        body.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.SharedMaterial!).Distinct().ToArray();

    /// <summary>
    /// The alpha is the W of the limb's colour. A limb name that Find does not meet ends the test
    /// with a null reference.
    /// </summary>
    private static float Alpha(SceneObject body, string limb) => body.Transform.Find(limb)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.W;

    /// <summary>
    /// With the first body made at 0 s, the checks fall at 9.8 s (still opaque), 12.5 s, 14.9 s and
    /// 15.3 s (gone). A fade from 10 s to 15 s gives an alpha of 1 - 2.5/5 = 0.5 at the second
    /// check and 1 - 4.9/5 = 0.02 at the third, which the ranges bracket.
    /// </summary>
    [Fact]
    public void AFadingBodyFadesOnItsOwnMaterialsFromItsDelayToNothingAsItsFiveSecondsEnd()
    {
        using var f = new RespawnFixture();
        var template = f.Scene.Single(HarloxBodies.Fallen);
        var first = f.Fell(HarloxBodies.Fallen);
        f.StepSeconds(6f);
        // Made 6 s after the first, this body is only 9.3 s old at the last check, so its own fade
        // has not begun.
        var second = f.Copy(HarloxBodies.Fallen, new Vector3(6f, 0f, 0f));
        var fade = first.GetComponent<RagdollFade>()!;

        f.StepSeconds(3.8f);
        Assert.All(Materials(first), m => Assert.False(m.Transparent));
        Assert.True(fade.Eyes.ActiveSelf);

        f.StepSeconds(2.7f);
        // Half way: the skin, the dress and the hair at half their alpha; eyes, teeth, sockets and legs gone.
        foreach (var limb in new[] { HarloxClips.Head, HarloxBodies.Torso, HarloxBodies.Pelvis, HarloxClips.ArmL }) Assert.InRange(Alpha(first, limb), 0.42f, 0.58f);
        Assert.InRange(fade.Hair.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.W, 0.42f, 0.58f);
        Assert.All(new[] { fade.Eyes, fade.Tand, fade.Bat, fade.leg1Texture, fade.leg2Texture }, o => Assert.False(o.ActiveSelf));
        Assert.True(fade.rend.SharedMaterial!.Transparent);

        f.StepSeconds(2.4f);
        Assert.InRange(Alpha(first, HarloxBodies.Torso), -0.01f, 0.07f);
        Assert.InRange(Alpha(first, HarloxClips.Head), -0.01f, 0.07f);
        // The template and a body still lying are untouched by it.
        foreach (var other in new[] { template, second })
        {
            // If the fade wrote to a material shared between the copies, the template and the
            // second body would lose alpha here too.
            Assert.All(Materials(other), m => Assert.Equal(1f, m.Color.W));
            Assert.All(Materials(other), m => Assert.False(m.Transparent));
        }
        f.StepSeconds(0.4f);
        Assert.True(first.IsDestroyed);
        Assert.True(f.Restart.startTimer);
        Assert.False(second.IsDestroyed);
    }

    /// <summary>
    /// The player stands at z = -3, so the near body starts about 5 m away and the far one about
    /// 10.8 m. That ratio of roughly 2.2 leaves room for the required factor of 1.5 in speed.
    /// </summary>
    [Fact]
    public void TheShotBodyIsThrownAwayFromThePlayerHarderFromAfar()
    {
        using var f = new RespawnFixture(player: new Vector3(0f, 1.38f, -3f));
        var near = f.Copy(HarloxBodies.Shot, new Vector3(-4f, 0f, 0f));
        var far = f.Copy(HarloxBodies.Shot, new Vector3(4f, 0f, 7f));
        // The torso positions are kept before the first step, because the throw moves them and
        // both the direction and the distance travelled are measured from here.
        var nearStart = near.Transform.Find(HarloxBodies.Torso)!.Position;
        var farStart = far.Transform.Find(HarloxBodies.Torso)!.Position;
        f.StepSeconds(0.1f);
        var player = f.Scene.Single("Player").Transform.Position;
        // Height is dropped before normalising, so the dot products below count only horizontal
        // motion away from the player, and falling adds nothing.
        Vector3 Away(Vector3 from) => Vector3.Normalize(new Vector3(from.X - player.X, 0f, from.Z - player.Z));
        float nearSpeed = Vector3.Dot(near.Transform.Find(HarloxBodies.Torso)!.SceneObject.GetComponent<Rigidbody>()!.Velocity, Away(nearStart));
        float farSpeed = Vector3.Dot(far.Transform.Find(HarloxBodies.Torso)!.SceneObject.GetComponent<Rigidbody>()!.Velocity, Away(farStart));
        Assert.True(nearSpeed > 0.5f, $"the near body's torso leaves at {nearSpeed} m/s");
        Assert.True(farSpeed > 1.5f * nearSpeed, $"from afar {farSpeed} m/s, from near {nearSpeed} m/s");

        f.StepSeconds(2f);
        Assert.True(Vector3.Dot(near.Transform.Find(HarloxBodies.Torso)!.Position - nearStart, Away(nearStart)) > 0.3f);
    }

    /// <summary>
    /// The body is dropped from 3 m so that the landing strains its four joints, which are then
    /// measured once it has had 4 s to come down.
    /// </summary>
    [Fact]
    public void AFallenBodyDroppedFromThreeMetresKeepsItsLimbsOnTheirJointsWithinTheirCones()
    {
        using var f = new RespawnFixture();
        var body = f.Copy(HarloxBodies.Fallen, new Vector3(0f, 3f, 0f));
        var joints = body.GetComponentsInChildren<CharacterJoint>();
        Assert.Equal(4, joints.Count);
        // Each socket as its parent limb holds it.
        var sockets = joints.Select(j => (j, j.ConnectedBody!.Transform.InverseTransformPoint(j.Transform.Position))).ToArray();
        f.StepSeconds(4f);
        foreach (var (joint, socket) in sockets)
        {
            // The limit is looked up by limb name, so each joint needs exactly one entry in
            // HarloxBodies.Joints or Single throws. Six degrees of overshoot are allowed.
            var limit = HarloxBodies.Joints.Single(x => x.Limb == joint.Name).Swing;
            Assert.True(joint.IsHolding, joint.Name);
            Assert.True(joint.Swing <= limit + 6f, $"{joint.Name} swings {joint.Swing:0} degrees, past its {limit}");
            float apart = Vector3.Distance(joint.Transform.Position, joint.ConnectedBody!.Transform.TransformPoint(socket));
            Assert.True(apart < 0.06f, $"{joint.Name} has come {apart:0.00} m off its socket");
        }
        // Triggers are left out because they do not rest on the floor; solid colliders may sink up
        // to 5 cm.
        foreach (var c in body.GetComponentsInChildren<Collider>().Where(c => !c.IsTrigger))
        {
            Assert.True(c.Bounds.Min.Y > -0.05f, $"{c.SceneObject.Name} lies through the floor, down to {c.Bounds.Min.Y:0.00}");
        }
    }

    /// <summary>
    /// The checks fall at 9.8 s (whole), 10.2 s (broken), 11.2 s (head falling), 14.8 s (pieces
    /// still there) and 15.2 s (all gone), which brackets a break at 10 s and a clearing at 15 s.
    /// </summary>
    [Fact]
    public void TheFrozenBodyShattersOnceAtItsDelayAndIsClearedAwayFiveSecondsLater()
    {
        using var f = new RespawnFixture();
        var statue = f.Fell(HarloxBodies.Frozen);
        var shatter = statue.GetComponent<HarloxBreak>()!;
        // The pieces are held here from the start, since after the break they have no parent and
        // could not be reached through the statue.
        var pieces = new[] { shatter.top, shatter.head, shatter.leftArm, shatter.RightArm };
        f.StepSeconds(9.8f);
        Assert.False(shatter.haveBreaked);
        Assert.All(pieces, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.All(pieces, p => Assert.Same(statue, p.Parent));

        f.StepSeconds(0.4f);
        Assert.True(shatter.haveBreaked);
        Assert.All(pieces, p => Assert.False(p.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.All(pieces, p => Assert.Null(p.Parent));
        Assert.True(shatter.top.GetComponent<MeshCollider>()!.Convex);
        f.StepSeconds(1f);
        Assert.True(shatter.head.Transform.Position.Y < 2f, "the head did not fall");

        f.StepSeconds(3.6f);
        Assert.All(pieces, p => Assert.False(p.IsDestroyed));
        f.StepSeconds(0.4f);
        Assert.True(statue.IsDestroyed);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
        Assert.True(f.Restart.startTimer);
        // Stop events are filtered out, so what is counted is the crash being started, and it must
        // be once over the whole run.
        Assert.Single(f.Engine.Engine.Audio.Recorder!.Of(SoundNames.IceCrash), e => e.Kind != SoundEventKind.Stop);
    }

    /// <summary>
    /// The early break must not bring the clearing forward: five seconds after it would be about
    /// 5.3 s, yet the pieces are still there at 9.7 s and gone only by 15.3 s, after the full 10 +
    /// 5 s. The single crash sound shows that reaching the delay does not shatter the statue again.
    /// </summary>
    [Fact]
    public void AFrozenBodyStandingInARisingFloorShattersAtOnceYetIsClearedAwayOnlyFiveSecondsAfterItsDelay()
    {
        using var f = new RespawnFixture();
        // A while into the day, as any knock-out is; made with its knees at the floor, as on a stair.
        f.StepSeconds(1f);
        var statue = f.Fell(HarloxBodies.Frozen, new Vector3(0f, -HarloxBodies.KneeBand, 0f));
        var shatter = statue.GetComponent<HarloxBreak>()!;
        f.StepSeconds(0.3f);
        Assert.True(shatter.haveBreaked);
        f.StepSeconds(9.4f);
        Assert.False(shatter.top.IsDestroyed);
        f.StepSeconds(5.6f);
        Assert.True(shatter.top.IsDestroyed);
        Assert.Single(f.Engine.Engine.Audio.Recorder!.Of(SoundNames.IceCrash), e => e.Kind != SoundEventKind.Stop);
    }

    /// <summary>
    /// The spawner is checked at 4.8 s and 5.2 s, either side of its five seconds. Searching for
    /// the "(Clone)" name keeps the template, which is in the scene all along, from being taken for
    /// the new body.
    /// </summary>
    [Fact]
    public void ABodySpawnerLeavesHerFallenBodyWhereItStandsAfterFiveSecondsAndGoes()
    {
        using var f = new RespawnFixture();
        var spawner = f.Scene.Engine.CreateObject("spawner", null);
        spawner.Transform.SetPositionAndRotation(new Vector3(5f, 0f, 5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f));
        spawner.AddComponent<spawnRagdoll>(s => s.harloxRagdoll = f.Scene.Single(HarloxBodies.Fallen));
        f.StepSeconds(4.8f);
        Assert.Null(f.Engine.Engine.Find(HarloxBodies.Fallen + "(Clone)"));
        f.StepSeconds(0.4f);
        var body = f.Engine.Engine.Find(HarloxBodies.Fallen + "(Clone)")!;
        Assert.Equal(new Vector3(5f, 0f, 5f), body.Transform.Position);
        Assert.True(spawner.IsDestroyed);
    }
}
