using FiveDays.Platform.Physics;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game;

/// <summary>
/// The sphere round her within which a player she is near counts as seen, even where her eye's line is blocked.
/// Leaving it counts as seen once more, not as lost: her eye decides in its next frame.
/// </summary>
public class harloxSeePlayerTrigger : FigureVolume
{
    /// <summary>"HarloxParent".</summary>
    public SceneObject harlox;

    protected override string CountedTag => HouseStart.PlayerTag;

    protected override void FigureStays(Collider other) => SeenIfNear();

    protected override void FigureLeaves(SceneObject figure) => SeenIfNear();

    private void SeenIfNear()
    {
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { playerNearHarlox: true } her) her.seePlayer = true;
    }
}
