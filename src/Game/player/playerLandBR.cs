using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// At the bottom of the well shaft: the landing thuds once, and the zone switches itself off until the tunnel's far
/// end switches it on again.
/// </summary>
public class playerLandBR : Component
{
    public SceneObject soundHolder;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.playerLandBRSound();
        SceneObject.SetActive(false);
    }
}
