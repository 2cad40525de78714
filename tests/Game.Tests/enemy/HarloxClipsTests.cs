/*
 * Checks that Harlox's clips move the right parts, return her to rest and follow her motion. Most
 * tests play clips on the figure of a HarloxFixture and compare limb poses before and after; one
 * builds a bare figure to see which tracks AddTo makes. The last lets her own behaviour choose the
 * clip and its speed.
 */
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

public class HarloxClipsTests
{
    [Theory]
    [InlineData(HarloxClips.Walk, new[] { "ArmL", "ArmR", "LegL", "LegR", "Head" })]
    [InlineData(HarloxClips.Idle, new[] { "Head", "ArmL" })]
    [InlineData(HarloxClips.Look, new[] { "Head", "Body" })]
    [InlineData(HarloxClips.Hit, new[] { "ArmR", "Head" })]
    [InlineData(HarloxClips.LookBed, new[] { "Head", "ArmL", "ArmR", "Body" })]
    public void EachClipMovesTheNamedPartsOfHerFigure(string clip, string[] parts)
    {
        using var f = new HarloxFixture();
        // The poses are copied as values before the clip starts, so they do not follow the limbs
        // as these move.
        var before = parts.ToDictionary(p => p, p => Pose(f.Scene.Single(p)));
        f.Clips.Play(clip);
        // Not a quarter stride: the head is back at rest there between two footfalls.
        f.StepSeconds(0.2f);
        Assert.All(parts, p => Assert.NotEqual(before[p], Pose(f.Scene.Single(p))));
    }

    [Fact]
    public void AfterLookingUnderABedTheNextMorningsIdleAndHerWalkStandHerUpAgain()
    {
        using var f = new HarloxFixture();
        var head = f.Scene.Single("Head").Transform;
        var body = f.Scene.Single("Body").Transform;
        var rest = (Head: head.LocalPosition, Turn: head.LocalRotation);
        f.Clips.Play(HarloxClips.LookBed);
        f.StepSeconds(2f);
        Assert.True(head.LocalPosition.Y < rest.Head.Y - 1f, "her head is down at the bed");

        // A day end switches her off and on: her figure starts the morning in "idle".
        var figure = f.Scene.Single("HarloxModel");
        figure.SetActive(false);
        figure.SetActive(true);
        f.Step(2);
        Assert.True(Vector3.Distance(rest.Head, head.LocalPosition) < 0.01f);
        // The absolute value is taken because a quaternion and its negative are the same turn.
        // Above 0.9999 the two rotations differ by less than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rest.Turn, head.LocalRotation)) > 0.9999f);
        f.Clips.CrossFade(HarloxClips.Walk);
        f.StepSeconds(1f);
        // The body's up axis, turned by its rotation, has a z part equal to the sine of its
        // forward lean, so 0.01 allows about 0.6 degrees.
        float lean = Vector3.Dot(Vector3.Transform(Vector3.UnitY, body.LocalRotation), Vector3.UnitZ);
        Assert.True(MathF.Abs(lean) < 0.01f, $"her body still leans {lean:0.000}");
    }

    /// <summary>
    /// The limbs hang under a bone, so each track's path must start with the bone's name. No leg
    /// tracks are made, and the bone itself takes the body's track. Idle plays without being asked
    /// for, and the closing two seconds only need to run without an exception.
    /// </summary>
    [Fact]
    public void AFigureWithoutLegsGetsClipsOfTheLimbsItHasDeeperDown()
    {
        using var engine = new EngineFixture(scene =>
        {
            var figure = scene.Create("figure");
            var bone = scene.Create(HarloxClips.BodyStandIn, figure);
            foreach (var part in new[] { "Head", "ArmL", "ArmR" }) scene.Create(part, bone);
            HarloxClips.AddTo(figure);
        });
        var player = engine.Scene.Single("figure").GetComponent<ClipPlayer>()!;
        var walk = player[HarloxClips.Walk]!.Clip;
        Assert.Equal(new[] { "HarloxBone/ArmL", "HarloxBone/ArmR", "HarloxBone/Head", "HarloxBone" }, walk.Tracks.Select(t => t.Path));
        Assert.Equal(HarloxClips.Idle, player.PlayingClip);
        player.CrossFade(HarloxClips.Walk);
        engine.StepSeconds(2f);
    }

    [Fact]
    public void SheWalksAtPatrolPaceStandsIdleAtAWaypointAndStridesFasterInAChase()
    {
        using var f = new HarloxFixture(Difficulty.Extreme);
        f.Enable();
        f.SendTo(6);
        f.StepSeconds(1f);
        Assert.Equal(HarloxClips.Walk, f.Clips.PlayingClip);
        Assert.Equal(0.9f, f.Clips[HarloxClips.Walk]!.Speed);

        f.StepUntil(() => f.Agent.Velocity == Vector3.Zero, 40f, "standing at the waypoint");
        // This gives her a step that begins with her velocity already at zero, before her clip is
        // read.
        f.Step();
        Assert.Equal(HarloxClips.Idle, f.Clips.PlayingClip);

        f.Her.playerHaveTeddy = true;
        f.Her.seePlayer = true;
        f.StepSeconds(1f);
        Assert.Equal(HarloxClips.Walk, f.Clips.PlayingClip);
        Assert.Equal(3.3f, f.Clips[HarloxClips.Walk]!.Speed);
    }

    /// <summary>
    /// Local values are used so that a limb merely carried along by its parent does not count as
    /// moved.
    /// </summary>
    private static (Vector3, Quaternion) Pose(SceneObject o) => (o.Transform.LocalPosition, o.Transform.LocalRotation);
}
