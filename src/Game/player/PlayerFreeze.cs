namespace FiveDays.Game;

/// <summary>The freeze that holds the player, on "GameController".</summary>
public partial class PlayerFreeze : Component
{
    public bool playerStuckTimer;
    public virtual void playerFreezeStuck() { }
}
