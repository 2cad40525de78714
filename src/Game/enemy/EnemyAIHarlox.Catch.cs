namespace FiveDays.Game;

/// <summary>Her catch of the player in the open, and her checks of the beds, the coffins and the car.</summary>
public partial class EnemyAIHarlox
{
    /// <summary>Stage 11.</summary>
    protected virtual void Catch() { }

    /// <summary>Stage 12, first: the hiding places she stands at, and the chase that goes on past them.</summary>
    protected virtual void HidingPlaces(float dt) { }

    /// <summary>Stage 12, after hearing: a player who hides in her sight leads her to the hiding place.</summary>
    protected virtual void HidingPlaceTargets() { }
}
