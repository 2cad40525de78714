namespace FiveDays.Game;

/// <summary>Watches a drawer of the first kind ("Loda1Open", "Loda1Close").</summary>
public partial class OpenCloseLoda1 : DrawerWatcher
{
    protected override DoorWatcherKind Kind => DoorWatcherKind.Loda1;
}
