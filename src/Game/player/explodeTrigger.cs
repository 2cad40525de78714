using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The gas can's blast: for its first second whoever it reaches first, her or the player, is its one victim. She
/// is knocked out as by a shot; the player dies in it.
/// </summary>
public class explodeTrigger : Component
{
    /// <summary>How long the blast can take a victim.</summary>
    public const float DeadlySeconds = 1f;

    /// <summary>Found when the blast shows.</summary>
    public SceneObject Harlox, gameController;
    /// <summary>The blast has taken its victim, or is over.</summary>
    public bool harloxHit;

    public override void Awake() => StartSequence(Blast());

    public virtual IEnumerator<object?> Blast()
    {
        Harlox = Find(HouseEnemy.HarloxParent)!;
        gameController = Find(HouseStart.GameController)!;
        yield return Wait.Seconds(DeadlySeconds);
        harloxHit = true;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (harloxHit) return;
        var victim = other.SceneObject;
        if (victim.CompareTag(HouseEnemy.HarloxTag))
        {
            WeaponHits.Shot(Harlox);
            harloxHit = true;
        }
        else if (victim.CompareTag(FPSControllerNEW.PlayerTag))
        {
            if (victim.GetComponent<playerCaught>() is { } capture) capture.explodingPlayer = true;
            harloxHit = true;
        }
    }
}
