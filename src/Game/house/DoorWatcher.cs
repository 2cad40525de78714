using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The one mechanism behind every door, drawer, cupboard door and lid of the <see cref="DoorTagProtocol"/>. Each
/// frame it looks at its own object's clips: an open clip on a closed object, or a close clip on an open one,
/// starts a move (its sound, "Untagged", the collider and the carving) and a timed sequence that writes the end
/// tag once the move time has run; a locked clip on a closed door rattles it, once per rattle guard; a blocked door
/// holds its blocked tag whatever it is doing. Nothing cancels a sequence: a move reversed half-way lets both write
/// their end tags, and the later one stands.
/// </summary>
/// <remarks>
/// The named watchers are thin subclasses: each picks its row of <see cref="DoorWatcherKind"/> and maps its own
/// public fields (the game's names for its flags, sounds and obstacle) onto the hooks below.
/// </remarks>
public abstract class DoorWatcher : Component
{
    private ClipPlayer? _clips;
    private AudioSource? _sound;
    private bool _moving, _rattleGuard;
    /// <summary>The clip whose request started the move under way, while it still plays.</summary>
    private string? _answered;

    /// <summary>The row of the protocol this watcher follows: its clips, tags, times and rules.</summary>
    public abstract DoorWatcherKind Kind { get; }

    /// <summary>The object is open or opening.</summary>
    protected abstract ref bool DoorOpenFlag { get; }

    /// <summary>A move is under way, from its start until its sequence ends.</summary>
    protected virtual ref bool MovingFlag => ref _moving;

    /// <summary>A rattle sounded and the next must wait.</summary>
    protected virtual ref bool RattleGuardFlag => ref _rattleGuard;

    /// <summary>The obstacle that carves while the object stands open; none on the kinds without one.</summary>
    protected virtual NavObstacle? CarvedObstacle => null;

    protected virtual AudioClip? OpenSound => null;

    protected virtual AudioClip? CloseSound => null;

    protected virtual AudioClip? RattleSound => null;

    /// <summary>Played in place of the open sound when the door opens under the kind's unlock tag.</summary>
    protected virtual AudioClip? UnlockSound => null;

    /// <summary>Keeps the obstacle that the practice house switched off.</summary>
    protected virtual void KeepObstacle(NavObstacle? obstacle) { }

    /// <summary>The door is blocked: on the kinds with a blocked tag it holds that tag, and a close only frees its collider.</summary>
    protected virtual bool Blocked => false;

    /// <summary>
    /// Writes the carving a move asks for: on as an open starts, off as a close ends (or as it begins, on the kinds
    /// that say so). The obstacle's carving follows the watcher's own enabled state, which nothing switches off.
    /// </summary>
    protected virtual void Carve(bool open)
    {
        if (CarvedObstacle is { } obstacle) obstacle.Carving = open ? Enabled : !Enabled;
    }

    public override void Awake()
    {
        _clips = GetComponent<ClipPlayer>();
        _sound = GetComponent<AudioSource>();
        // The practice house lets her walk through doors; the carving writes of every move still happen.
        if (Kind.PractiseDisablesObstacle && GameSettings.Difficulty(Engine.Settings) == Difficulty.Practise)
        {
            var obstacle = GetComponent<NavObstacle>();
            KeepObstacle(obstacle);
            if (obstacle is not null) obstacle.Enabled = false;
        }
    }

    /// <summary>The open, close and rattle tests, each reading the state as the ones before it left it.</summary>
    public override void Update()
    {
        if (_clips is not { } clips) return;
        var ways = Kind.Ways;
        for (int way = 0; way < ways.Length; way++)
        {
            if (!DoorOpenFlag && clips.IsPlaying(ways[way].OpenClip)) BeginOpen(way);
            if (DoorOpenFlag && clips.IsPlaying(ways[way].CloseClip)) BeginClose(way);
        }
        if (Kind.LockedClip is { } locked && !DoorOpenFlag && !RattleGuardFlag && clips.IsPlaying(locked)) Rattle();
    }

