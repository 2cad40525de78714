namespace FiveDays.Game;

/// <summary>Watches an upper kitchen cupboard door.</summary>
public partial class OpenCloseKitchenDoor1 : Component
{
}
