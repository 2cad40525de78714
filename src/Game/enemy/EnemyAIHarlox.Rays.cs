using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using static FiveDays.Game.DoorTagProtocol;

namespace FiveDays.Game;

/// <summary>
/// Her door ray, which opens the doors in her way, and her ground ray, which feels the stairs and the gravel. She
/// reads a door's tag and plays the door's request clip on it; the door's watcher does the rest, and the tag goes
/// "Untagged" while the door moves, which releases her.
/// </summary>
public partial class EnemyAIHarlox
{
    public const float DoorRayLength = 3f, GroundRayLength = 5f;

    /// <summary>How long she faces a closed door before she opens it.</summary>
    public const float DoorOpenAfter = 2f;

    /// <summary>At a locked door she rattles up to 2 s, presses on from 4 s and gives up at 10 s.</summary>
    public const float RattleUntil = 2f, PressOnFrom = 4f, GiveUpAt = 10f;

    public const float StairsAttackDistance = 4.5f, FloorAttackDistance = 4f;

    /// <summary>
    /// Stage 9, not on Practise. <see cref="seeClosedDoorTimer"/> is one count for every door: it goes back to 0
    /// only when she opens a door or gives up, so a second door met after part of a wait opens sooner.
    /// </summary>
    protected virtual void DoorRay(float dt)
    {
        if (doorRay is null) return;
        var from = doorRay.Transform;
        if (!Engine.Physics.Raycast(from.Position, from.Forward, DoorRayLength, out var hit, PhysicsWorld.AllLayers))
        {
            LeaveDoors();
            return;
        }
        if (IsDown) return;

        var door = hit.SceneObject;
        switch (door.Tag)
        {
            case InnerdoorClosed:
                ClosedDoor(door, InnerdoorOpenClip, dt);
                break;
            case InnerdoorLocked when !stopSeeLockedDoor:
                LockedDoor(door, dt, forceOpen: true);
                break;
            case SteeldoorLocked when !stopSeeLockedDoor:
                LockedDoor(door, dt, forceOpen: false);
                break;
            case BastudoorLocked when !stopSeeLockedDoor:
                BarredSaunaDoor(dt);
                break;
            case SmalldoorClosed:
                ClosedDoor(door, SmallDoorOpen, dt);
                break;
            case Garde1Closed:
                WardrobeDoor(door, dt);
                break;
            case SceneObject.Untagged:
                // A door on the move, or a wall or anything used up: nothing holds her.
                LeaveDoors();
                break;
        }
    }

    /// <summary>No door before her: she walks on, and the next locked door gets its full wait.</summary>
    private void LeaveDoors()
    {
        harloxSeeDoor = harloxSeeLockedDoor = stopSeeLockedDoor = false;
        if (!IsDown && Moving) CrossFade(HarloxClips.Walk);
    }

    /// <summary>A closed inner or small door: she stands before it for 2 s, then opens it.</summary>
    private void ClosedDoor(SceneObject door, string openClip, float dt)
    {
        harloxSeeDoor = true;
        Hold();
        seeClosedDoorTimer += dt;
        if (!Moving) CrossFade(HarloxClips.Idle);
        if (seeClosedDoorTimer < DoorOpenAfter) return;
        Request(door, openClip);
        Resume();
        seeClosedDoorTimer = 0f;
    }

    /// <summary>
    /// A locked inner door or the steel door: she rattles at it for 2 s, presses on from 4 s (asking the inner door
    /// to open in every step, which its watcher answers with the unlock sound), and gives up at 10 s on a door
    /// that never opens, then passes over locked doors until her ray meets nothing or an "Untagged" object.
    /// </summary>
    private void LockedDoor(SceneObject door, float dt, bool forceOpen)
    {
        harloxSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        Hold();
        if (!Moving)
        {
            CrossFade(HarloxClips.Idle);
            navComponent.Speed = 0f;
        }
        if (seeClosedDoorTimer <= RattleUntil) Request(door, InnerdoorLockedClip);
        if (seeClosedDoorTimer < PressOnFrom) return;
        if (forceOpen) Request(door, InnerdoorOpenClip);
        Resume();
        if (seeClosedDoorTimer >= GiveUpAt) GiveUpOnDoor(latch: true);
    }

