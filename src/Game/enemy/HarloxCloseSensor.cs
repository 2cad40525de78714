using FiveDays.Platform.Physics;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game;

/// <summary>
/// The sensor around her while pepper blinds her, shown by the mist that hits her: the player who walks into it
/// gives her back her touch and her sight, ends the blindness, and the sensor goes. The band over her eyes stays
/// until a day end or her respawn takes it off.
/// </summary>
public partial class HarloxCloseSensor : FigureVolume
{
    /// <summary>"HarloxParent", with her touch and <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject harlox;
    /// <summary>Her eye, with <see cref="EnemyEye"/>.</summary>
    public SceneObject harloxEye;

    protected override string CountedTag => HouseStart.PlayerTag;

    protected override void FigureEnters(Collider other)
    {
        if (harlox.Exists() && EnemyAIHarlox.TouchOf(harlox) is { } touch) touch.Enabled = true;
        if (harloxEye.Exists() && harloxEye.GetComponent<EnemyEye>() is { } eye) eye.Enabled = true;
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } her) her.hitByPepper = false;
        SceneObject.SetActive(false);
    }
}
