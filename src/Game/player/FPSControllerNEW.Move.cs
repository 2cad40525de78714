using FiveDays.Platform.Animation;

namespace FiveDays.Game;

// Walking, jumping and falling.
public partial class FPSControllerNEW
{
    /// <summary>
    /// The pull on the player's body alone. The body adds its gravity to every move on top of the fall speed it
    /// builds up, so a jump lifts only while its speed beats that pull: at the world's 9.81 a jump of 8 never left
    /// the ground. At 6 it hops about 0.33, too little to cross the 0.9 rims and railings, while props and every
    /// other body keep the world's gravity.
    /// </summary>
    public static readonly Vector3 BodyGravity = new(0f, -6f, 0f);

    /// <summary>A landing after more than this much summed airborne time, with the timer armed, kills.</summary>
    public const float DeadlyFallSeconds = 0.5f;

    // Airborne time grows in physics steps of 0.02 s, and 25 of them add up to a hair over 0.5 in floats; a fall
    // of exactly 0.5 s is survived.
    private const float StepRounding = 1e-4f;

    /// <summary>The pad's deflection as a level direction of length 1 in the world (or zero).</summary>
    private Vector3 Direction()
    {
        var p = moveTouchPad.position;
        // The pad's right is the body's right, which is local −x here.
        var movement = thisTransform.TransformDirection(new Vector3(-p.X, 0f, p.Y));
        var e = thisTransform.EulerAngles;
        if (e.X != 0f || e.Z != 0f) thisTransform.EulerAngles = new Vector3(0f, e.Y, 0f);
        movement.Y = 0f;
        return movement.LengthSquared() > 0f ? Vector3.Normalize(movement) : Vector3.Zero;
    }

    /// <summary>
    /// The speed for the pad's deflection, and the head-bob's pace to match. The larger axis decides; a slight
    /// pull back still walks at the forward speed, and a centred pad or an exact diagonal keeps the unit direction
    /// and the bob as they are.
    /// </summary>
    private Vector3 Stride(Vector3 movement)
    {
        var p = moveTouchPad.position;
        float x = MathF.Abs(p.X), y = MathF.Abs(p.Y);
        float walkBob = playerCrouch ? 0.6f : 0.7f;
        float runBob = playerCrouch ? 0.6f : 1.0f;
        (float speed, float bob)? stride = y > x
            ? p.Y switch
            {
                > -0.3f and < 0.4f => (forwardSpeed * y, 0.6f),
                >= 0.4f and < 0.8f => (forwardSpeed * y, walkBob),
                >= 0.8f and < 1.5f => (forwardSpeed * y, runBob),
                > -1.5f and < -0.3f => (backwardSpeed * y, 0.6f),
                _ => null,
            }
            : y < x ? (sidestepSpeed * x, walkBob) : null;
        if (stride is not { } s) return movement;
        if (headBobAnimHolder.Exists() && headBobAnimHolder.GetComponent<ClipPlayer>()?[Footsteps.HeadBobClip(day2, day3)] is { } clip)
        {
            clip.Speed = s.bob;
        }
        return movement * s.speed;
    }

    /// <summary>On the ground a double tap jumps, once per touch; in the air the fall speeds up and the pad steers less.</summary>
    private Vector3 JumpOrFall(Vector3 movement, float dt)
    {
        if (character.IsGrounded)
        {
            var pad = rotateTouchPad.Exists() ? rotateTouchPad : moveTouchPad;
            if (!pad.IsFingerDown()) canJump = true;
            if (canJump && pad.tapCount >= 2)
            {
                canJump = false;
                var v = character.Velocity;
                velocity = new Vector3(v.X, jumpSpeed, v.Z);
            }
            return movement;
        }
        velocity.Y += BodyGravity.Y * dt;
        return new Vector3(movement.X * inAirMultiplier, movement.Y, movement.Z * inAirMultiplier);
    }

    /// <summary>
    /// After the move: a landing stops the fall, and once a drop trigger armed the timer the airborne time adds up
    /// over every fall until a landing with too much of it kills.
    /// </summary>
    private void Land(float dt)
    {
        var wind = FallsoundHolder.Exists() ? FallsoundHolder.GetComponent<playerFallingSound>() : null;
        if (!character.IsGrounded)
        {
            PlayerIsGrounded = false;
            if (!fallTimerStarted) return;
            timeInAir += dt;
            wind?.playerFalling();
            return;
        }
        PlayerIsGrounded = true;
        velocity = Vector3.Zero;
        wind?.playerFallingNot();
        if (timeInAir <= DeadlyFallSeconds + StepRounding) return;

        timeInAir = 0f;
        fallTimerStarted = false;
        if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.playerLandSound();
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } enemy)
        {
            enemy.playerGetCaught = true;
            enemy.playerFallDeath = true;
        }
        if (Player.Exists() && Player.GetComponent<playerCaught>() is { } caught) StartSequence(caught.fallingDead());
        SetSpeeds(Speeds.Held);
    }
}
