/*
 * Checks how long a bat swarm shows and what sets one off. Swarm builds it hidden, and a test then
 * either shows it directly or hands a tagged collider from Toucher straight to a trigger's
 * OnTriggerEnter, so no physics contact is needed. Frames are stepped by hand, and the results are
 * read from active flags, game time and the maniac's fields.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The bat swarms and their triggers, each on its own swarm as the old house makes it, with no room around them.</summary>
public class BatsTests
{
    private const float Frame = 0.02f;

    private static SceneObject Swarm(Scene s, string name)
    {
        var swarm = s.Create(name);
        CreatureFigures.Bats(s, swarm, 1);
        swarm.AddComponent<destroyBats>().bats = swarm;
        // Hidden from the start, so that a test's own SetActive(true), or a trigger's, is the
        // first showing.
        swarm.SetActive(false);
        return swarm;
    }

    private static Collider Toucher(Scene s, string tag)
    {
        var o = s.Create("toucher " + tag);
        o.Tag = tag;
        return o.AddComponent<SphereCollider>();
    }

    [Fact]
    public void ASwarmHidesItself2SecondsAfterEachShowingAndBurstsEachTime()
    {
        SceneObject swarm = null!;
        using var fx = new EngineFixture(s => swarm = Swarm(s, "bats"));
        for (int showing = 0; showing < 2; showing++)
        {
            swarm.SetActive(true);
            // Read before the first step, so that the showing's first frame counts towards its
            // length.
            double from = fx.Engine.Time.GameTime;
            fx.Step(1, Frame);
            Assert.True(swarm.GetComponent<Platform.Animation.ClipPlayer>()!.IsPlaying(CreatureFigures.BatsBurst));
            while (swarm.ActiveSelf) fx.Step(1, Frame);
            // The hiding can only be noticed at a frame's end; 0.05 s of slack is two and a half
            // frames of 0.02 s.
            Assert.InRange(fx.Engine.Time.GameTime - from, destroyBats.ShowSeconds, destroyBats.ShowSeconds + 0.05);
            // The timer must be full again once the swarm hides, or the second showing would be
            // cut short.
            Assert.Equal(destroyBats.ShowSeconds, swarm.GetComponent<destroyBats>()!.timer);
        }
    }

    [Fact]
    public void TheBackRoomsTriggerSetsTheManiacOnThePlayerShowsTheHeadAndGoesOnlyOnce()
    {
        SceneObject bats = null!, head = null!;
        AIfollow maniac = null!;
        batsTrigger trigger = null!;
        using var fx = new EngineFixture(s =>
        {
            bats = Swarm(s, "bats");
            head = s.Create(HouseBats.HeadHolder);
            head.SetActive(false);
            // Disabled, and no frame is stepped below, so the flags read later are those the
            // trigger itself set.
            maniac = s.Create(HouseManiac.Maniac).AddComponent<AIfollow>(a => a.Enabled = false);
            trigger = s.Create("batsTrigger").AddComponent<batsTrigger>(b => (b.NOS, b.nextTrigger, b.bats) = (maniac.SceneObject, head, bats));
        });
        // A wrong tag comes first: it must change nothing and leave the trigger active for the
        // player's touch.
        trigger.OnTriggerEnter(Toucher(fx.Scene, "harlox"));
        Assert.False(bats.ActiveSelf || maniac.seePlayer || !trigger.SceneObject.ActiveSelf);
        trigger.OnTriggerEnter(Toucher(fx.Scene, "Player"));
        Assert.True(maniac.seePlayer && maniac.FollowPlayer && bats.ActiveSelf && head.ActiveSelf);
        Assert.False(trigger.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first value picks the component: TriggerBats answers to "floor", resetFloorTrigger to
    /// "Player". Each is also given the other's tag, which must do nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "floor", true)]
    [InlineData(true, "Player", false)]
    [InlineData(false, "Player", true)]
    [InlineData(false, "floor", false)]
    public void TheFloorAndWalkTriggersShowTheirSwarmAndAreGoneForGood(bool byTheBoard, string tag, bool fires)
    {
        SceneObject bats = null!, holder = null!;
        Component trigger = null!;
        using var fx = new EngineFixture(s =>
        {
            bats = Swarm(s, "bats");
            holder = s.Create("trigger");
            trigger = byTheBoard
                ? holder.AddComponent<TriggerBats>(t => (t.bats, t.triggerHolder) = (bats, holder))
                : holder.AddComponent<resetFloorTrigger>(t => (t.bats, t.triggerHolder) = (bats, holder));
        });
        trigger.OnTriggerEnter(Toucher(fx.Scene, tag));
        fx.Step(1, Frame);
        Assert.Equal(fires, bats.ActiveSelf);
        Assert.Equal(fires, holder.IsDestroyed);
    }
}
