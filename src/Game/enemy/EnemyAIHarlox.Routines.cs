using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>Her route, her chase and her nearness, her touch, and her two timed routines: the prop reset and the bear trap.</summary>
public partial class EnemyAIHarlox
{
    /// <summary>Sends her to the waypoint of the current draw; the caller has drawn it.</summary>
    public virtual void newNav()
    {
        if (IsDown) return;
        droppingBeartrap = false;
        if (!harloxHearObject)
        {
            // No noise pending: she clears away what is left of earlier noises, and later has the props put back.
            NPoints = FindObjectsWithTag(NoiseMarkerProtocol.NoiseObjectTag);
            foreach (var o in NPoints) Destroy(o);
            StartSequence(cleaning());
        }
        SetWalkClipSpeed(PatrolWalkClipSpeed);
        // The agent heads for the old target this step and for the new one from the next.
        if (TargetExists) navComponent.Destination = target!.Position;
        navComponent.Speed = PatrolSpeed;
        safeTimer = 0f;
        target = WaypointOf(number);
    }

    /// <summary>The chase: the player is her target, at her chase speed.</summary>
    public virtual void followPlayer()
    {
        if (IsDown) return;
        droppingBeartrap = false;
        if (!DoorDecidesSpeed) navComponent.Speed = harloxsVarSpeed;
        navComponent.StoppingDistance = ChaseStoppingDistance;
        CrossFadeWalkOrIdle();
        SetWalkClipSpeed(harloxsAnimSpeed);
        target = player;
        startTimerSearch = false;
        HarloxSearching = false;
        timerSearch = 0f;
    }

    /// <summary>Near the player she faces them; far off, the player is no longer near her.</summary>
    public virtual void HarloxDecisions()
    {
        if (IsDown) return;
        if (harloxIsFollow)
        {
            if (distance < NearDistance) facePlayer();
            else if (distance > FarDistance) playerNearHarlox = false;
        }
        else if (distance > FarDistance && target != player && !HarloxGonnaSmack)
        {
            playerNearHarlox = false;
        }
    }

    public virtual void facePlayer()
    {
        if (IsDown || !TargetExists) return;
        TurnToward(target!.Position, Time.DeltaTime);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (IsDown || !other.SceneObject.CompareTag(PlayerName) || playerHiding) return;
        playerNearHarlox = true;
        HarloxGonnaSmack = true;
        target = player;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerName)) HarloxGonnaSmack = false;
    }

    /// <summary>15 s on, the displaced props are put back; the reset runs on her, so a day end stops it with her.</summary>
    public virtual IEnumerator<object?> cleaning()
    {
        yield return Wait.Seconds(PropResetDelay);
        if (gameController?.GetComponent<furnitureControlls>() is { } furniture) StartSequence(furniture.cleanUp());
    }

    /// <summary>10 s after a search she stops, leaves a bear trap where she stands and walks on.</summary>
    public virtual IEnumerator<object?> dropBearTrap()
    {
        yield return Wait.Seconds(BearTrapDelay);
        if (harloxIsFollow || harloxInBastu || IsDown) yield break;
        navComponent.Speed = 0f;
        droppingBeartrap = true;
        yield return Wait.Seconds(BearTrapStand);
        var template = Nightmare ? bearTrapOrganic : bearTrap;
        if (template is not null && bearTrapSP is not null) Instantiate(template, bearTrapSP.Position, bearTrapSP.Rotation);
        yield return Wait.Seconds(BearTrapStand);
        droppingBeartrap = false;
        navComponent.Speed = PatrolSpeed;
        CrossFadeWalkOrIdle();
    }
}
