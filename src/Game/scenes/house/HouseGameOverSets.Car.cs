using FiveDays.Game.Sounds;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseGameOverSets
{
    /// <summary>The car scene's sensors, gathered under one object so that the scene can hide them together.</summary>
    public const string CarSensors = "carSensors";
    public static readonly string[] CarSensorZones = ["carBackSensor", "carFrontSensor", "motorhuvLoss"];

    /// <summary>
    /// The car scene's set in the garage: the player bound on a chair at the mark between the car and the port, seen
    /// from the port's corner; her at the wheel with the headlights; the six sounds of the car, riding with it.
    /// </summary>
    private static void CarSet(Scene scene, playerDead dead)
    {
        var car = scene.FirstNamed("Car")!;
        dead.Car = car;
        dead.CarStartPos = scene.FirstNamed("CarStartPos")!.Transform;
        dead.carBumper = scene.FirstNamed(CarClips.Bumper)!;
        dead.Motorhuv = scene.FirstNamed(CarClips.Bonnet)!;
        dead.carSensors = SensorGroup(scene);

        // The mark itself becomes the set: the chair stands on it, facing the car.
        var set = scene.FirstNamed(nameof(playerDead.PlayerendScene3))!;
        set.Transform.Rotation = Euler.ToQuaternion(0f, 180f, 0f);
        PlayerFigure.OnChair(scene, set, "playerOnChair");
        View(scene, set, "endScene3View", new Vector3(-2.2f, 2.9f, 15.3f), new Vector3(-6.5f, 1.2f, 11.2f));
        set.SetActive(false);
        dead.PlayerendScene3 = set;

        dead.harloxInCar = AtTheWheel(scene, car);
        var front = car.Transform.TransformPoint(new Vector3(0f, 1f, 3.5f));
        dead.carEngineStart = SoundObject(scene, car, "endCarEngineStart", front, SoundNames.CarEngineStart);
        dead.carEngineSound = SoundObject(scene, car, "endCarEngine", front, SoundNames.CarEngine, loop: true);
        dead.carReverseSound = SoundObject(scene, car, "endCarReverse", front, SoundNames.CarReverse);
        dead.carForwardSound = SoundObject(scene, car, "endCarForward", front, SoundNames.CarForward);
        dead.carCrashSound = SoundObject(scene, car, "endCarCrash", front, SoundNames.CarCrash);
        dead.harloxLaughSound = SoundObject(scene, car, "endCarLaugh", front, SoundNames.HarloxLaugh);
    }

    /// <summary>Her sitting at the wheel (the driver's side, east), sunk into the seat to the cabin's height, with the headlights on.</summary>
    private static SceneObject AtTheWheel(Scene scene, SceneObject car)
    {
        var seat = scene.Create("harloxInCar", car);
        seat.Transform.LocalPosition = new Vector3(0.5f, -0.95f, 0.2f);
        HarloxCopies.Figure(scene, seat);
        var glow = new Material(new Vector4(1f, 0.95f, 0.8f, 1f)) { Name = "headlight", Emission = new Vector3(1f, 0.92f, 0.7f) };
        foreach (float x in new[] { -0.95f, 0.95f })
        {
            var lamp = scene.Create("headlight", seat);
            lamp.Transform.LocalPosition = new Vector3(x - 0.5f, 0.95f + 0.85f, 3.32f);
            lamp.AddComponent<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Mesh.Sphere(0.16f), glow));
        }
        var beam = scene.Create("headlightBeam", seat);
        beam.Transform.LocalPosition = new Vector3(-0.5f, 0.95f + 1.2f, 5.0f);
        Look.Lamp(beam, new Vector3(1f, 0.93f, 0.75f), 9f, 2.2f);
        seat.SetActive(false);
        return seat;
    }

    private static SceneObject SensorGroup(Scene scene)
    {
        var zones = CarSensorZones.Select(n => scene.FirstNamed(n)!).ToList();
        var group = scene.Create(CarSensors, zones[0].Parent);
        foreach (var zone in zones) zone.Transform.SetParent(group.Transform);
        return group;
    }
}
