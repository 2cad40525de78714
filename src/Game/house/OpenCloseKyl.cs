namespace FiveDays.Game;

/// <summary>Watches the fridge door.</summary>
public partial class OpenCloseKyl : PanelDoorWatcher
{
    protected override DoorWatcherKind Kind => DoorWatcherKind.Kyl;
}
