namespace FiveDays.Game;

/// <summary>The capture sound of one bed.</summary>
public partial class soundEffectsBeds : Component
{
    public virtual void playerCaught() { }
}
