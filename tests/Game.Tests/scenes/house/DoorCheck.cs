using FiveDays.Game.Tests.house;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.Scenes.House;

/// <summary>
/// What the door protocol relies on the house for, checked before any creation call: every watched object by name
/// with its watcher, its first tag, its clips, its sound source and sounds, its obstacle and trigger, and its tag
/// on the object that carries its first solid collider; and every field that names a door naming a watched leaf.
/// </summary>
public static class DoorCheck
{
    private static readonly string[] InnerDoors =
    [
        "door1", "doorBackHallKitchen", "doorBackHallUtility", "doorHallStudy", "doorUtilityGarage", "doorUtilityWc",
        "door2", "doorRoom2", "door4", "doorLibrary", "doorBathroom", "doorParlour",
        "cellarDoor", "doorCellarStorage", "doorCellarGuillotine", "doorStorageGuillotine", "doorCellarBoiler",
        "doorCellarWorkshop", "doorBoilerWorkshop", "steelDoor", "bastuDoor", "playhouseDoor",
    ];

    /// <summary>Every watched object of the house: its name, its watcher and the tag it starts on.</summary>
    public static readonly (string Name, Type Watcher, string FirstTag)[] Expected =
    [
        .. InnerDoors.Select(d => (d + "Leaf", typeof(OpenCloseDoors), d switch
        {
            "steelDoor" => "steeldoorLocked",
            "playhouseDoor" => SceneObject.Untagged,
            _ => "innerdoorClosed",
        })),
        ("atticDoorLeaf", typeof(OpenCloseDoorVind), "innerdoorLocked"),
        ("backDoorLeaf", typeof(OpenCloseBackdoor), "innerdoorLocked"),
        .. new[] { "door5", "door6", "outhouseDoor", "door10" }.Select(d => (d + "Leaf", typeof(OpenCloseSmallDoors), "smalldoorClosed")),
        ("remoteLockDoorLeaf", typeof(OpenCloseSmallDoors), "smalldoorLocked"),
        .. new[] { "door7", "door8", "door9" }.Select(d => (d + "Leaf", typeof(OpenCloseGarde1), "garde1Closed")),
        .. new[] { "loda1", "loda2", "ByroLoda", "loda12" }.Select(d => (d, typeof(OpenCloseLoda1), "loda1Closed")),
        .. new[] { "loda3", "loda4", "loda5", "loda6", "loda7", "loda8", "Loda", "loda10" }.Select(d => (d, typeof(OpenCloseLoda2), "loda2Closed")),
        .. new[] { "kitchenDoor1", "kitchenDoor2", "kitchenDoor3", "kitchenDoor4" }.Select(d => (d, typeof(OpenCloseKitchenDoor1), "kitchenDoor1Closed")),
        .. new[] { "kitchenDoor5", "kitchenDoor6" }.Select(d => (d, typeof(OpenCloseKitchenDoor2), "kitchenDoor2Closed")),
        ("kylDoor", typeof(OpenCloseKyl), "kylClosed"),
        ("vitrinDoor1", typeof(openCloseVitrindoorVRL), "vitrindoorVRLclosed"),
        ("vitrinDoor2", typeof(openCloseVitrindoorVRR), "vitrindoorVRRclosed"),
        ("vitrinDoor3", typeof(openCloseVitrindoorL), "vitrindoorLclosed"),
        ("vitrinDoor4", typeof(openCloseVitrindoorR), "vitrindoorRclosed"),
        ("baklucka", typeof(openCloseBaklucka), "bakluckaLocked"),
        ("MotorhuvCar", typeof(openCloseMotorhuv), "motorhuvClosed"),
        ("cafeDoorLeftLeaf", typeof(OpenCloseDoorV), "innerdoorHOpen"),
        ("cafeDoorRightLeaf", typeof(OpenCloseDoorV), "innerdoorHOpen"),
        ("oldFrontDoorLeaf", typeof(OpenCloseOldDoor), "doorOpen"),
        ("oldDoorWestLeaf", typeof(OpenCloseLeftOldDoor), "doorLeftClosed"),
        ("oldDoorEastLeaf", typeof(OpenCloseOldDoor), "doorClosed"),
        ("oldDoorBlockedLeaf", typeof(OpenCloseOldDoor), "doorLockedNoKey"),
        ("plankDoorLeaf", typeof(OpenCloseOldDoor), "doorLockedNoKey"),
        ("lockerdoorscript", typeof(lockerdoorscript), "Untagged"),
    ];

