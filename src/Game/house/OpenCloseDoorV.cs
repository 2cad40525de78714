namespace FiveDays.Game;

/// <summary>
/// Watches the two-way café doors, which swing either way: H ("InnerDoorHOpen", "InnerDoorHClose") and V
/// ("InnerDoorVOpen", "InnerDoorVClose"), each ending on its own tags after 1 s. No sound, no collider, no carving.
/// </summary>
public partial class OpenCloseDoorV : DoorWatcher
{
    /// <summary>Open or opening, either way.</summary>
    public bool doorOpen;

    /// <summary>The V way's open sequence; the H way's are <see cref="DoorWatcher.timerDooropen"/> and <see cref="DoorWatcher.timerDoorclosed"/>.</summary>
    public virtual IEnumerator<object?> timerDoorVopen() => Opened(1);

    public virtual IEnumerator<object?> timerDoorVclosed() => Closed(1);

    protected override IEnumerator<object?> OpenTimer(int way) => way == 0 ? timerDooropen() : timerDoorVopen();

    protected override IEnumerator<object?> CloseTimer(int way) => way == 0 ? timerDoorclosed() : timerDoorVclosed();

    public override DoorWatcherKind Kind => DoorWatcherKind.TwoWay;

    protected override ref bool DoorOpenFlag => ref doorOpen;
}
