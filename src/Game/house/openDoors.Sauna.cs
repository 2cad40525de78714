using FiveDays.Platform.Sequences;
using static FiveDays.Game.DoorTagProtocol;
using static FiveDays.Game.UseRayTags;

namespace FiveDays.Game;

public partial class openDoors
{
    /// <summary>The heater's switch: it flips, the steam starts or stops rising, and she learns of it.</summary>
    private void TheHeaterSwitch(SceneObject hit, bool on)
    {
        Show();
        if (!Once()) return;
        Play(bastuSpak, on ? BastuSpakOn : BastuSpakOff);
        Sound(switchOnOff);
        hit.Tag = on ? BastuspakOn : BastuspakOff;
        Shown(SteamRising, on);
        if (Her is not { } her) return;
        her.bastuswitchOn = on;
        if (!on) her.bastuTimer = HeaterOffTimer;
    }

    /// <summary>
    /// The steam's emission, which the heater starts and stops. Whether the steam stands in the room at all is its
    /// zones' business: it shows only while the player is in the sauna.
    /// </summary>
    private SceneObject? SteamRising => bastuSteam.Exists() ? bastuSteam.Transform.Find(SteamEmission)?.SceneObject : null;

    /// <summary>The bar, up beside the door, goes down across it, and only across a closed door.</summary>
    private void LowerTheBar(SceneObject hit)
    {
        if (!bastuDoor.Exists() || !bastuDoor.CompareTag(InnerdoorClosed)) return;
        Show();
        if (!Once()) return;
        Play(bastuBom, BastuBomNer);
        Sound(bastuBomNer);
        hit.Tag = SceneObject.Untagged;
        bastuDoor.Tag = BastudoorLocked;
        if (Her is { harloxInBastu: true })
        {
            if (bastuDoorCarv.Exists()) bastuDoorCarv.Carving = true;
            Shown(noiceObjectBastu, true);
        }
        StartSequence(bastuBommenNere());
        if (Her is { } her) her.bastuBomNere = true;
        Hide();
        Disarm();
    }

    /// <summary>The bar, down across the door, goes up; the door is free again once it stands.</summary>
    private void RaiseTheBar(SceneObject hit)
    {
        Show();
        if (!Once()) return;
        Play(bastuBom, BastuBomUpp);
        hit.Tag = SceneObject.Untagged;
        if (bastuDoorCarv.Exists()) bastuDoorCarv.Carving = false;
        StartSequence(bastuBommenUppe());
        if (Her is { } her)
        {
            her.bastuBomNere = false;
            her.bastuSafeTimer = 0f;
        }
        Hide();
        Disarm();
    }

    public IEnumerator<object?> bastuBommenNere()
    {
        yield return Wait.Seconds(BarSeconds);
        if (bastuBom.Exists()) bastuBom.Tag = BastubomNere;
        Shown(noiceObjectBastu, false);
    }

    /// <summary>
    /// The bar is up again. The door it held is free: closed again if it was barred or she had locked it. A door she
    /// has forced open meanwhile, or one that moves, keeps its own tag, or it would carry a closed tag while it
    /// stands open and answer no request again.
    /// </summary>
    public IEnumerator<object?> bastuBommenUppe()
    {
        yield return Wait.Seconds(BarSeconds);
        if (bastuBom.Exists()) bastuBom.Tag = BastubomUppe;
        if (bastuDoor.Exists() && (bastuDoor.CompareTag(BastudoorLocked) || bastuDoor.CompareTag(InnerdoorLocked))) bastuDoor.Tag = InnerdoorClosed;
    }
}
