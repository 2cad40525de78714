using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.game;

public class DayEndBranchTests
{
    public sealed class CountingSpider : spiderControll
    {
        public int Resets;

        public override void harloxCaughtPlayerReset() => Resets++;
    }

    /// <summary>
    /// What the day end puts right only when it is there to put right: the cage trap while the player sits in it, the
    /// spider while it is out, the bear traps that hold the player; and her pepper blindness, which a blast ends the
    /// day during, ends whole: her eye and her touch back, the touch not in the practice house.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.Normal, true, true, 2)]
    [InlineData(Difficulty.Practise, false, false, 0)]
    public void ADayEndTakesDownWhatHoldsThePlayerAndEndsHerBlindness(Difficulty difficulty, bool caged, bool spiderOut, int heldBy)
    {
        using var h = new DayEndHouse(s => s.SetInt(GameSettings.DiffData, (int)difficulty));
        h.HandOver();
        var spider = h.Scene.Create("Spider");
        var spiderControl = spider.AddComponent<CountingSpider>();
        spider.SetActive(spiderOut);
        h.EndDay.Spider = spider;

        // The cage as its trap leaves it, with or without the player in it.
        h.Her.playerInPrison = caged;
        h.Her.prisondoorClosed = true;
        var cage = new[] { h.EndDay.cameraSee, h.EndDay.prisonDoorTrigger, h.EndDay.prisonGallerColliders };
        foreach (var o in cage) o.SetActive(true);
        var grating = h.EndDay.prisonGaller.GetComponent<Collider>()!;
        grating.Enabled = false;
        h.EndDay.prisonDoor.Tag = DoorTagProtocol.PrisondoorLocked;

        var holding = Enumerable.Range(0, heldBy).Select(i => Tagged(h, $"bearTrap{i}", DayEnd.HoldingBearTrap)).ToList();
        var lying = Tagged(h, "bearTrapSet", "beartrap");

        // Blinded by the pepper: her eye and her touch off, the band over her eyes and the sensor by her shown.
        h.Her.hitByPepper = h.Her.hitByPepperStart = true;
        var eye = h.Her.harloxEye.SceneObject.GetComponent<EnemyEye>()!;
        eye.Enabled = false;
        var touch = h.Harlox.GetComponents<Collider>().Single(c => c.IsTrigger);
        touch.Enabled = false;
        h.EndDay.HarloxEyeLock.SetActive(true);
        h.EndDay.HarloxBlindSensor.SetActive(true);

        h.Caught.explodingPlayer = true;
        h.StepUntil(() => h.NewDay.Starts.Count > 0);
        h.Step();

        Assert.Equal(spiderOut ? 1 : 0, spiderControl.Resets);

        Assert.False(h.Her.playerInPrison);
        Assert.Equal(!caged, h.Her.prisondoorClosed);
        Assert.All(cage, o => Assert.Equal(!caged, o.ActiveSelf));
        Assert.Equal(caged, grating.Enabled);
        Assert.Equal(caged ? SceneObject.Untagged : DoorTagProtocol.PrisondoorLocked, h.EndDay.prisonDoor.Tag);

        Assert.All(holding, t => Assert.False(t.Exists()));
        Assert.Equal(holding, h.EndDay.beartraps);
        Assert.True(lying.Exists());

        Assert.False(h.Her.hitByPepper || h.Her.hitByPepperStart);
        Assert.True(eye.Enabled);
        Assert.Equal(difficulty != Difficulty.Practise, touch.Enabled);
        Assert.False(h.EndDay.HarloxEyeLock.ActiveSelf || h.EndDay.HarloxBlindSensor.ActiveSelf);
    }

    private static SceneObject Tagged(DayEndHouse h, string name, string tag)
    {
        var o = h.Scene.Create(name, HouseEnemy.StartPosition);
        o.Tag = tag;
        return o;
    }
}