    /// <summary>
    /// A request the object does not answer (the day end's close clip on a closed drawer, a self-close after the
    /// player shut the door) ends at once on the pose it asks for, which is where the object stands, so the
    /// object stays still instead of snapping to the clip's first pose.
    /// </summary>
    public override void LateUpdate()
    {
        // Last in the frame, after the sequences that end a move have written their tags: a blocked door never ends
        // a frame on any other tag, so the maniac never sees it closed, whatever else wrote to it.
        if (Kind.BlockedTag is { } held && Blocked) SceneObject.Tag = held;
        if (_clips is not { } clips) return;
        var playing = clips.PlayingClip;
        if (playing != _answered) _answered = null;
        if (playing is null || playing == _answered) return;
        foreach (var way in Kind.Ways)
        {
            if (DoorOpenFlag ? playing == way.OpenClip : playing == way.CloseClip) clips.Finish(playing);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        switch (Kind.Trigger)
        {
            case DoorTriggerRule.InnerDoor:
                LetThePlayerThrough(other);
                break;
            case DoorTriggerRule.SmallDoor:
                LetThePlayerControllerThrough(other);
                break;
        }
    }

    /// <summary>The open's sequence of the first way.</summary>
    public virtual IEnumerator<object?> timerDooropen() => Opened(0);

    /// <summary>The close's sequence of the first way.</summary>
    public virtual IEnumerator<object?> timerDoorclosed() => Closed(0);

    protected virtual IEnumerator<object?> OpenTimer(int way) => timerDooropen();

    protected virtual IEnumerator<object?> CloseTimer(int way) => timerDoorclosed();

    protected virtual IEnumerator<object?> RattleTimer() => RattleGuardRuns();

    // ---- The moves ---------------------------------------------------------------------------------------

    private void BeginOpen(int way)
    {
        var sound = Kind.UnlockSoundTag is { } unlock && SceneObject.Tag == unlock ? UnlockSound : OpenSound;
        _sound?.PlayOneShot(sound);
        if (Kind.ColliderOffWhileMoving) SetCollider(false);
        DoorOpenFlag = true;
        MovingFlag = Kind.Timed;
        SceneObject.Tag = SceneObject.Untagged;
        Carve(true);
        _answered = Kind.Ways[way].OpenClip;
        if (Kind.Timed) StartSequence(OpenTimer(way));
    }

    private void BeginClose(int way)
    {
        _sound?.PlayOneShot(CloseSound);
        if (Kind.ColliderOffWhileMoving) SetCollider(false);
        DoorOpenFlag = false;
        MovingFlag = Kind.Timed;
        // Without a timer nothing would write an end tag: the object keeps the one it has.
        if (Kind.Timed) SceneObject.Tag = SceneObject.Untagged;
        if (Kind.CarvingEndsAsCloseBegins) Carve(false);
        _answered = Kind.Ways[way].CloseClip;
        if (Kind.Timed) StartSequence(CloseTimer(way));
    }

    private void Rattle()
    {
        RattleGuardFlag = true;
        _sound?.PlayOneShot(RattleSound);
        StartSequence(RattleTimer());
    }

    protected IEnumerator<object?> Opened(int way)
    {
        yield return Wait.Seconds(Kind.MoveSeconds);
        SceneObject.Tag = Kind.Ways[way].OpenTag;
        if (Kind.ColliderOffWhileMoving) SetCollider(true);
        MovingFlag = false;
        if (Kind.ClosesItselfAfter is not { } after) yield break;
        yield return Wait.Seconds(after);
        _clips?.Play(Kind.Ways[way].CloseClip);
    }

    protected IEnumerator<object?> Closed(int way)
    {
        // Whether the door is blocked counts as the close begins; the blocked tag is the hold's to write.
        bool blocked = Kind.BlockedTag is not null && Blocked;
        yield return Wait.Seconds(blocked ? Kind.BlockedCloseSeconds : Kind.MoveSeconds);
        if (!blocked) SceneObject.Tag = Kind.Ways[way].ClosedTag;
        if (!Kind.CarvingEndsAsCloseBegins) Carve(false);
        if (Kind.ColliderOffWhileMoving) SetCollider(true);
        if (Kind.CloseClearsRattleGuard) RattleGuardFlag = false;
        MovingFlag = false;
    }

    protected IEnumerator<object?> RattleGuardRuns()
    {
        yield return Wait.Seconds(Kind.RattleGuardSeconds);
        RattleGuardFlag = false;
    }

    // ---- Contact -------------------------------------------------------------------------------------------

    /// <summary>The object's collider: the first on it, the one the rays hit.</summary>
    private Collider? OwnCollider => GetComponent<Collider>();

    private void SetCollider(bool on)
    {
        if (OwnCollider is { } c) c.Enabled = on;
    }

    /// <summary>
    /// The player walks through the object while it moves; whatever enters while it stands makes it solid again
    /// for that collider. A player already inside when the move began still collides.
    /// </summary>
    private void LetThePlayerThrough(Collider other)
    {
        if (OwnCollider is not { } own || other.SceneObject.GetComponent<Collider>() is not { } theirs) return;
        if (!MovingFlag) Engine.Physics.IgnoreCollision(own, theirs, false);
        else if (other.SceneObject.Tag == FPSControllerNEW.PlayerTag) Engine.Physics.IgnoreCollision(own, theirs);
    }

    /// <summary>Only the player's entries count: passed through while it moves, solid again while it stands.</summary>
    private void LetThePlayerControllerThrough(Collider other)
    {
        if (other.SceneObject.Tag != FPSControllerNEW.PlayerTag) return;
        if (OwnCollider is not { } own || other.SceneObject.GetComponent<CharacterController>() is not { } controller) return;
        Engine.Physics.IgnoreCollision(own, controller, MovingFlag);
    }
}
