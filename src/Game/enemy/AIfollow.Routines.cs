using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>What its step starts: the chase, the strike, the give-up and the redraws of its route.</summary>
public partial class AIfollow
{
    /// <summary>Left for a scene to bind; nothing of its own calls it.</summary>
    public virtual void letMomSwing() { }

    /// <summary>A slow turn toward its target and a 6 s hold; only a scene starts it.</summary>
    public virtual IEnumerator<object?> stopAndAttack()
    {
        yield return Wait.Seconds(StopAndAttackWait);
        if (stopAndAttackPlayer) yield break;
        if (target is not null && target.SceneObject.Exists())
        {
            var flat = target.Position - Transform.Position;
            flat.Y = 0f;
            if (flat.LengthSquared() > 1e-8f)
            {
                var want = FiveDays.Platform.Transform.LookRotation(flat, Vector3.UnitY);
                float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, want)), 0f, 1f)) * 180f / MathF.PI;
                float step = Time.DeltaTime * RobotRotatespeed;
                Transform.Rotation = angle <= step ? want : Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, want, step / angle));
            }
        }
        stopAndAttackPlayer = true;
        yield return Wait.Seconds(StopAndAttackHold);
        stopAndAttackPlayer = false;
    }

    /// <summary>Left for a scene to bind; nothing of its own calls it.</summary>
    public virtual void playerStillHiding() { }

    /// <summary>It runs at the player; the roar and the panting come once a chase.</summary>
    public virtual void followPlayer()
    {
        if (monsterIsFreezed) return;
        if (!maniacSeePlayer)
        {
            maniacSeePlayer = true;
            Breath?.maniacBreathFast();
            Scream?.maniacSeePlayer();
        }
        if (Footsteps is { } steps) steps.Clip = maniacFootstepsFollow;
        SetStoppingDistance(ChaseStoppingDistance);
        SetSpeed(ChaseSpeed);
        if (!Moving)
        {
            CrossFade(Idle);
            StopFootsteps();
            return;
        }
        CrossFade(Walk);
        SetClipSpeed(Walk, ChaseStride);
    }

    /// <summary>It has lost the player: slow breath, and 5 s later a new waypoint.</summary>
    public virtual IEnumerator<object?> stopfollowPlayer()
    {
        if (monsterIsFreezed) yield break;
        if (maniacSeePlayer)
        {
            maniacSeePlayer = false;
            Breath?.maniacBreathSlow();
        }
        timerStop = false;
        yield return Wait.Seconds(GiveUpWait);
        StartSequence(randomNavAfterAttack());
        FollowPlayer = false;
    }

    /// <summary>The strike: the cleaver comes down and it stands; the strike itself harms no one.</summary>
    public virtual IEnumerator<object?> attackPlayer()
    {
        if (monsterIsFreezed) yield break;
        FollowPlayer = false;
        if (stopHittingPlayer)
        {
            StopFootsteps();
            SetSpeed(0f);
            yield break;
        }
        SetClipSpeed(Attack, AttackStride);
        CrossFade(Attack);
        yield return Wait.Seconds(StrikeDelay);
        StopFootsteps();
        SetSpeed(0f);
    }

    /// <summary>A waypoint among all nineteen, found by name again, and 10 s later the route's pace.</summary>
    public virtual IEnumerator<object?> randomNavAfterAttack()
    {
        if (monsterIsFreezed) yield break;
        FollowPlayer = false;
        stopFollow = true;
        number = Random.RangeInclusive(1, 2 * WaypointCount + 1);
        if (WaypointFor(WaypointDraw.AfterAttack, (int)number) is int k) target = Waypoint(k) ?? target;
        yield return Wait.Seconds(RedrawWait);
        SetSpeed(RouteSpeed);
        RouteWalkOrIdle();
        attackingPlayer = false;
        Stucktimer = 0f;
    }

    /// <summary>At a waypoint, once its wait is up: one of the first seven.</summary>
    public virtual void randomNav()
    {
        if (monsterIsFreezed || !timerOnOff) return;
        if (timer < WaypointWait) return;
        SetSpeed(0f);
        RouteWalkOrIdle();
        number = Random.RangeInclusive(1, 7);
        newNav();
    }

    public virtual void newNav()
    {
        SetSpeed(RouteSpeed);
        if (WaypointFor(WaypointDraw.Route, (int)number) is int k) target = Nav(k);
    }

    /// <summary>Only waits; a scene may start it.</summary>
    public virtual IEnumerator<object?> afterFollow()
    {
        yield return Wait.Seconds(AfterFollowWait);
    }
}
