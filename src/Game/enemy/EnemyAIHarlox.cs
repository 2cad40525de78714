using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// Harlox, the main enemy, on "HarloxParent" (tag "harlox"). Her public fields are the game's blackboard: more
/// than forty components write her flags, timers and counters to tell her what happened, or read them to learn
/// what she does; none calls her methods. Her behaviour lives in the other partial files of this class.
/// The component is disabled when the house loads; her set-up runs at the first enable.
/// </summary>
public partial class EnemyAIHarlox : Component
{
    // ---- Hearing: a noise is pending and she walks to the newest marker -------------------------------------

    public bool harloxHearObject;
    public bool startTimerSearch;
    public bool HarloxSearching;
    /// <summary>Seconds searched at a noise; the search ends at 8.</summary>
    public float timerSearch;
    public bool resetSafeTimer;

    // ---- Sight and hunt -------------------------------------------------------------------------------------

    /// <summary>She sees the player; her eye sets it every frame.</summary>
    public bool seePlayer;
    public bool harloxIsFollow;
    public bool huntPlayer;
    public bool playerNearHarlox;

    // ---- Hiding spots ---------------------------------------------------------------------------------------

    /// <summary>The player stands in a hiding volume: her sight is shorter and she does not turn to the player.</summary>
    public bool playerHiding;
    /// <summary>The player is in a crawl hole or vent: she neither sees nor catches the player.</summary>
    public bool playerInHole;
    public bool playerHidingUnderBed;
    public bool hidingUnderBed1;
    public bool hidingUnderBed2;
    public bool hidingUnderBed3;
    public bool playerHidingInCoffin;
    public bool hidingInCoffin4;
    public bool playerHidingInCoffinBackyard;
    public bool hidingInCoffinBY;
    public bool playerHidingInCar;
    public bool hidingInCar;

    // ---- Knock-out: she is down while any of these is set ---------------------------------------------------

    public bool hitByArrow;
    public bool hitByGun;
    public bool hitByCar;
    public bool freeze;
    public bool bastuKilled;

    // ---- Pepper ---------------------------------------------------------------------------------------------

    public bool hitByPepper;
    /// <summary>Her pepper reaction is playing; counts as down.</summary>
    public bool hitByPepperStart;
    public bool harloxPepperReact;
    /// <summary>Seconds of blindness left; counts down.</summary>
    public float blindTimer = 30f;

    // ---- Anger: she hunts without seeing the player ---------------------------------------------------------

    public bool playerHaveTeddy;
    /// <summary>The anger came from a shot crow or spider, so her respawn ends it.</summary>
    public bool spiderIsDead;
    public bool playerStartCar;

    // ---- Sauna ----------------------------------------------------------------------------------------------

    public bool harloxInBastu;
    public bool bastuswitchOn;
    public bool bastuBomNere;
    /// <summary>Seconds of heat left until the sauna kills her.</summary>
    public float bastuTimer;
    /// <summary>Seconds until the sauna door locks itself.</summary>
    public float bastuDoorTimer;
    public bool bastuTimeOff;
    public bool StartbastuSafeTimer;
    /// <summary>Seconds counted toward the sauna door's opening, at 30.</summary>
    public float bastuSafeTimer;

    // ---- Capture --------------------------------------------------------------------------------------------

    /// <summary>A capture or a death of the player runs; most of her step stands still.</summary>
    public bool playerGetCaught;
    public bool playerFallDeath;
    public bool dontHitPlayer;

    // ---- Single fields that other parts of the game touch ---------------------------------------------------

    public bool playerInPrison;
    public bool prisondoorClosed;
    /// <summary>Her knocked-out body has been made; true from the knock-out to the respawn.</summary>
    public bool ragdollSpawn;
    /// <summary>Seconds she has stood at a hiding place; she acts at 3.</summary>
    public float timerBed;
    public bool attackingPlayer;
    public bool HarloxGonnaSmack;
    public bool harloxLookUnderBed;
    public bool harloxStandBesideCar;
    /// <summary>Her catch strikes the player (true in the house scene).</summary>
    public bool playerCaughtLastTime;

    // ---- Her own state ----------------------------------------------------------------------------------------

