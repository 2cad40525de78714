namespace FiveDays.Game;

/// <summary>The sensor close to her that ends her pepper blindness when the player touches it.</summary>
public partial class HarloxCloseSensor : Component
{
}
