/*
 * Follows the spider through its behaviours one at a time, in a small fixture where it starts at
 * the origin. The tests move the player between named spots, or set a flag or call a method on the
 * spider directly, then step frames and read its flags, figure, colliders and area objects. The
 * order of the moves matters, because areas swap as the player goes deeper and the spider's own
 * home zone reacts to where it stands. Waits are measured in game time and compared with the
 * spider's own constants.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The spider's hunt, bite, back-off, meal, death and its catch by her, on the spider fixture.</summary>
public class SpiderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItComesOutBitesOnceAndIsHomeAndReArmed8SecondsLater(bool herBodyLiesDown)
    {
        using var f = new SpiderFixture();
        f.Her.ragdollSpawn = herBodyLiesDown;
        f.PutPlayer(SpiderFixture.InTheArea);
        f.Step(2);
        Assert.True(f.Spider.huntPlayer && !f.Spider.spiderInNest);
        // The two collider objects trade places: the hunting spider carries playerCollider, while
        // one that waits after backing off carries foodCollider.
        Assert.True(f.Spider.playerCollider.ActiveSelf && !f.Spider.foodCollider.ActiveSelf);
        Assert.True(f.States.IsInState(spiderControll.Walk));
        f.StepUntil(() => f.Spider.SpiderBitePlayer, 3f, "the bite");
        // The checks below are timed from here, so the few frames the approach takes do not shift
        // them.
        double bitAt = f.Time;

        Assert.True(f.Capture.spiderBitePlayer);
        Assert.True(f.Her.playerGetCaught && f.Her.playerFallDeath);
        // Only a knocked-out Harlox has a respawn to hurry; a walking one would keep the flag for her next knock-out.
        Assert.Equal(herBodyLiesDown, f.Restart.playerFallDead);
        // The bite ends the hunt, so the flag must be down although the player is still within
        // reach.
        Assert.False(f.Spider.huntPlayer);
        Assert.True(f.States.IsInState(spiderControll.Attack));
        Assert.Equal(1, f.Crawl.StandUps);
        Assert.False(f.Crawl.SceneObject.Parent!.ActiveSelf);
        Assert.Equal(1, f.Overlays.Bitten);
        Assert.Single(f.Sounds.Of(SoundNames.SpiderSee));
        Assert.Single(f.Sounds.Of(SoundNames.SpiderAttack));

        // No second bite while it runs, though the player stays in reach and walks through the area again.
        f.StepUntil(() => f.Time - bitAt >= 1.05, 2f, "1 s after the bite");
        // An exact match, so by 1.05 s the spider stands on the back-off point itself and not
        // merely near it.
        Assert.Equal(SpiderFixture.BackOff, f.At);
        // Half a unit from the spider is well within reach; leaving and re-entering the area below
        // would normally start a new hunt. Neither may raise the bite counts.
        f.PutPlayer(f.At + new Vector3(0f, 0f, 0.5f));
        f.Step(5);
        f.PutPlayer(SpiderFixture.Away);
        f.Step(5);
        f.PutPlayer(SpiderFixture.InTheArea);
        f.StepUntil(() => f.Time - bitAt >= 7.9, 8f, "just before 8 s");
        Assert.True(f.Spider.SpiderBitePlayer);
        Assert.Equal(1, f.Overlays.Bitten);
        Assert.Equal(1, f.Crawl.StandUps);
        // With the check at 7.9 s this brackets the end of the bite: still running at 7.9 s, over
        // by about 8.2 s.
        f.StepUntil(() => !f.Spider.SpiderBitePlayer, 0.3f, "home after 8 s");
        // Exactly the origin, so it has been put home and has not walked there.
        Assert.Equal(Vector3.Zero, f.At);
        // Both sound flags must be down again, or the next hunt and bite would start with their
        // sounds marked as already played.
        Assert.True(f.Spider.spiderInNest && !f.Spider.soundSeePlayed && !f.Spider.soundAttackPlayed);
        Assert.True(f.Spider.inactivateSpiderTrigger.ActiveSelf && !f.Spider.spiderTrigger2.ActiveSelf);
        Assert.True(f.States.IsInState(spiderControll.Idle));
    }

    [Fact]
    public void APlayerWhoLeavesSendsItToItsBackOffPointFor7SecondsAndThenHome()
    {
        using var f = new SpiderFixture();
        // Leaving while it is still at home starts nothing: here her catch holds it in its nest.
        f.Spider.playerCaught = true;
        f.PutPlayer(SpiderFixture.InTheArea);
        f.Step(3);
        // The hunt flag goes up even while the spider is held, but it does not leave the nest.
        // That mix is what the next move tests: a player leaving now must not start a back-off.
        Assert.True(f.Spider.huntPlayer && f.Spider.spiderInNest);
        f.PutPlayer(SpiderFixture.Away);
        f.Step(3);
        Assert.False(f.Spider.spiderResetNow);
        // Lowers both the catch and the hunt, so the second half starts from a spider that is free
        // and at home.
        f.Spider.harloxCaughtPlayerReset();

        f.PutPlayer(SpiderFixture.InTheArea);
        f.Step(3);
        // Going deeper swaps the first area for the large one, which is then the one the player
        // has to leave.
        f.PutPlayer(SpiderFixture.Deep);
        f.Step(2);
        Assert.True(f.LargeArea.ActiveSelf && !f.FirstArea.ActiveSelf);
        // Out of its home zone before the player goes: there its body's change would tell the zone it is home.
        f.StepSeconds(0.7f);
        f.PutPlayer(SpiderFixture.Away);
        f.Step(2);
        Assert.True(f.Spider.spiderResetNow && !f.Spider.huntPlayer && f.BackOffPoint.ActiveSelf, $"reset {f.Spider.spiderResetNow} hunt {f.Spider.huntPlayer} point {f.BackOffPoint.ActiveSelf} nest {f.Spider.spiderInNest} bite {f.Spider.SpiderBitePlayer} at {f.At}");
        f.StepUntil(() => f.Spider.spiderBackoff, 6f, "the back-off point");
        Assert.False(f.Spider.spiderResetNow || f.BackOffPoint.ActiveSelf);
        Assert.True(f.States.IsInState(spiderControll.Idle));
        Assert.True(f.Spider.foodCollider.ActiveSelf && !f.Spider.playerCollider.ActiveSelf);
        var waiting = f.At;
        double waited = f.StepUntil(() => f.Spider.spiderRunToNest, 8f, "the way home");
        // StepUntil on this fixture returns the seconds it waited, so the result is compared with
        // the constant directly, give or take 0.05 s.
        Assert.InRange(waited, spiderControll.BackoffSeconds - 0.05, spiderControll.BackoffSeconds + 0.05);
        // It must stand still for the whole wait; the walk home starts from the same point.
        Assert.Equal(waiting, f.At);
        f.StepUntil(() => f.Spider.spiderInNest, 8f, "home");
        Assert.False(f.Spider.spiderRunToNest);
        Assert.True(f.FirstArea.ActiveSelf && !f.LargeArea.ActiveSelf && !f.BackOffPoint.ActiveSelf);
        Assert.Empty(f.Sounds.Of(SoundNames.SpiderAttack));
    }

    [Fact]
    public void MeatLuresItToThePlateWhereItEats10SecondsAndGoesHome()
    {
        using var f = new SpiderFixture();
        // Set directly, which is enough to send it out: this test is about the walk and the meal,
        // not about laying the meat.
        f.Spider.foodTime = true;
        f.Step(2);
        Assert.False(f.Spider.spiderInNest);
        f.StepUntil(() => f.Spider.spiderStartEat, 3f, "the plate");
        Assert.False(f.Spider.foodTime);
        Assert.True(Vector3.Distance(f.At, SpiderFixture.Plate) < 1.5f, $"it eats at {f.At}");
        double ate = f.StepUntil(() => !f.Spider.spiderStartEat, 11f, "the end of the meal");
        Assert.InRange(ate, spiderControll.MealSeconds - 0.05, spiderControll.MealSeconds + 0.05);
        Assert.False(f.Meat.ActiveSelf);
        // The end of the meal opens the large area while the spider is still walking home;
        // reaching the nest closes it again, as the last check shows.
        Assert.True(f.LargeArea.ActiveSelf && f.Spider.spiderRunToNest);
        f.StepUntil(() => f.Spider.spiderInNest, 10f, "home");
        Assert.True(Vector3.Distance(f.At, Vector3.Zero) < HouseSpider.HomeRadius + 0.8f, $"home at {f.At}");
        Assert.False(f.LargeArea.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShotKillsItAngersHerUnlessSheLiesDownAndItGoes8SecondsLater(bool herBodyLiesDown)
    {
        using var f = new SpiderFixture();
        f.Her.ragdollSpawn = herBodyLiesDown;
        f.PutPlayer(SpiderFixture.InTheArea);
        f.Step(5);
        f.Spider.spiderIsDead();
        Assert.True(f.Spider.spiderDead && f.States.IsInState(spiderControll.Die));
        // Both of her flags follow the opposite of ragdollSpawn: with her body down the death must
        // leave them lowered, otherwise it raises both.
        Assert.Equal(!herBodyLiesDown, f.Her.playerHaveTeddy);
        Assert.Equal(!herBodyLiesDown, f.Her.spiderIsDead);
        Assert.False(f.Spider.foodCollider.ActiveSelf || f.Spider.playerCollider.ActiveSelf || f.Leave.ActiveSelf);
        Assert.Single(f.Sounds.Of(SoundNames.SpiderDie));
        var lies = f.At;
        // Stops 0.1 s short of the limit, when all must still be there. The 0.15 s step below then
        // ends 0.05 s past it, when the spider and its first area must be gone.
        f.StepSeconds(spiderControll.DeadSeconds - 0.1f);
        Assert.True(f.Spider.SceneObject.ActiveSelf && f.FirstArea.ActiveSelf);
        Assert.Equal(lies, f.At);
        f.StepSeconds(0.15f);
        Assert.False(f.Spider.SceneObject.ActiveSelf || f.FirstArea.ActiveSelf);
    }

    [Fact]
    public void HerCatchHoldsItWhereItIsAndTheDayEndPutsItHome()
    {
        using var f = new SpiderFixture();
        f.PutPlayer(SpiderFixture.Deep);
        // Long enough for the hunt to have begun, so the catch meets a spider on the move.
        f.StepSeconds(0.4f);
        f.Spider.harloxCaughtPlayer();
        // Read after the call, so the check is that the spider stays put from the catch on. It
        // counts as in its nest from then, wherever it stands.
        var held = f.At;
        f.StepSeconds(1f);
        Assert.Equal(held, f.At);
        // The catch leaves huntPlayer up; the reset below lowers it and puts the spider back at
        // the origin.
        Assert.True(f.Spider.playerCaught && f.Spider.spiderInNest && f.Spider.huntPlayer);
        Assert.True(f.States.IsInState(spiderControll.Idle));
        Assert.True(f.FirstArea.ActiveSelf && !f.LargeArea.ActiveSelf);

        f.Spider.harloxCaughtPlayerReset();
        Assert.Equal(Vector3.Zero, f.At);
        Assert.False(f.Spider.playerCaught || f.Spider.huntPlayer);
        // Dead, her catch leaves it as it lies.
        f.Spider.spiderIsDead();
        f.Spider.harloxCaughtPlayer();
        Assert.False(f.Spider.playerCaught);
    }
    [Fact]
    public void APlayerBackInTheAreaWhileItBacksOffHoldsItStillUntilThePlayerGoesAgain()
    {
        using var f = new SpiderFixture();
        f.PutPlayer(SpiderFixture.Deep);
        f.StepSeconds(1f);
        f.PutPlayer(SpiderFixture.Away);
        f.Step(2);
        Assert.True(f.Spider.spiderResetNow);
        f.PutPlayer(new Vector3(4f, 0f, 9.5f));
        f.Step(2);
        var held = f.At;
        f.StepSeconds(1f);
        // Both flags are up at once here, and in that mix the spider neither hunts nor backs off.
        // The back-off is suspended, not cancelled.
        Assert.True(f.Spider.huntPlayer && f.Spider.spiderResetNow);
        Assert.Equal(held, f.At);
        f.PutPlayer(SpiderFixture.Away);
        // Reaching the waiting state shows that the interrupted back-off is taken up again once
        // the player has gone.
        f.StepUntil(() => f.Spider.spiderBackoff, 6f, "the back-off point");
    }
}
