using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// Her catch of the player in the open, and her checks of the beds, the coffins and the car. A player under a bed,
/// in a coffin or in the car is safe from her reach; followed there, the player is found 3 s after she stands at the
/// place: under a bed she looks in, which ends the day, and from a coffin or the car she pulls the player out and
/// strikes.
/// </summary>
public partial class EnemyAIHarlox
{
    /// <summary>How long she stands at a hiding place before she acts; one count, <see cref="timerBed"/>, for all of them.</summary>
    public const float HidingPlaceTime = 3f;

    /// <summary>She checks a hiding place only this close to her target.</summary>
    public const float HidingPlaceReach = 4f;

    public const float BedStoppingDistance = 2f;

    /// <summary>Her blow: the player's cry comes this long after it begins, and the hit picture after that.</summary>
    public const float StrikeSeconds = 0.6f, StrikeFollowThrough = 0.3f;

    /// <summary>The lids' x angles when she throws them open to pull the player out.</summary>
    public const float CoffinLidThrownOpen = -153.846f, CoffinLidBYThrownOpen = 165.669f;

    // ---- 11. Catch ---------------------------------------------------------------------------------------------

    /// <summary>Stage 11.</summary>
    protected virtual void Catch()
    {
        if (distance >= attackDistance || !seePlayer || IsDown || playerInHole || harloxLookUnderBed) return;
        // A player who slipped under a bed within her reach is as safe from it as in a coffin or the car: caught in
        // the step after, with her sight not yet cleared, her routine would end at the bed without a blow and leave
        // her standing for good. She follows the player to the bed and looks under it instead.
        if (playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar) return;
        if (playerGetCaught) return;
        playerGetCaught = true;
        attackingPlayer = true;
        StartSequence(Playercaught());
        if (playerPos is not null) FaceStraight(playerPos.Position);
    }

    // ---- 12.1 Hiding places ------------------------------------------------------------------------------------

    /// <summary>Stage 12, first: the hiding places she stands at, and the chase that goes on past them.</summary>
    protected virtual void HidingPlaces(float dt)
    {
        bool checkedPlace = harloxIsFollow && distanceWaypoint < HidingPlaceReach && CheckHidingPlace(dt);
        if (!checkedPlace && harloxIsFollow && !PlayerInAHidingPlace) followPlayer();
    }

    private bool PlayerInAHidingPlace => playerHidingUnderBed || playerHidingInCoffin || playerHidingInCoffinBackyard || playerHidingInCar;

    /// <summary>The first hiding place the flags name, checked; false when none matched.</summary>
    private bool CheckHidingPlace(float dt)
    {
        if (playerHidingUnderBed) AtBed(dt);
        else if (playerHidingInCoffin || playerHidingInCoffinBackyard) AtPullOutPlace(dt, car: false);
        else if (playerHidingInCar && harloxStandBesideCar)
        {
            // The moving car is safe from her; her count goes on once it stands.
            if (!CarMoving) AtPullOutPlace(dt, car: true);
        }
        else return false;
        return true;
    }

    private bool CarMoving => gameController.Exists() && gameController.GetComponent<checkTheCar>() is { carMoving: true };

    private void AtBed(float dt)
    {
        if (!harloxLookUnderBed && Moving) CrossFade(HarloxClips.Idle);
        navComponent.Speed = 0f;
        facePlayerBed();
        if (!harloxLookUnderBed) timerBed += dt;
        if (timerBed >= HidingPlaceTime && playerHidingUnderBed) LookUnderBed();
    }

