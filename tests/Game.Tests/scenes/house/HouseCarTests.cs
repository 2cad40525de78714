using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// The car made ready in the real house after the day-1 opening, as a player does it: the parts fitted with the
/// hand, the tank filled through the fill button, then in with the key and the start button.
/// </summary>
public class HouseCarTests(OpenedHouse house) : IClassFixture<OpenedHouse>
{
    private Scene Scene => house.Scene;

    private double Now => house.House.GameTime;

    private checkTheCar Car => Scene.Single(HouseStart.GameController).GetComponent<checkTheCar>()!;

    /// <summary>Stands before a target of the hand and presses the hand's button on it, with what the hand holds.</summary>
    private void Use(SceneObject target)
    {
        house.StandBefore(target);
        Assert.True(house.Hand.pickUpButton.ActiveSelf, $"the hand offers nothing at {target.Name}");
        house.Tap(house.Hand.pickUpButton);
        house.Release();
    }

    /// <summary>Lays the item of <paramref name="tag"/> on the garage floor beside the car and takes it.</summary>
    private void TakeInTheGarage(string tag)
    {
        var item = house.Shown(tag);
        item.Transform.Position = new Vector3(-2.5f, 0.3f, 4.0f);
        if (item.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        house.StepSeconds(0.5f);
        house.Take(item);
    }

    [Fact]
    public void TheRepairedCarFilledThroughTheFillButtonStartsWithItsKeyAndAngersHerUntilThePlayerGetsOut()
    {
        var car = Car;
        var sounds = house.Engine.Audio.Recorder!;
        house.Pull(Scene.Single(CarClips.Bonnet));
        house.StepSeconds(1.5f);

        TakeInTheGarage(ItemTags.CarBattery);
        Use(Scene.Single(UseTargetParts.BatteryPlace));
        TakeInTheGarage(ItemTags.Topplock);
        Use(Scene.Single(UseTargetParts.HeadPlace));
        TakeInTheGarage(ItemTags.Wrench);
        foreach (var bolt in Scene.Engine.FindObjectsWithTag(ItemTags.TopplockBolt).ToList()) Use(bolt);
        TakeInTheGarage(ItemTags.Sparkplug);
        Use(Scene.Single(UseTargetParts.PlugPlace));
        Assert.Equal((true, true, true, 6f), (car.batteryOK, car.topplockOK, car.sparkplugOK, car.topplocksskruvar));

        // At the flank without the can the hand's button says what is missing; with it, the meter and the fill
        // button show, held through the canvas for ten seconds.
        var filler = Scene.Single(HouseCar.Filler);
        var fuel = Scene.Single(HousePlayerBody.UseRay).GetComponent<fillingFuel>()!;
        AtTheFlank();
        Assert.True(house.Hand.pickUpButton.ActiveSelf && !fuel.fillFuelButton.ActiveSelf, "the hand does not offer its need text at the filler");
        house.Tap(house.Hand.pickUpButton);
        Assert.True(Scene.Single("NeedGasolineText").ActiveSelf);
        TakeInTheGarage(ItemTags.Gascan);
        AtTheFlank();
        Assert.True(fuel.fillFuelButton.ActiveInHierarchy && fuel.fillFuelMeter.ActiveInHierarchy, "the fill controls do not show at the filler");
        house.Engine.Input.PressTouch(0, fuel.fillFuelButton.GetComponent<UiRect>()!.TouchPoint);
        double pressed = Now;
        while (!car.fuelOK && Now < pressed + 11) house.House.Engine.Step(1, HouseStartFixture.FrameTime);
        house.Engine.Input.ReleaseTouch(0);
        house.House.Engine.Step(1, HouseStartFixture.FrameTime);
        Assert.True(car.fuelOK, $"the tank is at {fuel.fillFuealBar.FillAmount} after 11 s");
        Assert.InRange(Now - pressed, 9.9, 10.2);
        Assert.False(filler.Exists() || fuel.fillFuelButton.ActiveSelf || fuel.fillFuelMeter.ActiveSelf);
        Assert.True(house.Inventory.havegascan);
        Assert.Equal([SoundEventKind.Play, SoundEventKind.Stop], sounds.Of(SoundNames.FuelPoured).Select(e => e.Kind));

        // In with the key, and start.
        TakeInTheGarage(ItemTags.CarKey);
        Assert.True(car.playerHaveCarKey);
        house.Put(Scene.Single("PlayerCarPos").Transform.Position, 0f);
        house.StepSeconds(0.2f);
        var getIn = Scene.Single(HouseControls.CarButton);
        Assert.True(getIn.ActiveInHierarchy, "the car's hide button does not show beside the car");
        house.Tap(getIn);
        var startButton = Scene.Single(HouseControls.StartCarButton);
        Assert.True(startButton.ActiveInHierarchy);
        var her = house.House.Enemy;
        her.Enabled = true;
        try
        {
            house.Tap(startButton);
            double started = Now;
            Assert.True(car.engineOn && her.playerStartCar);
            Assert.True(Scene.Single(HouseControls.ReverseButton).ActiveInHierarchy && !startButton.ActiveInHierarchy);
            house.StepSeconds(1f);
            var idle = Assert.Single(sounds.Of(SoundNames.CarEngine), e => e.Kind == SoundEventKind.Play);
            var starter = Assert.Single(sounds.Of(SoundNames.CarEngineStart), e => e.Kind == SoundEventKind.Play);
            Assert.InRange(idle.Time - starter.Time, 0.59, 0.63);
            Assert.InRange(starter.Time - started, -0.05, 0.01);
            // Her eye cannot see into the car; the engine alone sets her on the player.
            Assert.True(her.huntPlayer && her.harloxIsFollow, "the running engine does not set her hunting");

            house.Tap(getIn);
            Assert.False(car.engineOn || her.playerStartCar);
            Assert.NotEmpty(sounds.Of(SoundNames.CarEngineOff));
            Assert.False(Scene.Single(RunningSound).ActiveSelf);
        }
        finally
        {
            her.Enabled = false;
        }
    }

    private void AtTheFlank()
    {
        house.Put(new Vector3(-3.6f, Garage.Y, 7.0f), -90f);
        house.Aim(HouseCar.FillerAt);
    }

    private const string RunningSound = HouseHiding.EngineOnSound;
}
