namespace FiveDays.Game;

/// <summary>A rat's bite trigger.</summary>
public partial class ratBite : Component
{
}
