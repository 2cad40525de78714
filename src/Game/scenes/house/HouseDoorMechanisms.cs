using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// The doors and door-side mechanisms that the use ray does not serve: the old house's doors on their hinges with
/// their watchers and door stops, its locker; the steel door's shooting plate with the two bolts it draws back; the
/// tunnel's iron gate; the gap that swings the secret door wide; and the two drawers that carry what lies in them.
/// It finds what the area builders, the doors' builder and the use ray's builder made, by name, so it runs after them.
/// </summary>
public static class HouseDoorMechanisms
{
    /// <summary>
    /// The old doors by their pivots: left-hand or not, blocked or not, and whether the leaf swings out of the other
    /// face of its wall. The left-hand door opens into the west room; the plank door into the east room, since
    /// behind it lies only the collapsed closet.
    /// </summary>
    public static readonly (string Pivot, bool Left, bool Blocked, bool OtherFace)[] OldDoors =
    [
        (OldHouse.FrontDoor, false, false, false),
        (OldHouse.WestDoor, true, false, true),
        (OldHouse.EastDoor, false, false, false),
        (OldHouse.BlockedDoor, false, true, false),
        (OldHouse.PlankDoor, false, true, true),
    ];

    /// <summary>The front door stands open flat against the hall's wall; the others swing square to theirs.</summary>
    public const float FrontDoorDegrees = 180f;

    /// <summary>The name of a door's stop beside its hinge, under its pivot.</summary>
    public static string StopOf(string pivot) => pivot + "Stop";

    /// <summary>The steel door's two bolts, how far they slide back, and how long each takes (the second waits for the first).</summary>
    public const string Bolt1 = "steelDoorBolt1", Bolt2 = "steelDoorBolt2";

    public const float BoltTravel = 0.35f, BoltSeconds = 0.25f, SecondBoltAfter = 0.3f;

    /// <summary>How far the tunnel's gate swings back, and how long it takes.</summary>
    public const float GateDegrees = 90f, GateSeconds = 1.4f;

    /// <summary>The secret door swings from ajar to wide open, and the object whose sound goes with it.</summary>
    public const float SecretDoorWideDegrees = 90f, SecretDoorSeconds = 1.2f;

    public const string SecretDoorSound = "secretDoorSound";

    /// <summary>The drawers that carry an item, and the spot of the item that lies in each.</summary>
    public static readonly (string Drawer, string Rider)[] Riders = [("Loda", "padlockCodePL2"), ("ByroLoda", "battery1"), ("loda1", "avbitareSpot")];

    public static void Build(Scene scene, HouseLayout layout)
    {
        foreach (var door in OldDoors) OldDoor(scene, layout, door.Pivot, door.Left, door.Blocked, door.OtherFace);
        if (scene.FirstNamed("tryckplatta")?.GetComponent<haveObjects>() is { } plate && plate.plankaDoorHolder is null)
        {
            plate.plankaDoorHolder = layout.Door(OldHouse.PlankDoor).Leaf;
        }
        Locker(scene);
        ShootingPlate(scene, layout);
        TunnelGate(scene);
        SecretDoor(scene);
        foreach (var (drawer, rider) in Riders) Tray(scene, scene.Single(drawer), scene.Single(rider));
    }

    private static AudioClip Sound(string name) => GameSounds.Shared.Get(name);

    // ---- The old house's doors -------------------------------------------------------------------------------

