using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Game.Tests.game;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>The car's start and its filler as the house loads them, every fault named before the check fails.</summary>
public class HouseCarSceneTests
{
    [Fact]
    public void EveryPartOfTheStartAndTheFillerIsWiredAndTheFillerIsASolidTargetOnTheCar()
    {
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        var car = scene.Single(HouseStart.GameController).GetComponent<checkTheCar>()!;
        var faults = new List<string>();
        void Expect(bool ok, string what)
        {
            if (!ok) faults.Add(what);
        }

        var toggle = scene.Single(HouseControls.CarButton).GetComponent<insideCarButton>()!;
        var body = scene.Single(HouseCar.Car);
        Expect(scene.Engine.FindObjectsWithTag("car").Count == 1 && body.Tag == "car", "the car's body is not the one object tagged car");
        Expect(car.harlox == scene.Single(HouseEnemy.HarloxParent), "the start does not anger her");
        Expect((car.startButton, car.forwardButton, car.reverseButton) == (toggle.startButton, toggle.forwardButton, toggle.reverseButton), "the car's buttons are not the toggle's");
        Expect((car.engineStartSound, car.engineOnSound) == (toggle.engineStartSound, toggle.engineOnSound), "the engine's sounds are not the toggle's");
        foreach (var (o, clip, loop) in new[] { (car.engineStartSound, SoundNames.CarEngineStart, false), (car.engineOnSound, SoundNames.CarEngine, true) })
        {
            var source = o.GetComponent<AudioSource>();
            Expect(o.Parent == body && !o.ActiveSelf && source is { PlayOnActivate: true } && source.Clip?.Name == clip && source.Loop == loop, $"{o.Name} is not a hidden sound object of the car");
        }
        foreach (var text in new[] { car.canNotStartCarText, car.needCarKeyText })
        {
            Expect(text.Exists() && !text.ActiveSelf && text.GetComponent<Text>() is { Content.Length: > 0 }, $"{text?.Name} is no hidden hint");
        }
        var start = car.startButton.GetComponent<startTheCar>();
        Expect(start is not null && start.gameController == scene.Single(HouseStart.GameController) && start.btn1 == car.startButton.GetComponent<Button>(), "the start button does not ask the car");
        Expect(scene.Single(HouseStart.GameController).GetComponents<checkTheCar>().Count() == 1, "the car's state is not on GameController once");

        var eye = scene.Single(HousePlayerBody.UseRay);
        var fuel = eye.GetComponent<fillingFuel>();
        Expect(fuel is not null && eye.GetComponent<openDoors>() is not null && eye.GetComponent<playerVevar>() is not null, "the fuel ray is not beside the use ray and the crank's");
        if (fuel is not null)
        {
            Expect(fuel.doorRay == eye && fuel.gameController == scene.Single(HouseStart.GameController), "the fuel ray looks from elsewhere");
            Expect(fuel.pickUpButton == scene.Single(HouseControls.PickUpButton), "the fuel ray shows another button than the hand's");
            Expect(fuel.fillFuelButton.GetComponent<pressFueltankButton>()?.brunnsVevScriptHolder == eye && fuel.fillFuelButton.GetComponent<Button>() is not null, "the fill button does not hold the fuel ray");
            Expect(!fuel.fillFuelButton.ActiveSelf && !fuel.fillFuelMeter.ActiveSelf, "the fill controls show at load");
            Expect(fuel.fillFuealBar is { Fill: FillMethod.Horizontal, FillAmount: 0f } && fuel.fillFuealBar.SceneObject.Parent == fuel.fillFuelMeter, "the meter's bar is not an empty horizontal fill in the meter");
            Expect(fuel.tanklockAnim.Parent == body && fuel.tanklockAnim.GetComponent<ClipPlayer>() is { } lid && lid.HasClip(fillingFuel.TanklockOpen) && lid.HasClip(fillingFuel.TanklockClose), "the tank's lid has not its two clips on the car");
            var pour = fuel.fillingGasSoundHolder;
            Expect(pour.Parent == body && !pour.ActiveSelf && pour.GetComponent<AudioSource>() is { PlayOnActivate: true, Loop: true } a && a.Clip?.Name == SoundNames.FuelPoured, "the pouring is no hidden looping sound object on the car");
        }
        var filler = scene.Single(HouseCar.Filler);
        Expect(filler.Parent == body && filler.Tag == ItemTags.FuelTankPlace, "the filler is not the car's, tagged for both rays");
        Expect(filler.GetComponent<BoxCollider>() is { IsTrigger: false } && filler.GetComponent<Platform.Rendering.MeshRenderer>() is not null, "the filler is not a solid drawn box");
        Expect(Vector3.Distance(filler.Transform.Position, HouseCar.FillerAt) < 1e-3f, "the filler is not on the east rear flank");
        Assert.Empty(faults);
    }

}
