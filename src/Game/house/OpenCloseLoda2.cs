namespace FiveDays.Game;

/// <summary>Watches a drawer of the second kind ("Loda2Open", "Loda2Close").</summary>
public partial class OpenCloseLoda2 : DrawerWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Loda2;
}
