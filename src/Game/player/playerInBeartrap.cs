namespace FiveDays.Game;

/// <summary>The damage overlays, on "GameController".</summary>
public partial class playerInBeartrap : Component
{
    public virtual void playerStuck() { }
    public virtual void playerHit() { }
    public virtual void playerBiten() { }
}
