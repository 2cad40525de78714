namespace FiveDays.Game;

/// <summary>The in-game button back to the main menu.</summary>
public partial class BackToMenu : Component
{
}
