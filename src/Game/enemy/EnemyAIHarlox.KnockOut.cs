using FiveDays.Platform;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>Her knock-outs, the sauna's heat and the pepper's blindness.</summary>
public partial class EnemyAIHarlox
{
    /// <summary>The heat she stands in the sauna, and how long the barred door waits before it locks itself.</summary>
    public const float SaunaHeat = 15f, SaunaDoorWait = 20f;

    /// <summary>How long the locked sauna door waits, with the heater off, before it opens itself.</summary>
    public const float SaunaDoorOpens = 30f;

    /// <summary>
    /// One knock-out of stage 5: the flag a weapon or trap sets, whether her root goes untagged, the clip she falls
    /// with and its speed, what starts her fall (a routine that waits, or a call that makes her body at once), the
    /// body it leaves and whether the gone text is the shot one.
    /// </summary>
    public sealed record KnockOut(
        Func<EnemyAIHarlox, bool> Flag, bool Untags, string? Clip, float ClipSpeed, Action<EnemyAIHarlox> Fall,
        Func<EnemyAIHarlox, SceneObject> Body, bool ShotText);

    public static readonly KnockOut Dart = new(h => h.hitByArrow, true, HarloxClips.ArrowHit, 0.8f,
        h => h.StartFall(h.harloxHitByArrow), h => h.harloxRagdoll, false);
    public static readonly KnockOut Shot = new(h => h.hitByGun, false, null, 0f, h => h.harloxHitByGun(), h => h.harloxForceRagdoll, true);
    public static readonly KnockOut Car = new(h => h.hitByCar, true, null, 0f, h => h.harloxHitByCar(), h => h.harloxRagdoll, false);
    public static readonly KnockOut Frost = new(h => h.freeze, true, HarloxClips.FreezeTrap, 1f,
        h => h.StartFall(h.harloxFreeze), h => h.harloxFreezedoll, false);

    /// <summary>The knock-outs in the order stage 5 tests them: the first whose flag is set applies.</summary>
    public static readonly KnockOut[] KnockOuts = [Dart, Shot, Car, Frost];

    /// <summary>How long the dart and the freeze trap take to fell her: "arrowHit" at 0.8, "freezeTrap" at 1.</summary>
    public const float DartFallSeconds = 3f, FrostFallSeconds = 2.5f;

    /// <summary>The routine that makes her owed body, and its run; a run ended by her object going off is owed still.</summary>
    [NotCopied] private Func<IEnumerator<object?>>? _fall;
    [NotCopied] private Sequence? _falling;

    /// <summary>Stage 5.</summary>
    protected virtual void KnockOutDispatch()
    {
        // Switched off and on while a knock-out waited to fell her (a day end, the cradle, the book), she falls again.
        if (_falling is { IsDone: true, WasStopped: true } && (hitByArrow || freeze || bastuKilled)) StartFall(_fall!);

        foreach (var k in KnockOuts)
        {
            if (!k.Flag(this)) continue;
            if (HarloxHuntMusicHolder?.GetComponent<fadeUpDownHarloxHunt>() is { } hunt) hunt.harloxDead = true;
            if (!ragdollSpawn)
            {
                ragdollSpawn = true;
                navComponent.Speed = 0f;
                if (k.Untags) SceneObject.Tag = SceneObject.Untagged;
                if (k.Clip is { } clip)
                {
                    CrossFade(clip);
                    if (Clips?[clip] is { } state) state.Speed = k.ClipSpeed;
                }
                k.Fall(this);
                huntPlayer = false;
            }
            return;
        }
    }

    private void StartFall(Func<IEnumerator<object?>> routine)
    {
        _fall = routine;
        _falling = StartSequence(routine());
    }

    /// <summary>The dart's fall, and the sauna's: she sinks for 3 s, then lies as her fallen body.</summary>
    public virtual IEnumerator<object?> harloxHitByArrow()
    {
        yield return Wait.Seconds(DartFallSeconds);
        MakeBody(Dart);
    }

    public virtual void harloxHitByCar() => MakeBody(Car);

    public virtual void harloxHitByGun() => MakeBody(Shot);

    /// <summary>The freeze trap's: she stiffens for 2.5 s, then stands as her frozen body.</summary>
    public virtual IEnumerator<object?> harloxFreeze()
    {
        yield return Wait.Seconds(FrostFallSeconds);
        MakeBody(Frost);
    }

    /// <summary>Her body where she stands, in place of her figure, and the gone text; nothing while a game-over scene runs.</summary>
    private void MakeBody(KnockOut k)
    {
        if (gameController?.GetComponent<playerDead>() is { endSceneRunning: true }) return;
        if (k.Body(this) is { } template && template.Exists()) Instantiate(template, Transform.Position, Transform.Rotation);
        harloxDisaper?.SetActive(false);
        if (GoneText(CurrentDifficulty, k.ShotText)?.GetComponent<HarloxGoneText>() is { } text) text.textOnOff = true;
    }

