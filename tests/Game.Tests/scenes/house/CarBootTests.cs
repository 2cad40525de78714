using FiveDays.Game.Scenes.House;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The wrench lies in the car's boot: hidden from the hand while the lid is shut, taken once it is up.</summary>
public class CarBootTests
{
    [Fact]
    public void TheWrenchIsTakenFromTheOpenBootAndNotThroughTheShutLid()
    {
        using var house = new OpenedHouse();
        var wrench = house.Shown(ItemTags.Wrench);
        var lid = house.Scene.Single("baklucka");
        const int notPlayer = ~(1 << FPSControllerNEW.PlayerLayer);
        // A standing eye behind the car, looking down into the boot.
        var eye = wrench.Transform.Position + new Vector3(0f, 1.2f, -1.5f);
        SceneObject? Seen() => house.Engine.Physics.Raycast(eye, Vector3.Normalize(wrench.Transform.Position - eye), 5f, out var hit, notPlayer) ? hit.SceneObject : null;
        Assert.Equal(lid, Seen());

        house.Inventory.havecarKey = true;
        house.Pull(lid);
        house.StepSeconds(1.5f);
        Assert.Equal(wrench, Seen());
        house.Take(wrench);
        Assert.True(house.Inventory.havewrench);
    }
}
