namespace FiveDays.Game;

/// <summary>The crouch toggle on the crouch button.</summary>
public partial class playerCrawl : Component
{
    /// <summary>The player crouches.</summary>
    public bool PlayerHukarSig;

    /// <summary>Makes the player stand up.</summary>
    public virtual void standUp() { }
}
