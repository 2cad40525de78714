using FiveDays.Platform.Animation;
using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game;

/// <summary>
/// Closes the house's doors and drawers at every day end, on "GameController": each of its 33 objects is asked to
/// close by its close clip. Its watcher closes an open one with its sound and tags and ignores the request on a
/// closed one, so a locked door stays locked; nothing here reads or writes a tag.
/// </summary>
public partial class resetDay : Component
{
    public SceneObject door1, door2, door3, door4, door5, door6, door7, door8, door9, door10;
    public SceneObject loda1, loda2, loda3, loda4, loda5, loda6, loda7, loda8, loda9, loda10, loda11, loda12;
    public SceneObject kylDoor;
    public SceneObject kitchenDoor1, kitchenDoor2, kitchenDoor3, kitchenDoor4, kitchenDoor5, kitchenDoor6;
    public SceneObject vitrinDoor1, vitrinDoor2, vitrinDoor3, vitrinDoor4;

    /// <summary>One of the 33 fields, to read or to set.</summary>
    public delegate ref SceneObject Slot(resetDay reset);

    /// <summary>The close requests in the order they are made: the field, and the clip played on its object.</summary>
    public static readonly (string Field, Slot Door, string Clip)[] CloseRequests =
    [
        (nameof(door1), r => ref r.door1, InnerdoorClose),
        (nameof(door2), r => ref r.door2, InnerdoorClose),
        (nameof(door3), r => ref r.door3, InnerdoorClose),
        (nameof(door4), r => ref r.door4, InnerdoorClose),
        (nameof(door5), r => ref r.door5, SmallDoorClose),
        (nameof(door6), r => ref r.door6, SmallDoorClose),
        (nameof(door7), r => ref r.door7, Garde1Close),
        (nameof(door8), r => ref r.door8, Garde1Close),
        (nameof(door9), r => ref r.door9, Garde1Close),
        (nameof(door10), r => ref r.door10, SmallDoorClose),
        (nameof(loda1), r => ref r.loda1, Loda1Close),
        (nameof(loda2), r => ref r.loda2, Loda1Close),
        (nameof(loda3), r => ref r.loda3, Loda2Close),
        (nameof(loda4), r => ref r.loda4, Loda2Close),
        (nameof(loda5), r => ref r.loda5, Loda2Close),
        (nameof(loda6), r => ref r.loda6, Loda2Close),
        (nameof(loda7), r => ref r.loda7, Loda2Close),
        (nameof(loda8), r => ref r.loda8, Loda2Close),
        (nameof(loda9), r => ref r.loda9, Loda2Close),
        (nameof(loda10), r => ref r.loda10, Loda2Close),
        (nameof(loda11), r => ref r.loda11, Loda1Close),
        (nameof(loda12), r => ref r.loda12, Loda1Close),
        (nameof(kylDoor), r => ref r.kylDoor, KylClose),
        (nameof(kitchenDoor1), r => ref r.kitchenDoor1, KitchenDoor1Close),
        (nameof(kitchenDoor2), r => ref r.kitchenDoor2, KitchenDoor1Close),
        (nameof(kitchenDoor3), r => ref r.kitchenDoor3, KitchenDoor1Close),
        (nameof(kitchenDoor4), r => ref r.kitchenDoor4, KitchenDoor1Close),
        (nameof(kitchenDoor5), r => ref r.kitchenDoor5, KitchenDoor2Close),
        (nameof(kitchenDoor6), r => ref r.kitchenDoor6, KitchenDoor2Close),
        (nameof(vitrinDoor1), r => ref r.vitrinDoor1, VitrindoorVRLClose),
        (nameof(vitrinDoor2), r => ref r.vitrinDoor2, VitrindoorVRRClose),
        (nameof(vitrinDoor3), r => ref r.vitrinDoor3, VitrindoorHallLClose),
        (nameof(vitrinDoor4), r => ref r.vitrinDoor4, VitrindoorHallClose),
    ];

    public virtual void resetDays()
    {
        foreach (var (_, door, clip) in CloseRequests) door(this).GetComponent<ClipPlayer>()!.Play(clip);
    }
}
