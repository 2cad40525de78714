/*
 * Checks the car's wiring in a freshly loaded house, without driving it. The first test follows
 * the references between the car's state, its buttons, the fuel ray and the filler; the second
 * compares the ends of the drive clips with each other and with the sensors, then looks over the
 * parts a drive uses. Both pass their checks to a local Expect that collects messages, and the
 * closing Assert.Empty reports them together. A null dereference or a failed cast on the way still
 * ends the test at once, before the collected faults are reported.
 */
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
        // The message is an ordinary argument, so its text is built even when the check passes;
        // whatever it reads must be readable then too.
        void Expect(bool ok, string what)
        {
            if (!ok) faults.Add(what);
        }

        var toggle = scene.Single(HouseControls.CarButton).GetComponent<insideCarButton>()!;
        var body = scene.Single(HouseCar.Car);
        // The count and the tag are both needed: one tagged object somewhere, and this body
        // tagged, together prove that the body is that object.
        Expect(scene.Engine.FindObjectsWithTag("car").Count == 1 && body.Tag == "car", "the car's body is not the one object tagged car");
        Expect(car.harlox == scene.Single(HouseEnemy.HarloxParent), "the start does not anger her");
        // Tuples compare element by element, so two buttons swapped between the components fail as
        // surely as a missing one.
        Expect((car.startButton, car.forwardButton, car.reverseButton) == (toggle.startButton, toggle.forwardButton, toggle.reverseButton), "the car's buttons are not the toggle's");
        Expect((car.engineStartSound, car.engineOnSound) == (toggle.engineStartSound, toggle.engineOnSound), "the engine's sounds are not the toggle's");
        foreach (var (o, clip, loop) in new[] { (car.engineStartSound, SoundNames.CarEngineStart, false), (car.engineOnSound, SoundNames.CarEngine, true) })
        {
            // The source may be null here; the pattern in the check fails first and keeps Clip and
            // Loop from being read. With PlayOnActivate set, the hidden object is silent until it
            // is activated.
            var source = o.GetComponent<AudioSource>();
            Expect(o.Parent == body && !o.ActiveSelf && source is { PlayOnActivate: true } && source.Clip?.Name == clip && source.Loop == loop, $"{o.Name} is not a hidden sound object of the car");
        }
        foreach (var text in new[] { car.canNotStartCarText, car.needCarKeyText })
        {
            // The name is read through ?. because the message is built for a missing text as well,
            // which then becomes a listed fault instead of an exception.
            Expect(text.Exists() && !text.ActiveSelf && text.GetComponent<Text>() is { Content.Length: > 0 }, $"{text?.Name} is no hidden hint");
        }
        var start = car.startButton.GetComponent<startTheCar>();
        Expect(start is not null && start.gameController == scene.Single(HouseStart.GameController) && start.btn1 == car.startButton.GetComponent<Button>(), "the start button does not ask the car");
        Expect(scene.Single(HouseStart.GameController).GetComponents<checkTheCar>().Count() == 1, "the car's state is not on GameController once");

        var eye = scene.Single(HousePlayerBody.UseRay);
        var fuel = eye.GetComponent<fillingFuel>();
        Expect(fuel is not null && eye.GetComponent<openDoors>() is not null && eye.GetComponent<playerVevar>() is not null, "the fuel ray is not beside the use ray and the crank's");
        // Without the fuel ray its own checks are skipped, and the filler below is still examined.
        if (fuel is not null)
        {
            Expect(fuel.doorRay == eye && fuel.gameController == scene.Single(HouseStart.GameController), "the fuel ray looks from elsewhere");
            Expect(fuel.pickUpButton == scene.Single(HouseControls.PickUpButton), "the fuel ray shows another button than the hand's");
            Expect(fuel.fillFuelButton.GetComponent<pressFueltankButton>()?.brunnsVevScriptHolder == eye && fuel.fillFuelButton.GetComponent<Button>() is not null, "the fill button does not hold the fuel ray");
            Expect(!fuel.fillFuelButton.ActiveSelf && !fuel.fillFuelMeter.ActiveSelf, "the fill controls show at load");
            Expect(fuel.fillFuealBar is { Fill: FillMethod.Horizontal, FillAmount: 0f } && fuel.fillFuealBar.SceneObject.Parent == fuel.fillFuelMeter, "the meter's bar is not an empty horizontal fill in the meter");
            // The clips are looked up on the lid's own player, so both names must be there for the
            // tank to open and close again.
            Expect(fuel.tanklockAnim.Parent == body && fuel.tanklockAnim.GetComponent<ClipPlayer>() is { } lid && lid.HasClip(fillingFuel.TanklockOpen) && lid.HasClip(fillingFuel.TanklockClose), "the tank's lid has not its two clips on the car");
            var pour = fuel.fillingGasSoundHolder;
            Expect(pour.Parent == body && !pour.ActiveSelf && pour.GetComponent<AudioSource>() is { PlayOnActivate: true, Loop: true } a && a.Clip?.Name == SoundNames.FuelPoured, "the pouring is no hidden looping sound object on the car");
        }
        var filler = scene.Single(HouseCar.Filler);
        Expect(filler.Parent == body && filler.Tag == ItemTags.FuelTankPlace, "the filler is not the car's, tagged for both rays");
        Expect(filler.GetComponent<BoxCollider>() is { IsTrigger: false } && filler.GetComponent<Platform.Rendering.MeshRenderer>() is not null, "the filler is not a solid drawn box");
        // Positions are computed floats, so a millimetre of difference passes where exact equality
        // might not.
        Expect(Vector3.Distance(filler.Transform.Position, HouseCar.FillerAt) < 1e-3f, "the filler is not on the east rear flank");
        Assert.Empty(faults);
    }


    /// <summary>Each run's clip, the sensor it must end in (null for the way out), and the clip that runs before it.</summary>
    private static readonly (string Clip, string? Sensor, string? After)[] Runs =
    [
        (CarClips.CarReverse, "carBackSensor", null),
        (CarClips.CarForward, HouseUseRay.CarSensorFront, CarClips.CarReverse),
        (CarClips.CarReverse2, "carBackSensor", CarClips.CarForward),
        (CarClips.CarEscape, null, CarClips.CarReverse2),
    ];

    [Fact]
    public void EveryRunStartsWhereTheOneBeforeEndsAndEndsWellInsideItsSensorAndEveryDriveFieldIsSet()
    {
        using var house = new HouseStartFixture();
        var scene = house.Engine.Scene;
        var faults = new List<string>();
        void Expect(bool ok, string what)
        {
            if (!ok) faults.Add(what);
        }

        var car = scene.Single(HouseCar.Car);
        // Colliders are gathered from every object tagged car, so a second tagged object that
        // carries one raises the count above one.
        var colliders = scene.Engine.FindObjectsWithTag("car").SelectMany(o => o.GetComponents<Collider>()).ToList();
        Expect(colliders.Count == 1 && colliders[0].SceneObject == car && !colliders[0].IsTrigger, "the car's body is not the one collider tagged car");
        var body = (BoxCollider)colliders[0];
        var clips = car.GetComponent<ClipPlayer>()!;
        // Samples the clip's position track at time zero or at its full duration, without playing
        // it. Single throws unless exactly one track matches. The result is compared with world
        // positions below.
        Vector3 At(string clip, bool end)
        {
            var track = clips[clip]!.Clip.Tracks.Single(t => t.Kind == TrackKind.Position && t.Path == "");
            var v = track.Sample(end ? track.Duration : 0f);
            return new Vector3(v.X, v.Y, v.Z);
        }
        Expect(Vector3.Distance(At(CarClips.CarReverse, false), scene.Single("CarStartPos").Transform.Position) < 1e-3f, "the first reverse does not start where the car is parked");
        foreach (var (clip, sensorName, after) in Runs)
        {
            // A gap between one run's end and the next one's start would show as a jump of the car
            // when the button is pressed.
            if (after is not null) Expect(Vector3.Distance(At(clip, false), At(after, true)) < 1e-3f, $"{clip} does not start where {after} ends");
            if (sensorName is null) continue;
            var zone = scene.Single(sensorName).GetComponent<BoxCollider>()!;
            // The zone's extent is its position plus and minus half its size along Z, which counts
            // on a box that is centred on its object, unturned and unscaled.
            var (lo, hi) = (zone.Transform.Position.Z - zone.Size.Z / 2f, zone.Transform.Position.Z + zone.Size.Z / 2f);
            float z = At(clip, true).Z + body.Center.Z, half = body.Size.Z / 2f;
            // Length of the overlap along Z, negative when the two are apart. A body from 1 to 5
            // and a zone from 4.5 to 6 give 5 - 4.5 = 0.5, which passes; a body ending at 4 gives
            // -0.5, which fails.
            float inside = MathF.Min(z + half, hi) - MathF.Max(z - half, lo);
            Expect(inside >= 0.3f, $"{clip} ends with the body {inside:0.00} inside {sensorName}");
        }
        var escapeEnd = At(CarClips.CarEscape, true);
        Expect(escapeEnd.Z >= 30f && escapeEnd.Y < 0f, "the way out does not end down the drive in the yard");

        foreach (var c in new Component[]
        {
            scene.Single(HouseControls.ForwardButton).GetComponent<forwardCar>()!, scene.Single(HouseControls.ReverseButton).GetComponent<reverseCar>()!,
            scene.Single(HouseUseRay.CarSensorFront).GetComponent<carFrontSensor>()!, scene.Single("carBackSensor").GetComponent<carBackSensor>()!,
            scene.Single("motorhuvLoss").GetComponent<motorhuvLoss>()!, scene.Single("inactivateButtons").GetComponent<inactivateButtons>()!,
        })
        {
            // Reflection reads the public instance fields of the component's runtime type, so a
            // reference field added to one of these classes is checked without a change here and
            // must be set in the house. Value types are left out, since a plain number or flag is
            // never null.
            foreach (var field in c.GetType().GetFields().Where(f => !f.IsStatic && !f.FieldType.IsValueType))
                Expect(field.GetValue(c) is not null, $"{c.GetType().Name}.{field.Name} is not set");
        }
        var hits = scene.Single(HouseCar.CarHitTriggers);
        Expect(hits.Parent == car && !hits.ActiveSelf && hits.GetComponent<carHitHarlox>() is not null && hits.GetComponents<BoxCollider>().Count(b => b.IsTrigger) == 2, "the hit triggers are not a hidden pair on the car");
        // Only a direct child of the car passes; one nested deeper would be reported although it
        // moved along.
        foreach (var name in new[] { HouseHiding.CarZone, HouseHiding.CarPlayerBack, "cartargetTemp", "PlayerCarPos", HouseEnemy.StandCarTrigger })
            Expect(scene.Single(name).Parent == car, $"{name} does not ride with the car");
        // Kinematic bodies are not moved by gravity or forces, so these parts stay in place on the
        // car until something releases them.
        foreach (var part in new[] { "baklucka", CarClips.Bonnet, CarClips.Bumper, "brokencardoor" })
            Expect(scene.Single(part).GetComponent<Rigidbody>() is { IsKinematic: true }, $"{part} has no kinematic body");
        var front = scene.Single(HouseUseRay.CarSensorFront).GetComponent<carFrontSensor>()!;
        // The closing is active in itself but sits in an inactive view, so it takes effect only
        // once its view is shown. Its time must be above zero.
        foreach (var view in new[] { front.escapeCam, front.escapeCamNoHarlox })
            Expect(!view.ActiveSelf && view.GetComponent<Platform.Rendering.Camera>() is not null && view.Transform.Find(HouseCar.EscapeClosing)?.SceneObject is { ActiveSelf: true } closing && closing.GetComponent<theEndCarEscape>() is { time: > 0f },
                $"{view.Name} is not a hidden view holding its own closing");
        // The wall's texture changes as the car hits it; with a material shared with the house's
        // brick, the cracks could appear on other walls too.
        Expect(front.brickWallStart.GetComponent<Platform.Rendering.MeshRenderer>() is { } wall && wall.SharedMaterial != Look.MaterialOf(SurfaceKind.Brick), "the wall shares the house's brick");
        Assert.Empty(faults);
    }
}
