using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using static FiveDays.Game.Sounds.SoundNames;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Fits the door protocol onto the house the area builders made: every watched door leaf, drawer, cupboard door,
/// cabinet door and car lid gets its clips, a sound source, its watcher with its sounds, the obstacle that stops
/// her at it while it is closed and is cut out of her surface while it stands open, and the trigger by which the
/// player passes it while it moves. The café doors are hung in their archway here. Everything is found by name,
/// so a reshaped cupboard keeps working as long as its panels keep their names, places and colliders.
/// </summary>
public static class HouseDoors
{
    /// <summary>How far a door and a cupboard door swing open, the bonnet and the boot lid rise, and a drawer slides out.</summary>
    public const float DoorDegrees = 90f, PanelDegrees = 100f, BootDegrees = 70f, DrawerTravel = 0.35f;

    /// <summary>The two drawers that carry an item slide out far enough to bring it clear of their piece, in reach of the hand.</summary>
    public const float TrayTravel = 0.6f;

    /// <summary>The bonnet opens as far as the car's game-over closes it from.</summary>
    public const float BonnetDegrees = CarClips.BonnetOpenDegrees;

    /// <summary>How far the trigger around a watched object reaches past it: well out from its faces, a little past its edges.</summary>
    public const float TriggerReach = 0.6f, TriggerEdge = 0.15f;

    public static readonly string[] InnerDoors =
    [
        "door1", "doorBackHallKitchen", "doorBackHallUtility", "doorHallStudy", "doorUtilityGarage", "doorUtilityWc",
        "door2", "doorRoom2", "door4", "doorLibrary", "doorBathroom", "doorParlour",
        "cellarDoor", "doorCellarStorage", "doorCellarGuillotine", "doorStorageGuillotine", "doorCellarBoiler",
        "doorCellarWorkshop", "doorBoilerWorkshop", "steelDoor", "bastuDoor", "playhouseDoor",
    ];

    public const string AtticDoor = "atticDoor", BackDoor = "backDoor";

    public static readonly string[] SmallDoors = ["door5", "door6", "outhouseDoor", "door10", "remoteLockDoor"];

    public static readonly string[] Wardrobes = ["door7", "door8", "door9"];

    /// <summary>
    /// Doors whose leaf swings to the +z face of a wall along x, or the −x face of a wall along z, instead of the
    /// other: two wardrobes open out into their rooms and room 3's door into the room rather than the corridor;
    /// the fallen bookcase of one arrangement lies across the back hall side of the utility door, and the planks
    /// of another beside the steel door. The garage door and the WC door open away from the utility: standing open
    /// there, the one would shut the foot of the back stair off from the room and both together her only way out
    /// to the yard. The sauna door opens out into the anteroom, where its bar hangs: forced open, it knocks the bar
    /// down across it out of its brackets.
    /// </summary>
    public static readonly HashSet<string> SwingToOtherFace = ["door7", "door8", "door4", "doorBackHallUtility", "steelDoor", "doorUtilityGarage", "doorUtilityWc", "bastuDoor"];

    /// <summary>How a panel moves: a cupboard door swings on its edge, a drawer slides out, a lid rises.</summary>
    public enum PanelMotion { Swing, Slide, Lid }

