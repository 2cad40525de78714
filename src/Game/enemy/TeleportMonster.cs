using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A player stepping in moves the maniac back to its place, unless it is hunting him.</summary>
public class TeleportMonster : Component
{
    public SceneObject? monster;
    public Transform? teleportPoint;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(AIfollow.PlayerName) || !monster.Exists() || teleportPoint is null) return;
        if (monster!.GetComponent<AIfollow>() is not { seePlayer: false }) return;
        // Switched off and on again, its agent takes up the surface at the new place.
        monster.SetActive(false);
        monster.Transform.Position = teleportPoint.Position;
        monster.SetActive(true);
    }
}
