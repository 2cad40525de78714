using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The car game-over scene: she backs the car up and drives it into the one tied between it and the port.</summary>
public partial class playerDead
{
    /// <summary>The car, with the clips "CarReverse" and "CarForward", and where the scene puts it.</summary>
    public SceneObject Car;
    public Transform CarStartPos;
    /// <summary>The player's set of the scene: bound on a chair in front of the car.</summary>
    public SceneObject PlayerendScene3;
    /// <summary>The car's sensors, hidden so the car runs through them untouched.</summary>
    public SceneObject carSensors;
    public SceneObject carBumper;
    /// <summary>The bonnet, with the clip "motorhuvClose".</summary>
    public SceneObject Motorhuv;
    /// <summary>Her at the wheel.</summary>
    public SceneObject harloxInCar;
    public SceneObject carEngineStart, carEngineSound, carReverseSound, carForwardSound, carCrashSound, harloxLaughSound;

    public virtual IEnumerator<object?> startEndScene3()
    {
        Car.SetActive(false);
        Car.Transform.Position = CarStartPos.Position;
        Car.SetActive(true);
        RemoveBody();
        playerInBed.SetActive(false);
        bloodscreenEnd.SetActive(true);
        PlayerendScene3.SetActive(true);
        cellarDoor.SetActive(false);
        harlox.SetActive(false);
        StopMusic();
        carSensors.SetActive(false);
        // The bumper may have fallen off and the bonnet been lost in the player's own escape attempts.
        if (Find(CarClips.Bumper) is not null) carBumper.SetActive(false);
        if (Find(CarClips.Bonnet) is not null) Motorhuv.GetComponent<ClipPlayer>()!.Play(CarClips.MotorhuvClose);
        carEngineStart.SetActive(true);
        carEngineSound.SetActive(true);
        blackScreenTexture.CrossFadeAlpha(0f, 6f);
        yield return Wait.Seconds(7.5f);

        harloxInCar.SetActive(true);
        yield return Wait.Seconds(7f);

        Car.GetComponent<ClipPlayer>()!.Play(CarClips.CarReverse);
        carReverseSound.SetActive(true);
        yield return Wait.Seconds(5f);

        carForwardSound.SetActive(true);
        yield return Wait.Seconds(0.3f);

        Car.GetComponent<ClipPlayer>()!.Play(CarClips.CarForward);
        yield return Wait.Seconds(0.7f);

        blackScreenTexture.CrossFadeAlpha(1f, 0.1f);
        carCrashSound.SetActive(true);
        yield return Wait.Seconds(3f);

        harloxLaughSound.SetActive(true);
        yield return GameOverEnd();
    }
}