    /// <summary>She bends to the bed and the player under it sees her face: the day ends from here, on her.</summary>
    private void LookUnderBed()
    {
        SetShown(optionButton, false);
        CrossFade(HarloxClips.LookBed);
        harloxLookUnderBed = true;
        timerBed = 0f;
        safeTimer = 0f;
        SetShown(allBedButtons, false);
        foreach (var (under, camera, holder) in new[] { (hidingUnderBed1, bedCam1, soundHolder1), (hidingUnderBed2, bedCam2, soundHolder2), (hidingUnderBed3, bedCam3, soundHolder3) })
        {
            if (!under) continue;
            if (camera.Exists() && camera.GetComponent<BedView>() is { } view) view.lookAtHarlox = true;
            if (soundPlaying) continue;
            soundPlaying = true;
            if (holder.Exists()) holder.GetComponent<soundEffectsBeds>()?.playerCaught();
        }
        if (gameController.Exists() && gameController.GetComponent<playerCaughtUnderBed>() is { } dayEnd) StartSequence(dayEnd.EndDayUnderBed());
        soundPlaying = false;
    }

    private void AtPullOutPlace(float dt, bool car)
    {
        navComponent.Speed = 0f;
        facePlayerBed();
        if (Moving) CrossFade(HarloxClips.Idle);
        if (!harloxLookUnderBed) timerBed += dt;
        if (timerBed < HidingPlaceTime) return;
        SetShown(optionButton, false);
        timerBed = 0f;
        safeTimer = 0f;
        SetShown(allBedButtons, false);
        if (car)
        {
            SetShown(startCarButton, false);
            SetShown(forwardButton, false);
            SetShown(reverseButton, false);
        }
        StartSequence(Playercaught());
    }

    // ---- 12.3 Hiding-place targets -------------------------------------------------------------------------------

    /// <summary>Stage 12, after hearing: a player who hides in her sight leads her to the hiding place.</summary>
    protected virtual void HidingPlaceTargets()
    {
        if (!harloxIsFollow || !seePlayer) return;
        if (playerHidingUnderBed)
        {
            foreach (var bed in HidingSpots.Beds)
            {
                if (HidingSpots.Own(this, bed)) target = TargetOf(bed);
            }
            // She saw where the player went; from now on she goes by the bed, not by sight.
            seePlayer = false;
            navComponent.StoppingDistance = BedStoppingDistance;
            droppingBeartrap = false;
        }
        else if (playerHidingInCoffin) target = coffintargetTemp4;
        else if (playerHidingInCoffinBackyard) target = coffintargetTempBY;
        else if (playerHidingInCar) target = cartargetTemp;
    }

    /// <summary>Where she stands to check a hiding place.</summary>
    private Transform? TargetOf(HidingSpot spot) => spot switch
    {
        HidingSpot.Bed1 => bedtargetTemp1,
        HidingSpot.Bed2 => bedtargetTemp2,
        HidingSpot.Bed3 => bedtargetTemp3,
        HidingSpot.Coffin => coffintargetTemp4,
        HidingSpot.CoffinBackyard => coffintargetTempBY,
        _ => cartargetTemp,
    };

    /// <summary>Turns her to the hiding place in use: straight at its target, so her turn rate has nothing left to turn.</summary>
    public virtual void facePlayerBed()
    {
        foreach (var spot in HidingSpots.All)
        {
            if (HidingSpots.Own(this, spot) && TargetOf(spot) is { } place && place.Exists()) FaceStraight(place.Position);
        }
    }

    /// <summary>Faces a point at once, upright.</summary>
    private void FaceStraight(Vector3 point) => Transform.LookAt(point with { Y = Transform.Position.Y });

    // ---- Her capture routine -----------------------------------------------------------------------------------

