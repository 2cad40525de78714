using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Before the front door, once per load of the house: the first time the player steps in, its hint text shows and
/// sinks away, and the trigger is gone.
/// </summary>
public partial class NeedToGetOuttrigger : Component
{
    /// <summary>The hint, with its <see cref="TextInactivate"/>.</summary>
    public SceneObject needToGetOutText;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != FPSControllerNEW.PlayerTag) return;
        needToGetOutText.SetActive(true);
        needToGetOutText.GetComponent<TextInactivate>()!.travelDown = true;
        Destroy(SceneObject);
    }
}
