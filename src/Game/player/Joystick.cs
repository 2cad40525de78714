using System.Runtime.CompilerServices;
using FiveDays.Platform.Input;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// An on-screen pad on its own screen texture. In stick mode the picture is a thumb that follows the finger within
/// its ring; in touch-pad mode the picture marks a free area and the finger's travel from where it came down is
/// the reading. <see cref="position"/> is the deflection: x to the right, y forward. A finger belongs to one pad
/// at a time, and taps in quick succession count up, which is how the body jumps.
/// </summary>
public class Joystick : Component
{
    /// <summary>Seconds after a first tap in which further taps count.</summary>
    public const float tapTimeDelta = 0.3f;

    public bool touchPad;
    public Rect touchZone;
    public Vector2 deadZone;
    public bool normalize;
    public Vector2 position;
    public int tapCount;
    public int lastFingerId = -1;
    public float tapTimeWindow;
    public Vector2 fingerDownPos;
    public ScreenTexture gui;
    public Rect defaultRect;
    public Boundary guiBoundary = new();
    public Vector2 guiTouchOffset;
    public Vector2 guiCenter;
    public bool havestopped;
    public ScreenTexture? joystickRing;
    public SceneObject? footstepScriptHolder;

    /// <summary>WASD hold their finger on this pad: true for the move pad, false for a turning pad.</summary>
    public bool keysDrive = true;

    private const float ThumbSize = 0.13f;
    private const float ThumbLeft = 0.09f;
    private const float ThumbBottom = 0.13f;
    /// <summary>How far beyond its ring the thumb may be pulled, as a factor on the boundary's screen coordinates.</summary>
    private const float Overreach = 1.09f;
    private const float TouchAlpha = 0.15f;
    private const float RestAlpha = 0.025f;

    // ---- The pads of one game, shared by all of them --------------------------------------------------------

    // Kept per running game rather than per process, so that two games never reach each other's pads.
    private sealed class PadList
    {
        public readonly List<Joystick> Pads = new();
        public bool Enumerated;
        public Scene? BuiltIn;
    }

    private static readonly ConditionalWeakTable<Engine, PadList> PadsByGame = new();

    private PadList Shared => PadsByGame.GetValue(Engine, static _ => new PadList());

    /// <summary>Every pad of the scene, collected on first use.</summary>
    public List<Joystick> joysticks => Shared.Pads;

    public bool enumeratedJoysticks
    {
        get => Shared.Enumerated;
        set => Shared.Enumerated = value;
    }

    // ---- Creation -------------------------------------------------------------------------------------------

    public override void Awake()
    {
        footstepScriptHolder = Find(CameraFollowExample.MainCamera);
        gui = GetComponent<ScreenTexture>()!;
        var screen = Engine.Screen;
        float w = screen.Width, h = screen.Height;
        var p = Transform.Position;
        defaultRect = gui.PixelInset with { X = gui.PixelInset.X + p.X * w, Y = gui.PixelInset.Y + p.Y * h };
        Transform.Position = new Vector3(0f, 0f, p.Z);

        float size = ThumbSize * w;
        defaultRect = new Rect(ThumbLeft * w, ThumbBottom * h, size, size);
        gui.PixelInset = defaultRect;
        if (joystickRing.Exists()) joystickRing.PixelInset = defaultRect;

        if (!touchPad)
        {
            guiTouchOffset = defaultRect.Size * 0.5f;
            guiCenter = defaultRect.Position + guiTouchOffset;
            guiBoundary.min = defaultRect.Position - guiTouchOffset;
            guiBoundary.max = defaultRect.Position + guiTouchOffset;
        }
        else if (gui.Texture is not null)
        {
            touchZone = defaultRect;
        }
    }

    public override void OnEnable()
    {
        if (!keysDrive || gui is null) return;
        var centre = touchPad ? touchZone.Center : guiCenter;
        float reach = touchPad ? touchZone.Width * 0.5f : guiTouchOffset.X;
        Engine.Input.SetMovePad(centre, reach);
    }

    public override void OnDisable()
    {
        if (keysDrive) Engine.Input.ClearMovePad();
        // A hidden pad holds no finger and pushes nothing, or the body would walk on while the controls are away.
        lastFingerId = -1;
        position = Vector2.Zero;
    }

    // ---- Operations -----------------------------------------------------------------------------------------

    public void Disable()
    {
        SceneObject.SetActive(false);
        enumeratedJoysticks = false;
    }

