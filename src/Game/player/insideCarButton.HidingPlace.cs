namespace FiveDays.Game;

/// <summary>Getting out of the car.</summary>
public partial class insideCarButton : Component
{
    /// <summary>Where the player stands after getting out.</summary>
    public Transform playerPosition;
    /// <summary>The player sits in the car.</summary>
    public bool PlayerHiding;
}
