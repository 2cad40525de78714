using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The started car driven through the canvas in the real house, run after run: the back stop, the closed port, the
/// port opened by the use ray, the two cracks in the wall and the way out, then the car ending back to the menu.
/// </summary>
public class HouseCarDriveTests
{
    [Fact]
    public void EachPressPlaysOneRunAndTheThirdWallRunDrivesOutIntoTheEscapeViewAndTheMenu()
    {
        using var house = new OpenedHouse();
        var scene = house.Scene;
        var controller = scene.Single(HouseStart.GameController);
        var car = controller.GetComponent<checkTheCar>()!;
        (car.batteryOK, car.topplockOK, car.sparkplugOK, car.fuelOK, car.topplocksskruvar) = (true, true, true, true, checkTheCar.BoltsNeeded);
        var body = scene.Single(HouseCar.Car);
        var clips = body.GetComponent<ClipPlayer>()!;
        var getIn = scene.Single(HouseControls.CarButton);
        var start = scene.Single(HouseControls.StartCarButton);
        var forward = scene.Single(HouseControls.ForwardButton);
        var reverse = scene.Single(HouseControls.ReverseButton);
        var option = scene.Single(HouseControls.OptionButton);
        var front = scene.Single(HouseUseRay.CarSensorFront).GetComponent<carFrontSensor>()!;
        var hint = front.shouldOpenDoorFirstText;
        var lid = scene.Single("baklucka");
        double Now() => house.House.GameTime;

        void GetInAndStart()
        {
            car.playerHaveCarKey = true;
            house.Put(scene.Single("PlayerCarPos").Transform.Position, 0f);
            house.StepSeconds(0.2f);
            Assert.True(getIn.ActiveInHierarchy, "the car's hide button does not show beside the car");
            house.Tap(getIn);
            house.Tap(start);
            Assert.True(car.engineOn);
        }

        // Runs until the car stops, and says when it did.
        double Drive(SceneObject button, string clip)
        {
            Assert.True(button.ActiveInHierarchy, $"{button.Name} is not offered");
            house.Tap(button);
            Assert.True(car.carMoving && clips.IsPlaying(clip), $"{button.Name} did not play {clip}");
            Assert.False(forward.ActiveInHierarchy || reverse.ActiveInHierarchy || getIn.ActiveInHierarchy || option.ActiveInHierarchy, "a control shows during the run");
            return house.House.StepUntil(() => !car.carMoving, 5f);
        }

        GetInAndStart();
        Assert.True(reverse.ActiveInHierarchy && !forward.ActiveInHierarchy, "the first run is not a reverse");

        // The back stop gives the forward button at once, and the boot lid comes off, no longer a target, gone at 8 s.
        double stopped = Drive(reverse, CarClips.CarReverse);
        Assert.True(forward.ActiveInHierarchy && getIn.ActiveInHierarchy && option.ActiveInHierarchy && !reverse.ActiveInHierarchy);
        Assert.True(lid.Parent is null && lid.Tag == SceneObject.Untagged && lid.GetComponent<Rigidbody>() is { IsKinematic: false });
        house.House.StepUntil(() => !clips.IsPlaying(), 2f);
        Assert.Equal(CarClips.BackZ, body.Transform.Position.Z, 0.01f);

        // The closed port: the bang, and the controls and the hint a second later.
        double hit = Drive(forward, CarClips.CarForward);
        Assert.True(scene.Single(HouseCar.PortCrashSound).ActiveSelf && !reverse.ActiveInHierarchy && !hint.ActiveSelf);
        house.House.StepUntil(() => reverse.ActiveInHierarchy, 1.5f);
        Assert.InRange(Now() - hit, carFrontSensor.ButtonsAfter - 0.03, carFrontSensor.ButtonsAfter + 0.05);
        Assert.True(hint.ActiveSelf && getIn.ActiveInHierarchy && option.ActiveInHierarchy && !forward.ActiveInHierarchy);
        Assert.Equal(0f, front.hitGaragedoorCounter);
        // The nose at the port knocked the bonnet off.
        var bonnet = scene.Single(CarClips.Bonnet);
        Assert.True(bonnet.Parent is null && bonnet.Tag == SceneObject.Untagged, "the bonnet did not come off at the port");
        house.StepSeconds(CarPartFalls.LiesFor - (float)(Now() - stopped) + 0.1f);
        Assert.False(lid.Exists(), "the fallen boot lid is still there at 8 s");
        Assert.False(hint.ActiveSelf, "the open-the-port hint stays up");

        // Back, and at the port again: the hint does not come a second time.
        Drive(reverse, CarClips.CarReverse2);
        Drive(forward, CarClips.CarForward);
        house.StepSeconds(1.1f);
        Assert.True(reverse.ActiveInHierarchy && !hint.ActiveSelf);
        Drive(reverse, CarClips.CarReverse2);

        // Out, the port rolled up by the use ray, back in and started. Walking in the garage keeps the car's controls
        // hidden, whatever showed them.
        house.Tap(getIn);
        foreach (var control in new[] { start, forward, reverse }) control.SetActive(true);
        house.StepSeconds(0.1f);
        Assert.False(start.ActiveSelf || forward.ActiveSelf || reverse.ActiveSelf, "a car control shows to the player walking in the garage");
        scene.Single(HousePlayerBody.UseRay).GetComponent<openDoors>()!.garageportLock = true;
        house.Pull(scene.Single("garageportHandle"));
        Assert.True(front.garagedoorOpen);
        house.StepSeconds(3f);
        GetInAndStart();
        Assert.True(forward.ActiveInHierarchy && !reverse.ActiveInHierarchy, "after a back stop the start does not offer forward");

        var wall = front.brickWallStart.GetComponent<MeshRenderer>()!;
        foreach (var (hits, texture, dust) in new[] { (1f, front.brokenTextureMin, front.dust1), (2f, front.brokenTextureMax, front.dust2) })
        {
            Drive(forward, CarClips.CarForward);
            Assert.Equal(hits, front.hitGaragedoorCounter);
            Assert.Same(texture, wall.SharedMaterial!.Texture);
            Assert.True(dust.ActiveSelf && scene.Single(HouseCar.WallCrashSound).ActiveSelf);
            house.StepSeconds(1.1f);
            Drive(reverse, CarClips.CarReverse2);
        }
        Assert.NotSame(wall.SharedMaterial, Look.MaterialOf(SurfaceKind.Brick));

        // The third run through the wall: the escape view with her, her knocked-out body cleared away, the menu after the closing.
        var menuAsked = new List<double>();
        house.Engine.Scenes.Register(SceneList.Menu, _ => menuAsked.Add(Now()));
        var lying = scene.Create(carFrontSensor.KnockedOutBody);
        house.Tap(forward);
        Assert.True(clips.IsPlaying(CarClips.CarEscape) && scene.Single(HouseCar.EscapeMusic).ActiveSelf && !scene.Single(HouseCar.MainMusic).ActiveSelf);
        Assert.False(front.CarHitTriggers.ActiveSelf, "the hit triggers ride the escape run");
        double through = house.House.StepUntil(() => front.escapeCam.ActiveSelf, 3f);
        Assert.False(front.brickWallStart.ActiveSelf || front.camInCar.ActiveSelf || front.harlox.ActiveSelf || option.ActiveSelf || front.CarHitTriggers.ActiveSelf);
        Assert.True(front.brickWallBroken.ActiveSelf && !front.escapeCamNoHarlox.ActiveSelf && !scene.Render.Fog);
        Assert.False(lying.Exists(), "her knocked-out body lies on at the escape");
        var closing = front.escapeCam.GetComponentInChildren<theEndCarEscape>()!;
        house.House.StepUntil(() => menuAsked.Count > 0, closing.time + closing.time2 + 1f);
        Assert.InRange(menuAsked[0] - through, closing.time + closing.time2 - 0.05, closing.time + closing.time2 + 0.1);
    }
}
