using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The sauna room. It tells her AI who is inside: the player hides here as in any hiding volume, and she is in the
/// heat trap from the moment she walks in. With the bar down she counts as inside even once she has left, since the
/// bar is what keeps her there; every time she leaves, her two sauna timers start over.
/// </summary>
public class BastuTrigger : Component
{
    /// <summary>Her object.</summary>
    public SceneObject harlox;

    private EnemyAIHarlox? Her => harlox.Exists() ? harlox.GetComponent<EnemyAIHarlox>() : null;

    public override void OnTriggerEnter(Collider other)
    {
        if (Her is not { } her) return;
        if (other.SceneObject.CompareTag(HouseStart.PlayerTag)) her.playerHiding = true;
        else if (other.SceneObject.CompareTag(HouseStart.HarloxTag)) her.harloxInBastu = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (Her is not { } her) return;
        if (other.SceneObject.CompareTag(HouseStart.PlayerTag))
        {
            her.playerHiding = false;
        }
        else if (other.SceneObject.CompareTag(HouseStart.HarloxTag))
        {
            if (!her.bastuBomNere) her.harloxInBastu = false;
            her.bastuTimer = startNewDay.SaunaHeatSeconds;
            her.bastuDoorTimer = startNewDay.SaunaDoorSeconds;
        }
    }
}
