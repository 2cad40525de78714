namespace FiveDays.Game;

/// <summary>Watches a wall cabinet's door in the kitchen.</summary>
public partial class OpenCloseKitchenDoor1 : PanelDoorWatcher
{
    protected override DoorWatcherKind Kind => DoorWatcherKind.KitchenDoor1;
}
