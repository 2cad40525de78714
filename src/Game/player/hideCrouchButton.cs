using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A crawl space: inside it the crouch button is gone, so the player cannot stand up into the ceiling.</summary>
public class hideCrouchButton : Component
{
    public SceneObject crouchButton;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag) && crouchButton.Exists()) crouchButton.SetActive(false);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag) && crouchButton.Exists()) crouchButton.SetActive(true);
    }
}
