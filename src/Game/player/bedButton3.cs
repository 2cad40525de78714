namespace FiveDays.Game;

/// <summary>The hide button of bed 3.</summary>
public partial class bedButton3 : Component
{
    /// <summary>The player hides here.</summary>
    public bool PlayerHiding;
}
