/*
 * Tabulates the answers expected of the door watchers, so that one test body can run over many of
 * them. Rows hands the table, or a filtered part of it, to a theory, and Of picks the row of one
 * watcher type. WatchedObject builds its test object from a row: the clips and their length, the
 * starting tag, the obstacle and the trigger. A change to a row therefore changes both the object
 * under test and what is expected of it.
 */
namespace FiveDays.Game.Tests.house;

/// <summary>
/// One watcher's row of the door protocol as the game must answer it: its clips, end tags, move time, which sound
/// field each move plays, whether the collider is off while it moves, whether it carves, its trigger rule and its
/// rattle. The two-way door has a row for each way.
/// </summary>
public sealed record WatcherRow(
    Type Watcher, string OpenClip, string CloseClip, string OpenTag, string ClosedTag, float Move,
    string? OpenSound, string? CloseSound, bool ColliderOff, bool Carves, string Trigger = "none",
    string? LockedClip = null, float Guard = 0f, string Way = "")
{
    /// <summary>
    /// Replaces the record's long printout with a short case name, for example "OpenCloseLoda1", or
    /// "OpenCloseDoorV (H)" where the row has a way.
    /// </summary>
    public override string ToString() => Way.Length == 0 ? Watcher.Name : $"{Watcher.Name} ({Way})";

    /// <summary>
    /// A null sound means that the move plays none, and a trigger of "none" means that no trigger
    /// collider is added. Two rows may share a watcher type as long as Way tells them apart, since
    /// WatchedObject looks up the other way's row by that difference. The order matters to Of,
    /// which takes the first match.
    /// </summary>
    public static readonly WatcherRow[] All =
    [
        new(typeof(OpenCloseDoors), "InnerdoorOpen", "InnerdoorClose", "innerdoorOpen", "innerdoorClosed", 1f, "doorOpen", "doorClose", false, true, "inner", "InnerdoorLocked", 1f),
        new(typeof(OpenCloseDoorVind), "InnerdoorOpen", "InnerdoorClose", "innerdoorOpen", "innerdoorLocked", 1f, "doorOpen", "doorClose", false, true, "inner", "InnerdoorLocked", 1.3f),
        new(typeof(OpenCloseBackdoor), "BackDoorOpen", "BackDoorClose", "innerdoorOpen", "innerdoorLocked", 1f, "doorOpen", "doorClose", false, true, "inner", "BackDoorLocked", 1.3f),
        new(typeof(OpenCloseSmallDoors), "SmallDoorOpen", "SmallDoorClose", "smalldoorOpen", "smalldoorClosed", 1f, "doorOpen", "doorClose", false, true, "small", "SmallDoorLocked", 1f),
        new(typeof(OpenCloseDoorV), "InnerDoorHOpen", "InnerDoorHClose", "innerdoorHOpen", "innerdoorHClosed", 1f, null, null, false, false, Way: "H"),
        new(typeof(OpenCloseDoorV), "InnerDoorVOpen", "InnerDoorVClose", "innerdoorVOpen", "innerdoorVClosed", 1f, null, null, false, false, Way: "V"),
        new(typeof(OpenCloseGarde1), "Garde1Open", "Garde1Close", "garde1Open", "garde1Closed", 0.5f, "doorLjud", "doorLjud2", true, true),
        new(typeof(OpenCloseKitchenDoor1), "KitchenDoor1Open", "KitchenDoor1Close", "kitchenDoor1Open", "kitchenDoor1Closed", 0.5f, "doorLjud", "doorLjud", true, true),
        new(typeof(OpenCloseKitchenDoor2), "KitchenDoor2Open", "KitchenDoor2Close", "kitchenDoor2Open", "kitchenDoor2Closed", 0.5f, "doorLjud", "doorLjud", true, false),
        new(typeof(OpenCloseKyl), "KylOpen", "KylClose", "kylOpen", "kylClosed", 0.5f, "doorLjud", "doorLjud", true, true),
        new(typeof(OpenCloseLoda1), "Loda1Open", "Loda1Close", "loda1Open", "loda1Closed", 0.5f, "LodaUt", "LodaIn", false, false),
        new(typeof(OpenCloseLoda2), "Loda2Open", "Loda2Close", "loda2Open", "loda2Closed", 0.5f, "LodaUt", "LodaIn", false, false),
        new(typeof(openCloseVitrindoorL), "VitrindoorHallLOpen", "VitrindoorHallLClose", "vitrindoorLopen", "vitrindoorLclosed", 1f, "doorLjud", "doorLjud", true, true),
        new(typeof(openCloseVitrindoorR), "VitrindoorHallOpen", "VitrindoorHallClose", "vitrindoorRopen", "vitrindoorRclosed", 1f, "doorLjud", "doorLjud", true, true),
        new(typeof(openCloseVitrindoorVRL), "VitrindoorVRLOpen", "VitrindoorVRLClose", "vitrindoorVRLopen", "vitrindoorVRLclosed", 1f, "doorLjud", "doorLjud", true, true),
        new(typeof(openCloseVitrindoorVRR), "VitrindoorVRROpen", "VitrindoorVRRClose", "vitrindoorVRRopen", "vitrindoorVRRclosed", 1f, "doorLjud", "doorLjud", true, true),
        new(typeof(openCloseBaklucka), "bakluckaOpen", "bakluckaClose", "bakluckaOpen", "bakluckaClosed", 1f, "doorOpen", "doorClose", false, false, "inner"),
        new(typeof(openCloseMotorhuv), "motorhuvOpen", "motorhuvClose", "motorhuvOpen", "motorhuvClosed", 1f, "doorOpen", "doorClose", false, false, "inner"),
        // The old doors carve through their door stop, not an obstacle of their own; the locker has no timer at all.
        new(typeof(OpenCloseOldDoor), "InnerdoorOpen", "InnerdoorClose", "doorOpen", "doorClosed", 2f, null, null, true, false),
        new(typeof(OpenCloseLeftOldDoor), "InnerdoorLeftOpen", "InnerdoorLeftClose", "doorLeftOpen", "doorLeftClosed", 2f, null, null, true, false),
        new(typeof(lockerdoorscript), "LockerDoorOpen", "LockerDoorClose", "Untagged", "Untagged", 0f, null, null, false, false),
    ];

    /// <summary>
    /// Throws when the type has no row. For OpenCloseDoorV it gives the H row, which stands before
    /// the V row.
    /// </summary>
    public static WatcherRow Of(Type watcher) => All.First(r => r.Watcher == watcher);

    /// <summary>
    /// Without a filter the theory gets the whole table. With r =&gt; r.Guard &gt; 0f it gets four
    /// rows: the two inner doors, the back door and the small doors.
    /// </summary>
    public static TheoryData<WatcherRow> Rows(Func<WatcherRow, bool>? where = null)
    {
        var data = new TheoryData<WatcherRow>();
        foreach (var r in All.Where(where ?? (_ => true))) data.Add(r);
        return data;
    }
}
