using FiveDays.Platform.Physics;
using FiveDays.Game.Scenes.House;

namespace FiveDays.Game;

/// <summary>The lane beside the car: while she stands in it, the car knows she is there.</summary>
public class harloxStandCarTrigger : FigureVolume
{
    /// <summary>"HarloxParent".</summary>
    public SceneObject harlox;

    protected override string CountedTag => HouseEnemy.HarloxTag;

    protected override void FigureStays(Collider other) => Beside(true);

    protected override void FigureLeaves(SceneObject figure) => Beside(false);

    private void Beside(bool on)
    {
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } her) her.harloxStandBesideCar = on;
    }
}
