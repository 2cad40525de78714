using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The spider in the attic loft. It sits in its nest until the player walks into its hunt area, runs at the player
/// and bites; a player who leaves sends it to its back-off point, where it waits 7 s before walking home. Meat on
/// the plate lures it out to eat for 10 s. A shot kills it, and that angers her. Its flags are its states: the
/// triggers around it set them, and each frame it walks by whichever is set.
/// </summary>
public class spiderControll : Component
{
    public const string Idle = "idle", Walk = "Walk", Attack = "attack", Die = "die";

    /// <summary>How fast it walks to the plate, units per second, whatever its hunting speed.</summary>
    public const float FoodSpeed = 10f;

    /// <summary>A meal, a wait at the back-off point, and the time from death until its objects go.</summary>
    public const float MealSeconds = 10f, BackoffSeconds = 7f, DeadSeconds = 8f;

    /// <summary>After a bite: when it stands back from the player, and how long after that it is home again.</summary>
    public const float StandBackSeconds = 1f, HomeAfterSeconds = 7f;

    /// <summary>"GameController", with <see cref="harloxRestart"/> and <see cref="playerInBeartrap"/>.</summary>
    public SceneObject gameController;
    /// <summary>She has caught the player: the hunt holds still until the day end puts the spider home.</summary>
    public bool playerCaught;
    public bool spiderDead;
    /// <summary>The spider's root, which every reset places.</summary>
    public SceneObject spiderParent;
    /// <summary>Its place at home, and where it stands 1 s after a bite.</summary>
    public Transform spiderStartPosition, spiderPlayerPosition;
    public bool huntPlayer;
    /// <summary>Meat lies on the plate: it walks there.</summary>
    public bool foodTime;
    public float spiderDeadTimer = DeadSeconds;
    /// <summary>Time eaten so far; never reset, since the plate takes meat only once.</summary>
    public float spiderEatTimer = 0f;
    public float beforeBackToNestTimer;
    public bool spiderStartEat;
    /// <summary>A bite runs, from the bite until the spider is home again.</summary>
    public bool SpiderBitePlayer;
    /// <summary>What it hunts: the player.</summary>
    public Transform PlayerPos;
    /// <summary>"HarloxParent", with <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject Harlox;
    public Transform FoodPlate;
    public float spiderSpeed;
    public StatePlayer spider2AnimHolder;
    /// <summary>Its body while it walks to food, backs off or goes home; and while it hunts, with the bite.</summary>
    public SceneObject foodCollider, playerCollider;
    public float damping;
    public bool soundSeePlayed, soundAttackPlayed;
    /// <summary>It backs off toward <see cref="spiderNotHuntPosition"/>.</summary>
    public bool spiderResetNow;
    /// <summary>It walks home toward <see cref="spiderNestPosition"/>.</summary>
    public bool spiderRunToNest;
    /// <summary>It waits at the back-off point.</summary>
    public bool spiderBackoff;
    public bool spiderInNest = true;
    /// <summary>Carries <see cref="spiderSoundEffects"/>.</summary>
    public SceneObject soundEffectHolder;
    /// <summary>The crouch button, with <see cref="playerCrawl"/>, and its parent, hidden at a bite.</summary>
    public SceneObject playerHukaKnapp, playerHukaKnappParent;
    /// <summary>Hidden 8 s after death; the second is shown again whenever the spider is sent home.</summary>
    public SceneObject inactivateSpider, inactivateSpiderTrigger;
    /// <summary>The grown hunt area: shown after a meal, hidden whenever the spider is sent home or dies.</summary>
    public SceneObject spiderTrigger2;
    public SceneObject meatOnPlate;
    public SceneObject leavetrigger;
    public Transform spiderNestPosition, spiderNotHuntPosition;

    private EnemyAIHarlox? Her => Harlox.Exists() ? Harlox.GetComponent<EnemyAIHarlox>() : null;

    private spiderSoundEffects? Sounds => soundEffectHolder.Exists() ? soundEffectHolder.GetComponent<spiderSoundEffects>() : null;

    public override void Awake()
    {
        // The scene names the object whose state player is its figure's; the player itself is found there.
        if (spider2AnimHolder is not null && spider2AnimHolder.SceneObject.GetComponent<StatePlayer>() is { } states) spider2AnimHolder = states;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (spiderDead)
        {
            spiderDeadTimer -= dt;
            if (spiderDeadTimer <= 0f)
            {
                SetActive(inactivateSpider, false);
                SetActive(inactivateSpiderTrigger, false);
            }
        }
        else
        {
            if (!spiderResetNow)
            {
                if (huntPlayer && !playerCaught) Hunt(dt);
                if (foodTime) FoodWalk(dt);
            }
            if (spiderResetNow && !spiderStartEat && !huntPlayer) WalkToward(spiderNotHuntPosition, dt, hunting: false);
            if (spiderRunToNest && !spiderStartEat && !huntPlayer) WalkToward(spiderNestPosition, dt, hunting: false);
        }
        Eat(dt);
        WaitAtBackoff(dt);
    }

    private void Hunt(float dt)
    {
        spiderInNest = false;
        WalkToward(PlayerPos, dt, hunting: true);
        if (soundSeePlayed) return;
        soundSeePlayed = true;
        Sounds?.spiderSeePlayer();
    }

    /// <summary>To the plate it runs straight, facing the plate at once.</summary>
    private void FoodWalk(float dt)
    {
        spiderInNest = false;
        Transform.Position += Transform.Forward * (FoodSpeed * dt);
        if (FoodPlate is not null) Transform.LookAt(FoodPlate.Position);
        Colliders(hunting: false);
        running();
    }

