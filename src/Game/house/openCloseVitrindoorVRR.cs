namespace FiveDays.Game;

/// <summary>Watches the living-room display cabinet's right door.</summary>
public partial class openCloseVitrindoorVRR : PanelDoorWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.VitrindoorVRR;
}