    /// <summary>
    /// An old door: its leaf hung by the doors' builder with the watcher; beside the hinge the stop whose obstacle
    /// covers the open leaf and carves only while the watcher wants it; on the leaf an obstacle that holds agents at
    /// the closed door, and on a blocked one cuts its doorway off for good. The front door starts where it stands open.
    /// </summary>
    private static void OldDoor(Scene scene, HouseLayout layout, string pivot, bool left, bool blocked, bool otherFace)
    {
        var door = layout.Door(pivot);
        var leaf = door.Leaf;
        bool standsOpen = leaf.Tag == DoorTagProtocol.DoorOpen;
        var stop = scene.Create(StopOf(pivot), door.Pivot);
        HouseDoors.Watcher watcher = (o, obstacle) =>
        {
            if (!standsOpen)
            {
                var own = obstacle();
                own.Carving = blocked;
                own.CarveOnlyStationary = !blocked;
            }
            return left ? o.AddComponent<OpenCloseLeftOldDoor>(w => Fill(w, stop, blocked)) : o.AddComponent<OpenCloseOldDoor>(w => Fill(w, stop, blocked));
        };
        float degrees = standsOpen ? FrontDoorDegrees : HouseDoors.DoorDegrees;
        var (at, turn) = HouseDoors.Leaf(door, watcher, degrees, otherFace).At(degrees);

        stop.Transform.LocalPosition = at;
        stop.Transform.LocalRotation = turn;
        var box = leaf.GetComponent<BoxCollider>()!;
        stop.AddComponent<NavObstacle>(n => { n.Center = box.Center; n.Size = box.Size; n.Blocks = false; });
        stop.AddComponent<enableDisableCarve>();
        if (!standsOpen) return;
        leaf.Transform.LocalPosition = at;
        leaf.Transform.LocalRotation = turn;
    }

    private static void Fill(OldDoorWatcher w, SceneObject stop, bool blocked)
    {
        w.doorStop = stop;
        w.DoorBlocked = blocked;
    }

    /// <summary>The locker's door carries its clips from the kit; its watcher takes it from here.</summary>
    private static void Locker(Scene scene)
    {
        var door = scene.Single(OldHouse.LockerDoor);
        if (door.GetComponent<lockerdoorscript>() is null) door.AddComponent<lockerdoorscript>();
    }

    // ---- The steel door's plate and bolts ----------------------------------------------------------------------

