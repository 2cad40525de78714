using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using Xunit.Abstractions;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The crow and the bats in the real house after the day-1 opening.</summary>
public class HouseCreaturesTests(ITestOutputHelper output)
{
    [Fact]
    public void SeedInTheBowlLuresTheCrowOutAndTheKeyIsTakenThroughTheOpenCageBeforeItIsBack()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var crow = scene.Single(HouseUseRay.Crow).GetComponent<CrowControl>()!;
        house.Take(house.Shown(ItemTags.BirdSeed));
        var bowl = scene.Single(HouseCrow.SeedPlate);
        house.StandBefore(bowl);
        house.Tap(house.Hand.pickUpButton);
        house.Release();
        Assert.True(crow.CrowStartEat, "the seed did not go into the bowl");
        house.StepSeconds(1.3f);
        Assert.True(crow.isFlying && crow.burdoorIsOpen && crow.CrowEat.ActiveSelf && !crow.crowGone.ActiveSelf);

        // In through the open door, the crow at its bowl.
        var key = house.Shown(ItemTags.ExitKey);
        house.Put(new Vector3(22.6f, UpperFloor.Y, 3.2f), 180f);
        house.Aim(key.Transform.Position);
        house.Tap(house.Hand.pickUpButton);
        output.WriteLine($"the key taken at {house.House.GameTime:0.00}, the crow flying: {crow.isFlying}");
        Assert.True(house.Inventory.haveexitKey, "the front-door key was not taken");
        Assert.True(crow.isFlying, "the crow was back before the key was taken");
        Assert.False(crow.isAttacking);
    }

    [Fact]
    public void WalkingIntoTheBackRoomBurstsTheBatsAndSetsTheManiacOnThePlayer()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var maniac = scene.Single(HouseManiac.Maniac).GetComponent<AIfollow>()!;
        var bats = scene.Single("batsBackRoom");
        var sounds = house.Engine.Audio.Recorder!;
        sounds.Clear();
        house.Put(new Vector3(19f, OldHouse.Y, -33f), 180f);
        house.StepSeconds(0.2f);
        Assert.False(bats.ActiveSelf);
        house.Hold(Platform.Input.Key.W, () => bats.ActiveSelf, 4f);
        output.WriteLine($"bats {bats.ActiveSelf}, seen {maniac.seePlayer}, follows {maniac.FollowPlayer}, trigger {scene.FirstNamed("batsTrigger")?.ActiveSelf}, player {house.Player.Transform.Position}");
        Assert.True(bats.ActiveSelf && maniac.seePlayer && maniac.FollowPlayer);
        Assert.True(scene.Single(HouseBats.HeadHolder).ActiveSelf);
        Assert.Single(sounds.Of(SoundNames.BatsFlutter));
        house.StepSeconds(2f);
        Assert.False(bats.ActiveSelf);
    }

    [Fact]
    public void TheNightmareCellarsRatsEachReachSeveralPointsOfTheirOwn()
    {
        using var house = new OpenedHouse();
        var rats = house.Scene.Single(HouseStart.GameController).GetComponent<startNewDay>()!.rats;
        rats.SetActive(true);
        var controls = rats.GetComponentsInChildren<ratController>().ToArray();
        Assert.Equal(2, controls.Length);
        var reached = new int[controls.Length];
        var last = controls.Select(r => r.Transform.Position).ToArray();
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            bool[] before = controls.Select(r => r.ratS).ToArray();
            house.House.Engine.Step(1, HouseStartFixture.FrameTime);
            for (int i = 0; i < controls.Length; i++)
            {
                if (before[i] || !controls[i].ratS) continue;
                // Come to rest somewhere new.
                if (Vector3.Distance(controls[i].Transform.Position, last[i]) > 0.5f) reached[i]++;
                last[i] = controls[i].Transform.Position;
            }
        }
        output.WriteLine($"points reached in 60 s: {string.Join(", ", reached)}");
        Assert.All(reached, n => Assert.True(n >= 3, $"a rat reached only {n} points"));
    }
}