    public void ResetJoystick()
    {
        if (!havestopped)
        {
            havestopped = true;
            Steps?.stopwalk();
        }
        gui.PixelInset = defaultRect;
        lastFingerId = -1;
        position = Vector2.Zero;
        fingerDownPos = Vector2.Zero;
        if (touchPad) gui.Color.W = RestAlpha;
    }

    public bool IsFingerDown() => lastFingerId != -1;

    public void LatchedFinger(int fingerId)
    {
        if (lastFingerId == fingerId) ResetJoystick();
    }

    public override void Update()
    {
        EnsurePadList();

        if (tapTimeWindow > 0f)
        {
            tapTimeWindow -= Time.DeltaTime;
            Steps?.walk();
            havestopped = false;
        }
        else
        {
            tapCount = 0;
        }

        var touches = Engine.Input.Touches;
        if (touches.Count == 0) ResetJoystick();
        for (int i = 0; i < touches.Count; i++) Handle(touches[i]);

        if (!touchPad) position = (gui.PixelInset.Position + guiTouchOffset - guiCenter) / guiTouchOffset;
        position = new Vector2(OutsideDeadZone(position.X, deadZone.X), OutsideDeadZone(position.Y, deadZone.Y));
    }

    private void Handle(Touch touch)
    {
        var guiTouchPos = touch.Position - guiTouchOffset;
        bool onPad = touchPad ? touchZone.Contains(touch.Position) : gui.HitTest(touch.Position);
        if (onPad && lastFingerId != touch.FingerId) Latch(touch);
        if (lastFingerId != touch.FingerId) return;

        // A finger keeps its own tap count for as long as it stays down; counted after the window, a held double
        // tap would jump again the moment the finger lifts.
        if (tapTimeWindow > 0f) tapCount = Math.Max(tapCount, touch.TapCount);
        if (touchPad)
        {
            var travel = (touch.Position - fingerDownPos) / (touchZone.Size * 0.5f);
            position = Vector2.Clamp(travel, -Vector2.One, Vector2.One);
        }
        else
        {
            Steps?.walk();
            // The thumb may be pulled a little past its ring to the sides and forward, but not backward.
            var b = guiBoundary;
            var corner = new Vector2(
                Math.Clamp(guiTouchPos.X, Overreach * b.min.X, Overreach * b.max.X),
                Math.Clamp(guiTouchPos.Y, b.min.Y, Overreach * b.max.Y));
            gui.PixelInset = gui.PixelInset with { X = corner.X, Y = corner.Y };
        }
        if (touch.IsFinished) ResetJoystick();
    }

    private void Latch(Touch touch)
    {
        if (touchPad)
        {
            gui.Color.W = TouchAlpha;
            fingerDownPos = touch.Position;
        }
        lastFingerId = touch.FingerId;
        if (tapTimeWindow > 0f)
        {
            tapCount++;
        }
        else
        {
            tapCount = 1;
            tapTimeWindow = tapTimeDelta;
        }
        foreach (var pad in joysticks)
        {
            if (pad != this && pad.Exists()) pad.LatchedFinger(touch.FingerId);
        }
    }

    /// <summary>
    /// Zero inside the dead zone; beyond it, optionally rescaled so that the reading starts again from zero. A dead
    /// zone that covers the whole range leaves nothing to rescale, so a reading past it counts as full.
    /// </summary>
    private float OutsideDeadZone(float p, float zone)
    {
        float size = MathF.Abs(p);
        if (size < zone) return 0f;
        if (!normalize) return p;
        return zone >= 1f ? MathF.Sign(p) : MathF.Sign(p) * (size - zone) / (1f - zone);
    }

    /// <summary>
    /// Collects the scene's pads on first use. A list left over from an earlier scene is dropped first: its pads
    /// were destroyed with that scene.
    /// </summary>
    private void EnsurePadList()
    {
        var shared = Shared;
        if (shared.Enumerated && shared.BuiltIn == Engine.Scene) return;
        shared.Pads.Clear();
        foreach (var o in Engine.AllObjects)
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            shared.Pads.AddRange(o.GetComponents<Joystick>());
        }
        shared.Enumerated = true;
        shared.BuiltIn = Engine.Scene;
    }

    private Footsteps? Steps => footstepScriptHolder.Exists() ? footstepScriptHolder.GetComponent<Footsteps>() : null;
}
