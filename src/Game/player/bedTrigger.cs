using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Beside a hiding place: its hide button shows while the player stands here.</summary>
public class bedTrigger : Component
{
    public SceneObject button;

    public override void Awake() { }

    public override void OnTriggerEnter(Collider other) => Shown(other, true);

    public override void OnTriggerExit(Collider other) => Shown(other, false);

    private void Shown(Collider other, bool shown)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag) && button.Exists()) button.SetActive(shown);
    }
}
