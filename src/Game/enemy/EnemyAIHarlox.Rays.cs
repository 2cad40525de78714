namespace FiveDays.Game;

/// <summary>Her door ray, which opens the doors in her way, and her ground ray, which feels the stairs and the gravel.</summary>
public partial class EnemyAIHarlox
{
    /// <summary>Stage 9, not on Practise.</summary>
    protected virtual void DoorRay(float dt) { }

    /// <summary>Stage 10.</summary>
    protected virtual void GroundRay() { }
}
