using FiveDays.Platform.Input;

namespace FiveDays.Game;

/// <summary>
/// The swipe look: the look pad's horizontal axis turns the player, its vertical axis pitches the head, both at
/// the sensitivity the player chose. The capture, the day ends, the front-door escape and the under-bed views
/// switch it off by its class name, so the view stays where they point it.
/// </summary>
public partial class CameraFollowExample : Component
{
    public const string MainCamera = "Main Camera";

    /// <summary>How far the head pitches up or down, in degrees.</summary>
    public const float PitchLimit = 80f;

    /// <summary>Degrees per second for a full axis per unit of sensitivity.</summary>
    private const float TurnGain = 5f;

    public LookPad? RotateJoystick;
    public float PitchSpeed = 10f;
    public float YawSpeed = 10f;
    public Transform player;
    public Transform playerHead;
    public float rotationx;
    public SceneObject playerActive;
    public SceneObject senseHolder;
    public saveSensitivityData SensData;

    public override void Awake()
    {
        SensData = senseHolder.GetComponent<saveSensitivityData>()!;
        PitchSpeed = SensData.sliderValue * 0.5f;
        YawSpeed = SensData.sliderValue;
    }

    public override void Update()
    {
        // The pitch follows the sensitivity a frame behind the yaw.
        PitchSpeed = playerActive.ActiveInHierarchy ? YawSpeed * 0.5f : 0f;
        SensData = senseHolder.GetComponent<saveSensitivityData>()!;
        YawSpeed = SensData.sliderValue;
        if (!RotateJoystick.Exists()) return;

        float dt = Time.DeltaTime;
        float h = RotateJoystick.GetAxis(LookPad.HorizontalAxis);
        float v = RotateJoystick.GetAxis(LookPad.VerticalAxis);
        rotationx += dt * v * PitchSpeed * TurnGain;
        player.TurnRight(dt * h * YawSpeed * TurnGain);
        rotationx = Math.Clamp(rotationx, -PitchLimit, PitchLimit);
        // The head keeps its own yaw: the bed cameras' heads are turned a quarter toward the room, and written into
        // the roll that quarter would lay their view on its side.
        float r = playerHead.LocalEulerAngles.Y;
        playerHead.LocalEulerAngles = new Vector3(-rotationx, r, 0f);
    }
}