    /// <summary>
    /// The barred sauna door stops her even in her anger, and she plays nothing on it. Her give-up leaves the
    /// latch clear, so while her ray still meets the door the 10 s wait begins again.
    /// </summary>
    private void BarredSaunaDoor(float dt)
    {
        harloxSeeLockedDoor = true;
        seeClosedDoorTimer += dt;
        if (!seePlayer)
        {
            CrossFade(HarloxClips.Idle);
            navComponent.Speed = 0f;
        }
        if (!Moving) CrossFade(HarloxClips.Idle);
        if (seeClosedDoorTimer < PressOnFrom) return;
        Resume();
        if (seeClosedDoorTimer >= GiveUpAt) GiveUpOnDoor(latch: false);
    }

    /// <summary>A wardrobe door she opens only for a player she follows, cannot see, and who hides.</summary>
    private void WardrobeDoor(SceneObject door, float dt)
    {
        harloxSeeDoor = true;
        if (!harloxIsFollow) return;
        if (seePlayer)
        {
            seePlayerTimer = false;
            timerSee = 0f;
            safeTimer = 0f;
            return;
        }
        if (playerHiding)
        {
            navComponent.Speed = 0f;
            seeClosedDoorTimer += dt;
            if (!Moving) CrossFade(HarloxClips.Idle);
            if (seeClosedDoorTimer >= DoorOpenAfter)
            {
                Request(door, Garde1OpenClip);
                Resume();
                seeClosedDoorTimer = 0f;
            }
        }
        seePlayerTimer = true;
    }

    private void GiveUpOnDoor(bool latch)
    {
        harloxSeeLockedDoor = false;
        stopSeeLockedDoor = latch;
        seeClosedDoorTimer = 0f;
        harloxHearObject = false;
        DrawNumber();
        newNav();
    }

    /// <summary>
    /// A request to the door's watcher. A door tag left on an object without clips (a pivot, a handle) asks
    /// nothing, rather than stopping her whole step in every step she faces it.
    /// </summary>
    private static void Request(SceneObject door, string clip) => door.GetComponent<ClipPlayer>()?.Play(clip);

    /// <summary>After a door: her chase speed and stride while she follows the player, else her patrol's.</summary>
    private void Resume()
    {
        bool chase = harloxIsFollow;
        navComponent.Speed = chase ? harloxsVarSpeed : PatrolSpeed;
        CrossFadeWalkOrIdle();
        SetWalkClipSpeed(chase ? harloxsAnimSpeed : PatrolWalkClipSpeed);
    }

    /// <summary>
    /// In front of a door, unless she sees the player: under an anger she keeps her speed and only looks idle (the
    /// door's obstacle holds her), otherwise she stops.
    /// </summary>
    private void Hold()
    {
        if (seePlayer) return;
        if (playerHaveTeddy || playerStartCar) CrossFade(HarloxClips.Idle);
        else navComponent.Speed = 0f;
    }

    /// <summary>
    /// Stage 10. Her first step onto a flight widens her reach, her first step back onto a floor narrows it again;
    /// the tag of what she stands on tells her footsteps whether she walks on gravel.
    /// </summary>
    protected virtual void GroundRay()
    {
        if (checkGround is null) return;
        if (!Engine.Physics.Raycast(checkGround.Transform.Position, -Vector3.UnitY, GroundRayLength, out var hit, PhysicsWorld.AllLayers)) return;
        var ground = hit.SceneObject;
        var steps = animationHolder?.GetComponent<HarloxFootstep>();
        if (ground.Name == HouseTags.StairRampName)
        {
            if (!seeStairs)
            {
                seeStairs = true;
                attackDistance = StairsAttackDistance;
            }
        }
        else if (ground.Name == HouseTags.FloorName && seeStairs)
        {
            seeStairs = false;
            attackDistance = FloorAttackDistance;
            if (steps is not null) steps.walkGrus = false;
        }
        if (steps is null) return;
        if (ground.CompareTag(HouseTags.Gravel)) steps.walkGrus = true;
        else if (ground.CompareTag(HouseTags.Floor)) steps.walkGrus = false;
    }
}
