namespace FiveDays.Game;

/// <summary>Watches a drawer of the first kind ("Loda1Open", "Loda1Close").</summary>
public partial class OpenCloseLoda1 : DrawerWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Loda1;
}
