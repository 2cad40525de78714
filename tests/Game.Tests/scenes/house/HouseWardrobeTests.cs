using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Input;

namespace FiveDays.Game.Tests.Scenes.House;

public class HouseWardrobeTests
{
    [Fact]
    public void StepIntoTheManiacsWardrobeAndItShutsBehindThePlayerWhoseButtonOpensBothLeavesAgain()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var left = scene.Single(OldHouse.WardrobeLeft);
        var right = scene.Single(OldHouse.WardrobeRight);
        var body = house.Player.GetComponent<FPSControllerNEW>()!;
        var maniac = scene.Single(HouseHiding.Maniac).GetComponent<AIfollow>()!;
        var button = scene.Single(HouseControls.GarderobDoorButton);
        Assert.Equal(SceneObject.Untagged, left.Tag);
        Assert.False(button.ActiveSelf);

        // In the west room, facing the wardrobe's open front; walking in shuts it.
        house.Put(new Vector3(13.2f, OldHouse.Y, -36.7f), 270f);
        house.Hold(Key.W, () => body.forwardSpeed == 1f, 3f);
        Assert.Equal(1f, body.forwardSpeed);
        Assert.Equal(1f, body.sidestepSpeed);
        Assert.True(left.GetComponent<ClipPlayer>()!.IsPlaying(WardrobeDoorWatcher.VgarderobDoorClose));
        Assert.True(right.GetComponent<ClipPlayer>()!.IsPlaying(WardrobeDoorWatcher.HgarderobDoorClose));
        Assert.Equal(WardrobeDoorWatcher.GarderobDoorV, left.Tag);
        Assert.Equal(WardrobeDoorWatcher.GarderobDoorH, right.Tag);
        Assert.True(maniac.playerHiding);
        Assert.True(button.ActiveSelf);
        house.StepSeconds(1f);
        // Shut in: the leaves close the front without touching the player.
        Assert.True(house.Player.Transform.Position.X < 12.2f - 0.45f);
        Assert.True(MathF.Abs(left.Transform.Position.X - right.Transform.Position.X) < 0.01f, "both leaves across the front");

        house.Tap(button);
        house.StepSeconds(0.1f);
        Assert.True(right.GetComponent<ClipPlayer>()!.IsPlaying(WardrobeDoorWatcher.HgarderobDoorOpen));
        Assert.Equal(SceneObject.Untagged, left.Tag);
        Assert.Equal(SceneObject.Untagged, right.Tag);
        Assert.Equal(8f, body.forwardSpeed);
        Assert.Equal(6f, body.sidestepSpeed);
        Assert.False(maniac.playerHiding);
        Assert.False(button.ActiveSelf);
        Assert.False(left.GetComponent<IfgarderobDoorOpens>()!.doorsClosed);
        Assert.False(right.GetComponent<IfHgarderobDoorOpens>()!.doorsClosed);
    }
}
