namespace FiveDays.Game;

/// <summary>The guillotine's block.</summary>
public partial class giljotinTrigger : Component
{
    /// <summary>A melon lies under the blade.</summary>
    public bool meloninPlace;
}
