namespace FiveDays.Game;

/// <summary>Her knock-outs, the sauna's heat and the pepper's blindness.</summary>
public partial class EnemyAIHarlox
{
    /// <summary>Stage 5.</summary>
    protected virtual void KnockOutDispatch() { }

    /// <summary>Stage 14.</summary>
    protected virtual void SaunaCountdown(float dt) { }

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
