using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>The guillotine room's doorway: the first time the player comes in, the skull falls off its shelf.</summary>
public class skullTrigger : Component
{
    public SceneObject skull;

    /// <summary>Set when the skull has fallen.</summary>
    public bool skullFallen;

    public override void OnTriggerEnter(Collider other)
    {
        if (skullFallen || !other.SceneObject.CompareTag(HouseStart.PlayerTag)) return;
        skullFallen = true;
        if (skull.Exists() && skull.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
    }
}
