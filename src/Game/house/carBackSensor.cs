using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The back end of the car's travel: the car bangs into the back wall and the forward button comes at once; the
/// first bang knocks the boot lid off.
/// </summary>
public class carBackSensor : Component
{
    public const string HeadBackward = "HeadBackward";

    /// <summary>Carries <see cref="checkTheCar"/>.</summary>
    public SceneObject gameController;
    public SceneObject forwardButton, ReverseButton, outOffCarButton, optionButton;
    /// <summary>The boot lid, kinematic while it sits on the car.</summary>
    public SceneObject baklucka;
    public bool bakluckaLoss;
    public SceneObject headAnim;
    public SceneObject carReverseSound1, engineOnSound, crashSound;
    public SceneObject CarHitTriggers;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(carFrontSensor.CarTag)) StartSequence(Stop());
    }

    public IEnumerator<object?> Stop()
    {
        if (gameController.Exists() && gameController.GetComponent<checkTheCar>() is { } car)
            (car.reverseOK, car.forwardOK, car.carMoving) = (false, true, false);
        carFrontSensor.Play(headAnim, HeadBackward);
        openDoors.Shown(forwardButton, true);
        openDoors.Shown(ReverseButton, false);
        openDoors.Shown(outOffCarButton, true);
        openDoors.Shown(optionButton, true);
        openDoors.Shown(carReverseSound1, false);
        openDoors.Shown(engineOnSound, true);
        openDoors.Shown(crashSound, true);
        openDoors.Shown(CarHitTriggers, false);
        if (bakluckaLoss) yield break;
        bakluckaLoss = true;
        yield return CarPartFalls.Off(this, baklucka);
    }
}

/// <summary>A part of the car coming off: loose from the car, falling, no longer a use target, and cleared away later.</summary>
public static class CarPartFalls
{
    /// <summary>How long a fallen part lies on the floor.</summary>
    public const float LiesFor = 8f;

    public static IEnumerator<object?> Off(Component by, SceneObject part)
    {
        if (!part.Exists()) yield break;
        Loose(part);
        part.Tag = SceneObject.Untagged;
        yield return Wait.Seconds(LiesFor);
        by.Destroy(part);
    }

    /// <summary>Off the car where it is, in the world's hands.</summary>
    public static void Loose(SceneObject part)
    {
        part.Transform.SetParent(null, keepWorld: true);
        if (part.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }
}
