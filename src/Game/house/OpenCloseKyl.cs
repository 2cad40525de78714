namespace FiveDays.Game;

/// <summary>Watches the fridge door.</summary>
public partial class OpenCloseKyl : Component
{
}
