using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game;

/// <summary>Its step: seventeen stages in order, each below under its name.</summary>
public partial class AIfollow
{
    public override void Update()
    {
        // Without its agent it has no body to walk; the wardrobe may still write to it.
        if (navComponent is null) return;
        float dt = Time.DeltaTime;
        // The player is switched off until the first morning hands the house over; until then it walks its route.
        if (player is null || !player.SceneObject.Exists()) player = Find(PlayerName)?.Transform;
        Frozen();
        if (Staggers(dt)) return;
        if (monsterIsFreezed) return;
        navComponent!.UpdateRotation = true;
        Distances();
        WalkClipAndFootsteps();
        Cleaver();
        ChaseMemory(dt);
        Decide();
        WaypointWaitTime(dt);
        NearWaypointStage();
        TimerReset();
        Navigate();
        FrontRay();
        DoorRay(dt);
        CloseTurn(dt);
        StuckTimer(dt);
    }

    private bool HasPlayer => player is not null && player.SceneObject.Exists();

    /// <summary>Stage 1. Frozen is final: the first frozen frame stops it where it stands and chokes its breath.</summary>
    protected virtual void Frozen()
    {
        if (!monsterIsFreezed || disableMonster) return;
        disableMonster = true;
        SetSpeed(0f);
        SetClipSpeed(Attack, 0f);
        SetClipSpeed(Walk, 0f);
        Breath?.maniafreezed();
    }

    /// <summary>Stage 2. A stagger of 2 s, with the hand's collider off; true while it lasts, ending the frame.</summary>
    protected virtual bool Staggers(float dt)
    {
        if (!monsterHurt) return false;
        if (!monsterIsFreezed)
        {
            if (timerCount2 == HurtTime)
            {
                CrossFade(Hurt);
                SetHandCollider(false);
            }
            SetSpeed(0f);
        }
        timerCount2 -= dt;
        if (timerCount2 < 0f)
        {
            monsterHurt = false;
            SetHandCollider(true);
            timerCount2 = HurtTime;
        }
        return monsterHurt;
    }

