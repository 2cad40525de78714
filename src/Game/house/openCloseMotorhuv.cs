namespace FiveDays.Game;

/// <summary>Watches the car's bonnet.</summary>
public partial class openCloseMotorhuv : LidWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Motorhuv;
}
