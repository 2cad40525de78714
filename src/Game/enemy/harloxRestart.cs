namespace FiveDays.Game;

/// <summary>Her respawn after a knock-out.</summary>
public partial class harloxRestart : Component
{
    /// <summary>A pending respawn, and the fade of her body, happen at once.</summary>
    public bool playerFallDead;
}
