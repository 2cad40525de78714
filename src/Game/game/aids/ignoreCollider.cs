using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A zone that lets the player through one object: each time the player enters it, the player's controller stops
/// colliding with the first solid collider of <see cref="trap"/>. Everything else still meets that collider.
/// </summary>
public class ignoreCollider : Component
{
    public const string PlayerTag = "Player";

    public SceneObject trap;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag) || !trap.Exists()) return;
        if (trap.FirstSolidCollider() is { } solid && other.SceneObject.GetComponent<CharacterController>() is { } controller)
        {
            Engine.Physics.IgnoreCollision(solid, controller);
        }
    }
}
