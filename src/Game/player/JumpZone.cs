using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A zone on one side of the jump window: while the player stands in it, the use ray on <see cref="player"/> may
/// offer the jump through the window from this side.
/// </summary>
public abstract class JumpZone : Component
{
    /// <summary>Carries the use ray <see cref="openDoors"/>.</summary>
    public SceneObject player;

    /// <summary>The use ray's flag for this side.</summary>
    protected abstract ref bool Flag(openDoors ray);

    public override void OnTriggerEnter(Collider other) => Set(other, true);

    public override void OnTriggerExit(Collider other) => Set(other, false);

    private void Set(Collider other, bool inside)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag) || !player.Exists()) return;
        if (player.GetComponent<openDoors>() is { } ray) Flag(ray) = inside;
    }
}
