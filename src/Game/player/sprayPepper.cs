namespace FiveDays.Game;

/// <summary>The pepper spray's button.</summary>
public class sprayPepper : Component
{
    /// <summary>The spray is spraying.</summary>
    public bool sprayTime;
}
