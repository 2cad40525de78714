using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The crow in its cage, which guards the front-door key. Seed in its bowl sends it out to eat for about 7 s; a hand
/// reaching in while it is home is pecked and the peck calls her; a shot at the cage makes it flutter out and back,
/// once a game. Each request is a flag that waits while a meal runs and is taken up when the crow is home again.
/// </summary>
public partial class CrowControl : Component
{
    public const string Idle = "CrowIdle", Attack = "Attack";
    public const string FlyEat = "FlyEat", FlyBack = "CrowFlyBack", ShootOut = "crowShootOut", ShootIn = "crowShootIn";

    /// <summary>The meal: flight out, eating with seed, eating on the empty bowl, flight back.</summary>
    public const float FlySeconds = 1.1f, EatSeconds = 3f, EmptyBowlSeconds = 2f;
    public const float AttackSeconds = 1.5f, ShotFlightSeconds = 0.3f, CryVolume = 0.7f;

    public SceneObject CrowBur, CrowFlyAnim, CrowFlyEat, CrowFlyBack, CrowEat, BurDoor, Seed, seedPlate, crowGone;
    /// <summary>Seed lies in its bowl: it flies out to eat.</summary>
    public bool CrowStartEat;
    /// <summary>Its cage door was shot open.</summary>
    public bool shootInBur;
    /// <summary>The player reached into the cage.</summary>
    public bool playerSteal;
    /// <summary>The cage door stands open.</summary>
    public bool burdoorIsOpen;
    public StatePlayer CrowAnimHolder;
    public bool isFlying, isAttacking, crowGetShoot, crowNotShotAgain;
    /// <summary>The noise object its peck leaves for her, and where.</summary>
    public SceneObject HarloxHear;
    public Transform HarloxHearSP;
    public AudioClip? crowShootLjud;

    public override void Awake()
    {
        if (CrowAnimHolder is not null && CrowAnimHolder.SceneObject.GetComponent<StatePlayer>() is { } states) CrowAnimHolder = states;
        CrowAnimHolder?.Play(Idle);
    }

    public override void Update()
    {
        if (CrowStartEat && !isFlying)
        {
            isFlying = true;
            StartSequence(crowStartFly());
        }
        if (playerSteal && !isAttacking && !isFlying)
        {
            isAttacking = true;
            StartSequence(crowProtectItem());
        }
        if (shootInBur && !crowGetShoot && !isFlying)
        {
            crowGetShoot = true;
            StartSequence(crowStartFlyShoot());
        }
    }

    public virtual IEnumerator<object?> crowStartFly()
    {
        OpenCageDoor();
        Show(Seed, true);
        Show(CrowBur, false);
        Show(CrowFlyEat, true);
        Show(crowGone, false);
        Fly(FlyEat);
        yield return Wait.Seconds(FlySeconds);
        Show(CrowEat, true);
        Show(CrowFlyEat, false);
        yield return Wait.Seconds(EatSeconds);
        Show(Seed, false);
        yield return Wait.Seconds(EmptyBowlSeconds);
        Show(CrowEat, false);
        Show(CrowFlyBack, true);
        Fly(FlyBack);
        yield return Wait.Seconds(FlySeconds);
        Show(CrowFlyBack, false);
        Show(CrowBur, true);
        Show(crowGone, true);
        CrowAnimHolder?.Play(Idle);
        CrowStartEat = false;
        isFlying = false;
        // The bowl takes seed again.
        if (seedPlate.Exists()) seedPlate.Tag = ItemTags.BirdSeedPlate;
    }

    public virtual IEnumerator<object?> crowProtectItem()
    {
        CrowAnimHolder?.Play(Attack);
        yield return Wait.Seconds(AttackSeconds);
        CrowAnimHolder?.Play(Idle);
        isAttacking = false;
        playerSteal = false;
        if (HarloxHear.Exists() && HarloxHearSP is not null) Instantiate(HarloxHear, HarloxHearSP.Position, HarloxHearSP.Rotation);
    }

    public virtual IEnumerator<object?> crowStartFlyShoot()
    {
        if (crowNotShotAgain)
        {
            Cry();
            shootInBur = false;
            crowGetShoot = false;
            yield break;
        }
        crowNotShotAgain = true;
        OpenCageDoor();
        Show(CrowBur, false);
        Show(CrowFlyEat, true);
        Cry();
        Fly(ShootOut);
        yield return Wait.Seconds(ShotFlightSeconds);
        Fly(ShootIn);
        Show(CrowFlyEat, false);
        Show(CrowFlyBack, true);
        yield return Wait.Seconds(ShotFlightSeconds);
        Show(CrowFlyBack, false);
        Show(CrowBur, true);
        CrowAnimHolder?.Play(Idle);
        shootInBur = false;
        crowGetShoot = false;
    }

    /// <summary>The cage door opens once; after that it is no target of the use ray or the gun.</summary>
    private void OpenCageDoor()
    {
        if (burdoorIsOpen) return;
        burdoorIsOpen = true;
        if (!BurDoor.Exists()) return;
        BurDoor.GetComponent<ClipPlayer>()?.Play(UseRayTags.BurDoorOpen);
        BurDoor.Tag = SceneObject.Untagged;
    }

    private void Cry() => GetComponent<AudioSource>()?.PlayOneShot(crowShootLjud, CryVolume);

    private void Fly(string clip)
    {
        if (CrowFlyAnim.Exists()) CrowFlyAnim.GetComponent<ClipPlayer>()?.CrossFade(clip);
    }

    private static void Show(SceneObject? o, bool active)
    {
        if (o.Exists()) o.SetActive(active);
    }
}
