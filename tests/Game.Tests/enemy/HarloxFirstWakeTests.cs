using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Tests.enemy;

public class HarloxFirstWakeTests
{
    /// <summary>
    /// The pad shows a second before she wakes, and the bed is at hand: a player who slips under it in that second is
    /// hidden when her AI starts. Out again and caught in the open, the player is still taken and the day ends; she
    /// does not stand for good over a catch that can take no one.
    /// </summary>
    [Fact]
    public void APlayerUnderTheBedWhenSheFirstWakesIsStillTakenByHerCatch()
    {
        using var house = new HouseStartFixture();
        var day = house.Day;
        var ui = house.Engine.Engine.Ui;
        var bed = house.Engine.Scene.Single(HouseControls.BedButton1);
        house.StepUntil(() => day.Player.ActiveInHierarchy && bed.ActiveInHierarchy, 30f);
        Assert.False(house.Enemy.Enabled);
        Assert.True(ui.Click(bed), "the bed's button takes a press before the hand-over");
        house.StepSeconds(0.1f);
        Assert.False(day.Player.ActiveInHierarchy);
        house.StepUntil(() => house.Enemy.Enabled, 5f);
        house.StepSeconds(0.5f);
        Assert.True(ui.Click(bed), "the bed's button lets the player out");
        house.StepUntil(() => day.Player.ActiveInHierarchy, 2f);

        // She stands three metres in front of the player, facing them.
        var player = day.Player;
        var harlox = house.Enemy.SceneObject;
        var ahead = Vector3.Normalize(player.Transform.Forward with { Y = 0f });
        harlox.Transform.Position = player.Transform.Position + ahead * 3f - new Vector3(0f, HouseStart.PlayerCentreHeight, 0f);
        harlox.Transform.LookAt(player.Transform.Position with { Y = harlox.Transform.Position.Y });
        harlox.GetComponent<NavAgent>()!.Warp(harlox.Transform.Position);
        var dayEnd = day.gameController.GetComponent<endDay>()!;
        house.StepUntil(() => dayEnd.enDayStart, 5f);
        Assert.False(day.optionButton.ActiveInHierarchy);
    }
}
