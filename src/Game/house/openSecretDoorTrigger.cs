using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The gap before the secret door, shown once its button has set the door ajar: the player who steps into it swings
/// the door wide on "SecretDoorOpen" with its sound, and the gap is used up. Nothing else that enters counts.
/// </summary>
public partial class openSecretDoorTrigger : Component
{
    public const string SecretDoorOpen = "SecretDoorOpen";

    public SceneObject door;

    /// <summary>The door's sound, which plays as it is switched on.</summary>
    public SceneObject doorljud;

    /// <summary>The trigger's own object, removed once used.</summary>
    public SceneObject doorTrigger;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != FPSControllerNEW.PlayerTag) return;
        door.GetComponent<ClipPlayer>()!.Play(SecretDoorOpen);
        doorljud.SetActive(true);
        Destroy(doorTrigger);
    }
}
