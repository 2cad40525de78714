/*
 * Exercises the rat's cycle of standing, waiting and running, and the effects of its bite, in a
 * small engine scene. RatFixture builds the floor, two rats and the bite's camera, overlay counter
 * and noise template, and wires them together before a test sees them. The cycle tests step the
 * engine by fixed frames and read the rat's public flags, timers and agent between steps. The bite
 * test calls the trigger handler directly and looks at the clip, the counter, the noise copies,
 * the recorded sounds and the rat's wait timer.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>Counts the stuck overlay a bite shows.</summary>
public sealed class CountingStuck : playerInBeartrap
{
    public int Stuck;

    /// <summary>
    /// The base body is not called, so a bite only raises the counter and its effect can be checked
    /// as a plain number.
    /// </summary>
    public override void playerStuck() => Stuck++;
}

/// <summary>
/// A rat as the nightmare cellar makes it, on a 20 m square of floor, and a second one far off any surface; the
/// bite's camera, overlays and noise template. One frame is one physics step.
/// </summary>
public sealed class RatFixture : IDisposable
{
    public const float Frame = FiveDays.Platform.Time.FixedStep;
    public static readonly Vector3 Start = new(10f, 0f, 10f), OffTheFloor = new(200f, 0f, 200f);
    public readonly EngineFixture Fx;
    public ratController Rat = null!, Lost = null!;
    public ratBite Bite = null!;
    public CountingStuck Overlays = null!;

    public RatFixture()
    {
        Fx = new EngineFixture(s =>
        {
            var floor = s.Create("floor", new Vector3(10f, -0.1f, 10f));
            // Centred at y -0.1 and 0.2 high, the box has its top at y 0 and covers 0 to 20 on x
            // and z, so Start is its middle and OffTheFloor lies 180 m beyond its edge.
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 0.2f, 20f));
            Overlays = s.Create(HouseStart.GameController).AddComponent<CountingStuck>();
            var camera = s.Create(CameraFollowExample.MainCamera);
            camera.AddComponent<ClipPlayer>().AddClip(new AnimationClip(Footsteps.PlayerHurt) { Length = 0.5f });
            var templates = s.Create("templates");
            var noise = s.Create("biteNoise", templates);
            // Hides the noise through its parent, leaving the template's own active flag on.
            templates.SetActive(false);
            var rats = s.Create("rats");
            var rat = HouseStart.Rat(s, rats, CreatureTags.Rat1, Start);
            var lost = HouseStart.Rat(s, rats, CreatureTags.Rat2, OffTheFloor);
            // The fixture's floor is of the plain walkable kind.
            foreach (var r in new[] { rat, lost }) r.GetComponent<NavAgent>()!.AreaMask = NavAreas.AllAreas;
            (Rat, Lost) = (rat.GetComponent<ratController>()!, lost.GetComponent<ratController>()!);
            Bite = rat.Transform.Find(HouseStart.RatBiteName)!.SceneObject.GetComponent<ratBite>()!;
            (Bite.playerAnim, Bite.gameController, Bite.noiseobject) = (camera, Overlays.SceneObject, noise);
        });
    }

    public double Time => Fx.Engine.Time.GameTime;
    public void Step(int frames = 1) => Fx.Step(frames, Frame);

    public void Dispose() => Fx.Dispose();
}

public class RatTests
{
    /// <summary>
    /// Flags, collider and clip must agree; the box collider is on while the rat stands and off
    /// while it runs, so a half-made change of state fails here.
    /// </summary>
    private static bool Standing(ratController r) => r.ratS && !r.ratR && r.boxCol.Enabled && r.ratAnim.IsInState(ratController.Idle);

    private static bool Running(ratController r) => r.ratR && !r.ratS && !r.boxCol.Enabled && r.ratAnim.IsInState(ratController.Run);

    [Fact]
    public void ItStandsTakesAPointWaits3SecondsRunsThereStopsAndTakesTheNextAtOnce()
    {
        using var f = new RatFixture();
        var rat = f.Rat;
        f.Step();
        Assert.True(Standing(rat));
        Assert.Equal(ratController.RestTimer, rat.timer);
        f.Step();
        Assert.True(rat.wait && rat.timer == 0f);
        Assert.InRange(rat.wanderTimer, 10f, 29f);
        Assert.Equal(MathF.Round(rat.wanderTimer), rat.wanderTimer);
        var point = rat.agent.Destination;
        // The lower bound proves a new point was taken. The upper one is twice the wander radius,
        // so it is a loose limit and not a check of the radius itself.
        Assert.InRange(Vector3.Distance(point, RatFixture.Start), 0.01f, 2f * HouseStart.RatWanderRadius);

        double waitFrom = f.Time;
        while (rat.wait) f.Step();
        Assert.InRange(f.Time - waitFrom, HouseStart.RatWaitSeconds - 0.05, HouseStart.RatWaitSeconds + 0.05);
        Assert.Equal(RatFixture.Start.X, rat.Transform.Position.X, 2);
        Assert.Equal(RatFixture.Start.Z, rat.Transform.Position.Z, 2);
        f.Step(3);
        Assert.True(Running(rat));
        Assert.Equal(ratController.RunSpeed, rat.agent.Speed);

        // At most 600 frames; if the rat has not arrived by then the loop just ends and the next
        // assertion fails.
        for (int i = 0; i < 600 && !rat.ratS; i++) f.Step();
        Assert.True(Standing(rat));
        Assert.True(Vector3.Distance(rat.Transform.Position with { Y = 0f }, point with { Y = 0f }) < 1f);
        f.Step();
        Assert.True(rat.wait);
        Assert.NotEqual(point, rat.agent.Destination);
    }

    [Fact]
    public void EndingTheWaitWorksAtOnceWhileWaitingAndAtTheNextWaitWhileRunning()
    {
        using var f = new RatFixture();
        var rat = f.Rat;
        f.Step(10);
        Assert.True(rat.wait);
        rat.Waittimer = ratController.EndWait;
        f.Step();
        Assert.False(rat.wait);
        Assert.Equal(0f, rat.Waittimer);

        f.Step(3);
        Assert.True(Running(rat));
        // Nothing uses this value during the run. It stays set until the next wait begins, and
        // then ends that wait one step later.
        rat.Waittimer = ratController.EndWait;
        for (int i = 0; i < 600 && !rat.wait; i++) f.Step();
        Assert.True(rat.wait);
        f.Step();
        Assert.False(rat.wait);
    }

    [Fact]
    public void AfterAFailedSampleTheRatKeepsItsDestination()
    {
        using var f = new RatFixture();
        Assert.False(ratController.RandomNavSphere(f.Fx.Engine, RatFixture.OffTheFloor, HouseStart.RatWanderRadius, NavAreas.AllAreas, out _));
        f.Step();
        // Read after the first step, while the rat still stands, because the second step is the
        // one that samples a point and starts the wait.
        var before = f.Lost.agent.Destination;
        f.Step();
        Assert.True(f.Lost.wait);
        Assert.Equal(before, f.Lost.agent.Destination);
        Assert.False(f.Lost.agent.HasPath);
    }

    [Theory]
    [InlineData("Player", true, SoundNames.RatBite)]
    [InlineData("arrow", false, SoundNames.RatSqueak)]
    [InlineData("harlox", false, SoundNames.RatSqueak)]
    [InlineData("Untagged", false, null)]
    public void OnlyThePlayersBiteHurtsAndCallsHerAndAnyAnsweredTouchEndsTheWait(string tag, bool bitesPlayer, string? sound)
    {
        using var f = new RatFixture();
        var other = f.Fx.Scene.Create("toucher");
        other.Tag = tag;
        var body = other.AddComponent<SphereCollider>();
        // Drops sounds recorded while the scene was set up, so the list compared below holds only
        // what the bite plays.
        f.Fx.Engine.Audio.Recorder!.Clear();
        f.Bite.OnTriggerEnter(body);

        var camera = f.Fx.Scene.Single(CameraFollowExample.MainCamera).GetComponent<ClipPlayer>()!;
        Assert.Equal(bitesPlayer, camera.IsPlaying(Footsteps.PlayerHurt));
        Assert.Equal(bitesPlayer ? 1 : 0, f.Overlays.Stuck);
        // Copies carry "(Clone)" in their name, so the template itself is not counted.
        var noises = f.Fx.Scene.Named("biteNoise(Clone)").ToList();
        Assert.Equal(bitesPlayer ? 1 : 0, noises.Count);
        if (bitesPlayer) Assert.Equal(RatFixture.Start, noises[0].Transform.Position);
        Assert.Equal(sound is null ? [] : [sound], f.Fx.Engine.Audio.Recorder!.Events.Select(e => e.ClipName).ToArray());
        // No frame has run since the touch, so the rat has not yet used up the value and set it
        // back to 0.
        Assert.Equal(sound is null ? 0f : ratController.EndWait, f.Rat.Waittimer);
    }
}
