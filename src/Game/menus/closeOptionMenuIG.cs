namespace FiveDays.Game;

/// <summary>Closes the in-game option menu and resumes the game.</summary>
public partial class closeOptionMenuIG : Component
{
}
