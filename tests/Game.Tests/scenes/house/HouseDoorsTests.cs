using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.house;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.Scenes.House;

public class HouseDoorsTests
{
    private const float Frame = 0.02f;

    private static EngineFixture House(Action<Scene>? tamper = null) => new(s =>
    {
        HouseScene.Build(s);
        tamper?.Invoke(s);
    });

    [Fact]
    public void EveryWatchedObjectStartsOnItsFirstTagWithItsClipsSoundObstacleTriggerAndCollider()
    {
        List<string> faults = null!;
        using var fx = new EngineFixture(s =>
        {
            HouseScene.Build(s);
            faults = DoorCheck.Faults(s.Engine);
        });
        HouseFixture.NoFaults(faults);
    }

    public static TheoryData<string, Action<Scene>> Tampered => new()
    {
        { "door1Leaf: has no sound in doorClose", s => s.FirstNamed("door1Leaf")!.GetComponent<OpenCloseDoors>()!.doorClose = null! },
        { "kylDoor: starts on", s => s.FirstNamed("kylDoor")!.Tag = "kylOpen" },
        { "loda4: has no clip Loda2Close", s => s.FirstNamed("loda4")!.GetComponent<ClipPlayer>()!.Clips.RemoveAll(c => c.Name == "Loda2Close") },
        { "oldDoorEastLeaf: has no door stop", s => s.FirstNamed("oldDoorEastLeaf")!.GetComponent<OpenCloseOldDoor>()!.doorStop = null! },
        { "plankDoorLeaf: is not blocked", s => s.FirstNamed("plankDoorLeaf")!.GetComponent<OpenCloseOldDoor>()!.DoorBlocked = false },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void AMissingPartFailsTheCheck(string fault, Action<Scene> tamper)
    {
        List<string> faults = null!;
        using var fx = new EngineFixture(s =>
        {
            HouseScene.Build(s);
            tamper(s);
            faults = DoorCheck.Faults(s.Engine);
        });
        Assert.Contains(faults, f => f.StartsWith(fault, StringComparison.Ordinal));
    }

    private static (SceneObject Object, WatcherRow Row)[] Watched(Engine engine) =>
        DoorCheck.Expected.Select(e => (engine.Find(e.Name)!, WatcherRow.All.First(r => r.Watcher == e.Watcher))).ToArray();

    /// <summary>Long enough for the slowest of them to have moved all the way.</summary>
    private static float Longest((SceneObject Object, WatcherRow Row)[] watched) => watched.Max(w => w.Row.Move) + 2 * Frame;

    private static void PlayAll(IEnumerable<(SceneObject Object, WatcherRow Row)> watched, Func<WatcherRow, string> clip)
    {
        foreach (var (o, row) in watched) o.GetComponent<ClipPlayer>()!.Play(clip(row));
    }

    [Fact]
    public void EveryWatchedObjectSwingsOrSlidesOnItsClipsWithinItsMoveAndEndsOnItsTags()
    {
        using var fx = House();
        fx.Step(2, Frame);
        var watched = Watched(fx.Engine).Where(w => !DoorCheck.StandingStill.Contains(w.Object.Name)).ToArray();
        var rest = watched.ToDictionary(w => w.Object, w => (w.Object.Transform.LocalPosition, w.Object.Transform.LocalRotation));
        var faults = new List<string>();

        PlayAll(watched, r => r.OpenClip);
        fx.StepSeconds(Longest(watched), Frame);
        foreach (var (o, row) in watched)
        {
            if (o.Tag != row.OpenTag) faults.Add($"{o.Name} stands open as '{o.Tag}'");
            var (p, q) = rest[o];
            float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(q, o.Transform.LocalRotation)), 0f, 1f)) * 180f / MathF.PI;
            // The café doors hang open already, so their open request swings them from where they hang.
            if (row.Watcher != typeof(OpenCloseDoorV) && turned < 45f && Vector3.Distance(p, o.Transform.LocalPosition) < 0.3f) faults.Add($"{o.Name} hardly moved");
        }

        PlayAll(watched, r => r.CloseClip);
        fx.StepSeconds(Longest(watched), Frame);
        foreach (var (o, row) in watched)
        {
            if (o.Tag != row.ClosedTag) faults.Add($"{o.Name} stands closed as '{o.Tag}'");
            var (p, q) = rest[o];
            bool home = Vector3.Distance(p, o.Transform.LocalPosition) < 1e-3f && MathF.Abs(Quaternion.Dot(q, o.Transform.LocalRotation)) > 0.99999f;
            if (row.Watcher != typeof(OpenCloseDoorV) && !home) faults.Add($"{o.Name} did not come back to where it stood");
        }
        HouseFixture.NoFaults(faults);
    }

    /// <summary>
    /// The solid boxes that stand where they are: walls, slabs, stairs, furniture and the arrangements' blockers;
    /// not the leaves, lids and bodies, nor what a door pushes aside: items and the noise props.
    /// </summary>
    private static List<(Obb Box, SceneObject Object)> StaticSolids(Engine engine)
    {
        var items = typeof(ItemTags).GetFields().Select(f => (string)f.GetValue(null)!).ToHashSet();
        bool Moves(SceneObject o)
        {
            if (items.Contains(o.Tag)) return true;
            if (o.Parent?.Name == "PropArrangements" && o.GetComponent<NavObstacle>() is null) return true;
            for (var p = o; p is not null; p = p.Parent)
            {
                if (p.GetComponent<NavArea>() is { IgnoreGeometry: true } || p.GetComponent<Rigidbody>() is not null
                    || p.GetComponent<CharacterController>() is not null || p.GetComponent<NavAgent>() is not null) return true;
            }
            return false;
        }
        return engine.AllObjects.Where(o => !Moves(o))
            .SelectMany(o => o.GetComponents<BoxCollider>().Where(c => !c.IsTrigger).Select(c => (Obb.Of(c), o))).ToList();
    }

    [Fact]
    public void EveryOpenLeafDrawerAndLidStandsClearOfTheWallsStairsAndFurniture()
    {
        using var fx = House();
        fx.Step(2, Frame);
        var watched = Watched(fx.Engine).Where(w => w.Row.Watcher != typeof(OpenCloseDoorV)).ToArray();
        PlayAll(watched, r => r.OpenClip);
        fx.StepSeconds(Longest(watched), Frame);
        var solids = StaticSolids(fx.Engine);
        var faults = new List<string>();
        foreach (var (o, _) in watched)
        {
            var box = Obb.Of(o.GetComponents<BoxCollider>().First(c => !c.IsTrigger));
            foreach (var (solid, what) in solids)
            {
                if (!o.Transform.IsChildOf(what.Transform) && solid.Overlaps(box)) faults.Add($"{o.Name} open runs into {HouseFixture.Describe(what)}");
            }
        }
        HouseFixture.NoFaults(faults);
    }

    /// <summary>The objects the day end's 33 fields hold, by the house's names, in the order of its list.</summary>
    private static readonly string[] ResetDayObjects =
    [
        "door1Leaf", "door2Leaf", "doorRoom2Leaf", "door4Leaf", "door5Leaf", "door6Leaf", "door7Leaf", "door8Leaf", "door9Leaf", "door10Leaf",
        "loda1", "loda2", "loda3", "loda4", "loda5", "loda6", "loda7", "loda8", "Loda", "loda10", "ByroLoda", "loda12",
        "kylDoor", "kitchenDoor1", "kitchenDoor2", "kitchenDoor3", "kitchenDoor4", "kitchenDoor5", "kitchenDoor6",
        "vitrinDoor1", "vitrinDoor2", "vitrinDoor3", "vitrinDoor4",
    ];

    /// <summary>
    /// The day end plays every close clip of its list at once, whatever the state: the opened ones close with
    /// their sounds, the closed ones stay silent, and the room-2 door locked on day 3 stays locked.
    /// </summary>
    [Fact]
    public void TheDayEndsCloseClipsCloseWhatWasOpenedAndLeaveTheRestAsItWas()
    {
        using var fx = House();
        fx.Step(2, Frame);
        var e = fx.Engine;
        Assert.Equal(33, ResetDayObjects.Length);
        string[] opened = ["door1Leaf", "door5Leaf", "door8Leaf", "loda4", "kylDoor", "kitchenDoor6", "vitrinDoor4"];
        var rows = DoorCheck.Expected.ToDictionary(x => x.Name, x => WatcherRow.All.First(r => r.Watcher == x.Watcher));
        foreach (var name in opened) e.Find(name)!.GetComponent<ClipPlayer>()!.Play(rows[name].OpenClip);
        e.Find("doorRoom2Leaf")!.Tag = "innerdoorLocked";
        fx.StepSeconds(1.1f, Frame);
        Assert.All(opened, n => Assert.Equal(rows[n].OpenTag, e.Find(n)!.Tag));

        var recorder = e.Audio.Recorder!;
        recorder.Clear();
        foreach (var ((_, clip), name) in DoorCheck.ResetDays.Zip(ResetDayObjects)) e.Find(name)!.GetComponent<ClipPlayer>()!.Play(clip);
        fx.StepSeconds(1.1f, Frame);

        Assert.Equal(opened.Order(), recorder.Events.Where(x => x.Kind == SoundEventKind.OneShot).Select(x => x.SourceName!).Order());
        foreach (var name in ResetDayObjects.Where(n => n != "doorRoom2Leaf")) Assert.Equal(rows[name].ClosedTag, e.Find(name)!.Tag);
        Assert.Equal("innerdoorLocked", e.Find("doorRoom2Leaf")!.Tag);
    }

    /// <summary>
    /// A closed leaf is a blocking obstacle in its doorway: sent from her start in the lair to the cellar hall, an
    /// agent comes up to the cellar door and stands; once the door has opened she walks on past the carved leaf.
    /// </summary>
    [Fact]
    public void AnAgentStandsAtTheClosedCellarDoorAndWalksOnOnceItHasOpened()
    {
        using var fx = House();
        var e = fx.Engine;
        var agent = e.Find("HarloxParent")!.GetComponent<NavAgent>()!;
        var goal = e.Find("Nav13")!.Transform.Position;
        var leaf = e.Find("cellarDoorLeaf")!;
        agent.Destination = goal;
        fx.StepSeconds(8f, Frame);
        var at = agent.Transform.Position;
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(at.Z < 7f && Vector3.Distance(at, leaf.Transform.Position with { Y = at.Y }) < 1.5f, $"she stands at {at}");

        leaf.GetComponent<ClipPlayer>()!.Play("InnerdoorOpen");
        fx.StepSeconds(1.5f, Frame);
        // Open and at rest, the leaf is cut out of her surface.
        Assert.False(e.Navigation.SamplePosition(leaf.Transform.Position with { Y = -4.2f }, 0.2f, NavAreas.AllAreas, out _));
        fx.StepSeconds(8f, Frame);
        Assert.True(Vector3.Distance(agent.Transform.Position, goal) < 1f, $"she stands at {agent.Transform.Position}");
    }

    /// <summary>
    /// An open leaf is cut out of her surface; standing open it must not close a way of hers. With every door she
    /// can open standing open at once, she still walks from her lair to within her arrival distance of every
    /// waypoint, on its own storey (room 2's door and its wardrobe's together leave her 0.9 m short of Nav12).
    /// </summary>
    [Fact]
    public void WithEveryDoorSheOpensStandingOpenSheStillReachesEveryWaypoint()
    {
        using var fx = House();
        var e = fx.Engine;
        foreach (var name in HouseDoors.InnerDoors.Append(HouseDoors.AtticDoor).Concat(HouseDoors.SmallDoors).Concat(HouseDoors.Wardrobes))
        {
            var leaf = e.Find(name + "Leaf")!;
            var clips = leaf.GetComponent<ClipPlayer>()!;
            clips.Play(new[] { "InnerdoorOpen", "SmallDoorOpen", "Garde1Open" }.First(clips.HasClip));
        }
        // Open, at rest and cut out; the attic door shuts itself only 3 s later.
        fx.StepSeconds(1.6f, Frame);
        var lair = e.Find("HarloxStartPos")!.Transform.Position;
        var cut = new List<string>();
        for (int k = 1; k <= 16; k++)
        {
            var to = e.Find("Nav" + k)!.Transform.Position;
            var corners = new List<Vector3>();
            e.Navigation.CalculatePath(lair, to, Walkable.EnemyMask, corners);
            var end = corners.LastOrDefault(lair);
            if (Vector3.Distance(end, to) >= EnemyAIHarlox.ArrivalDistance || MathF.Abs(end.Y - to.Y) > 1f) cut.Add($"Nav{k}: her way ends at {end}");
        }
        HouseFixture.NoFaults(cut);
    }

    /// <summary>Walk-in wardrobes open out into their rooms, where the player stands to open them.</summary>
    [Fact]
    public void TheWardrobeDoorsOpenOutOfTheirWardrobes()
    {
        using var fx = House();
        var wardrobes = new[] { ("door7Leaf", new Rect(24f, 27f, 12f, 14.8f)), ("door8Leaf", new Rect(29.6f, 32f, 6.2f, 9f)), ("door9Leaf", new Rect(0f, 3f, 12f, 15f)) };
        foreach (var (leaf, _) in wardrobes) fx.Engine.Find(leaf)!.GetComponent<ClipPlayer>()!.Play("Garde1Open");
        fx.StepSeconds(0.6f, Frame);
        foreach (var (leaf, inside) in wardrobes)
        {
            var at = fx.Engine.Find(leaf)!.Transform.Position;
            Assert.False(inside.Contains(at.X, at.Z), $"{leaf} opens into its wardrobe, to {at}");
        }
    }
}
