/*
 * Checks how she returns after being put down: when, where, and in what state. The RespawnFixture
 * tests mostly make a body with Fell and step until Back, so the measured time is the body's
 * delay, its fade and then the countdown in Restart. Two tests skip the body, one by starting the
 * countdown already used up, the other by calling noArrow directly. The last test uses a
 * KnockOutFixture to follow a dart hit from her sinking to her walking on.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;

namespace FiveDays.Game.Tests.enemy;

public class HarloxRespawnTests
{
    /// <summary>
    /// How far from the timeline a return may fall in frames of a tenth of a second: each hand-over (the body's first
    /// frame, its fade's first frame, the countdown's first frame, its last) is seen a frame late at most.
    /// </summary>
    private const double Early = 0.05, Late = 4 * RespawnFixture.FrameTime;

    /// <summary>From her body's making to her return: its delay (10 s, or 15 on Extreme), its 5 s, and the difficulty's time.</summary>
    [Theory]
    [InlineData(Difficulty.Normal, HarloxBodies.Fallen, 45)]
    [InlineData(Difficulty.Normal, HarloxBodies.Shot, 75)]
    [InlineData(Difficulty.Normal, HarloxBodies.Frozen, 45)]
    [InlineData(Difficulty.Easy, HarloxBodies.Fallen, 105)]
    [InlineData(Difficulty.Easy, HarloxBodies.Shot, 135)]
    [InlineData(Difficulty.Hard, HarloxBodies.Fallen, 15)]
    [InlineData(Difficulty.Hard, HarloxBodies.Shot, 45)]
    [InlineData(Difficulty.Extreme, HarloxBodies.Fallen, 20)]
    [InlineData(Difficulty.Extreme, HarloxBodies.Shot, 35)]
    [InlineData(Difficulty.Extreme, HarloxBodies.Frozen, 20)]
    public void SheIsBackAfterHerBodysDelayItsFiveSecondsAndTheDifficultysTime(Difficulty difficulty, string body, float seconds)
    {
        // The expected seconds are sums. A fallen body on Normal gives 10 + 5 + 30 = 45 and on
        // Easy 10 + 5 + 90 = 105, while Hard adds nothing to its 15. A shot body adds 30 s more,
        // as in 75 on Normal, except on Extreme, where it adds 15: 15 + 5 + 15 = 35.
        using var f = new RespawnFixture(difficulty);
        double made = f.Now;
        f.Fell(body);
        // Stopping a quarter of a second short proves that she is not back early; the wait after
        // it then needs to cover just the return itself.
        f.StepSeconds(seconds - 0.25f);
        Assert.False(f.Back);
        double back = f.StepUntil(() => f.Back, 0.5f, "her return");
        Assert.InRange(back - made, seconds - Early, seconds + Late);
        // Named may still list a destroyed object, so a clone counts as lying there while it is
        // not marked destroyed.
        Assert.DoesNotContain(f.Scene.Named(body + "(Clone)"), o => !o.IsDestroyed);
        Assert.True(f.Her.harloxDisaper.ActiveSelf);
        Assert.Contains(f.Her.Transform.Position, RespawnFixture.StartPoints);
    }

    [Fact]
    public void InPracticeTheCountdownRunsOnWhatItStillHolds()
    {
        // The 7 s put into the timer come on top of the body's 10 s and its 5 s fade, which gives
        // the 22 s expected below.
        using var f = new RespawnFixture(Difficulty.Practise, timerCount: 7f);
        double made = f.Now;
        f.Fell(HarloxBodies.Fallen);
        double back = f.StepUntil(() => f.Back, 23f, "her first return");
        Assert.InRange(back - made, 22 - Early, 22 + Late);
        // That countdown has used up what the timer held: the next return comes as soon as the next body is gone.
        made = f.Now;
        f.Fell(HarloxBodies.Shot);
        back = f.StepUntil(() => f.Back, 16f, "her second return");
        Assert.InRange(back - made, 15 - Early, 15 + Late);
    }

    [Fact]
    public void SheComesBackAtEachOfHerFourStartPointsFacingAsSheWas()
    {
        using var f = new RespawnFixture();
        var her = f.Her.Transform;
        her.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f);
        // Her start points are numbered from 1 to 4, so slot 0 stays unused and is left out of the
        // count check; the table of points is read with n - 1.
        var drawn = new int[5];
        for (int i = 0; i < 400; i++)
        {
            // A countdown already below zero ends in the next frame, so each pass of the loop is
            // one whole return without a body.
            f.Restart.timerCount = -1f;
            f.Restart.startTimer = true;
            f.Engine.Step(1, RespawnFixture.FrameTime);
            int n = (int)f.Restart.RandomNR;
            drawn[n]++;
            Assert.Equal(RespawnFixture.StartPoints[n - 1], her.Position);
        }
        // An even draw gives about 100 returns to each point in 400. The spread is about 9, so the
        // range of 70 to 130 leaves room for chance and still catches a point that is favoured or
        // missed.
        Assert.All(drawn[1..], count => Assert.InRange(count, 70, 130));
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f), her.Rotation);
    }

    /// <summary>The player dies while she lies: a fading body fades at once and she is back as it ends; a frozen one keeps its time.</summary>
    [Theory]
    [InlineData(HarloxBodies.Fallen, 7)]
    [InlineData(HarloxBodies.Shot, 7)]
    [InlineData(HarloxBodies.Frozen, 15)]
    public void APlayersDeathWhileSheLiesBringsHerBackWithoutTheDifficultysTime(string body, float seconds)
    {
        // Easy would add 90 s, so a return after a few seconds shows that the difficulty's time
        // was skipped.
        using var f = new RespawnFixture(Difficulty.Easy);
        double made = f.Now;
        f.Fell(body);
        // The death comes 2 s after the body. A fading body then needs its 5 s, 7 in all; the
        // frozen one still takes 10 + 5 = 15.
        f.StepSeconds(2f);
        f.Restart.playerFallDead = true;
        double back = f.StepUntil(() => f.Back, seconds, "her return");
        Assert.InRange(back - made, seconds - Early, seconds + Late);
        Assert.False(f.Restart.playerFallDead);
    }

    [Fact]
    public void APlayersDeathWithNoBodyLyingWaitsForTheNextBodyWhichFadesAtOnce()
    {
        using var f = new RespawnFixture(Difficulty.Easy);
        f.Restart.playerFallDead = true;
        // With no body to act on, the flag has to outlast these 5 s. The next body uses it and
        // skips its 10 s delay, leaving the 5 s fade.
        f.StepSeconds(5f);
        Assert.True(f.Restart.playerFallDead);
        double made = f.Now;
        f.Fell(HarloxBodies.Fallen);
        double back = f.StepUntil(() => f.Back, 6f, "her return");
        Assert.InRange(back - made, 5 - Early, 5 + Late);
    }

    /// <summary>Her respawn ends an anger from a shot creature; the teddy's goes on, at her chase speed.</summary>
    [Theory]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, true, false, true)]
    public void SheComesBackCalmUnlessTheTeddyAngeredHer(bool teddy, bool creature, bool teddyAfter, bool creatureAfter, bool chase)
    {
        using var f = new RespawnFixture(Difficulty.Hard);
        var her = f.Her;
        (her.playerHaveTeddy, her.spiderIsDead) = (teddy, creature);
        // The speeds 0 and 0.9 are markers: finding them unchanged shows that a calm return writes
        // no speed, while the teddy's anger replaces them with 5 and 2.7. With both angers set,
        // the creature's case wins and both flags are cleared.
        her.navComponent.Speed = 0f;
        var walk = her.animationHolder.GetComponent<ClipPlayer>()![HarloxClips.Walk]!;
        walk.Speed = 0.9f;
        (her.hitByPepper, her.harloxInBastu, her.bastuTimeOff, her.seePlayer, her.huntPlayer, her.harloxIsFollow) = (true, true, true, true, true, true);
        // Called directly, this checks the state she returns in without waiting for a body or a
        // countdown.
        f.Restart.noArrow();
        Assert.Equal((teddyAfter, creatureAfter), (her.playerHaveTeddy, her.spiderIsDead));
        Assert.Equal(chase ? 5f : 0f, her.navComponent.Speed);
        Assert.Equal(chase ? 2.7f : 0.9f, walk.Speed);
        Assert.Equal((false, false, false, false, false, false), (her.hitByPepper, her.harloxInBastu, her.bastuTimeOff, her.seePlayer, her.huntPlayer, her.harloxIsFollow));
        Assert.Equal((EnemyAIHarlox.SaunaHeat, EnemyAIHarlox.SaunaDoorWait), (her.bastuTimer, her.bastuDoorTimer));
        Assert.True(her.waypointStop);
        Assert.False(f.Restart.HarloxEyeLock.ActiveSelf);
    }

    [Fact]
    public void BackFromADartSheStandsUpAndWaitsTenSecondsBeforeSheWalksOn()
    {
        using var f = new KnockOutFixture(Difficulty.Hard);
        f.Ai.Enable();
        f.Ai.SendTo(6);
        f.StepSeconds(1f);
        // The sinking shows in the local position of this object, so its standing value is kept to
        // compare with on her return.
        var body = f.Scene.Single("Body").Transform;
        var standing = body.LocalPosition;
        f.Her.hitByArrow = true;
        f.StepUntil(() => f.Copies(HarloxBodies.Fallen).Count > 0, 3.2f, "her body");
        Assert.True(body.LocalPosition.Y < standing.Y - 0.5f, "she did not sink");

        // On Hard the return takes the body's 10 s and its 5 s fade, so 15.3 s leaves a small
        // margin.
        f.StepUntil(() => !f.Her.IsDown, 15.3f, "her return");
        var at = f.Her.Transform.Position;
        Assert.Contains(at, KnockOutFixture.StartPoints);
        f.Step();
        Assert.Equal(standing, body.LocalPosition);
        // Together with the frame before it this stays just under her 10 s wait, so she must still
        // be on the spot; she then has one second to set off.
        f.StepSeconds(9.8f);
        Assert.Equal(Vector3.Zero, f.Ai.Agent.Velocity);
        Assert.True(Vector3.Distance(at, f.Her.Transform.Position) < 0.05f);
        f.StepUntil(() => f.Ai.Agent.Velocity != Vector3.Zero, 1f, "her walking on");
        f.Step();
        Assert.Equal(HarloxClips.Walk, f.Ai.Clips.PlayingClip);
    }
}
