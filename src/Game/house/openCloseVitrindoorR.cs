namespace FiveDays.Game;

/// <summary>Watches the hall display cabinet's right door, whose clips ("VitrindoorHallOpen", "VitrindoorHallClose") have no R in them.</summary>
public partial class openCloseVitrindoorR : PanelDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.VitrindoorR;
}
