namespace FiveDays.Game;

/// <summary>The use ray from the player's camera.</summary>
public partial class openDoors : Component
{
    /// <summary>The player is held: the ray casts nothing.</summary>
    public bool playerTaken;
    public bool canJumpOut;
    public bool canJumpIn;
    /// <summary>The garage port's padlock is off.</summary>
    public bool garageportLock;
}
