namespace FiveDays.Game;

/// <summary>The spider's bite trigger.</summary>
public partial class spiderHitPlayer : Component
{
}
