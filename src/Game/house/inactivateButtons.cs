using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>The garage floor: the car's controls stay hidden while the player walks in it.</summary>
public class inactivateButtons : Component
{
    public SceneObject forwardButton, backButton, startButton;

    public override void OnTriggerStay(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        openDoors.Shown(forwardButton, false);
        openDoors.Shown(backButton, false);
        openDoors.Shown(startButton, false);
    }
}