    private void SetHandCollider(bool on)
    {
        if (monsterHand.Exists() && monsterHand!.GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    /// <summary>Stage 5. Without a player the distance is endless, so nothing that needs the player happens.</summary>
    protected virtual void Distances()
    {
        distance = HasPlayer ? Vector3.Distance(Transform.Position, player!.Position) : float.PositiveInfinity;
        distanceWaypoint = target is not null && target.SceneObject.Exists() ? Vector3.Distance(Transform.Position, target.Position) : float.PositiveInfinity;
    }

    /// <summary>Stage 6.</summary>
    protected virtual void WalkClipAndFootsteps()
    {
        if (!Moving)
        {
            maniacMoving = false;
            CrossFade(Idle);
            if (!footstepPlaying) return;
            footstepPlaying = false;
            StopFootsteps();
            return;
        }
        maniacMoving = true;
        CrossFade(Walk);
        SetClipSpeed(Walk, RouteStride);
        if (footstepPlaying) return;
        footstepPlaying = true;
        StartFootsteps(stopFollow ? maniacFootstepsWalk : maniacFootstepsFollow);
    }

    /// <summary>Stage 7.</summary>
    protected virtual void Cleaver()
    {
        if (maniacHandSmash.Exists()) maniacHandSmash!.SetActive(seePlayer);
    }

    /// <summary>Stage 8. The chase runs out unless the front ray renews it; an attack holds the count.</summary>
    protected virtual void ChaseMemory(float dt)
    {
        if (!seePlayer || attackingPlayer) return;
        playerVisibleTimer -= dt;
        if (playerVisibleTimer > 0f) return;
        seePlayer = false;
        playerVisibleTimer = ChaseSeconds;
    }

    /// <summary>Stage 9. An attack starts again in every frame its condition holds.</summary>
    protected virtual void Decide()
    {
        if (!HasPlayer) return;
        if (!playerHiding)
        {
            reduseraTimerHiding = false;
            if (seePlayer && distance < attackRange)
            {
                if (seeLockerDoor) return;
                attackingPlayer = true;
                target = player;
                StartSequence(attackPlayer());
                stopHittingPlayer = false;
            }
            else if (seePlayer && distance > attackRange && distance < seeRange)
            {
                attackingPlayer = false;
                followPlayer();
                if (FollowPlayer) return;
                FollowPlayer = true;
                Footsteps?.Play();
            }
            return;
        }

        if (!reduseraTimerHiding && playerVisibleTimer > HidingChaseSeconds)
        {
            playerVisibleTimer = HidingChaseSeconds;
            reduseraTimerHiding = true;
        }
        if (!seePlayer && !PlayerVisible)
        {
            attackingPlayer = false;
            if (seeLockerDoor) stopHittingPlayer = true;
        }
        else if (seePlayer && !PlayerVisible)
        {
            attackingPlayer = false;
            followPlayer();
            if (!ManiacSeeLocker) stopHittingPlayer = true;
        }
        else if (seePlayer && PlayerVisible && distance >= attackRange)
        {
            if (seeLockerDoor) stopHittingPlayer = true;
        }
        else if (seePlayer && PlayerVisible)
        {
            stopHittingPlayer = false;
            attackingPlayer = true;
            StartSequence(attackPlayer());
        }
    }

    /// <summary>Stage 10.</summary>
    protected virtual void WaypointWaitTime(float dt)
    {
        if (!timerStop && timerOnOff) timer += dt;
    }

    /// <summary>Stage 11. Within reach of its waypoint on its route it starts its wait there.</summary>
    protected virtual void NearWaypointStage()
    {
        if (distanceWaypoint >= NearWaypoint || attackingPlayer || !stopFollow) return;
        timerOnOff = true;
        randomNav();
    }

    /// <summary>Stage 12.</summary>
    protected virtual void TimerReset()
    {
        if (timer < WaypointWait) return;
        timerOnOff = false;
        timer = 0f;
    }

    /// <summary>Stage 13. Near and far from its waypoint it takes its stride once; the hunt makes the player its target.</summary>
    protected virtual void Navigate()
    {
        if (target is not null && target.SceneObject.Exists())
        {
            navComponent!.Destination = target.Position;
            if (!seePlayer)
            {
                if (distanceWaypoint > StrideChangeRadius && !timerOnOff && !waypointStop)
                {
                    RouteWalkOrIdle();
                    waypointStop = true;
                }
                else if (distanceWaypoint < StrideChangeRadius && timerOnOff && waypointStop)
                {
                    RouteWalkOrIdle();
                    waypointStop = false;
                }
            }
        }

        if (seePlayer)
        {
            if (!HasPlayer) return;
            target = player;
            if (distance >= seeRange) return;
            stopFollow = false;
            if (!attackingPlayer) followPlayer();
        }
        else if (!stopFollow)
        {
            StartSequence(stopfollowPlayer());
            stopFollow = true;
            CrossFade(Idle);
            StopFootsteps();
            SetSpeed(0f);
            FollowPlayer = false;
        }
    }

    /// <summary>Stage 14. Only a hunt looks: each sight of the player renews the whole chase.</summary>
    protected virtual void FrontRay()
    {
        if (!yellowRay1.Exists()) return;
        var from = yellowRay1!.Transform;
        if (!Engine.Physics.Raycast(from.Position, from.Forward, yellowRayLenght, out var hit, PhysicsWorld.AllLayers)) return;
        if (!seePlayer) return;
        if (hit.SceneObject.CompareTag(PlayerName))
        {
            PlayerVisible = true;
            playerVisibleTimer = ChaseSeconds;
        }
        else PlayerVisible = false;
    }

    /// <summary>
    /// Stage 15. It stands 3 s before a closed old door and opens it; hunting, it opens the wardrobe's leaves too.
    /// While it chases the door's wait is not set back, so it asks again in every frame it still faces the door.
    /// </summary>
    protected virtual void DoorRay(float dt)
    {
        if (!yellowRay2.Exists()) return;
        var from = yellowRay2!.Transform;
        if (!Engine.Physics.Raycast(from.Position, from.Forward, DoorRayLength, out var hit, PhysicsWorld.AllLayers)) return;
        var door = hit.SceneObject;
        if (!seePlayer)
        {
            switch (door.Tag)
            {
                case DoorClosed:
                    seeClosedDoorTimer -= dt;
                    CrossFade(Idle);
                    if (seeClosedDoorTimer < 0f) OpenDoor(door, InnerdoorOpenClip);
                    break;
                case DoorLeftClosed:
                    seeClosedDoorTimer -= dt;
                    if (seeClosedDoorTimer < 0f) OpenDoor(door, InnerdoorLeftOpen);
                    break;
            }
            return;
        }

        switch (door.Tag)
        {
            case DoorClosed:
                seeClosedDoorTimer -= dt;
                if (!Moving)
                {
                    CrossFade(Idle);
                    StopFootsteps();
                }
                if (seeClosedDoorTimer < 0f) OpenDoor(door, InnerdoorOpenClip);
                break;
            case WardrobeDoorWatcher.GarderobDoorV:
            case WardrobeDoorWatcher.GarderobDoorH:
                seeClosedGarderobDoorTimer -= dt;
                if (!Moving) CrossFade(Idle);
                if (seeClosedGarderobDoorTimer < 0f)
                {
                    seeClosedGarderobDoorTimer = DoorWait;
                    Request(door, door.Tag == WardrobeDoorWatcher.GarderobDoorV ? WardrobeDoorWatcher.VgarderobDoorOpen : WardrobeDoorWatcher.HgarderobDoorOpen);
                    if (stopFollow)
                    {
                        CrossFade(Idle);
                        StopFootsteps();
                    }
                }
                break;
            default:
                seeClosedDoorTimer = DoorWait;
                return;
        }
        if (stopFollow) return;
        CrossFade(Idle);
        StopFootsteps();
    }

    /// <summary>Asks the door to open; on its route it then stands, silent, and the next door gets its full wait.</summary>
    private void OpenDoor(SceneObject door, string clip)
    {
        Request(door, clip);
        if (!stopFollow) return;
        CrossFade(Idle);
        StopFootsteps();
        seeClosedDoorTimer = DoorWait;
    }

    /// <summary>The door's watcher turns the clip into the opening; a tagged object without clips asks nothing.</summary>
    private static void Request(SceneObject door, string clip) => door.GetComponent<ClipPlayer>()?.Play(clip);

    /// <summary>Stage 16. Close to a player it cannot see, it turns slowly toward its target.</summary>
    protected virtual void CloseTurn(float dt)
    {
        if (!seePlayer || PlayerVisible || distance >= attackRange) return;
        if (target is not null && target.SceneObject.Exists())
        {
            var flat = target.Position - Transform.Position;
            flat.Y = 0f;
            if (flat.LengthSquared() > 1e-8f)
            {
                var want = FiveDays.Platform.Transform.LookRotation(flat, Vector3.UnitY);
                Transform.Rotation = Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, want, dt * RobotRotatespeed));
            }
        }
        SetStoppingDistance(ChaseStoppingDistance);
    }

    /// <summary>Stage 17. Forty seconds without following sends it to a new waypoint, wherever it stands.</summary>
    protected virtual void StuckTimer(float dt)
    {
        if (!StucktimerOnOff) return;
        Stucktimer += dt;
        if (Stucktimer <= StuckTime || FollowPlayer) return;
        Stucktimer = 0f;
        StartSequence(randomNavAfterAttack());
    }
}
