using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The player's body on "Player": walks by the move pad, jumps on a double tap, falls, times deadly falls once a
/// drop trigger has armed the timer, turns by a turning pad or the tilt, and tells the footsteps whether it
/// moves and what it walks on. Other components hold the player still or free the player by writing the three
/// speeds (see <see cref="Speeds"/>).
/// </summary>
public partial class FPSControllerNEW : Component
{
    public const string PlayerTag = "Player";
    public const string PlayerName = "Player";
    public const string PlayerSpawn = "PlayerSpawn";

    /// <summary>The layer of the player's capsule and everything on it; the player's own rays skip it.</summary>
    public const int PlayerLayer = 8;

    public Joystick moveTouchPad;
    public Joystick? rotateTouchPad;
    public Transform cameraPivot;
    public float forwardSpeed = 4f;
    public float backwardSpeed = 1f;
    public float sidestepSpeed = 1f;
    public float jumpSpeed = 8f;
    public float inAirMultiplier = 0.25f;
    public Vector2 rotationSpeed = new(50f, 25f);
    public float tiltPositiveYAxis = 0.6f;
    public float tiltNegativeYAxis = 0.4f;
    public float tiltXAxisMinimum = 0.1f;
    public Transform thisTransform;
    public CharacterController character;
    public Vector3 velocity;
    public bool canJump = true;
    public bool PlayerIsGrounded = true;
    public bool day2;
    public bool day3;
    public bool playerCrouch;
    public bool fallTimerStarted;
    public float timeInAir;
    public SceneObject footstepScriptHolder;
    public SceneObject headBobAnimHolder;
    public SceneObject soundHolder;
    public SceneObject FallsoundHolder;
    public SceneObject? harlox;
    public SceneObject Player;
    public SceneObject checkGround;

    /// <summary>How the player may move; every writer of the three speeds uses one of these rows.</summary>
    public readonly record struct SpeedRow(float Forward, float? Backward, float Sidestep);

    public static class Speeds
    {
        public static readonly SpeedRow Standing = new(5f, 4f, 5f);
        public static readonly SpeedRow Crouching = new(1f, 1f, 1f);
        /// <summary>Caught, trapped, frozen, escaping or dead: the pad moves nothing.</summary>
        public static readonly SpeedRow Held = new(0f, 0f, 0f);
        /// <summary>A wardrobe leaves the backward speed as it was.</summary>
        public static readonly SpeedRow InWardrobe = new(1f, null, 1f);
        public static readonly SpeedRow WardrobeOpened = new(8f, null, 6f);
    }

    public void SetSpeeds(SpeedRow row)
    {
        forwardSpeed = row.Forward;
        if (row.Backward is { } back) backwardSpeed = back;
        sidestepSpeed = row.Sidestep;
    }

    public override void Awake()
    {
        timeInAir = 0f;
        thisTransform = Transform;
        character = GetComponent<CharacterController>()!;
        if (Find(PlayerSpawn) is { } spawn) StandOn(SceneObject, spawn.Transform.Position);
    }

    /// <summary>
    /// Puts the player's feet on a mark. The house marks standing places at floor level while the body's origin is
    /// its capsule's centre, so every move of the player to a mark goes through here.
    /// </summary>
    public static void StandOn(SceneObject player, Vector3 floor)
    {
        var capsule = player.GetComponent<CharacterController>();
        float centre = capsule is null ? Scenes.HousePlayerRig.CentreHeight : capsule.Height * 0.5f;
        player.Transform.Position = floor + new Vector3(0f, centre, 0f);
    }

    public void OnEndGame()
    {
        moveTouchPad.Disable();
        if (rotateTouchPad.Exists()) rotateTouchPad.Disable();
        Enabled = false;
    }

    public override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        var movement = Direction();
        movement = Stride(movement);
        movement = JumpOrFall(movement, dt);
        character.Move((movement + velocity + BodyGravity) * dt);
        Land(dt);
        if (character.IsGrounded) Turn(dt);
        TellFootsteps();
    }
}