    /// <summary>
    /// The plate keeps its solid collider first, for the shot; a slightly larger trigger catches the dart. Its bolts
    /// sit on the steel door's frame on the latch side, across the leaf's edge, and slide back into their keeps.
    /// </summary>
    private static void ShootingPlate(Scene scene, HouseLayout layout)
    {
        var plate = scene.Single(SkjutplattaDoor.PlateName);
        var solid = plate.GetComponent<BoxCollider>()!;
        plate.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = solid.Center; c.Size = solid.Size + new Vector3(0.2f, 0.2f, 0.3f); });
        if (plate.GetComponent<AudioSource>() is null) plate.AddComponent<AudioSource>();

        var steel = layout.Door("steelDoor");
        var o = steel.Opening;
        var parent = steel.Pivot.Parent!;
        // On the hall's side, just proud of the frame's trim.
        float z = o.Line - HouseKit.InteriorWall / 2f - 0.075f;
        var bolt1 = Bolt(scene, parent, Bolt1, new Vector3(o.To, o.Bottom + 1.0f, z), SkjutplattaDoor.Bolt1Clip, 0f);
        var bolt2 = Bolt(scene, parent, Bolt2, new Vector3(o.To, o.Bottom + 2.3f, z), SkjutplattaDoor.Bolt2Clip, SecondBoltAfter);
        plate.AddComponent<SkjutplattaDoor>(p =>
        {
            p.steelDoor = steel.Leaf;
            (p.lockDel1, p.lockDel2) = (bolt1, bolt2);
            p.unlockLjud = Sound(SoundNames.PlateUnlock);
        });
    }

    private static readonly Vector3 BoltSize = new(0.45f, 0.06f, 0.06f), KeepSize = new(0.5f, 0.12f, 0.1f);

    /// <summary>A bolt shot across the leaf's edge, and the keep on the wall it slides back into, each drawn on its own.</summary>
    private static SceneObject Bolt(Scene scene, SceneObject parent, string name, Vector3 at, string clip, float after)
    {
        var bolt = scene.Create(name, at, parent: parent);
        Look.Surface(bolt, HouseKit.BoxGeometry(BoltSize), SurfaceKind.Metal);
        var rest = bolt.Transform.LocalPosition;
        var back = rest + parent.Transform.InverseTransformDirection(Vector3.UnitX * BoltTravel);
        Key<Vector3>[] keys = after > 0f
            ? [new(0f, rest), new(after, rest, Ease.EaseIn), new(after + BoltSeconds, back)]
            : [new(0f, rest, Ease.EaseIn), new(BoltSeconds, back)];
        bolt.AddComponent<ClipPlayer>().AddClip(new AnimationClip(clip).Position("", keys));
        var keep = scene.Create(name + "Keep", at + new Vector3(BoltTravel + 0.02f, 0f, 0.012f), parent: parent);
        Look.Surface(keep, HouseKit.BoxGeometry(KeepSize), SurfaceKind.Metal);
        return bolt;
    }

    // ---- The tunnel's gate -----------------------------------------------------------------------------------

    /// <summary>
    /// The gate's bars are its first collider; behind them, on the tunnel's side only, the trigger the player walks
    /// into. Pushed, it swings back on its west edge, away from the player and flat against the tunnel's wall.
    /// </summary>
    private static void TunnelGate(Scene scene)
    {
        var gate = scene.Single(Cellar.TunnelLock);
        var size = Cellar.TunnelLockSize;
        gate.GetComponent<MeshRenderer>()!.Mesh = Bars(size);
        const float depth = 1.4f;
        gate.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0f, 0f, -depth / 2f); c.Size = new Vector3(1.6f, 3.2f, depth); });
        if (gate.GetComponent<AudioSource>() is null) gate.AddComponent<AudioSource>();
        var t = gate.Transform;
        var hinge = new Hinge(t.LocalPosition, t.LocalRotation, t.LocalPosition + new Vector3(-size.X / 2f, 0f, size.Z / 2f), -Vector3.UnitY);
        gate.AddComponent<ClipPlayer>().AddClip(DoorClips.Swing(moveTunnellock.TunnelLock, hinge, 0f, GateDegrees, GateSeconds));
        gate.AddComponent<moveTunnellock>(m => m.ObjectLjud = Sound(SoundNames.TunnelGate));
    }

    /// <summary>Iron bars between a frame of flat rails, a cross rail at hand height: what the gate's box looks like.</summary>
    private static Mesh Bars(Vector3 size)
    {
        const float rail = 0.08f, bar = 0.035f;
        float halfW = size.X / 2f, halfH = size.Y / 2f;
        var parts = new List<(Mesh, Matrix4x4)>();
        void Piece(Vector3 centre, Vector3 s) => parts.Add((HouseKit.BoxGeometry(s), Matrix4x4.CreateTranslation(centre)));
        foreach (float y in new[] { -halfH + rail / 2f, 0f, halfH - rail / 2f }) Piece(new Vector3(0f, y, 0f), new Vector3(size.X, rail, size.Z * 0.6f));
        foreach (float x in new[] { -halfW + rail / 2f, halfW - rail / 2f }) Piece(new Vector3(x, 0f, 0f), new Vector3(rail, size.Y, size.Z * 0.6f));
        const int bars = 9;
        for (int i = 1; i <= bars; i++) Piece(new Vector3(-halfW + i * size.X / (bars + 1), 0f, 0f), new Vector3(bar, size.Y - 2 * rail, bar));
        return Mesh.Merge(parts, "tunnelLockBars");
    }

    // ---- The secret door -------------------------------------------------------------------------------------

    /// <summary>The use ray's gap before the secret door (hidden until its button), the door's wide swing and its sound.</summary>
    private static void SecretDoor(Scene scene)
    {
        var gap = scene.Single("secretDoorTrigger");
        var door = scene.Single("secretDoor");
        var clips = door.GetComponent<ClipPlayer>()!;
        var t = door.Transform;
        // Its rest pose is where the button's clip starts from too: the door has not moved yet.
        var hinge = new Hinge(t.LocalPosition, t.LocalRotation, t.LocalPosition, Vector3.UnitY);
        if (!clips.HasClip(openSecretDoorTrigger.SecretDoorOpen))
        {
            clips.AddClip(DoorClips.Swing(openSecretDoorTrigger.SecretDoorOpen, hinge, HouseUseRay.SecretDoorAjarDegrees, SecretDoorWideDegrees, SecretDoorSeconds));
        }
        var sound = scene.Create(SecretDoorSound, door.Transform.TransformPoint(new Vector3(0.8f, 1.6f, 0f)), parent: door);
        sound.AddComponent<AudioSource>(a => { a.Clip = Sound(SoundNames.SecretDoorSwing); a.PlayOnActivate = true; });
        sound.SetActive(false);
        gap.AddComponent<openSecretDoorTrigger>(o => (o.door, o.doorljud, o.doorTrigger) = (door, sound, gap));
    }

    // ---- The drawers that carry an item ----------------------------------------------------------------------

    /// <summary>
    /// Makes a drawer a tray: a bottom with its sides and back reaching into its piece, drawn on the drawer, and the
    /// bottom solid as the drawer's second collider, just under the item that lies on it. The item's spot gets a small
    /// trigger reaching down into the bottom, so it rides along from the drawer's first move.
    /// </summary>
    private static void Tray(Scene scene, SceneObject drawer, SceneObject rider)
    {
        var front = drawer.GetComponent<BoxCollider>()!;
        var piece = drawer.Parent!;
        var fromBody = drawer.Transform.Position - piece.Transform.Position;
        bool alongX = front.Size.X < front.Size.Z;
        var outward = alongX ? Vector3.UnitX * MathF.Sign(fromBody.X) : Vector3.UnitZ * MathF.Sign(fromBody.Z);
        var across = alongX ? Vector3.UnitZ : Vector3.UnitX;
        float width = (alongX ? front.Size.Z : front.Size.X) - 0.06f, thick = alongX ? front.Size.X : front.Size.Z;
        var body = piece.GetComponent<BoxCollider>()!;
        float reach = MathF.Min(0.7f, (alongX ? body.Size.X : body.Size.Z) - 0.1f);

        var frontLocal = front.Center;
        float bottom = drawer.Transform.InverseTransformPoint(rider.Transform.Position).Y - 0.005f;
        float top = frontLocal.Y + front.Size.Y / 2f - 0.02f;
        const float board = 0.02f;
        var back = frontLocal - outward * (thick / 2f + reach);
        var middle = frontLocal - outward * (thick / 2f + reach / 2f);
        Vector3 Size(float along, float high, float wide) => Vector3.Abs(outward * along) + Vector3.UnitY * high + Vector3.Abs(across * wide);

        var floor = middle with { Y = bottom - board / 2f };
        drawer.AddComponent<BoxCollider>(c => { c.Center = floor; c.Size = Size(reach, board, width); });
        float sideHigh = top - (bottom - board);
        var sideY = (top + bottom - board) / 2f;
        var tray = scene.Create("Tray", drawer);
        Look.Surface(tray, Mesh.Merge(
        [
            (HouseKit.BoxGeometry(Size(reach, board, width)), Matrix4x4.CreateTranslation(floor)),
            (HouseKit.BoxGeometry(Size(reach, sideHigh, board)), Matrix4x4.CreateTranslation((middle + across * (width / 2f - board / 2f)) with { Y = sideY })),
            (HouseKit.BoxGeometry(Size(reach, sideHigh, board)), Matrix4x4.CreateTranslation((middle - across * (width / 2f - board / 2f)) with { Y = sideY })),
            (HouseKit.BoxGeometry(Size(board, sideHigh, width)), Matrix4x4.CreateTranslation((back + outward * (board / 2f)) with { Y = sideY })),
        ], drawer.Name + " tray"), SurfaceKind.DarkWood);

        // The two drawers the rider knows take up what lies in them at their first move; any other drawer holds its
        // item from the start, or the item would stay behind in the closed piece when the drawer slides out.
        if (Array.IndexOf(objectIsMoving.Drawers, drawer.Name) < 0)
        {
            rider.Transform.SetParent(drawer.Transform, keepWorld: true);
            return;
        }
        rider.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.2f, 0.06f, 0.2f); });
        rider.AddComponent<objectIsMoving>();
    }
}
