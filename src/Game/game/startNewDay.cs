namespace FiveDays.Game;

/// <summary>The day cycle on "GameController".</summary>
public partial class startNewDay : Component
{
    /// <summary>All four pieces have been in the frame.</summary>
    public bool allaTavelbitarOnPlace;
}
