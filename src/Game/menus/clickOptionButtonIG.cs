namespace FiveDays.Game;

/// <summary>The in-game option button: pauses the game and opens the option menu.</summary>
public partial class clickOptionButtonIG : Component
{
}