    /// <summary>The old doors that nothing moves: the front door stands open, the blocked ones hold their tag.</summary>
    public static readonly string[] StandingStill = ["oldFrontDoorLeaf", "oldDoorBlockedLeaf", "plankDoorLeaf"];

    /// <summary>The day end's close requests: each of its fields, and the clip it plays.</summary>
    public static readonly (string Field, string Clip)[] ResetDays =
    [
        .. Enumerable.Range(1, 4).Select(i => ($"door{i}", "InnerdoorClose")),
        ("door5", "SmallDoorClose"), ("door6", "SmallDoorClose"),
        ("door7", "Garde1Close"), ("door8", "Garde1Close"), ("door9", "Garde1Close"), ("door10", "SmallDoorClose"),
        ("loda1", "Loda1Close"), ("loda2", "Loda1Close"),
        .. Enumerable.Range(3, 8).Select(i => ($"loda{i}", "Loda2Close")),
        ("loda11", "Loda1Close"), ("loda12", "Loda1Close"), ("kylDoor", "KylClose"),
        .. Enumerable.Range(1, 4).Select(i => ($"kitchenDoor{i}", "KitchenDoor1Close")),
        ("kitchenDoor5", "KitchenDoor2Close"), ("kitchenDoor6", "KitchenDoor2Close"),
        ("vitrinDoor1", "VitrindoorVRLClose"), ("vitrinDoor2", "VitrindoorVRRClose"),
        ("vitrinDoor3", "VitrindoorHallLClose"), ("vitrinDoor4", "VitrindoorHallClose"),
    ];

    public static List<string> Faults(Engine engine)
    {
        var faults = new List<string>();
        var expected = Expected.ToDictionary(e => e.Name);
        foreach (var o in engine.AllObjects.Where(o => o.GetComponent<DoorWatcher>() is not null && !expected.ContainsKey(o.Name)))
        {
            faults.Add($"{o.Name} carries a watcher that the house does not know");
        }
        foreach (var (name, watcher, firstTag) in Expected)
        {
            var found = engine.AllObjects.Where(o => o.Name == name).ToList();
            if (found.Count != 1)
            {
                faults.Add($"{name}: {found.Count} objects of that name");
                continue;
            }
            faults.AddRange(Of(found[0], watcher, firstTag).Select(f => $"{name}: {f}"));
        }

        var day = engine.Find("GameController")?.GetComponent<startNewDay>();
        if (day?.doorRoom2.GetComponent<OpenCloseDoors>() is null) faults.Add("startNewDay.doorRoom2 is not a watched inner door");
        if (engine.Find("tryckplatta")?.GetComponent<haveObjects>()?.plankaDoorHolder?.Name != "plankDoorLeaf") faults.Add("haveObjects.plankaDoorHolder is not the plank door's leaf");
        var her = engine.Find("HarloxParent")?.GetComponent<EnemyAIHarlox>();
        if (her?.bastuDoor?.GetComponent<OpenCloseDoors>() is null) faults.Add("EnemyAIHarlox.bastuDoor is not a watched inner door");
        // The day end fills its list later; whatever it holds must answer its close clip.
        if (engine.Find("GameController")?.GetComponent<resetDay>() is { } reset)
        {
            foreach (var (field, clip) in ResetDays)
            {
                if (typeof(resetDay).GetField(field)!.GetValue(reset) is not SceneObject o) continue;
                if (o.GetComponent<ClipPlayer>()?.HasClip(clip) != true || o.GetComponent<DoorWatcher>() is null) faults.Add($"resetDay.{field} ({o.Name}) does not answer {clip}");
            }
        }
        return faults;
    }

