using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// Her respawn after a knock-out, on "GameController". Her body, once it has faded or been cleared away, arms one
/// of the two countdowns; when it runs out she is put back at one of her four start points, shown, and her down
/// state is cleared. A player's death while she lies makes a waiting body fade at once and an armed respawn
/// happen at once.
/// </summary>
public partial class harloxRestart : Component
{
    /// <summary>The object that carries it, which her bodies find by name.</summary>
    public const string Holder = "GameController";

    /// <summary>"HarloxParent", with her AI.</summary>
    public SceneObject Harlox;
    /// <summary>Her visible body, which her knock-out hid.</summary>
    public SceneObject HarloxBody;
    /// <summary>The band over her eyes while pepper blinds her.</summary>
    public SceneObject HarloxEyeLock;
    public Transform HarloxStartPos1, HarloxStartPos2, HarloxStartPos3, HarloxStartPos4;
    /// <summary>Seconds left of the countdown; both countdowns share it, and it keeps what is left when one ends.</summary>
    public float timerCount;
    /// <summary>The countdown after a fallen or frozen body runs.</summary>
    public bool startTimer;
    /// <summary>The countdown after a shot body runs.</summary>
    public bool startTimer2;
    /// <summary>The start point drawn at the last respawn, 1 to 4.</summary>
    public float RandomNR;
    /// <summary>A pending respawn, and the fade of her body, happen at once.</summary>
    public bool playerFallDead;

    /// <summary>
    /// How long she stays away once her body is gone, fallen or frozen and shot, by difficulty (rows in
    /// <see cref="Difficulty"/> order). The practice house sets no time: its countdown runs on what it holds.
    /// </summary>
    public static readonly (float Fallen, float Shot)?[] AwayTimes =
    {
        /* Normal   */ (30f, 60f),
        /* Easy     */ (90f, 120f),
        /* Hard     */ (0f, 30f),
        /* Extreme  */ (0f, 15f),
        /* Practise */ null,
    };

    public virtual void setTime()
    {
        if (Away is { } away) timerCount = away.Fallen;
    }

    public virtual void setTime2()
    {
        if (Away is { } away) timerCount = away.Shot;
    }

    private (float Fallen, float Shot)? Away => AwayTimes[(int)GameSettings.Difficulty(Engine.Settings)];

    /// <summary>Both countdowns on the one timer: both may respawn her in one frame.</summary>
    public override void Update()
    {
        Countdown(ref startTimer);
        Countdown(ref startTimer2);
    }

    private void Countdown(ref bool running)
    {
        if (!running) return;
        timerCount -= Time.DeltaTime;
        if (timerCount >= 0f && !playerFallDead) return;
        running = false;
        Respawn();
    }

    /// <summary>She is moved only while switched off, which also ends any routine of hers still running.</summary>
    private void Respawn()
    {
        Harlox.SetActive(false);
        RandomNR = Random.RangeInclusive(1, 4);
        var at = RandomNR switch { 1 => HarloxStartPos1, 2 => HarloxStartPos2, 3 => HarloxStartPos3, _ => HarloxStartPos4 };
        Harlox.Transform.Position = at.Position;
        Harlox.SetActive(true);
        HarloxBody.SetActive(true);
        playerFallDead = false;
        noArrow();
    }

    /// <summary>Clears her down state; an anger from a shot creature ends here, the teddy's goes on at her chase speed.</summary>
    public virtual void noArrow()
    {
        var her = Harlox.GetComponent<EnemyAIHarlox>()!;
        her.hitByArrow = her.hitByGun = her.hitByCar = her.freeze = her.harloxStandBesideCar = false;
        her.bastuKilled = her.ragdollSpawn = her.harloxInBastu = false;
        her.bastuTimer = EnemyAIHarlox.SaunaHeat;
        her.bastuDoorTimer = EnemyAIHarlox.SaunaDoorWait;
        her.bastuTimeOff = false;
        her.huntPlayer = her.harloxIsFollow = false;
        her.hitByPepperStart = her.harloxPepperReact = her.hitByPepper = false;
        her.seePlayer = false;
        // She stands and counts her waypoint wait before she walks on.
        her.waypointStop = true;
        HarloxEyeLock?.SetActive(false);

        if (!her.playerHaveTeddy)
        {
            her.spiderIsDead = false;
        }
        else if (her.spiderIsDead)
        {
            her.playerHaveTeddy = her.spiderIsDead = false;
        }
        else
        {
            her.navComponent.Speed = her.harloxsVarSpeed;
            if (her.animationHolder?.GetComponent<ClipPlayer>()?[HarloxClips.Walk] is { } walk) walk.Speed = her.harloxsAnimSpeed;
        }
    }
}
