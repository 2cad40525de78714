namespace FiveDays.Game;

/// <summary>The well's crank.</summary>
public partial class playerVevar : Component
{
    /// <summary>The crank sits on the well.</summary>
    public bool vevInPlace;
}
