using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A player slipping into the west room has the maniac, when he is not chasing, moved out of his way.</summary>
public class MomTeleport : Component
{
    public SceneObject mom;
    public Transform teleportPoint;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(ratBite.PlayerTag) || !mom.Exists() || teleportPoint is null) return;
        if (mom.GetComponent<AIfollow>() is { seePlayer: true }) return;
        // Hidden while it moves, so its agent takes up the new place on the surface when it shows again.
        mom.SetActive(false);
        mom.Transform.Position = teleportPoint.Position;
        mom.SetActive(true);
    }
}
