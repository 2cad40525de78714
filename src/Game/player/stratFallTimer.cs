using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A drop trigger beyond a ledge the player can fall from: passing it arms the body's fall timer, and the house
/// ambience gives way to the wind outside.
/// </summary>
public class stratFallTimer : Component
{
    public SceneObject player;
    public SceneObject Sound1;
    public SceneObject Sound2;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        player.GetComponent<FPSControllerNEW>()!.fallTimerStarted = true;
        backgroundSound.CrossFade(Sound1, Sound2);
    }
}