    /// <summary>
    /// The drawers, cupboard doors, cabinet doors and lids, by the names the area builders gave them: how each
    /// moves, how far (degrees, or metres for a drawer) and its watcher.
    /// </summary>
    public static readonly (string Name, PanelMotion Motion, float Amount, Watcher Watcher)[] Panels =
    [
        ("loda1", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda1>),
        ("loda2", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda1>),
        ("ByroLoda", PanelMotion.Slide, TrayTravel, Drawer<OpenCloseLoda1>),
        ("loda12", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda1>),
        ("loda3", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("loda4", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("loda5", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("loda6", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("loda7", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("loda8", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("Loda", PanelMotion.Slide, TrayTravel, Drawer<OpenCloseLoda2>),
        ("loda10", PanelMotion.Slide, DrawerTravel, Drawer<OpenCloseLoda2>),
        ("kitchenDoor1", PanelMotion.Swing, PanelDegrees, Cupboard<OpenCloseKitchenDoor1>(CupboardDoor)),
        ("kitchenDoor2", PanelMotion.Swing, PanelDegrees, Cupboard<OpenCloseKitchenDoor1>(CupboardDoor)),
        ("kitchenDoor3", PanelMotion.Swing, PanelDegrees, Cupboard<OpenCloseKitchenDoor1>(CupboardDoor)),
        ("kitchenDoor4", PanelMotion.Swing, PanelDegrees, Cupboard<OpenCloseKitchenDoor1>(CupboardDoor)),
        ("kitchenDoor5", PanelMotion.Swing, PanelDegrees, UnderSink),
        ("kitchenDoor6", PanelMotion.Swing, PanelDegrees, UnderSink),
        ("kylDoor", PanelMotion.Swing, PanelDegrees, Cupboard<OpenCloseKyl>(FridgeDoor)),
        ("vitrinDoor1", PanelMotion.Swing, PanelDegrees, Cupboard<openCloseVitrindoorVRL>(CupboardDoor)),
        ("vitrinDoor2", PanelMotion.Swing, PanelDegrees, Cupboard<openCloseVitrindoorVRR>(CupboardDoor)),
        ("vitrinDoor3", PanelMotion.Swing, PanelDegrees, Cupboard<openCloseVitrindoorL>(CupboardDoor)),
        ("vitrinDoor4", PanelMotion.Swing, PanelDegrees, Cupboard<openCloseVitrindoorR>(CupboardDoor)),
        ("baklucka", PanelMotion.Lid, BootDegrees, Lid<openCloseBaklucka>),
        ("MotorhuvCar", PanelMotion.Lid, BonnetDegrees, Lid<openCloseMotorhuv>),
    ];

    /// <summary>The two-way café doors: their archway, and the pivots at its two jambs.</summary>
    public const string CafeArchway = "archKitchenLiving", CafeDoorLeft = "cafeDoorLeft", CafeDoorRight = "cafeDoorRight";

    public const float CafeDoorBottom = 0.9f, CafeDoorHeight = 1.4f;

    public static void Build(Scene scene, HouseLayout layout)
    {
        foreach (var name in InnerDoors) Leaf(layout.Door(name), Locked<OpenCloseDoors>);
        Leaf(layout.Door(AtticDoor), Locked<OpenCloseDoorVind>);
        Leaf(layout.Door(BackDoor), Locked<OpenCloseBackdoor>);
        foreach (var name in SmallDoors) Leaf(layout.Door(name), Locked<OpenCloseSmallDoors>);
        foreach (var name in Wardrobes) Leaf(layout.Door(name), Wardrobe);
        foreach (var (name, motion, amount, watcher) in Panels) Panel(Find(scene, name), motion, amount, watcher);
        CafeDoors(scene, layout);
        WireFinders(scene, layout);
    }

    /// <summary>The leaf or panel of this name: the one object that carries the watcher, the tag and the collider.</summary>
    public static SceneObject Find(Scene scene, string name) =>
        scene.FirstNamed(name) ?? throw new KeyNotFoundException($"The house has no watched object named '{name}'.");

    // ---- Door leaves -------------------------------------------------------------------------------------

    /// <summary>
    /// Hangs a door's leaf on its hinge at the pivot's jamb, swinging <paramref name="degrees"/> out of one face of
    /// the wall (the other face for the doors so listed, or as <paramref name="otherFace"/> says), and fits its
    /// watcher. Returns the hinge, in the pivot's frame.
    /// </summary>
    public static Hinge Leaf(DoorParts door, Watcher watcher, float degrees = DoorDegrees, bool? otherFace = null)
    {
        var pivot = door.Pivot.Transform;
        // The pivot's +x runs along the wall away from the hinge jamb; the leaf swings out of one face of the wall.
        var outward = pivot.TransformDirection((otherFace ?? SwingToOtherFace.Contains(pivot.SceneObject.Name)) ? Vector3.UnitZ : -Vector3.UnitZ);
        var box = door.Leaf.GetComponent<BoxCollider>()!;
        var hinge = HingeAt(door.Leaf.Transform, box.Center, box.Size, -pivot.TransformDirection(Vector3.UnitX), outward);
        Fit(door.Leaf, watcher, Swinging(hinge, degrees), hinge);
        return hinge;
    }

    // ---- Drawers, cupboard and cabinet doors, lids -------------------------------------------------------

    private static void Panel(SceneObject o, PanelMotion motion, float amount, Watcher watcher)
    {
        var t = o.Transform;
        var box = o.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"'{o.Name}' has no collider for the rays to hit.");
        var kind = Fit(o, watcher, PanelMove(t, box, motion, amount), null);
        // The area leaves a panel untagged: it starts closed. A lid that starts locked keeps its tag.
        if (o.Tag == SceneObject.Untagged) o.Tag = kind.Way.ClosedTag;
    }

    private static Move PanelMove(Transform t, BoxCollider box, PanelMotion motion, float amount)
    {
        var centre = t.TransformPoint(box.Center);
        // A lid rises on its edge nearer the middle of the car.
        if (motion == PanelMotion.Lid) return Swinging(HingeAt(t, box.Center, box.Size, TowardMiddle(t, centre - t.Parent!.Position), Vector3.UnitY), amount);
        var fromBody = centre - BodyCentre(t.SceneObject);
        var (outward, across) = FrontOf(t, box.Size, fromBody);
        if (motion == PanelMotion.Slide)
        {
            var offset = t.Parent!.InverseTransformDirection(outward * amount);
            var rest = t.LocalPosition;
            return (name, opening, seconds) => DoorClips.Slide(name, rest, offset, opening, seconds);
        }
        // A cupboard door hangs on its outer edge, away from the middle of its piece; a door alone in the middle
        // (the fridge in its corner) hangs on the left as one faces it.
        float side = Vector3.Dot(fromBody, across);
        var hingeSide = MathF.Abs(side) > 0.05f ? across * MathF.Sign(side) : Vector3.Cross(outward, Vector3.UnitY);
        return Swinging(HingeAt(t, box.Center, box.Size, hingeSide, outward), amount);
    }

    /// <summary>The outward face of a panel (its thinnest level axis, pointing away from its body) and the level axis across it.</summary>
    private static (Vector3 Outward, Vector3 Across) FrontOf(Transform t, Vector3 size, Vector3 fromBody)
    {
        var x = Level(t.TransformDirection(Vector3.UnitX));
        var z = Level(t.TransformDirection(Vector3.UnitZ));
        var (thin, across) = size.X < size.Z ? (x, z) : (z, x);
        return (Vector3.Dot(fromBody, thin) >= 0f ? thin : -thin, across);
    }

    /// <summary>The level axis of <paramref name="t"/> that <paramref name="offset"/> runs along most, pointing back against it.</summary>
    private static Vector3 TowardMiddle(Transform t, Vector3 offset)
    {
        var x = Level(t.TransformDirection(Vector3.UnitX));
        var z = Level(t.TransformDirection(Vector3.UnitZ));
        var axis = MathF.Abs(Vector3.Dot(offset, x)) > MathF.Abs(Vector3.Dot(offset, z)) ? x : z;
        return Vector3.Dot(offset, axis) > 0f ? -axis : axis;
    }

    /// <summary>The middle of the nearest solid piece above the panel: the cupboard, desk or counter it belongs to.</summary>
    private static Vector3 BodyCentre(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<BoxCollider>() is { IsTrigger: false } box) return p.Transform.TransformPoint(box.Center);
        }
        return o.Parent?.Transform.Position ?? o.Transform.Position;
    }

    // ---- The café doors -----------------------------------------------------------------------------------

    /// <summary>
    /// Two half-height leaves that swing both ways in the archway between the kitchen and the living room, hung
    /// open toward the living room (the H way). They carry no collider: nothing but the scene moves them.
    /// </summary>
    private static void CafeDoors(Scene scene, HouseLayout layout)
    {
        var arch = layout.Openings.Single(o => o.Name == CafeArchway);
        var parent = layout.Areas.Single(a => a.Name == "GroundFloor");
        float half = arch.Width / 2f;
        var size = new Vector3(half - 0.04f, CafeDoorHeight, 0.05f);
        foreach (var (name, jamb, along) in new[] { (CafeDoorLeft, arch.From, 0f), (CafeDoorRight, arch.To, 180f) })
        {
            var pivot = scene.Create(name, parent);
            pivot.Transform.Position = HouseKit.OnLine(arch.Axis, arch.Line, jamb, arch.Bottom + CafeDoorBottom);
            pivot.Transform.Rotation = HouseKit.Yaw((arch.Axis == Axis.X ? 0f : -90f) + along);
            var leaf = scene.Create(name + "Leaf", pivot);
            leaf.Transform.LocalPosition = new Vector3(half / 2f, CafeDoorHeight / 2f, 0f);
            Look.Surface(leaf, HouseKit.BoxGeometry(size), SurfaceKind.DarkWood);
            layout.Movers.Add(leaf);

            var towardHinge = -pivot.Transform.TransformDirection(Vector3.UnitX);
            var living = arch.Axis == Axis.X ? Vector3.UnitZ : -Vector3.UnitX;
            var h = HingeAt(leaf.Transform, Vector3.Zero, size, towardHinge, living);
            var v = HingeAt(leaf.Transform, Vector3.Zero, size, towardHinge, -living);
            var clips = leaf.AddComponent<ClipPlayer>();
            var w = DoorWatcherKind.TwoWay.Ways;
            clips.AddClip(DoorClips.Swing(w[0].OpenClip, h, 0f, DoorDegrees, DoorWatcherKind.TwoWay.MoveSeconds))
                .AddClip(DoorClips.Swing(w[0].CloseClip, h, DoorDegrees, 0f, DoorWatcherKind.TwoWay.MoveSeconds))
                .AddClip(DoorClips.Swing(w[1].OpenClip, v, 0f, DoorDegrees, DoorWatcherKind.TwoWay.MoveSeconds))
                .AddClip(DoorClips.Swing(w[1].CloseClip, v, DoorDegrees, 0f, DoorWatcherKind.TwoWay.MoveSeconds));
            var (openAt, openTurn) = h.At(DoorDegrees);
            leaf.Transform.LocalPosition = openAt;
            leaf.Transform.LocalRotation = openTurn;
            leaf.Tag = w[0].OpenTag;
            leaf.AddComponent<OpenCloseDoorV>();
        }
    }

    // ---- What every watched object gets ------------------------------------------------------------------

    /// <summary>Makes the clip that opens (or closes) the object in the given seconds.</summary>
    private delegate AnimationClip Move(string name, bool opening, float seconds);

    private static Move Swinging(Hinge hinge, float degrees) =>
        (name, opening, seconds) => opening ? DoorClips.Swing(name, hinge, 0f, degrees, seconds) : DoorClips.Swing(name, hinge, degrees, 0f, seconds);

    /// <summary>
    /// The watcher (with the obstacle it carves, if its kind has one), then the clips its kind answers, a sound
    /// source and the trigger its kind's rule reads; the object's own solid collider stays its first collider: the
    /// one the rays hit and the watcher switches.
    /// </summary>
    private static DoorWatcherKind Fit(SceneObject o, Watcher watcher, Move move, Hinge? rattleHinge)
    {
        var box = o.GetComponent<BoxCollider>()!;
        // Closed, the obstacle only blocks: she stops before the leaf. Open, it carves the swung leaf out of her way
        // once the leaf is at rest; swinging, it blocks.
        var kind = watcher(o, () => o.AddComponent<NavObstacle>(n => { n.Center = box.Center; n.Size = box.Size; n.CarveOnlyStationary = true; })).Kind;

        var clips = o.GetOrAddComponent<ClipPlayer>();
        foreach (var way in kind.Ways)
        {
            // Another scene may have given the object a clip of the same name (the car's game-over closes the bonnet).
            if (!clips.HasClip(way.OpenClip)) clips.AddClip(move(way.OpenClip, true, kind.MoveSeconds));
            if (!clips.HasClip(way.CloseClip)) clips.AddClip(move(way.CloseClip, false, kind.MoveSeconds));
        }
        if (kind.LockedClip is { } locked && rattleHinge is { } hinge && !clips.HasClip(locked)) clips.AddClip(DoorClips.Rattle(locked, hinge));
        if (!kind.Silent && o.GetComponent<AudioSource>() is null) o.AddComponent<AudioSource>();
        if (kind.Trigger != DoorTriggerRule.None)
        {
            o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = box.Center; c.Size = TriggerSize(box.Size); });
        }
        return kind;
    }

    /// <summary>Reaches well out from the object's two broad faces and a little past its edges.</summary>
    private static Vector3 TriggerSize(Vector3 size)
    {
        float thinnest = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        float Grow(float s) => s + 2f * (s == thinnest ? TriggerReach : TriggerEdge);
        return new Vector3(Grow(size.X), Grow(size.Y), Grow(size.Z));
    }

    /// <summary>
    /// The hinge of an object turning about its edge on the <paramref name="hingeSide"/>, on its face toward
    /// <paramref name="outward"/> (both level world directions), in its parent's frame.
    /// </summary>
    private static Hinge HingeAt(Transform t, Vector3 localCentre, Vector3 size, Vector3 hingeSide, Vector3 outward)
    {
        var centre = t.TransformPoint(localCentre);
        var point = centre + hingeSide * HalfExtent(t, size, hingeSide) + outward * HalfExtent(t, size, outward);
        var axis = Vector3.Cross(-hingeSide, outward);
        var parent = t.Parent!;
        return new Hinge(t.LocalPosition, t.LocalRotation, parent.InverseTransformPoint(point), Vector3.Normalize(parent.InverseTransformDirection(axis)));
    }

    /// <summary>Half the object's box measured along a world direction.</summary>
    private static float HalfExtent(Transform t, Vector3 size, Vector3 direction) =>
        (MathF.Abs(Vector3.Dot(t.TransformDirection(Vector3.UnitX), direction)) * size.X
         + MathF.Abs(Vector3.Dot(t.TransformDirection(Vector3.UnitY), direction)) * size.Y
         + MathF.Abs(Vector3.Dot(t.TransformDirection(Vector3.UnitZ), direction)) * size.Z) / 2f;

    private static Vector3 Level(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    // ---- The watchers with their sounds ------------------------------------------------------------------

    private static AudioClip Sound(string name) => GameSounds.Shared.Get(name);

    /// <summary>Adds a watcher with its sounds to an object; <c>obstacle</c> adds the obstacle its kind carves.</summary>
    public delegate DoorWatcher Watcher(SceneObject o, Func<NavObstacle> obstacle);

    private static DoorWatcher Locked<T>(SceneObject o, Func<NavObstacle> obstacle) where T : LockableDoorWatcher, new() =>
        o.AddComponent<T>(w =>
        {
            w.Innerdoor = obstacle();
            w.doorOpen = Sound(DoorOpen);
            w.doorClose = Sound(DoorClose);
            switch (w)
            {
                case InnerDoorWatcher inner:
                    inner.doorLockedLjud = Sound(DoorLocked);
                    inner.doorUnLockedLjud = Sound(DoorUnlocked);
                    break;
                case OpenCloseSmallDoors small:
                    small.doorLockedLjud = Sound(DoorLocked);
                    break;
            }
        });

    private static DoorWatcher Wardrobe(SceneObject o, Func<NavObstacle> obstacle) =>
        o.AddComponent<OpenCloseGarde1>(w =>
        {
            w.Innerdoor = obstacle();
            w.doorLjud = Sound(DoorOpen);
            w.doorLjud2 = Sound(DoorClose);
        });

    private static Watcher Cupboard<T>(string sound) where T : PanelDoorWatcher, new() => (o, obstacle) =>
        o.AddComponent<T>(w =>
        {
            w.Innerdoor = obstacle();
            w.doorLjud = Sound(sound);
        });

    private static DoorWatcher UnderSink(SceneObject o, Func<NavObstacle> _) => o.AddComponent<OpenCloseKitchenDoor2>(w => w.doorLjud = Sound(CupboardDoor));

    private static DoorWatcher Drawer<T>(SceneObject o, Func<NavObstacle> _) where T : DrawerWatcher, new() =>
        o.AddComponent<T>(w =>
        {
            w.LodaUt = Sound(DrawerOut);
            w.LodaIn = Sound(DrawerIn);
        });

    private static DoorWatcher Lid<T>(SceneObject o, Func<NavObstacle> _) where T : LidWatcher, new() =>
        o.AddComponent<T>(w =>
        {
            w.doorOpen = Sound(LidOpen);
            w.doorClose = Sound(LidClose);
        });

    // ---- Who finds a door by its leaf --------------------------------------------------------------------

    /// <summary>Her sauna door is its leaf, the one object that carries the door's tag.</summary>
    private static void WireFinders(Scene scene, HouseLayout layout)
    {
        if (scene.FirstNamed(HouseEnemy.HarloxParent)?.GetComponent<EnemyAIHarlox>() is { } her) her.bastuDoor = layout.Door("bastuDoor").Leaf;
    }
}
