namespace FiveDays.Game;

/// <summary>The hide button of bed 1.</summary>
public partial class bedButton : Component
{
    /// <summary>The player hides here.</summary>
    public bool PlayerHiding;
}
