using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>Her set-up at the first enable, her constants, and the small helpers every stage shares.</summary>
public partial class EnemyAIHarlox
{
    public const float PatrolSpeed = 1.2f;
    public const float PatrolWalkClipSpeed = 0.9f;
    public const float ChaseStoppingDistance = 2f;
    public const float ArrivalDistance = 5f;
    public const float WaypointWait = 10f;
    public const float SafetyTime = 80f;
    public const float LoseTime = 6f;
    public const float SearchTime = 8f;
    public const float PropResetDelay = 15f;
    public const float BearTrapDelay = 10f, BearTrapStand = 1f;
    public const float NearDistance = 4f, FarDistance = 6f;
    /// <summary>How long her eyes stay red after the anger ends.</summary>
    public const float RedEyesAfterAnger = 7f;
    public const int WaypointCount = 16;
    public const string WaypointPrefix = "Nav";
    public const string PlayerName = "Player", MainCameraName = "Main Camera";

    /// <summary>Her chase: the agent's speed and the speed of "Walk", by difficulty (rows in <see cref="Difficulty"/> order).</summary>
    public static readonly (float Agent, float WalkClip)[] ChaseSpeeds =
    {
        /* Normal   */ (4.3f, 2.0f),
        /* Easy     */ (3.0f, 1.5f),
        /* Hard     */ (5.0f, 2.7f),
        /* Extreme  */ (7.0f, 3.3f),
        /* Practise */ (4.3f, 2.0f),
    };

    /// <summary>The day cycle disables and enables her between days; this runs only the first time.</summary>
    public override void Start()
    {
        hitByPepperStart = freeze = hitByArrow = hitByGun = hitByCar = hitByPepper = false;
        harloxLock?.SetActive(false);
        harloxPepperReact = HarloxGonnaSmack = bastuKilled = harloxStandBesideCar = playerInPrison = false;

        DrawNumber();
        target = Find(WaypointPrefix + WaypointNumber(number))?.Transform;

        navComponent = GetComponent<NavAgent>()!;
        // The player may already be hidden when she first wakes (slipped under the bed in the second before the
        // hand-over): she must still know the body and its eye, or no catch of hers could ever take the player.
        player = Engine.FindActiveOrNot(PlayerName)?.Transform!;
        playerPos = Engine.FindActiveOrNot(MainCameraName)?.Transform!;
        nav1 = Waypoint(1); nav2 = Waypoint(2); nav3 = Waypoint(3); nav4 = Waypoint(4);
        nav5 = Waypoint(5); nav6 = Waypoint(6); nav7 = Waypoint(7); nav8 = Waypoint(8);
        nav9 = Waypoint(9); nav10 = Waypoint(10); nav11 = Waypoint(11); nav12 = Waypoint(12);
        nav13 = Waypoint(13); nav14 = Waypoint(14); nav15 = Waypoint(15); nav16 = Waypoint(16);
        navComponent.Speed = PatrolSpeed;

        (harloxsVarSpeed, harloxsAnimSpeed) = ChaseSpeeds[(int)CurrentDifficulty];
    }

    private Transform Waypoint(int k) => Find(WaypointPrefix + k)?.Transform!;

    /// <summary>The waypoint a draw of 1 to 32 names: 1 and 2 the first, 31 and 32 the sixteenth.</summary>
    public static int WaypointNumber(float draw) => Math.Clamp((int)MathF.Ceiling(draw / 2f), 1, WaypointCount);

    private Transform? WaypointOf(float draw) => WaypointNumber(draw) switch
    {
        1 => nav1, 2 => nav2, 3 => nav3, 4 => nav4, 5 => nav5, 6 => nav6, 7 => nav7, 8 => nav8,
        9 => nav9, 10 => nav10, 11 => nav11, 12 => nav12, 13 => nav13, 14 => nav14, 15 => nav15, _ => nav16,
    };

    private void DrawNumber() => number = Random.RangeInclusive(1, 2 * WaypointCount);

    // ---- What every stage asks ---------------------------------------------------------------------------------

    /// <summary>An odd stored difficulty reads as Normal, so it can never leave her without a chase speed.</summary>
    private Difficulty CurrentDifficulty => GameSettings.Difficulty(Engine.Settings);

    private bool Practise => CurrentDifficulty == Difficulty.Practise;

    /// <summary>Only a stored 1 is nightmare mode, so the traps and the hunt music can never disagree.</summary>
    private bool Nightmare => GameSettings.Nightmare(Engine.Settings);

    /// <summary>A marker she was sent to may have been destroyed by a newer noise.</summary>
    private bool TargetExists => target is not null && target.SceneObject.Exists();

    private bool Moving => navComponent.Velocity != Vector3.Zero;

    /// <summary>A door in front of her decides her speed, not her patrol, her noise or her chase.</summary>
    private bool DoorDecidesSpeed => harloxSeeDoor || harloxSeeLockedDoor;

    private ClipPlayer? Clips => animationHolder?.GetComponent<ClipPlayer>();

    private void CrossFade(string clip) => Clips?.CrossFade(clip);

    private void SetWalkClipSpeed(float speed)
    {
        if (Clips?[HarloxClips.Walk] is { } walk) walk.Speed = speed;
    }

    private void CrossFadeWalkOrIdle() => CrossFade(Moving ? HarloxClips.Walk : HarloxClips.Idle);

    /// <summary>Turns her forward toward <paramref name="point"/> by at most her turn rate for this step.</summary>
    private void TurnToward(Vector3 point, float dt)
    {
        var want = point - Transform.Position;
        if (want.LengthSquared() < 1e-10f) return;
        want = Vector3.Normalize(want);
        var have = Transform.Forward;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(have, want), -1f, 1f));
        float step = speed * dt;
        var forward = angle <= step || angle < 1e-6f ? want : Slerp(have, want, angle, step / angle);
        Transform.Rotation = Transform.LookRotation(forward, Vector3.UnitY);
    }

    private static Vector3 Slerp(Vector3 from, Vector3 to, float angle, float t)
    {
        float s = MathF.Sin(angle);
        // Straight behind her there is no one way to turn; she turns about the vertical.
        if (s < 1e-5f) return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * t));
        return (MathF.Sin((1 - t) * angle) / s) * from + (MathF.Sin(t * angle) / s) * to;
    }
}
