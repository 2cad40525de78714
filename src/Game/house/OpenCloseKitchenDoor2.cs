using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>Watches an under-sink door: a kitchen cupboard door with no obstacle to carve.</summary>
public partial class OpenCloseKitchenDoor2 : DoorWatcher
{
    public bool DoorOpen;
    public AudioClip doorLjud;

    public override DoorWatcherKind Kind => DoorWatcherKind.KitchenDoor2;

    protected override ref bool DoorOpenFlag => ref DoorOpen;

    protected override AudioClip? OpenSound => doorLjud;

    protected override AudioClip? CloseSound => doorLjud;
}
