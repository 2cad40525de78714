/*
 * Plays the spider's main encounters in the full house: a bite that runs into the next morning, a
 * meal lured by meat, and a shot that shuts the hatch. Those tests open the house past its
 * opening, place the player, work the keys and the hand as a player would, and step until the
 * spider's flags change. The last test needs no play: it moves the two home markers in a house at
 * its start and checks where they land in the world.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.Scenes.House;
using FiveDays.Platform.Input;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.enemy;

/// <summary>The spider in the real house after the day-1 opening, with her held still.</summary>
public class SpiderHouseTests(ITestOutputHelper output)
{
    /// <summary>In the main attic, between the duct's box and the loft's doorway, looking east into the loft.</summary>
    private static readonly Vector3 MainAttic = new(19.6f, Attic.Y, 6.5f);

    /// <summary>In the doorway from the main attic into the loft.</summary>
    private static readonly Vector3 LoftDoorway = new(21.6f, Attic.Y, 6.5f);

    private static spiderControll Spider(OpenedHouse h) => h.Scene.Single(HouseSpider.Spider).GetComponent<spiderControll>()!;

    [Fact]
    public void APlayerWalkingIntoTheLoftIsBittenTheDayEndsAndNextMorningItSitsAtItsNest()
    {
        using var h = new OpenedHouse();
        var spider = Spider(h);
        // Read before anything moves, so the next morning's position is compared with the place
        // the spider started from.
        var home = spider.spiderStartPosition.Position;
        var dayEnd = h.Scene.Single(HouseStart.GameController).GetComponent<endDay>()!;
        h.Put(MainAttic, 90f);
        var sounds = h.Engine.Audio.Recorder!;
        // Drops what has been recorded so far, so the two single-sound checks count this walk
        // alone.
        sounds.Clear();

        bool cameOut = false;
        h.Hold(Key.W, () =>
        {
            // Latched on the way because the bite lowers huntPlayer again; asked after the walk,
            // this would be false even for a spider that did come out.
            cameOut |= spider.huntPlayer && !spider.spiderInNest;
            return spider.SpiderBitePlayer;
        }, 12f);
        output.WriteLine($"bitten with the player at {h.Player.Transform.Position}, the spider at {spider.Transform.Position}");
        Assert.True(cameOut, "the spider never came out");
        Assert.True(spider.SpiderBitePlayer, "the spider never bit");
        Assert.Single(sounds.Of(SoundNames.SpiderSee));
        Assert.Single(sounds.Of(SoundNames.SpiderAttack));

        // Two waits are needed: enDayStart is still down just after the bite, so waiting for it to
        // be down would end at once, before the day end had begun.
        h.House.StepUntil(() => dayEnd.enDayStart, 3f);
        h.House.StepUntil(() => !dayEnd.enDayStart, 30f);
        h.StepSeconds(3f);
        output.WriteLine($"next morning the spider stands at {spider.Transform.Position}, its home {home}");
        // The tolerance is tight because the day end puts the spider back on its start marker; a
        // spider that walks home stops less exactly.
        Assert.True(Vector3.Distance(spider.Transform.Position, home) < 0.01f);
        Assert.True(spider.spiderInNest && !spider.SpiderBitePlayer && !spider.huntPlayer);
        Assert.True(spider.spider2AnimHolder.IsInState(spiderControll.Idle));
    }

    [Fact]
    public void MeatOnThePlateLuresItOutToEatFor10SecondsAndItWalksHome()
    {
        using var h = new OpenedHouse();
        var spider = Spider(h);
        // The meat brought up to the attic, where the hand takes it from the boards.
        var meat = h.Shown(ItemTags.Meat);
        // Moved first and then given half a second, so the hand reaches for meat that has come to
        // rest in its new place.
        meat.Transform.Position = new Vector3(14f, Attic.Y + 0.15f, 10f);
        h.StepSeconds(0.5f);
        h.Take(meat);
        Assert.True(h.Inventory.havemeat);
        h.StandBefore(h.Scene.Single("platevind"));
        h.Tap(h.Hand.pickUpButton);
        h.Release();
        Assert.True(spider.foodTime && spider.meatOnPlate.ActiveSelf);
        // Away from the loft, so that the player's own moves tell it nothing.
        h.Put(new Vector3(3f, Attic.Y, 14f), 0f);

        // The operands are evaluated left to right, so the start time is read before the stepping
        // begins. If the wait starts at 40.0 and StepUntil returns 42.5, the sum is 2.5 s.
        // Swapping the operands would read the clock after the wait and give about zero.
        double walked = -h.House.GameTime + h.House.StepUntil(() => spider.spiderStartEat, 5f);
        output.WriteLine($"it reached the plate after {walked:0.00} s at {spider.Transform.Position}");
        Assert.True(spider.spiderStartEat);
        // Measured over the floor alone, with height left out, so a difference in Y between the
        // plate and the spider's origin does not count.
        Assert.True(new Vector2(spider.Transform.Position.X - HouseSpider.FoodAt.X, spider.Transform.Position.Z - HouseSpider.FoodAt.Z).Length() < 1.6f);
        double ate = -h.House.GameTime + h.House.StepUntil(() => !spider.spiderStartEat, 12f);
        Assert.InRange(ate, spiderControll.MealSeconds - 0.05, spiderControll.MealSeconds + 0.05);
        Assert.False(spider.meatOnPlate.ActiveSelf);
        double back = -h.House.GameTime + h.House.StepUntil(() => spider.spiderInNest, 15f);
        output.WriteLine($"home {back:0.00} s after the meal, at {spider.Transform.Position}");
        Assert.True(spider.spiderInNest && !spider.spiderRunToNest);
        // The walk home ends once the spider counts as inside its home zone, not at the centre, so
        // the limit is the zone's radius plus 0.8.
        Assert.True(Vector3.Distance(spider.Transform.Position, HouseSpider.HomeAt) < HouseSpider.HomeRadius + 0.8f);
    }

    [Fact]
    public void AShotAtTheButtonFromTheDoorwayWithTheSpiderHomeShutsItInForGood()
    {
        using var h = new OpenedHouse();
        var spider = Spider(h);
        var bench = h.Scene.Single(HouseUseTargets.Bench).GetComponent<DeliverShotgunParts>()!;
        // The bench's gun and ammunition are switched on directly, which spares the test the
        // delivery of the parts.
        bench.Shotgun.SetActive(true);
        bench.moreAmmo.SetActive(true);
        h.Take(Tagged(bench.Shotgun, ItemTags.Shotgun));
        h.Take(Tagged(bench.moreAmmo, ItemTags.Ammo));
        var button = h.Scene.Single(HouseSpider.Button);
        h.Put(LoftDoorway, 90f);
        // Aiming comes after the player is placed, since the direction to the button depends on
        // where the player stands.
        h.Aim(button.Transform.Position);
        h.Tap(h.Hand.shootButton);
        var hatch = button.GetComponent<shootSpiderButton>()!;
        Assert.True(hatch.buttonShot, "the shot missed the button");
        Assert.False(spider.SceneObject.ActiveSelf || button.ActiveSelf);
        h.StepSeconds(1f);
        Assert.Single(h.Engine.Audio.Recorder!.Of(SoundNames.SpiderHatch));

        // Waits as long as a killed spider takes to disappear, to show that nothing brings the
        // shut-in one back within that time.
        h.StepSeconds(spiderControll.DeadSeconds);
        Assert.False(spider.SceneObject.ActiveSelf);
    }

    /// <summary>The markers a shut hatch moves hang in its frame, so their fixed local places land in this attic.</summary>
    [Fact]
    public void TheMovedHomeMarkersLandInTheAttic()
    {
        using var fx = new game.HouseStartFixture();
        var nest = fx.Engine.Scene.Single(HouseSpider.NestPosition).Transform;
        var start = fx.Engine.Scene.Single(HouseSpider.StartPosition).Transform;
        // The fixed values are local, so the world positions checked below depend on the markers'
        // parents; a frame moved or turned in the house would fail here.
        nest.LocalPosition = shootSpiderButton.MovedNest;
        start.LocalPosition = shootSpiderButton.MovedStart;
        Assert.True(Vector3.Distance(new Vector3(29.40f, 8.863f, 4.50f), nest.Position) < 0.02f, $"the nest lands at {nest.Position}");
        Assert.True(Vector3.Distance(new Vector3(23.69f, 8.40f, 9.81f), start.Position) < 0.02f, $"the start lands at {start.Position}");
    }

    /// <summary>
    /// Finds the object that carries the tag: the spot itself if it has it, otherwise the first
    /// object with a collider beneath it that does. First throws when there is none, so a missing
    /// item stops the test here and not at a later check.
    /// </summary>
    private static SceneObject Tagged(SceneObject spot, string tag) =>
        spot.CompareTag(tag) ? spot : spot.GetComponentsInChildren<Platform.Physics.Collider>().Select(c => c.SceneObject).First(o => o.CompareTag(tag));
}
