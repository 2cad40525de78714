namespace FiveDays.Game;

/// <summary>The manikin in the attic nursery that turns to the player.</summary>
public partial class manikinMove : Component
{
}
