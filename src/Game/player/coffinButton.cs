namespace FiveDays.Game;

/// <summary>The hide button of the coffin in the cellar.</summary>
public partial class coffinButton : Component
{
    /// <summary>The player hides here.</summary>
    public bool PlayerHiding;
}
