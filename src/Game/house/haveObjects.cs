namespace FiveDays.Game;

/// <summary>What the pressure plate holds.</summary>
public partial class haveObjects : Component
{
    public bool playerStandOnPlatta;
}
