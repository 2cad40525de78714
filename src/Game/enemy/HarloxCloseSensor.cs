using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The sensor around her while pepper blinds her, shown by the mist that hits her: the player who walks into it
/// gives her back her touch and her sight, ends the blindness, and the sensor goes.
/// </summary>
public partial class HarloxCloseSensor : Component
{
    /// <summary>"HarloxParent", with her touch and <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject harlox;
    /// <summary>Her eye, with <see cref="EnemyEye"/>.</summary>
    public SceneObject harloxEye;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(HouseStart.PlayerTag)) return;
        if (harlox.Exists() && EnemyAIHarlox.TouchOf(harlox) is { } touch) touch.Enabled = true;
        if (harloxEye.Exists() && harloxEye.GetComponent<EnemyEye>() is { } eye) eye.Enabled = true;
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } her) her.hitByPepper = false;
        SceneObject.SetActive(false);
    }
}
