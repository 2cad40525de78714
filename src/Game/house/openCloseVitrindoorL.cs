namespace FiveDays.Game;

/// <summary>Watches the hall display cabinet's left door.</summary>
public partial class openCloseVitrindoorL : PanelDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.VitrindoorL;
}
