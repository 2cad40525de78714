using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Over the rotten attic floor: the first step onto it breaks its four pieces loose, opens the hole for a plank and
/// sounds the break; then the zone is gone, so the floor breaks once a scene.
/// </summary>
public class triggerFallFloor : Component
{
    public SceneObject bit1, bit2, bit3, bit4;
    public SceneObject soundHolder;
    /// <summary>Carries the plank-placing spot <see cref="placePlanka"/>.</summary>
    public SceneObject placePlankTrigger;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        foreach (var bit in new[] { bit1, bit2, bit3, bit4 })
        {
            if (bit.Exists() && bit.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        }
        if (placePlankTrigger.Exists() && placePlankTrigger.GetComponent<placePlanka>() is { } spot) spot.holeOpen = true;
        if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.playerFallFloor();
        Destroy(SceneObject);
    }
}
