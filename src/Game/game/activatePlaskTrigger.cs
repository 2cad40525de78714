using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>At the tunnel's far end: the well's splash is armed again for the next drop.</summary>
public class activatePlaskTrigger : Component
{
    public SceneObject plaskTrigger;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag) && plaskTrigger.Exists()) plaskTrigger.SetActive(true);
    }
}
