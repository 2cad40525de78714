namespace FiveDays.Game;

/// <summary>The hide button of the coffin in the woodshed.</summary>
public partial class coffinButtonBackyard : Component
{
    /// <summary>The player hides here.</summary>
    public bool PlayerHiding;
}
