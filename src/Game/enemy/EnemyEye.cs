namespace FiveDays.Game;

/// <summary>Her sight on "HarloxEyes": the squared range within which she can see the player this frame.</summary>
public partial class EnemyEye : Component
{
    public float seeRange;
}
