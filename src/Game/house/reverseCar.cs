namespace FiveDays.Game;

/// <summary>The reverse button: each press backs the car into the back stop, out of its parked place the first time.</summary>
public class reverseCar : CarDriveButton
{
    public SceneObject reverseButton;
    /// <summary>The first run backs out of the parked place; every later one from the port.</summary>
    public bool reverse1Played;
    public SceneObject carReverseSound1;
    /// <summary>The crashes at the front end: the wall and the port.</summary>
    public SceneObject frontCrashSound, frontCrashSound2;

    public override void TaskOnClick()
    {
        Run(reverse1Played ? CarClips.CarReverse2 : CarClips.CarReverse);
        reverse1Played = true;
        openDoors.Shown(reverseButton, false);
        openDoors.Shown(outOffCarButton, false);
        openDoors.Shown(carReverseSound1, true);
        openDoors.Shown(engineOnSound, false);
        openDoors.Shown(frontCrashSound, false);
        openDoors.Shown(frontCrashSound2, false);
        openDoors.Shown(CarHitTriggers, true);
        openDoors.Shown(optionButton, false);
    }
}
