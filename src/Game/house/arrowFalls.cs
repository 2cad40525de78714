namespace FiveDays.Game;

/// <summary>A crossbow dart that fell.</summary>
public partial class arrowFalls : Component
{
}
