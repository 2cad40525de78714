namespace FiveDays.Game;

/// <summary>
/// The forward button: each press plays one run of the car up to the port, or, once the wall has cracked twice,
/// the run out through it with the escape music.
/// </summary>
public class forwardCar : CarDriveButton
{
    /// <summary>Wall hits after which the next forward run is the escape.</summary>
    public const float EscapeAfterHits = 2f;

    public SceneObject forwardButton;
    /// <summary>Carries <see cref="carFrontSensor"/>.</summary>
    public SceneObject carSensorFront;
    public SceneObject carForwardSound, backCrashSound;
    public SceneObject escapeMusic, mainMusic;

    public override void TaskOnClick()
    {
        float hits = carSensorFront.Exists() && carSensorFront.GetComponent<carFrontSensor>() is { } front ? front.hitGaragedoorCounter : 0f;
        bool escape = hits == EscapeAfterHits;
        Run(escape ? CarClips.CarEscape : CarClips.CarForward);
        openDoors.Shown(forwardButton, false);
        openDoors.Shown(outOffCarButton, false);
        openDoors.Shown(carForwardSound, true);
        openDoors.Shown(optionButton, false);
        if (escape)
        {
            // The engine idles on under the music; nothing stands in the lane out there.
            openDoors.Shown(escapeMusic, true);
            openDoors.Shown(mainMusic, false);
            return;
        }
        openDoors.Shown(engineOnSound, false);
        openDoors.Shown(backCrashSound, false);
        openDoors.Shown(CarHitTriggers, true);
    }
}