    /// <summary>
    /// Her catch: started by the catch in the open and by the pull-outs from a coffin and the car, which do not set
    /// <see cref="playerGetCaught"/>. With <see cref="playerCaughtLastTime"/> clear she only hands the player over to
    /// the capture, which does not bring a player out of a coffin or the car.
    /// </summary>
    public virtual IEnumerator<object?> Playercaught()
    {
        if (IsDown || playerInHole) yield break;
        if (playerHidingUnderBed)
        {
            Stand();
            yield break;
        }

        if (!playerCaughtLastTime)
        {
            StandTheCrouchUp();
            if (!Moving) CrossFade(HarloxClips.Idle);
            TakePlayer();
            HarloxGonnaSmack = false;
            Stand();
            yield break;
        }

        if (playerHidingInCoffin || playerHidingInCoffinBackyard)
        {
            bool house = playerHidingInCoffin;
            PullOut(house ? PlayerCoffinPos : PlayerCoffinBYPos, house ? coffinHead1 : coffinHead2);
            var lid = house ? coffinLock : coffinLockBY;
            if (lid.Exists()) lid.Transform.LocalEulerAngles = new Vector3(house ? CoffinLidThrownOpen : CoffinLidBYThrownOpen, 0f, 0f);
            Stand();
            if (WithholdsBlow()) yield break;
            Strike(outOfTheCar: false);
            yield return Wait.Seconds(StrikeSeconds);
            yield return Wait.Seconds(StrikeFollowThrough);
            HitOverlay();
            HarloxGonnaSmack = false;
            Stand();
        }
        else if (playerHidingInCar)
        {
            PullOut(PlayerCarPos, carHead);
            Stand();
            if (WithholdsBlow()) yield break;
            Strike(outOfTheCar: true);
            playerStartCar = false;
            SetShown(engineOnSound, false);
            SetShown(engineOffSound, true);
            SetShown(engineStartSound, false);
            harloxStandBesideCar = false;
            SetShown(ObjectHolder, true);
            yield return Wait.Seconds(StrikeSeconds);
            yield return Wait.Seconds(StrikeFollowThrough);
            HitOverlay();
            HarloxGonnaSmack = false;
            SetShown(engineOffSound, false);
            Stand();
        }
        else
        {
            playerNearHarlox = false;
            HarloxGonnaSmack = false;
            Stand();
            if (WithholdsBlow()) yield break;
            Strike(outOfTheCar: false);
            if (Spider.Exists() && Spider.ActiveInHierarchy) Spider.GetComponent<spiderControll>()?.harloxCaughtPlayer();
            yield return Wait.Seconds(StrikeSeconds);
            if (playerSounds.Exists()) playerSounds.GetComponent<soundEffects>()?.playerGetHit();
            yield return Wait.Seconds(StrikeFollowThrough);
            HitOverlay();
            Stand();
        }
    }

    /// <summary>The spider's bite or the blast already has the player: she stops and idles without her blow.</summary>
    private bool WithholdsBlow()
    {
        if (!dontHitPlayer) return false;
        CrossFade(HarloxClips.Idle);
        Stand();
        return true;
    }

    /// <summary>The player comes out of the hiding place at its floor mark, seen again, and the view from inside goes.</summary>
    private void PullOut(Transform? at, SceneObject? view)
    {
        if (player is not null && at is not null) FPSControllerNEW.StandOn(player.SceneObject, at.Position);
        SetShown(Player, true);
        SetShown(view, false);
    }

    private void Strike(bool outOfTheCar)
    {
        StandTheCrouchUp();
        CrossFade(HarloxClips.Hit);
        TakePlayer();
        if (outOfTheCar && playerSounds.Exists()) playerSounds.GetComponent<soundEffects>()?.CarOut();
        if (Nightmare && HarloxHuntMusicHolder.Exists() && HarloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>() is { } hunt)
        {
            hunt.harloxSmackPlayer = true;
            hunt.playerCaught = true;
        }
    }

    private void StandTheCrouchUp()
    {
        if (playerHukaKnapp.Exists()) playerHukaKnapp.GetComponent<playerCrawl>()?.standUp();
        SetShown(playerHukaKnappParent, false);
    }

    /// <summary>The player's capture begins: the view narrows and turns to her.</summary>
    private void TakePlayer()
    {
        if (player?.SceneObject.GetComponent<playerCaught>() is not { } caught) return;
        caught.startFOV = true;
        caught.harloxTakePlayer = true;
    }

    private void HitOverlay()
    {
        if (gameController.Exists()) gameController.GetComponent<playerInBeartrap>()?.playerHit();
    }

    private void Stand() => navComponent.Speed = 0f;

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
