using FiveDays.Platform.Ui;

namespace FiveDays.Platform.Input;

/// <summary>
/// A touch area that turns a swipe into the axes "Horizontal" and "Vertical": a finger that comes down in the
/// area is held until it lifts, and its speed across the screen is the axis value. The arrow keys turn it too.
/// A finger that pressed an interface control is left to that control.
/// </summary>
public sealed class LookPad : Component
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";

    /// <summary>The sensitive area in fractions of the screen, origin at the bottom left (default: the right half).</summary>
    public Rect Zone = new(0.5f, 0f, 0.5f, 1f);

    /// <summary>Axis value for a swipe at one screen height per second.</summary>
    public float SwipeGain = 0.25f;

    /// <summary>Axis value while an arrow key is held.</summary>
    public float KeyRate = 0.15f;

    [NotCopied] private int _finger = -1;

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    public bool IsFingerDown => _finger >= 0;

    public float GetAxis(string name) => name switch
    {
        HorizontalAxis => Horizontal,
        VerticalAxis => Vertical,
        _ => 0f,
    };

    public override void OnEnable() => Engine.Input.AddLookPad(this);

    public override void OnDisable()
    {
        Engine.Input.RemoveLookPad(this);
        _finger = -1;
        Horizontal = Vertical = 0f;
    }

    internal void Read(InputSystem input, Engine engine)
    {
        float h = 0f, v = 0f;
        var screen = engine.Screen;
        var zone = new Rect(Zone.X * screen.Width, Zone.Y * screen.Height, Zone.Width * screen.Width, Zone.Height * screen.Height);
        float dt = engine.Time.UnscaledDeltaTime;
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (_finger < 0 && t.Phase == TouchPhase.Began && t.FingerId != InputSystem.KeyboardMoveFinger
                && zone.Contains(t.Position) && !engine.Ui.HoldsFinger(t.FingerId))
            {
                _finger = t.FingerId;
            }
            if (t.FingerId != _finger) continue;
            if (dt > 0f)
            {
                h = t.DeltaPosition.X / screen.Height / dt * SwipeGain;
                v = t.DeltaPosition.Y / screen.Height / dt * SwipeGain;
            }
            if (t.IsFinished) _finger = -1;
        }
        if (_finger >= 0 && !input.IsFingerDown(_finger) && !input.TryGetTouch(_finger, out _)) _finger = -1;
        h += ((input.IsKeyDown(Key.Right) ? 1 : 0) - (input.IsKeyDown(Key.Left) ? 1 : 0)) * KeyRate;
        v += ((input.IsKeyDown(Key.Up) ? 1 : 0) - (input.IsKeyDown(Key.Down) ? 1 : 0)) * KeyRate;
        Horizontal = h;
        Vertical = v;
    }
}
