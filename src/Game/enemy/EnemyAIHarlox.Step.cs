using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Her physics step: fifteen stages in a fixed order. The order matters: several stages write the agent's speed and
/// her clips, and the last write in a step wins (a pending noise raises her patrol speed to her chase speed).
/// </summary>
public partial class EnemyAIHarlox
{
    public override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        bool practise = Practise;

        if (!practise) AngerDisplay(dt);
        if (!IsDown) Distances();

        // While a capture or a death of the player runs she does nothing of her own but stand.
        if (playerGetCaught)
        {
            if (playerFallDeath)
            {
                navComponent.Speed = 0f;
                CrossFade(HarloxClips.Idle);
            }
        }
        else
        {
            TargetAndSafetyTimer(dt);
            KnockOutDispatch();
            WalkClips();
            Navigation(dt);
            DecisionAndSearch(dt, practise);
            if (!practise) DoorRay(dt);
            GroundRay();
        }

        Catch();

        if (!IsDown && !playerGetCaught)
        {
            HidingPlaces(dt);
            Hearing();
            HidingPlaceTargets();
            HarloxDecisions();
        }

        if (playerNearHarlox && !playerGetCaught && !playerHiding && playerPos is not null) TurnToward(playerPos.Position, dt);

        SaunaCountdown(dt);
        PepperBlindness(dt);
    }

    // ---- 1. Anger display ------------------------------------------------------------------------------------------

    private void AngerDisplay(float dt)
    {
        if (playerHaveTeddy && !freeze)
        {
            SetEyes(EyeRed);
            harloxEyeColorTimer = 0f;
            harloxEyeColorTimerOn = true;
            SetTeddyMusic(true);
        }
        else if (harloxEyeColorTimerOn)
        {
            harloxEyeColorTimer += dt;
            if (harloxEyeColorTimer > RedEyesAfterAnger)
            {
                harloxEyeColorTimerOn = false;
                harloxEyeColorTimer = 0f;
                SetEyes(EyeGrey);
                SetTeddyMusic(false);
            }
        }
    }

    private void SetEyes(Vector4 colour)
    {
        if (harloxEyeColor?.GetComponent<MeshRenderer>() is { } r) r.Material.Color = colour;
    }

    private void SetTeddyMusic(bool on)
    {
        if (teddyMusicHolder?.GetComponent<fadeUpDownTeddyMusic>() is { } f) f.startFade = on;
    }

    private void SetHuntMusic(bool on)
    {
        if (!Nightmare) return;
        if (HarloxHuntMusicHolder?.GetComponent<fadeUpDownHarloxHunt>() is { } f) f.startFade = on;
    }

    // ---- 2. Distances ----------------------------------------------------------------------------------------------

    private void Distances()
    {
        // She stays upright: no pitch. Dropping one component alone would leave her rotation no rotation at all.
        var r = Transform.Rotation;
        r.X = 0f;
        Transform.Rotation = r.LengthSquared() > 1e-8f ? Quaternion.Normalize(r) : Quaternion.Identity;

        if (TargetExists) distanceWaypoint = Vector3.Distance(Transform.Position, target!.Position);
        if (harloxEye is not null && playerPos is not null) distance = Vector3.Distance(harloxEye.Position, playerPos.Position);
    }

    // ---- 4. Target and safety timer ----------------------------------------------------------------------------------

    private void TargetAndSafetyTimer(float dt)
    {
        if (!IsDown && !TargetExists) target = nav1;
        if (harloxIsFollow || harloxLookUnderBed || IsDown) return;
        safeTimer += dt;
        if (safeTimer < SafetyTime) return;
        safeTimer = 0f;
        // A player who touched her stays her target: the timer does not send her away from them.
        if (target?.SceneObject.Name == PlayerName) return;
        harloxHearObject = false;
        DrawNumber();
        newNav();
    }

    // ---- 6. Walk clips ---------------------------------------------------------------------------------------------

    private void WalkClips()
    {
        if (IsDown || harloxLookUnderBed) return;
        if (!Moving)
        {
            if (stopWalk) return;
            stopWalk = true;
            if (!attackingPlayer && !huntPlayer) CrossFade(harloxHearObject ? HarloxClips.Look : HarloxClips.Idle);
            return;
        }
        stopWalk = false;
        if (harloxIsFollow)
        {
            if (!seePlayer) return;
            CrossFade(HarloxClips.Walk);
            SetWalkClipSpeed(harloxsAnimSpeed);
            navComponent.StoppingDistance = ChaseStoppingDistance;
        }
        else if (!DoorDecidesSpeed && !droppingBeartrap)
        {
            CrossFade(HarloxClips.Walk);
            SetWalkClipSpeed(PatrolWalkClipSpeed);
            navComponent.Speed = PatrolSpeed;
        }
    }

    // ---- 7. Navigation ---------------------------------------------------------------------------------------------

    private void Navigation(float dt)
    {
        if (TargetExists && !IsDown && !harloxLookUnderBed)
        {
            navComponent.Destination = target!.Position;
            if (!seePlayer && !harloxIsFollow && !HarloxSearching)
            {
                // With the prison shut on the player every target counts as reached at once.
                if (prisondoorClosed || distanceWaypoint < ArrivalDistance)
                {
                    if (waypointStart && !waypointStop)
                    {
                        waypointStop = true;
                        waypointStart = false;
                        timer = 0f;
                        if (target.SceneObject.Name == NoiseMarkerProtocol.Marker)
                        {
                            startTimerSearch = true;
                            HarloxSearching = true;
                            StartSequence(cleaning());
                        }
                    }
                }
                else if (!waypointStop)
                {
                    waypointStart = true;
                }
            }
        }

        if (waypointStop && !IsDown && !startTimerSearch) timer += dt;

        if (timer >= WaypointWait && !harloxLookUnderBed && !IsDown)
        {
            waypointStop = false;
            waypointStart = true;
            timer = 0f;
            if (!harloxIsFollow)
            {
                DrawNumber();
                newNav();
            }
        }
    }

    // ---- 8. Decision and search --------------------------------------------------------------------------------------

    private void DecisionAndSearch(float dt, bool practise)
    {
        bool free = !IsDown && !harloxLookUnderBed;
        if (seePlayer)
        {
            if (free) Hunt();
        }
        else if (playerHaveTeddy)
        {
            if (free && !practise) Hunt();
        }
        else if (playerStartCar)
        {
            // A running engine tells her where the player is as well as sight would.
            if (free && !practise)
            {
                seePlayer = true;
                Hunt();
            }
        }

        if (harloxIsFollow && !IsDown)
        {
            if (seePlayer)
            {
                seePlayerTimer = false;
                timerSee = 0f;
                safeTimer = 0f;
            }
            else
            {
                seePlayerTimer = true;
            }
        }

        if (seePlayerTimer && !IsDown)
        {
            timerSee += dt;
            if (timerSee >= LoseTime)
            {
                seePlayerTimer = huntPlayer = harloxIsFollow = false;
                SetHuntMusic(false);
                timerSee = 0f;
                safeTimer = 0f;
                startTimerSearch = true;
                HarloxSearching = true;
            }
        }

        if (startTimerSearch && !harloxLookUnderBed && !IsDown) Search(dt, practise);
    }

    /// <summary>Sight or an anger keeps the hunt going: each step restarts the count that would end it.</summary>
    private void Hunt()
    {
        harloxHearObject = false;
        timerSee = 0f;
        safeTimer = 0f;
        if (huntPlayer) return;
        huntPlayer = true;
        SetHuntMusic(true);
        if (harloxIsFollow) return;
        harloxIsFollow = true;
        followPlayer();
    }

    private void Search(float dt, bool practise)
    {
        if (HarloxSearching)
        {
            navComponent.Speed = 0f;
            if (!Moving) CrossFade(HarloxClips.Look);
        }
        timerSearch += dt;
        if (timerSearch < SearchTime) return;

        CrossFadeWalkOrIdle();
        SetWalkClipSpeed(PatrolWalkClipSpeed);
        harloxHearObject = false;
        // While she still follows, the search stays and ends again in each step until the chase clears it.
        if (harloxIsFollow) return;
        startTimerSearch = false;
        HarloxSearching = false;
        timerSearch = 0f;
        if (!DoorDecidesSpeed) navComponent.Speed = PatrolSpeed;
        DrawNumber();
        newNav();
        if (!practise) StartSequence(dropBearTrap());
        if (harloxSounds?.GetComponent<HarloxSounds>() is { } voice)
        {
            if (playerInPrison && prisondoorClosed) voice.harloxSkrattar();
            else voice.startHarloxSound();
        }
    }

    // ---- 12.2 Hearing ------------------------------------------------------------------------------------------------

    private void Hearing()
    {
        if (!harloxHearObject || seePlayer || harloxIsFollow) return;
        // Only a superseded marker left: she has lost the noise and goes back to the start of her route.
        target = Find(NoiseMarkerProtocol.Marker)?.Transform ?? nav1;
        if (!DoorDecidesSpeed) navComponent.Speed = harloxsVarSpeed;
        SetWalkClipSpeed(harloxsAnimSpeed);
        droppingBeartrap = false;
        if (resetSafeTimer) return;
        resetSafeTimer = true;
        safeTimer = 0f;
    }
}
