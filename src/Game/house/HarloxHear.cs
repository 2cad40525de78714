namespace FiveDays.Game;

/// <summary>A creaking floor board: a noise for her when the player steps on it.</summary>
public partial class HarloxHear : Component
{
}
