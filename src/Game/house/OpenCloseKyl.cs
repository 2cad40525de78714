namespace FiveDays.Game;

/// <summary>Watches the fridge door.</summary>
public partial class OpenCloseKyl : PanelDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Kyl;
}
