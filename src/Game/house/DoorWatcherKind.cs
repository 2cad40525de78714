using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game;

/// <summary>One way a watched object moves: the clip that opens it, the one that closes it, and the tag each move ends on.</summary>
public sealed record DoorWay(string OpenClip, string CloseClip, string OpenTag, string ClosedTag);

/// <summary>What a watcher does with a collider that enters the trigger around its object.</summary>
public enum DoorTriggerRule
{
    None,

    /// <summary>While it moves the player passes through it; whatever enters while it stands makes it solid again.</summary>
    InnerDoor,

    /// <summary>Only the player's own entries count: ignored while it moves, solid again while it stands.</summary>
    SmallDoor,
}

/// <summary>
/// The watched kinds of the house, one row a kind: the ways they move with their clips and end tags, how long a
/// move takes, the locked clip and how long its rattle guard holds, what a move does to the collider, the trigger
/// rule, the self-close and what the practice house does to the obstacle; for the old doors the tag a blocked door
/// holds, its shorter close and the carving that ends as a close begins; whether a move runs on a timer at all, and
/// whether the kind makes any sound. Every watcher is this one mechanism (<see cref="DoorWatcher"/>) reading its row;
/// the sounds and the carved obstacle are the watcher's own fields.
/// </summary>
public sealed record DoorWatcherKind(
    string Name,
    DoorWay[] Ways,
    float MoveSeconds,
    string? LockedClip = null,
    float RattleGuardSeconds = 0f,
    bool CloseClearsRattleGuard = false,
    string? UnlockSoundTag = null,
    bool ColliderOffWhileMoving = false,
    DoorTriggerRule Trigger = DoorTriggerRule.None,
    float? ClosesItselfAfter = null,
    bool PractiseDisablesObstacle = false,
    string? BlockedTag = null,
    float BlockedCloseSeconds = 0f,
    bool CarvingEndsAsCloseBegins = false,
    bool Timed = true,
    bool Silent = false)
{
    /// <summary>The attic and back doors close themselves this long after they stand open.</summary>
    public const float SelfCloseSeconds = 3f;

    public DoorWay Way => Ways[0];

    public static readonly DoorWatcherKind Inner = new("inner door",
        [new(InnerdoorOpenClip, InnerdoorClose, InnerdoorOpen, InnerdoorClosed)], 1f,
        InnerdoorLockedClip, 1f, CloseClearsRattleGuard: true, UnlockSoundTag: InnerdoorLocked,
        Trigger: DoorTriggerRule.InnerDoor, PractiseDisablesObstacle: true);

    /// <summary>Every close ends locked: it has no closed tag of its own.</summary>
    public static readonly DoorWatcherKind Attic = Inner with
    {
        Name = "attic door",
        Ways = [new(InnerdoorOpenClip, InnerdoorClose, InnerdoorOpen, InnerdoorLocked)],
        RattleGuardSeconds = 1.3f,
        ClosesItselfAfter = SelfCloseSeconds,
    };

    /// <summary>The attic door's ways with clips of its own, which nothing but the scene plays; the practice house leaves its obstacle on.</summary>
    public static readonly DoorWatcherKind Back = Attic with
    {
        Name = "back door",
        Ways = [new(BackDoorOpen, BackDoorClose, InnerdoorOpen, InnerdoorLocked)],
        LockedClip = BackDoorLocked,
        PractiseDisablesObstacle = false,
    };

    /// <summary>No unlock sound, and only its own timer clears the rattle guard.</summary>
    public static readonly DoorWatcherKind Small = new("small door",
        [new(SmallDoorOpen, SmallDoorClose, SmalldoorOpen, SmalldoorClosed)], 1f,
        SmallDoorLocked, 1f, Trigger: DoorTriggerRule.SmallDoor, PractiseDisablesObstacle: true);

    public static readonly DoorWatcherKind TwoWay = new("two-way door",
        [new(InnerDoorHOpen, InnerDoorHClose, InnerdoorHOpen, InnerdoorHClosed), new(InnerDoorVOpen, InnerDoorVClose, InnerdoorVOpen, InnerdoorVClosed)], 1f,
        Silent: true);

    public static readonly DoorWatcherKind Garde1 = Panel("wardrobe door", Garde1OpenClip, Garde1Close, Garde1Open, Garde1Closed, 0.5f);
    public static readonly DoorWatcherKind KitchenDoor1 = Panel("kitchen cupboard door", KitchenDoor1OpenClip, KitchenDoor1Close, KitchenDoor1Open, KitchenDoor1Closed, 0.5f);
    public static readonly DoorWatcherKind KitchenDoor2 = Panel("under-sink door", KitchenDoor2OpenClip, KitchenDoor2Close, KitchenDoor2Open, KitchenDoor2Closed, 0.5f);
    public static readonly DoorWatcherKind Kyl = Panel("fridge door", KylOpenClip, KylClose, KylOpen, KylClosed, 0.5f);
    public static readonly DoorWatcherKind VitrindoorL = Panel("hall cabinet, left", VitrindoorHallLOpen, VitrindoorHallLClose, VitrindoorLopen, VitrindoorLclosed, 1f);
    public static readonly DoorWatcherKind VitrindoorR = Panel("hall cabinet, right", VitrindoorHallOpen, VitrindoorHallClose, VitrindoorRopen, VitrindoorRclosed, 1f);
    public static readonly DoorWatcherKind VitrindoorVRL = Panel("living cabinet, left", VitrindoorVRLOpen, VitrindoorVRLClose, VitrindoorVRLopen, VitrindoorVRLclosed, 1f);
    public static readonly DoorWatcherKind VitrindoorVRR = Panel("living cabinet, right", VitrindoorVRROpen, VitrindoorVRRClose, VitrindoorVRRopen, VitrindoorVRRclosed, 1f);

    /// <summary>Drawers keep their collider while they slide.</summary>
    public static readonly DoorWatcherKind Loda1 = new("drawer", [new(Loda1OpenClip, Loda1Close, Loda1Open, Loda1Closed)], 0.5f);
    public static readonly DoorWatcherKind Loda2 = new("drawer", [new(Loda2OpenClip, Loda2Close, Loda2Open, Loda2Closed)], 0.5f);

    public static readonly DoorWatcherKind Baklucka = new("boot lid", [new(BakluckaOpen, BakluckaClose, BakluckaOpen, BakluckaClosed)], 1f, Trigger: DoorTriggerRule.InnerDoor);
    public static readonly DoorWatcherKind Motorhuv = new("bonnet", [new(MotorhuvOpen, MotorhuvClose, MotorhuvOpen, MotorhuvClosed)], 1f, Trigger: DoorTriggerRule.InnerDoor);

    /// <summary>
    /// The old house's doors: 2 s swings with the collider off, no sound, carving through their door stop from the
    /// start of an open to the start of a close; a blocked one holds "doorLockedNoKey" and its close only gives the
    /// collider back, after 1 s.
    /// </summary>
    public static readonly DoorWatcherKind OldDoor = new("old door",
        [new(InnerdoorOpenClip, InnerdoorClose, DoorOpen, DoorClosed)], 2f,
        ColliderOffWhileMoving: true, BlockedTag: DoorLockedNoKey, BlockedCloseSeconds: 1f, CarvingEndsAsCloseBegins: true, Silent: true);

    public static readonly DoorWatcherKind LeftOldDoor = OldDoor with
    {
        Name = "old door, left-hand",
        Ways = [new(InnerdoorLeftOpen, InnerdoorLeftClose, DoorLeftOpen, DoorLeftClosed)],
    };

    /// <summary>Gives up its tag on its first open and never takes one again: no timer, no sound, nothing else.</summary>
    public static readonly DoorWatcherKind Locker = new("locker door",
        [new(LockerDoorOpen, LockerDoorClose, SceneObject.Untagged, SceneObject.Untagged)], 0f, Timed: false, Silent: true);

    public static readonly IReadOnlyList<DoorWatcherKind> All =
    [
        Inner, Attic, Back, Small, TwoWay, Garde1, KitchenDoor1, KitchenDoor2, Kyl, Loda1, Loda2,
        VitrindoorL, VitrindoorR, VitrindoorVRL, VitrindoorVRR, Baklucka, Motorhuv, OldDoor, LeftOldDoor, Locker,
    ];

    /// <summary>A cupboard-like door: nothing collides with it while it swings.</summary>
    private static DoorWatcherKind Panel(string name, string openClip, string closeClip, string openTag, string closedTag, float seconds) =>
        new(name, [new(openClip, closeClip, openTag, closedTag)], seconds, ColliderOffWhileMoving: true);
}
