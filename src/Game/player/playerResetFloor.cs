using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// On the player's body: a player who fell out of the world meets the safety sheet far below and is put back in
/// the hall, to the house's ambience.
/// </summary>
public class playerResetFloor : Component
{
    public SceneObject player;
    public Transform playerResetPos;
    public SceneObject Sound1, Sound2;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(HouseTags.ResetFloor)) return;
        if (player.Exists() && playerResetPos is not null) FPSControllerNEW.StandOn(player, playerResetPos.Position);
        if (Sound1.Exists() && Sound1.GetComponent<backgroundSound>() is { } outdoor) outdoor.fadeDown = true;
        if (Sound2.Exists() && Sound2.GetComponent<backgroundSound>() is { } house) house.fadeUp = true;
    }
}
