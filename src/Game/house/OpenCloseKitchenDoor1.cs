namespace FiveDays.Game;

/// <summary>Watches a wall cabinet's door in the kitchen.</summary>
public partial class OpenCloseKitchenDoor1 : PanelDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.KitchenDoor1;
}