    private static IEnumerable<string> Of(SceneObject o, Type watcherType, string firstTag)
    {
        var watchers = o.GetComponents<DoorWatcher>();
        if (watchers.Count != 1 || watchers[0].GetType() != watcherType)
        {
            yield return $"carries {string.Join(", ", watchers.Select(w => w.GetType().Name))} instead of {watcherType.Name}";
            yield break;
        }
        var watcher = watchers[0];
        if (o.Tag != firstTag) yield return $"starts on '{o.Tag}', not '{firstTag}'";
        var rows = WatcherRow.All.Where(r => r.Watcher == watcherType).ToList();
        var clips = o.GetComponent<ClipPlayer>();
        foreach (var clip in rows.SelectMany(r => new[] { r.OpenClip, r.CloseClip, r.LockedClip }).OfType<string>())
        {
            if (clips?.HasClip(clip) != true) yield return $"has no clip {clip}";
        }
        if (watcherType == typeof(OpenCloseDoorV))
        {
            // The café doors only hang there: no sound, no collider, no carving.
            if (o.GetComponent<Collider>() is not null) yield return "the café door has a collider";
            yield break;
        }
        bool sounds = rows.Any(r => r.OpenSound is not null || r.CloseSound is not null);
        if (sounds && o.GetComponent<AudioSource>() is null) yield return "has no sound source";
        foreach (var f in watcherType.GetFields().Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(watcher) is null))
        {
            yield return $"has no sound in {f.Name}";
        }
        var row = rows[0];
        if (row.Carves)
        {
            var obstacle = watcherType.GetField("Innerdoor")!.GetValue(watcher) as NavObstacle;
            if (obstacle is null || obstacle.SceneObject != o) yield return "carves no obstacle of its own";
            else if (obstacle.Carving) yield return "carves while it is closed";
        }
        if (watcher is OldDoorWatcher old)
        {
            foreach (var fault in StopFaults(o, old)) yield return fault;
        }
        if (o.FirstSolidCollider() is not { } solid || solid != o.GetComponent<Collider>()) yield return "its first collider is not a solid one for the rays";
        bool trigger = o.GetComponents<Collider>().Any(c => c.IsTrigger);
        if (trigger != (row.Trigger != "none")) yield return trigger ? "has a trigger it does not use" : "has no trigger around it";
    }

    /// <summary>
    /// An old door's stop stands under its pivot where the open leaf comes to rest, with its carving switch and an
    /// obstacle as big as the leaf that does not carve yet and is not there for agents while it does not; the door is
    /// blocked exactly when it starts on the blocked tag.
    /// </summary>
    private static IEnumerable<string> StopFaults(SceneObject leaf, OldDoorWatcher watcher)
    {
        if (watcher.DoorBlocked != (leaf.Tag == "doorLockedNoKey")) yield return $"is {(watcher.DoorBlocked ? "" : "not ")}blocked on '{leaf.Tag}'";
        var stop = watcher.doorStop;
        if (stop is null || stop.Parent != leaf.Parent)
        {
            yield return "has no door stop under its pivot";
            yield break;
        }
        if (stop.GetComponent<enableDisableCarve>() is null) yield return "its stop has no carving switch";
        var obstacle = stop.GetComponent<NavObstacle>();
        var box = leaf.GetComponent<BoxCollider>()!;
        if (obstacle is null || obstacle.Carving || obstacle.Blocks || obstacle.Size != box.Size) yield return "its stop has no idle obstacle the leaf's size";
    }
}
