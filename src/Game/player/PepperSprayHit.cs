using FiveDays.Game.Scenes.House;

namespace FiveDays.Game;

/// <summary>
/// On the spray's mist: every particle that reaches her blinds her for thirty seconds from then, and shows the
/// sensor around her through which the player's touch ends the blindness early. Her AI turns the flags into her
/// reel and her blind walk.
/// </summary>
public class PepperSprayHit : Component
{
    /// <summary>"HarloxParent", with <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject harlox;
    /// <summary>Carries the sensor that ends her blindness when the player touches her.</summary>
    public SceneObject HarloxClosetrigger;

    public override void OnParticleCollision(SceneObject other)
    {
        if (!other.CompareTag(HouseStart.HarloxTag)) return;
        if (!harlox.Exists() || harlox.GetComponent<EnemyAIHarlox>() is not { } her) return;
        her.hitByPepper = true;
        her.hitByPepperStart = true;
        her.harloxPepperReact = false;
        if (HarloxClosetrigger.Exists()) HarloxClosetrigger.SetActive(true);
        her.blindTimer = EnemyAIHarlox.BlindSeconds;
    }
}
