namespace FiveDays.Game;

/// <summary>The maniac's chase in the old house.</summary>
public partial class AIfollow : Component
{
    /// <summary>The player is shut in a wardrobe; the chase is cut short.</summary>
    public bool playerHiding;
}
