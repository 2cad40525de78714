/*
 * Tests what one shotgun shot does: the effects every shot has, and the answer of whatever the ray
 * hits, chosen by its tag. WeaponFixture supplies the gun, the enemy and a target at a given
 * distance, and Fire takes the shot. The Effects table pairs each tag with a check for its result,
 * and the main test runs all the checks after each shot, so an effect set off by the wrong tag
 * shows up as well.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.player;

public class ShotgunTests
{
    /// <summary>What each row of the shot does, by the row's tag; a shot must do its own row's and no other's.</summary>
    private static readonly (string Tag, Func<WeaponFixture, SceneObject, bool> Done)[] Effects =
    [
        (HouseEnemy.HarloxTag, (f, _) => f.Her.hitByGun),
        (HouseEnemyTemplates.BearTrapTag, (_, t) => t.GetComponent<RecordingTrap>()!.Sprung == 1),
        (CreatureTags.ShootButton, (_, t) => t.GetComponent<RecordingHatch>()!.Closed == 1),
        (CreatureTags.SpiderNest, (f, _) => f.Gun.Spider.GetComponent<spiderControll>()!.huntPlayer),
        (CreatureTags.Spider, (f, _) => f.Gun.Spider.GetComponent<RecordingSpider>()!.Killed == 1),
        (ItemTags.Gascan, (f, t) => t.GetComponent<RecordingCan>()!.Blown == 1 && f.Gun.shootingOnGascan),
        (CreatureTags.Rat1, (f, _) => f.Gun.rat1.GetComponent<ratController>()!.Waittimer == 100f),
        (CreatureTags.Rat2, (f, _) => f.Gun.rat2.GetComponent<ratController>()!.Waittimer == 100f),
        (CreatureTags.BurDoor, (f, _) => f.Gun.crow.GetComponent<CrowControl>()!.shootInBur),
        (CreatureTags.CrowBur, (f, _) => !f.Gun.crow.ActiveSelf && f.Gun.crowBurDead.ActiveSelf),
        (CreatureTags.CrowEat, (f, _) => !f.Gun.crow.ActiveSelf && f.Gun.crowEatDead.ActiveSelf),
        (SkjutplattaDoor.PlateTag, (f, _) => f.Gun.Skjutplatta.GetComponent<SkjutplattaDoor>()!.doorUnlocked),
    ];

    /// <summary>
    /// Each tag in the table is shot once within reach. "Untagged" matches no row and must set
    /// nothing off, and the last row places a known tag farther away.
    /// </summary>
    [Theory]
    [InlineData("harlox", 5f)]
    [InlineData("beartrap", 5f)]
    [InlineData("shootbutton", 5f)]
    [InlineData("spidernest", 5f)]
    [InlineData("Spider", 5f)]
    [InlineData("gascan", 5f)]
    [InlineData("rat1", 5f)]
    [InlineData("rat2", 5f)]
    [InlineData("burdoor", 5f)]
    [InlineData("crowbur", 5f)]
    [InlineData("croweat", 5f)]
    [InlineData("skjutplatta", 12.4f)]
    [InlineData("Untagged", 5f)]
    [InlineData("harlox", 13.6f)]
    public void EveryShotKicksEmptiesTheGunAndCallsHerAndWhatItHitsAnswersByItsTagAlone(string tag, float distance)
    {
        using var f = new WeaponFixture();
        var target = f.Target(tag, distance);
        // Drops sounds recorded during the setup, since the check below expects the gunshot to be
        // the only one.
        f.Recorder.Clear();
        f.Fire();

        // Within reach only the hit tag's row acts, on the hit object or on what the gun's fields name.
        var done = Effects.Where(e => e.Done(f, target)).Select(e => e.Tag).ToList();
        // The distance is to the target's centre, and half a metre less gives its near face: 12.4
        // becomes 11.9 m and 13.6 becomes 13.1 m.
        bool inReach = distance - 0.5f <= shootGun.Range;
        // Comparing the whole list catches both a missing effect and an extra one.
        Assert.Equal(inReach && Array.Exists(Effects, e => e.Tag == tag) ? [tag] : [], done);
        // Every shot, hit or not.
        Assert.True(f.Scene.Single("oldShotgunAnim").GetComponent<ClipPlayer>()!.IsPlaying(shootGun.ShootClip));
        Assert.True(f.Scene.Single(HouseItems.HandHolderName).GetComponent<ClipPlayer>()!.IsPlaying(shootGun.RecoilClip));
        Assert.False(f.Scene.Single("shootButton").ActiveSelf || f.Hand.oldShotgunLoaded);
        Assert.Equal(["gunShot"], f.Sounds());
        Assert.Single(f.Scene.Named(HouseWeapons.ShotNoiseName + "(Clone)"));
        Assert.False(f.Gun.shooting);
    }

    [Fact]
    public void ADecoyTaggedAsHerFellsHerAndEndsHerAngerAndHerNoiseCallsHerToThePlayersFeet()
    {
        using var f = new WeaponFixture();
        (f.Her.playerHaveTeddy, f.Her.spiderIsDead) = (true, true);
        // The target only carries her tag, so the hit has to reach her through the gun's own
        // reference and not through the object struck.
        f.Target(HouseEnemy.HarloxTag, 5f);
        f.Fire();
        Assert.True(f.Her.hitByGun);
        Assert.False(f.Her.playerHaveTeddy || f.Her.spiderIsDead);

        // The noise drops from above the feet and lands there a moment later, where the marker stands.
        f.Step(40);
        var marker = Assert.Single(f.Noise.Live);
        // The height is left out: the marker must stand within 5 cm of the origin on the floor
        // plane.
        Assert.Equal(0f, new Vector2(marker.Transform.Position.X, marker.Transform.Position.Z).Length(), 0.05f);
        Assert.InRange(marker.Transform.Position.Y, 0f, 0.15f);
        Assert.Equal(1, f.Noise.Noises);
        Assert.True(f.Her.harloxHearObject);
    }

    [Theory]
    [InlineData("crowbur", false)]
    [InlineData("crowbur", true)]
    [InlineData("croweat", false)]
    [InlineData("croweat", true)]
    public void AShotCrowAngersHerUnlessHerBodyLiesInTheHouse(string tag, bool ragdollSpawn)
    {
        using var f = new WeaponFixture();
        f.Her.ragdollSpawn = ragdollSpawn;
        f.Target(tag, 5f);
        f.Fire();
        // The two flags rise together when a crow is shot, and both stay down when her body is
        // already lying there.
        Assert.Equal(!ragdollSpawn, f.Her.playerHaveTeddy);
        Assert.Equal(!ragdollSpawn, f.Her.spiderIsDead);
    }

    [Fact]
    public void TheNestShotWhileTheSpiderBitesChangesNothing()
    {
        using var f = new WeaponFixture();
        var spider = f.Gun.Spider.GetComponent<spiderControll>()!;
        // The same shot makes the spider hunt in the table above; this flag alone has to hold it
        // back.
        spider.SpiderBitePlayer = true;
        f.Target(CreatureTags.SpiderNest, 5f);
        f.Fire();
        Assert.False(spider.huntPlayer);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheFirstGasCanHitEverGoesUpEvenWhenItHadNoBlast(bool firstHasBlast)
    {
        using var f = new WeaponFixture();
        var first = f.Target(ItemTags.Gascan, 5f, bare: !firstHasBlast);
        f.Fire();
        if (firstHasBlast) Assert.Equal(1, first.GetComponent<RecordingCan>()!.Blown);
        // Takes the first can out of the ray's way, so the second shot can reach the one behind it
        // at 6 m.
        first.SetActive(false);
        var second = f.Target(ItemTags.Gascan, 6f);
        f.Fire();
        // The flag raised by the first can is still up after the second shot. It is raised even
        // for a can without a blast, so that can uses up the only explosion too.
        Assert.True(f.Gun.shootingOnGascan);
        Assert.Equal(0, second.GetComponent<RecordingCan>()!.Blown);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.3f, false)]
    [InlineData(0f, true)]
    public void TheShotThrowsABodyItHitsAlongTheRaySpinningItWhenHitOffCentreButNotAKinematicOne(float across, bool kinematic)
    {
        using var f = new WeaponFixture();
        var prop = f.Target(ItemTags.Vas, 5f, across);
        // Without gravity, any velocity read later comes from the shot alone.
        var body = prop.AddComponent<Rigidbody>(b => (b.UseGravity, b.IsKinematic) = (false, kinematic));
        f.Step();
        var at = prop.Transform.Position;
        f.Fire();
        f.Step();
        if (kinematic)
        {
            Assert.Equal(at, prop.Transform.Position);
            return;
        }
        Assert.True(body.Velocity.Z > 5f, $"the prop moves at {body.Velocity}");
        // Sideways and vertical speed together must stay under one percent of the forward speed,
        // for example under 0.1 m/s at 10 m/s.
        Assert.True(MathF.Abs(body.Velocity.X) + MathF.Abs(body.Velocity.Y) < 0.01f * body.Velocity.Z, $"the prop moves at {body.Velocity}");
        float spin = body.AngularVelocity.Length();
        // A push along z that lands 0.3 m to the side in x turns the body about the y axis. Its
        // direction is not checked, hence the absolute value.
        if (across == 0f) Assert.True(spin < 0.01f, $"the prop spins at {spin}");
        else Assert.True(MathF.Abs(body.AngularVelocity.Y) > 1f, $"the prop spins at {body.AngularVelocity}");
    }
}
