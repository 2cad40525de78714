namespace FiveDays.Game;

/// <summary>The jumps through the window.</summary>
public partial class PlayerWindowController : Component
{
    public virtual void jumpOut() { }
    public virtual void jumpIn() { }
}
