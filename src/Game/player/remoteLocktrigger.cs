using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>The reach of the remote-controlled lock, on the lock: the player within it can open the lock with the remote.</summary>
public class remoteLocktrigger : Component
{
    public bool playerNearDoorLock;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(HouseStart.PlayerTag)) playerNearDoorLock = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(HouseStart.PlayerTag)) playerNearDoorLock = false;
    }
}