    /// <summary>The text that tells the player she is gone, by difficulty and by whether she was shot; none in practice.</summary>
    private SceneObject? GoneText(Difficulty difficulty, bool shot) => (difficulty, shot) switch
    {
        (Difficulty.Normal, false) => harloxGoneNormalText1,
        (Difficulty.Normal, true) => harloxGoneNormalShotText,
        (Difficulty.Easy, false) => harloxGoneEasyText1,
        (Difficulty.Easy, true) => harloxGoneEasyShotText,
        (Difficulty.Hard, false) => harloxGoneHardText1,
        (Difficulty.Hard, true) => harloxGoneHardShotText,
        (Difficulty.Extreme, false) => harloxGoneExtremeText1,
        (Difficulty.Extreme, true) => harloxGoneExtremeShotText,
        _ => null,
    };

    /// <summary>Stage 14: the heated sauna kills her; barred with the heater off, its door locks and later opens itself.</summary>
    protected virtual void SaunaCountdown(float dt)
    {
        if (!harloxInBastu) return;
        if (bastuswitchOn && bastuBomNere && !freeze)
        {
            bastuTimer -= dt;
            bastuDoorTimer -= dt;
            if (bastuTimer <= 0f)
            {
                harloxInBastu = false;
                bastuKilled = true;
                StartFall(harloxHitByArrow);
            }
            if (!bastuTimeOff && bastuDoorTimer <= 0f) LockSaunaDoor();
        }
        if (!harloxInBastu || bastuswitchOn) return;
        if (bastuBomNere && !freeze)
        {
            if (!bastuTimeOff)
            {
                bastuDoorTimer -= dt;
                if (bastuDoorTimer <= 0f)
                {
                    LockSaunaDoor();
                    StartbastuSafeTimer = true;
                }
            }
            if (StartbastuSafeTimer)
            {
                bastuSafeTimer += dt;
                if (bastuSafeTimer >= SaunaDoorOpens)
                {
                    StartbastuSafeTimer = false;
                    bastuDoor?.GetComponent<ClipPlayer>()?.Play(DoorTagProtocol.InnerdoorOpenClip);
                }
            }
        }
        else if (!bastuBomNere)
        {
            bastuDoorTimer = SaunaDoorWait;
        }
    }

    /// <summary>From now on her door ray takes the sauna door for a locked inner door, which she opens.</summary>
    private void LockSaunaDoor()
    {
        bastuTimeOff = true;
        if (bastuDoor is not null) bastuDoor.Tag = DoorTagProtocol.InnerdoorLocked;
        if (bastuDoorCarv is not null) bastuDoorCarv.Carving = false;
    }

    /// <summary>Stage 15.</summary>
    protected virtual void PepperBlindness(float dt)
    {
        if (hitByPepper)
        {
            if (playerGetCaught)
            {
                // Pepper during a capture does not blind her; the flag stays until the day end.
                harloxLock?.SetActive(false);
                SetTouchAndSight(true);
                blindTimer = BlindSeconds;
            }
            else
            {
                huntPlayer = false;
                SetHuntMusic(false);
                harloxLock?.SetActive(true);
                seePlayer = harloxIsFollow = playerNearHarlox = false;
                SetTouchAndSight(false);
                blindTimer -= dt;
                if (blindTimer < 0f)
                {
                    SetTouchAndSight(true);
                    harloxCloseTrigger?.SetActive(false);
                    harloxLock?.SetActive(false);
                    hitByPepper = false;
                    blindTimer = BlindSeconds;
                    // She reels once more as her sight comes back.
                    harloxPepperReact = false;
                }
                if (!harloxPepperReact)
                {
                    harloxPepperReact = true;
                    harloxHitByPepper();
                }
            }
        }
        if (hitByPepperStart && Clips?.IsPlaying(HarloxClips.PepperHit) != true)
        {
            hitByPepperStart = false;
            pepperAnimDone();
        }
    }

    /// <summary>How long the pepper blinds her from the last mist that reached her.</summary>
    public const float BlindSeconds = 30f;

    /// <summary>She stops and reels, her hands at her eyes.</summary>
    public virtual void harloxHitByPepper()
    {
        navComponent.Speed = 0f;
        CrossFade(HarloxClips.PepperHit);
    }

    /// <summary>Her reel is over: she walks on to the waypoint she last drew.</summary>
    public virtual void pepperAnimDone() => newNav();

    /// <summary>Her touch: the trigger on her own object through which she feels the player near her.</summary>
    public static Platform.Physics.Collider? TouchOf(SceneObject harlox)
    {
        foreach (var c in harlox.Components)
        {
            if (c is Platform.Physics.Collider { IsTrigger: true } touch) return touch;
        }
        return null;
    }

    /// <summary>While pepper blinds her she neither feels nor sees the player; her solid body stays, so the mist still reaches her.</summary>
    private void SetTouchAndSight(bool on)
    {
        if (TouchOf(SceneObject) is { } touch) touch.Enabled = on;
        if (harloxEye?.SceneObject.GetComponent<EnemyEye>() is { } eye) eye.Enabled = on;
    }
}
