using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// The maniac of the old house. It walks a route of waypoints until something sets it on the player; then it runs
/// at the player with its cleaver raised, chops within reach, opens the doors and the wardrobe in its way, and gives
/// up once its front ray has not seen the player for a while. Its flags are its states; the triggers around it and
/// the wardrobe set some of them.
/// </summary>
public partial class AIfollow : Component
{
    public const string Walk = "Walk", Idle = "idle", Attack = "attack", Hurt = "hurt", HeadClip = "ManiacHeadAnim";
    public const string PlayerName = "Player", WaypointPrefix = "Nav";
    public const int WaypointCount = 19;

    /// <summary>Its route and its chase: the agent's speeds, its stride and the waits between.</summary>
    public const float RouteSpeed = 3.8f, ChaseSpeed = 7.6f, ChaseStoppingDistance = 4.5f;
    public const float RouteStride = 1.4f, ChaseStride = 2f, AttackStride = 1.2f, StrikeDelay = 0.5f;
    public const float ChaseSeconds = 10f, HidingChaseSeconds = 4f;
    public const float WaypointWait = 10f, FirstWaypointWait = 15f, NearWaypoint = 7f, StrideChangeRadius = 3f;
    public const float DoorWait = 3f, DoorRayLength = 6f;
    public const float GiveUpWait = 5f, RedrawWait = 10f, StuckTime = 40f, HurtTime = 2f, AfterFollowWait = 8f;
    public const float StopAndAttackWait = 3f, StopAndAttackHold = 6f;

    public Transform? target;
    public Transform? nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10;
    public Transform? nav11, nav12, nav13, nav14, nav15, nav16, nav17, nav18, nav19;
    public Transform? player;
    public NavAgent? navComponent;
    /// <summary>The figure, with its "Walk", "idle", "attack" and "hurt" clips.</summary>
    public SceneObject? animationHolder;
    /// <summary>The head, which twitches on its own clip.</summary>
    public SceneObject? monsterHeadAnim;
    /// <summary>Carries <see cref="maniacBreath"/>, and <see cref="maniacScream"/>.</summary>
    public SceneObject? breathSoundHolder, screamSoundHolder;
    public AudioClip? maniacFootstepsWalk, maniacFootstepsFollow;
    /// <summary>The cleaver, raised while it hunts.</summary>
    public SceneObject? maniacHandSmash;
    /// <summary>The hand, whose collider is off while it staggers.</summary>
    public SceneObject? monsterHand;
    /// <summary>The front ray, which keeps the chase alive, and the door ray.</summary>
    public SceneObject? yellowRay1, yellowRay2;
    public float yellowRayLenght;
    public float seeRange = 10f;
    public float attackRange = 4f;
    public float RobotRotatespeed = 0.1f;
    /// <summary>The hunt is on; set from outside, kept alive by the front ray.</summary>
    public bool seePlayer;
    /// <summary>What the front ray last met while it hunted was the player.</summary>
    public bool PlayerVisible;
    public float playerVisibleTimer = ChaseSeconds;
    /// <summary>The chase has been cut short for the present hiding.</summary>
    public bool reduseraTimerHiding;
    /// <summary>The player is shut in a wardrobe; the chase is cut short.</summary>
    public bool playerHiding;
    public bool FollowPlayer;
    /// <summary>It walks its route, not chasing.</summary>
    public bool stopFollow = true;
    public bool attackingPlayer;
    /// <summary>The attack only stops it and does not strike.</summary>
    public bool stopHittingPlayer;
    /// <summary>Locker conditions that only a scene sets.</summary>
    public bool seeLockerDoor, ManiacSeeLocker;
    /// <summary>The cry and the fast breath have sounded for this chase.</summary>
    public bool maniacSeePlayer;
    public bool maniacMoving, footstepPlaying;
    public float distance, distanceWaypoint;
    public float timer;
    public bool timerOnOff = true;
    public bool timerStop;
    public bool waypointStop;
    public float number;
    public float Stucktimer;
    public bool StucktimerOnOff;
    public float seeClosedDoorTimer = DoorWait;
    public float seeClosedGarderobDoorTimer = DoorWait;
    public bool monsterHurt;
    public float timerCount2 = HurtTime;
    public bool monsterIsFreezed, disableMonster;
    public bool stopAndAttackPlayer;