    /// <summary>Where her agent goes: a waypoint, the noise marker, the player, or a place beside a hiding spot.</summary>
    public Transform? target;
    /// <summary>The last waypoint draw, a whole number 1 to 32.</summary>
    public float number;
    public NavAgent navComponent;
    /// <summary>The object "Player".</summary>
    public Transform player;
    /// <summary>The object "Main Camera": the player's point of view.</summary>
    public Transform playerPos;
    public Transform nav1, nav2, nav3, nav4, nav5, nav6, nav7, nav8, nav9, nav10, nav11, nav12, nav13, nav14, nav15, nav16;
    public float harloxsVarSpeed;
    public float harloxsAnimSpeed;
    public float distance;
    public float distanceWaypoint;
    public bool waypointStop;
    public bool waypointStart = true;
    /// <summary>Seconds waited at an arrived target; she walks on at 10.</summary>
    public float timer;
    public bool seePlayerTimer;
    /// <summary>Seconds followed without seeing the player; she gives up at 6.</summary>
    public float timerSee;
    /// <summary>Safety timer; she picks a new waypoint at 80.</summary>
    public float safeTimer;
    public bool stopWalk;
    public bool droppingBeartrap;
    public float seeClosedDoorTimer;
    public bool harloxSeeDoor;
    public bool harloxSeeLockedDoor;
    public bool stopSeeLockedDoor;
    public bool seeStairs;
    public bool soundPlaying;
    public List<SceneObject> NPoints = new();
    public bool harloxEyeColorTimerOn;
    public float harloxEyeColorTimer;

    // ---- Scene values -----------------------------------------------------------------------------------------

    /// <summary>Her eye "HarloxEyes", which carries <see cref="EnemyEye"/>.</summary>
    public Transform harloxEye;
    /// <summary>Her animated model with the clips "Walk", "idle", "Look", "lookBed", "Hit", "arrowHit", "freezeTrap", "pepperHit".</summary>
    public SceneObject animationHolder;
    /// <summary>Her turn rate toward the player or a hiding spot, radians per second.</summary>
    public float speed;
    public float attackDistance;
    public SceneObject doorRay;
    public SceneObject checkGround;
    public SceneObject gameController;
    public Transform bedtargetTemp1, bedtargetTemp2, bedtargetTemp3, coffintargetTemp4, coffintargetTempBY, cartargetTemp;
    public SceneObject bedCam1, bedCam2, bedCam3;
    public SceneObject soundHolder1, soundHolder2, soundHolder3;
    public SceneObject coffinHead1, coffinHead2, carHead;
    public Transform PlayerCoffinPos, PlayerCoffinBYPos, PlayerCarPos;
    public SceneObject coffinLock, coffinLockBY;
    public SceneObject Player;
    public SceneObject playerHukaKnapp, playerHukaKnappParent;
    public SceneObject optionButton, allBedButtons;
    public SceneObject startCarButton, forwardButton, reverseButton, engineOnSound, engineOffSound, engineStartSound, ObjectHolder;
    public SceneObject playerSounds;
    public SceneObject harloxSounds;
    public SceneObject Spider;
    /// <summary>The bear-trap templates (plain, nightmare) and where a trap is dropped.</summary>
    public SceneObject bearTrap, bearTrapOrganic;
    public Transform bearTrapSP;
    /// <summary>The fallen, shot and frozen body templates.</summary>
    public SceneObject harloxRagdoll, harloxForceRagdoll, harloxFreezedoll;
    public SceneObject harloxDisaper;
    public SceneObject harloxGoneNormalText1, harloxGoneEasyText1, harloxGoneHardText1, harloxGoneExtremeText1;
    public SceneObject harloxGoneNormalShotText, harloxGoneEasyShotText, harloxGoneHardShotText, harloxGoneExtremeShotText;
    public SceneObject harloxEyeColor;
    public SceneObject teddyMusicHolder, HarloxHuntMusicHolder;
    /// <summary>An overlay on her eyes while pepper blinds her.</summary>
    public SceneObject harloxLock;
    public SceneObject harloxCloseTrigger;
    public SceneObject bastuDoor;
    public NavObstacle bastuDoorCarv;

    /// <summary>The colour of her eyes while she is calm, and while she is angry.</summary>
    public static readonly Vector4 EyeGrey = new(0.5882353f, 0.5882353f, 0.5882353f, 1f);
    public static readonly Vector4 EyeRed = new(0.2264151f, 0f, 0f, 1f);

    /// <summary>She is down: knocked out, or in her pepper reaction.</summary>
    public bool IsDown => hitByArrow || hitByGun || hitByCar || freeze || bastuKilled || hitByPepperStart;
}
