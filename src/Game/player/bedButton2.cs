namespace FiveDays.Game;

/// <summary>The hide button of bed 2.</summary>
public partial class bedButton2 : Component
{
    /// <summary>The player hides here.</summary>
    public bool PlayerHiding;
}