    /// <summary>
    /// It fetches its agent, the player and its waypoints before anything else, since its first waypoint and its
    /// stride both need them.
    /// </summary>
    public override void Start()
    {
        navComponent = GetComponent<NavAgent>()!;
        player = Find(PlayerName)?.Transform;
        FindWaypoints();

        if (Footsteps is { } steps)
        {
            steps.Clip = maniacFootstepsWalk;
            steps.Play();
        }
        stopFollow = true;
        number = Random.RangeInclusive(1, 2 * WaypointCount);
        target = WaypointFor(WaypointDraw.Creation, (int)number) is int k ? Nav(k) : target;
        if (monsterHeadAnim.Exists()) monsterHeadAnim!.GetComponent<ClipPlayer>()?.Play(HeadClip);
        SetClipSpeed(Walk, RouteStride);
        if (Moving) CrossFade(Walk);
        timer = FirstWaypointWait;
        StucktimerOnOff = true;
        Breath?.maniacBreathSlow();
    }

    private void FindWaypoints()
    {
        nav1 = Waypoint(1); nav2 = Waypoint(2); nav3 = Waypoint(3); nav4 = Waypoint(4); nav5 = Waypoint(5);
        nav6 = Waypoint(6); nav7 = Waypoint(7); nav8 = Waypoint(8); nav9 = Waypoint(9); nav10 = Waypoint(10);
        nav11 = Waypoint(11); nav12 = Waypoint(12); nav13 = Waypoint(13); nav14 = Waypoint(14); nav15 = Waypoint(15);
        nav16 = Waypoint(16); nav17 = Waypoint(17); nav18 = Waypoint(18); nav19 = Waypoint(19);
    }

    private Transform? Waypoint(int k) => Find(WaypointPrefix + k)?.Transform;

    /// <summary>The waypoint of this number, 1 to 19.</summary>
    public Transform? Nav(int k) => k switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8, 9 => nav9, 10 => nav10,
        11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, 16 => nav16, 17 => nav17, 18 => nav18, 19 => nav19,
        _ => null,
    };

    /// <summary>The three draws of a waypoint: at creation, after a chase or a stuck spell, and at a waypoint.</summary>
    public enum WaypointDraw { Creation, AfterAttack, Route }

    /// <summary>Which waypoint a drawn number heads for, or null where the draw keeps the target it has.</summary>
    public static int? WaypointFor(WaypointDraw draw, int n) => draw switch
    {
        WaypointDraw.Creation when n is >= 1 and <= 38 => (n + 1) / 2,
        WaypointDraw.AfterAttack when n is >= 1 and <= 36 => (n + 1) / 2,
        WaypointDraw.AfterAttack when n is 37 or 39 => 19,
        WaypointDraw.Route when n is >= 1 and <= WaypointCount => n,
        _ => null,
    };

    // ---- What every stage asks ---------------------------------------------------------------------------------

    private bool Moving => navComponent is not null && navComponent.Velocity != Vector3.Zero;

    private void SetSpeed(float speed)
    {
        if (navComponent is not null) navComponent.Speed = speed;
    }

    private void SetStoppingDistance(float d)
    {
        if (navComponent is not null) navComponent.StoppingDistance = d;
    }

    private AudioSource? Footsteps => GetComponent<AudioSource>();

    private maniacBreath? Breath => breathSoundHolder.Exists() ? breathSoundHolder!.GetComponent<maniacBreath>() : null;

    private maniacScream? Scream => screamSoundHolder.Exists() ? screamSoundHolder!.GetComponent<maniacScream>() : null;

    private ClipPlayer? Clips => animationHolder.Exists() ? animationHolder!.GetComponent<ClipPlayer>() : null;

    private void CrossFade(string clip) => Clips?.CrossFade(clip);

    private void SetClipSpeed(string clip, float speed)
    {
        if (Clips?[clip] is { } state) state.Speed = speed;
    }

    private void StartFootsteps(AudioClip? clip)
    {
        if (Footsteps is not { } steps) return;
        steps.Clip = clip;
        steps.Play();
    }

    private void StopFootsteps() => Footsteps?.Stop();

    /// <summary>On its route: standing, it breathes idle and its steps fall silent; moving, it walks its stride.</summary>
    private void RouteWalkOrIdle()
    {
        if (!Moving)
        {
            CrossFade(Idle);
            StopFootsteps();
            return;
        }
        CrossFade(Walk);
        SetClipSpeed(Walk, RouteStride);
        StartFootsteps(maniacFootstepsWalk);
    }
}
