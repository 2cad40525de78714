namespace FiveDays.Game;

/// <summary>Watches the car's boot lid. Tagged "bakluckaLocked" it is closed: the car key makes the use ray play its open clip, and every later close ends on "bakluckaClosed".</summary>
public partial class openCloseBaklucka : LidWatcher
{
    public override DoorWatcherKind Kind => DoorWatcherKind.Baklucka;
}
