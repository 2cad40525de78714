/*
 * Plays one pass through the wardrobe in the opened house: walking in shuts the leaves, slows the
 * player and shows a button, and tapping that button opens the leaves and restores his speed. The
 * steps build on each other, so their order matters.
 */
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
        Assert.NotNull(scene.Single(HouseHiding.Maniac).GetComponent<AIfollow>());
        var button = scene.Single(HouseControls.GarderobDoorButton);
        Assert.Equal(SceneObject.Untagged, left.Tag);
        Assert.False(button.ActiveSelf);

        // In the west room, facing the wardrobe's open front; walking in shuts it.
        house.Put(new Vector3(13.2f, OldHouse.Y, -36.7f), 270f);
        house.Hold(Key.W, () => body.forwardSpeed == 1f, 3f);
        Assert.Equal(1f, body.forwardSpeed);
        Assert.True(left.GetComponent<ClipPlayer>()!.IsPlaying(WardrobeDoorWatcher.VgarderobDoorClose));
        Assert.True(button.ActiveSelf);
        // The closing clip has only begun; the leaf positions below are meaningful once it has had
        // time to run.
        house.StepSeconds(1f);
        // Shut in: the leaves close the front without touching the player.
        Assert.True(house.Player.Transform.Position.X < 12.2f - 0.45f);
        // A leaf's centre stands half its thickness beyond the plane at 12.2, while the player's
        // centre must be below 11.75, which keeps his 0.45 radius behind that plane.
        const float front = 12.2f + HouseKit.WardrobeLeafThickness / 2f;
        Assert.All(new[] { left, right }, leaf => Assert.Equal(front, leaf.Transform.Position.X, 2));

        house.Tap(button);
        house.StepSeconds(0.1f);
        Assert.True(right.GetComponent<ClipPlayer>()!.IsPlaying(WardrobeDoorWatcher.HgarderobDoorOpen));
        Assert.Equal(8f, body.forwardSpeed);
        Assert.False(button.ActiveSelf);
    }
}
