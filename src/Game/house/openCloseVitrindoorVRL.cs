namespace FiveDays.Game;

/// <summary>Watches the living-room display cabinet's left door.</summary>
public partial class openCloseVitrindoorVRL : PanelDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.VitrindoorVRL;
}