    /// <summary>
    /// One step toward <paramref name="target"/>: forward along its own axis, then a turn toward the target on the
    /// floor's plane, so it runs in curves and never tips. Only a hunting spider carries its bite.
    /// </summary>
    private void WalkToward(Transform? target, float dt, bool hunting)
    {
        Transform.Position += Transform.Forward * (spiderSpeed * dt);
        if (target is not null)
        {
            var flat = target.Position - Transform.Position;
            flat.Y = 0f;
            if (flat.LengthSquared() > 1e-8f)
            {
                var want = FiveDays.Platform.Transform.LookRotation(flat, Vector3.UnitY);
                Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, want, Math.Clamp(dt * damping, 0f, 1f)));
            }
        }
        Colliders(hunting);
        running();
    }

    private void Colliders(bool hunting)
    {
        SetActive(foodCollider, !hunting);
        SetActive(playerCollider, hunting);
    }

    private void Eat(float dt)
    {
        if (!spiderStartEat) return;
        spiderEatTimer += dt;
        if (spiderEatTimer < MealSeconds) return;
        spiderStartEat = false;
        SetActive(spiderTrigger2, true);
        SetActive(meatOnPlate, false);
        spiderRunToNest = true;
    }

    private void WaitAtBackoff(float dt)
    {
        if (!spiderBackoff) return;
        beforeBackToNestTimer += dt;
        if (beforeBackToNestTimer < BackoffSeconds) return;
        beforeBackToNestTimer = 0f;
        spiderRunToNest = true;
        spiderBackoff = false;
    }

    public virtual void running()
    {
        if (!spiderDead) State(Walk);
    }

    /// <summary>Rears and bites; nothing in the house calls it, its bite trigger bites by <see cref="playerDead"/>.</summary>
    public virtual void attack()
    {
        State(Attack);
        if (!spiderDead) playerDead();
    }

    public virtual void idle()
    {
        if (!spiderDead) State(Idle);
    }

    /// <summary>The bite: the player dies, and the spider goes home on its own time.</summary>
    public virtual void playerDead()
    {
        if (spiderDead || SpiderBitePlayer) return;
        SetActive(foodCollider, false);
        SpiderBitePlayer = true;
        var her = Her;
        if (her is not null) her.playerGetCaught = her.playerFallDeath = true;
        // Only a knocked-out Harlox is waiting for her respawn: hurrying it then brings her back for the new day.
        // Set while she walks, the flag would wait for her next knock-out, days later, and end it at once.
        if (her is { ragdollSpawn: true } && gameController.Exists() && gameController.GetComponent<harloxRestart>() is { } restart)
        {
            restart.playerFallDead = true;
        }
        huntPlayer = false;
        State(Attack);
        if (playerHukaKnapp.Exists()) playerHukaKnapp.GetComponent<playerCrawl>()?.standUp();
        SetActive(playerHukaKnappParent, false);
        if (!soundAttackPlayed)
        {
            soundAttackPlayed = true;
            Sounds?.spiderAttackPlayer();
            if (gameController.Exists()) gameController.GetComponent<playerInBeartrap>()?.playerBiten();
        }
        StartSequence(spiderToStartPos());
    }

    /// <summary>After a bite: a step back from the player, and home again, calm and re-armed.</summary>
    public virtual IEnumerator<object?> spiderToStartPos()
    {
        if (spiderDead) yield break;
        yield return Wait.Seconds(StandBackSeconds);
        Place(spiderPlayerPosition);
        yield return Wait.Seconds(HomeAfterSeconds);
        Place(spiderStartPosition);
        spiderInNest = true;
        SpiderBitePlayer = false;
        soundSeePlayed = soundAttackPlayed = false;
        SetActive(spiderTrigger2, false);
        SetActive(inactivateSpiderTrigger, true);
        State(Idle);
    }

    /// <summary>She caught the player: the spider gives up where it stands and waits for the day end.</summary>
    public virtual void harloxCaughtPlayer()
    {
        if (spiderDead) return;
        playerCaught = true;
        State(Idle);
        spiderInNest = true;
        SpiderBitePlayer = false;
        soundSeePlayed = soundAttackPlayed = false;
        SetActive(spiderTrigger2, false);
        SetActive(inactivateSpiderTrigger, true);
    }

    /// <summary>The day ended: home, calm.</summary>
    public virtual void harloxCaughtPlayerReset()
    {
        Place(spiderStartPosition);
        playerCaught = false;
        huntPlayer = false;
        State(Idle);
    }

    /// <summary>A shot kills it; unless she lies knocked out, she hears of it and hunts in anger.</summary>
    public virtual void spiderIsDead()
    {
        spiderDead = true;
        State(Die);
        SpiderBitePlayer = false;
        soundSeePlayed = soundAttackPlayed = false;
        SetActive(foodCollider, false);
        SetActive(playerCollider, false);
        SetActive(spiderTrigger2, false);
        if (Her is { ragdollSpawn: false } her) her.playerHaveTeddy = her.spiderIsDead = true;
        SetActive(leavetrigger, false);
        Sounds?.spiderDie();
    }

    private void Place(Transform? at)
    {
        if (at is null || !spiderParent.Exists()) return;
        spiderParent.Transform.SetPositionAndRotation(at.Position, at.Rotation);
    }

    private void State(string name) => spider2AnimHolder?.Play(name);

    private static void SetActive(SceneObject? o, bool active)
    {
        if (o.Exists()) o!.SetActive(active);
    }
}
