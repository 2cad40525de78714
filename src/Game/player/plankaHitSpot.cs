using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// An invisible slab in the hole of the attic floor, inside a slightly larger trigger: whatever falls onto it rests
/// there, except the player, who is let through as soon as they reach it.
/// </summary>
public class plankaHitSpot : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        if (SceneObject.FirstSolidCollider() is not { } slab || other == slab) return;
        Engine.Physics.IgnoreCollision(slab, other, other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag));
    }
}
