/*
 * Checks how the maniac picks between walking its route, chasing and striking, and how its timers
 * end a chase or a stuck walk. Some tests write its flags and call DecideNow, which runs the
 * decision alone; others step the whole engine and read the agent, sounds, clips and target
 * afterwards. CountingManiac supplies the evidence that flags cannot give: how many attacks and
 * follows were started and when each redraw came. The waits and speeds come from AIfollow's own
 * constants, while the draw tables and several distances are written out here and must be kept in
 * step by hand.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using static FiveDays.Game.AIfollow;

namespace FiveDays.Game.Tests.enemy;

public class ManiacChaseTests
{
    public enum Band { Near, Mid, Far }

    /// <summary>
    /// One distance for each outcome of the decision: with the player seen, out of hiding and no
    /// locker door in view, 2 m strikes, 7 m follows and 15 m starts neither.
    /// </summary>
    private static float Metres(Band band) => band switch { Band.Near => 2f, Band.Mid => 7f, _ => 15f };

    /// <summary>
    /// Both result flags start true, so a false in the table is something the decision wrote. In
    /// the first row the strike clears stopHittingPlayer; in the third the follow clears
    /// attackingPlayer. A locker door holds the strike back from a player in the open (second row),
    /// but not from one who hides and is visible (the row with near, true and one attack).
    /// </summary>
    public static TheoryData<bool, bool, bool, Band, bool, bool, bool, int, int> Decisions => new()
    {
        // hiding, seePlayer, PlayerVisible, distance, seeLockerDoor → attackingPlayer, stopHittingPlayer, follows, attacks
        { false, true, false, Band.Near, false, true, false, 0, 1 },
        { false, true, false, Band.Near, true, true, true, 0, 0 },
        { false, true, false, Band.Mid, false, false, true, 1, 0 },
        { false, true, false, Band.Far, false, true, true, 0, 0 },
        { false, false, false, Band.Near, false, true, true, 0, 0 },
        { true, false, false, Band.Near, false, false, true, 0, 0 },
        { true, false, false, Band.Mid, true, false, true, 0, 0 },
        { true, true, false, Band.Near, false, false, true, 1, 0 },
        { true, true, true, Band.Mid, false, true, true, 0, 0 },
        { true, true, true, Band.Far, true, true, true, 0, 0 },
        { true, true, true, Band.Near, false, true, false, 0, 1 },
        { true, true, true, Band.Near, true, true, false, 0, 1 },
        { true, false, true, Band.Near, false, true, true, 0, 0 },
    };

    /// <summary>
    /// The decision alone, from flags that start set where no case writes them (an attack under way, the strike
    /// held), so that every case shows what it writes and what it leaves.
    /// </summary>
    [Theory, MemberData(nameof(Decisions))]
    public void TheDecisionStartsFollowsAndAttacksByHidingSightAndDistance(bool hiding, bool see, bool visible, Band band, bool locker,
        bool attacking, bool stopHitting, int follows, int attacks)
    {
        using var f = new ManiacFixture();
        // The first frame lets the maniac start up, so that its own setup does not overwrite the
        // flags written below.
        f.Step();
        var m = f.Maniac;
        (m.playerHiding, m.seePlayer, m.PlayerVisible, m.seeLockerDoor) = (hiding, see, visible, locker);
        (m.attackingPlayer, m.stopHittingPlayer, m.Follows, m.Attacks) = (true, true, 0, 0);
        m.distance = Metres(band);
        // No frame passes between the writes and this call, so the decision reads exactly the
        // flags and distance of the case.
        m.DecideNow();
        Assert.Equal((attacking, stopHitting, follows, attacks), (m.attackingPlayer, m.stopHittingPlayer, m.Follows, m.Attacks));
        // Out of hiding, the strike makes the player its target.
        if (attacks > 0 && !hiding) Assert.Same(f.Player.Transform, m.target);
    }

    [Fact]
    public void AHidingPlayerCutsTheChaseTo4SecondsOncePerHiding()
    {
        using var f = new ManiacFixture();
        f.Step();
        var m = f.Maniac;
        m.distance = 15f;
        (m.playerHiding, m.playerVisibleTimer) = (true, 9f);
        m.DecideNow();
        // The cut from 9 s to 4 s also sets reduseraTimerHiding, which marks this hiding as
        // already cut.
        Assert.Equal((HidingChaseSeconds, true), (m.playerVisibleTimer, m.reduseraTimerHiding));
        // The front ray renews the whole chase while he still hides: no second cut.
        m.playerVisibleTimer = ChaseSeconds;
        m.DecideNow();
        Assert.Equal(ChaseSeconds, m.playerVisibleTimer);
        // Out and in again: a new hiding, a new cut; with less than 4 s left there is nothing to cut.
        m.playerHiding = false;
        // A decision has to run while he is out of hiding, for that is where the mark is cleared;
        // without it the next hiding would count as the same one.
        m.DecideNow();
        Assert.False(m.reduseraTimerHiding);
        m.playerHiding = true;
        m.DecideNow();
        Assert.Equal(HidingChaseSeconds, m.playerVisibleTimer);
        m.playerHiding = false;
        m.DecideNow();
        (m.playerHiding, m.playerVisibleTimer) = (true, 3f);
        m.DecideNow();
        // With 3 s left the timer is not raised to 4, and the mark stays unset because nothing was
        // cut.
        Assert.Equal((3f, false), (m.playerVisibleTimer, m.reduseraTimerHiding));
    }

    [Fact]
    public void SetOnItRoarsOnceAndRunsAtThePlayerWithTheCleaverRaised()
    {
        using var f = new ManiacFixture();
        f.Step();
        var recorder = f.Engine.Engine.Audio.Recorder!;
        // The cleaver is hidden before the hunt, so finding it active later shows that the chase
        // brought it out.
        Assert.False(f.Scene.Single(ManiacFigure.Cleaver).ActiveSelf);
        f.PlayerAhead(9f);
        f.SetOn();
        f.Step();
        Assert.Equal((ChaseSpeed, ChaseStoppingDistance), (f.Agent.Speed, f.Agent.StoppingDistance));
        Assert.Same(f.Player.Transform, f.Maniac.target);
        Assert.False(f.Maniac.stopFollow);
        Assert.True(f.Scene.Single(ManiacFigure.Cleaver).ActiveSelf);
        Assert.Equal(SoundNames.ManiacBreathFast, f.Breath.Clip!.Name);
        f.StepSeconds(0.5f);
        Assert.True(f.Clips.IsPlaying(Walk));
        Assert.Equal(ChaseStride, f.Clips[Walk]!.Speed);
        Assert.Equal(SoundNames.ManiacStepsFollow, f.Footsteps.Clip!.Name);
        f.StepSeconds(1.5f);
        // About two seconds of chase have run by now, so a roar started in each frame would have
        // left many entries instead of one.
        Assert.Single(recorder.Of(SoundNames.ManiacSeePlayer));
    }

    [Fact]
    public void ItsFrontRayOnThePlayerRenewsTheChase()
    {
        using var f = new ManiacFixture();
        f.Step();
        f.PlayerAhead(9f);
        f.SetOn();
        f.StepSeconds(6f);
        // It stands 4.5 from him, its ray on his body: each frame gives the full 10 s again.
        Assert.True(f.Maniac.seePlayer);
        Assert.True(f.Maniac.PlayerVisible);
        // Without renewal some 4 of the 10 s would be left after 6 s; a value above 9.9 means the
        // timer was filled up within the last few frames.
        Assert.True(f.Maniac.playerVisibleTimer > ChaseSeconds - 0.1f);
    }

    [Fact]
    public void UnseenFor10SecondsItGivesUpBreathesSlowAndWalksANewWaypoint10SecondsAfterTheRedraw()
    {
        // A player without a body: the front ray never finds him.
        using var f = new ManiacFixture(playerBody: false);
        f.Step();
        f.PlayerAhead(9f);
        var m = f.Maniac;
        f.SetOn();
        double on = f.Now;
        while (m.seePlayer) f.Step();
        Assert.InRange(f.Now - on, ChaseSeconds - 0.05, ChaseSeconds + 0.05);
        // Losing sight and giving up are a frame apart: the loop ends as seePlayer falls, and one
        // more step is needed before the agent is halted.
        f.Step();
        Assert.True(m.stopFollow);
        Assert.False(m.FollowPlayer);
        Assert.Equal(0f, f.Agent.Speed);
        Assert.Equal(SoundNames.ManiacBreathSlow, f.Breath.Clip!.Name);
        // Giving up does not draw at once; the redraw comes only after GiveUpWait has passed as
        // well.
        Assert.Empty(m.Redraws);
        f.StepSeconds(GiveUpWait);
        double redraw = Assert.Single(m.Redraws);
        Assert.InRange(redraw - on, ChaseSeconds + GiveUpWait - 0.1, ChaseSeconds + GiveUpWait + 0.1);
        // The draw is random, so the expected target is worked out from the number drawn: 36 gives
        // Nav18, while 38 names no waypoint and leaves the player as the target.
        var drawn = WaypointFor(WaypointDraw.AfterAttack, (int)m.number);
        Assert.Same(drawn is int k ? m.Nav(k) : f.Player.Transform, m.target);
        // The new target is set but the agent still stands; it gets its route speed only when
        // RedrawWait is over.
        Assert.Equal(0f, f.Agent.Speed);
        f.StepSeconds(RedrawWait);
        Assert.Equal(RouteSpeed, f.Agent.Speed);
        Assert.False(m.attackingPlayer);
    }

    [Fact]
    public void FortySecondsWithoutFollowingRedrawItsWaypoint()
    {
        // Every waypoint far off in a corner it cannot finish walking to within the stuck time.
        using var f = new ManiacFixture(k => new Vector3(1f, 0f, 1f + 0.01f * k));
        f.StepSeconds(StuckTime + 0.2f);
        Assert.Equal(StuckTime, Assert.Single(f.Maniac.Redraws), 0.05);
        // The redraw sets the stuck timer back, so it holds only the fraction of a second stepped
        // since then.
        Assert.True(f.Maniac.Stucktimer < 0.3f);
    }

    [Fact]
    public void AFirstWaypointWithin7MetresIsReplacedByOneOfTheFirstSevenInTheFirstFrame()
    {
        // Waypoints 1 to 7 stand a little over 20 m from the start and 8 to 19 less than 4 m, so
        // the 7 m limit falls clearly between the two groups.
        using var f = new ManiacFixture(k => ManiacFixture.Start + new Vector3(k <= 7 ? 20f : 3f, 0f, k * 0.1f));
        f.Step();
        var m = f.Maniac;
        Assert.InRange(m.number, 1, 7);
        // After the replacement the number is the waypoint's own, 7 for Nav7, and not one of a
        // pair as in the draw at creation.
        Assert.Same(m.Nav((int)m.number), m.target);
        Assert.Equal((0f, false), (m.timer, m.timerOnOff));
        Assert.Equal(RouteSpeed, f.Agent.Speed);
    }

    [Fact]
    public void WithThePlayerNotYetInTheHouseItWalksItsRouteAndFindsHimOnceHeIs()
    {
        using var f = new ManiacFixture(playerAway: true);
        var m = f.Maniac;
        f.Step();
        // Both hunt flags are set although there is no player to find, to show that they alone
        // start neither a follow nor an attack.
        m.seePlayer = m.FollowPlayer = true;
        f.StepSeconds(1f);
        Assert.Null(m.player);
        Assert.True(m.stopFollow);
        Assert.Equal(0, m.Attacks + m.Follows);
        Assert.NotEqual(Vector3.Zero, f.Agent.Velocity);

        // Once he is active, a single step is enough for the maniac to find him, and the flags
        // still set from before turn it on him at once.
        f.Player.SetActive(true);
        f.PlayerAhead(8f);
        f.Step();
        Assert.Same(f.Player.Transform, m.player);
        Assert.Same(f.Player.Transform, m.target);
        Assert.False(m.stopFollow);
    }

    /// <summary>
    /// At creation two numbers share a waypoint, (n + 1) / 2 in whole numbers: 3 gives 2, and 37
    /// and 38 give 19. After an attack the pairs run up to 36, then 37 and 39 give 19 and 38 gives
    /// none. On the route the number is the waypoint itself, from 1 to 19. Null means that the
    /// target is kept.
    /// </summary>
    public static TheoryData<WaypointDraw, int, int?> Draws => new()
    {
        { WaypointDraw.Creation, 1, 1 }, { WaypointDraw.Creation, 2, 1 }, { WaypointDraw.Creation, 3, 2 },
        { WaypointDraw.Creation, 37, 19 }, { WaypointDraw.Creation, 38, 19 }, { WaypointDraw.Creation, 0, null }, { WaypointDraw.Creation, 39, null },
        { WaypointDraw.AfterAttack, 1, 1 }, { WaypointDraw.AfterAttack, 35, 18 }, { WaypointDraw.AfterAttack, 36, 18 },
        { WaypointDraw.AfterAttack, 37, 19 }, { WaypointDraw.AfterAttack, 38, null }, { WaypointDraw.AfterAttack, 39, 19 },
        { WaypointDraw.Route, 1, 1 }, { WaypointDraw.Route, 7, 7 }, { WaypointDraw.Route, 19, 19 },
        { WaypointDraw.Route, 0, null }, { WaypointDraw.Route, 20, null },
    };

    [Theory, MemberData(nameof(Draws))]
    public void EachDrawNamesItsWaypointOrKeepsTheTarget(WaypointDraw draw, int number, int? waypoint) =>
        Assert.Equal(waypoint, WaypointFor(draw, number));

    [Fact]
    public void ANumberOutsideTheWaypointsKeepsTheTargetEvenThePlayersPlace()
    {
        using var f = new ManiacFixture();
        f.Step();
        var m = f.Maniac;
        // The player is made the target by hand, so that a kept target can be told from a newly
        // drawn waypoint.
        m.target = f.Player.Transform;
        m.number = 25;
        m.newNav();
        Assert.Same(f.Player.Transform, m.target);
        m.number = 19;
        m.newNav();
        Assert.Same(f.Scene.Single("Nav19").Transform, m.target);
    }
}
