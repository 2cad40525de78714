using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.game;

public class DayCycleHouseTests
{
    /// <summary>
    /// A whole game lost on Normal from a fresh install: her catch on each of the five days, each day end and the
    /// next morning as the house plays them, her AI back at the end of every wake-up, the teddy the player held
    /// when caught on day 1 back on the toy bed on day 2, room 2 locked from day 3 and the player limping from then on; the end of day 5 plays the push scene, stores the car scene as the next,
    /// and the game goes back to the menu.
    /// </summary>
    [Fact]
    public void FiveCatchesFromTheFirstMorningEndTheGameInThePushSceneAndTheMenu()
    {
        using var house = new HouseStartFixture();
        double? menuAt = null;
        house.Engine.Engine.Scenes.Register(SceneList.Menu, s => menuAt = s.Engine.Time.GameTime);
        var day = house.Day;
        var dead = day.gameController.GetComponent<playerDead>()!;
        var body = day.Player.GetComponent<FPSControllerNEW>()!;
        house.RunOpening();
        // The player has taken the teddy from the playhouse and carries it when she catches them.
        var engine = house.Engine.Engine;
        engine.Destroy(day.TeddyPos.Parent!.Find(startNewDay.TeddyName)!.SceneObject);
        day.gameController.GetComponent<InventoryController>()!.haveteddy = true;
        house.Engine.Step(1, HouseStartFixture.FrameTime);

        for (int d = 1; d <= 5; d++)
        {
            Assert.True(house.Enemy.Enabled, $"her AI is off on day {d}");
            Assert.Equal(d, day.daysCounter);
            Assert.True(day.Player.ActiveSelf && day.optionButton.ActiveSelf, $"the player has no control on day {d}");
            Assert.Equal(d >= 3 ? DoorTagProtocol.InnerdoorLocked : DoorTagProtocol.InnerdoorClosed, house.Engine.Scene.Single("doorRoom2Leaf").Tag);
            Assert.Equal((d == 2, d >= 3), (body.day2, body.day3));
            if (d == 2)
            {
                Assert.Null(engine.Find(DisplacedCopyProtocol.DisplacedTeddy));
                var teddy = engine.Find(startNewDay.TeddyName);
                Assert.True(teddy is not null && Vector3.Distance(teddy.Transform.Position, day.TeddyPos.Position) < 0.05f, $"the teddy is at {teddy?.Transform.Position}");
            }

            house.Enemy.Enabled = false;
            var caught = day.Player.GetComponent<playerCaught>()!;
            caught.startFOV = true;
            caught.harloxTakePlayer = true;
            if (d == 1)
            {
                house.StepSeconds(0.1f);
                Assert.NotNull(engine.Find(DisplacedCopyProtocol.DisplacedTeddy));
            }
            if (d < 5) house.StepUntil(() => house.Enemy.Enabled, 30f);
        }

        house.StepUntil(() => dead.GameOverScene4.ActiveSelf, 12f);
        Assert.Equal(6f, day.daysCounter);
        Assert.False(day.Player.ActiveSelf);
        Assert.Equal(1, house.Settings.GetInt(GameSettings.DiffGOsceneData));
        house.StepUntil(() => menuAt is not null, 45f);
    }
}
