namespace FiveDays.Game;

/// <summary>Watches an under-sink cupboard door.</summary>
public partial class OpenCloseKitchenDoor2 : Component
{
}
