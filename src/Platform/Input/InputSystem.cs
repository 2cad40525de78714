using Raylib_cs;

namespace FiveDays.Platform.Input;

/// <summary>
/// Touches, keys, the keyboard's finger on the move pad, look pads and tilt. Phase 1 of the frame polls the raw
/// state (the mouse and keyboard once a window is open, or what a test injected) and derives touch phases.
/// On the desktop the left mouse button is finger 0; WASD hold finger 1 on the move pad and push it the way
/// the player walks, so moving, looking and pressing buttons work at the same time.
/// </summary>
public sealed class InputSystem
{
    public const int MouseFinger = 0;

    /// <summary>The finger that WASD hold on the move pad; far from the small ids that real and injected fingers use.</summary>
    public const int KeyboardMoveFinger = 10;

    /// <summary>Two downs closer than this in seconds and <see cref="TapSlop"/> in pixels count as one multi-tap.</summary>
    public const float TapWindow = 0.3f;

    public const float TapSlop = 40f;

    private const float DiagonalLean = 0.98f;

    private const int KeySlots = 512;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly Engine _engine;
    private readonly List<Finger> _fingers = new();
    private readonly List<Touch> _touches = new();
    private readonly List<LookPad> _lookPads = new();
    private readonly bool[] _keySource = new bool[KeySlots];
    private readonly bool[] _keyTapped = new bool[KeySlots];
    private readonly bool[] _keys = new bool[KeySlots];
    private readonly bool[] _previousKeys = new bool[KeySlots];
    private bool _window;
    private bool _jumpTapPending;
    private bool _keyboardFingerDown;
    private bool _keyboardFingerPushed;
    private Vector2 _keyboardDirection;
    private readonly List<WindowButtonEvents.Event> _buttonEvents = new();
    private double _lastTapTime = double.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private int _lastTapCount;

    internal InputSystem(Engine engine) => _engine = engine;

    // ---- Reading --------------------------------------------------------------------------------------------

    public int TouchCount => _touches.Count;

    /// <summary>The touches of this frame, in the order their fingers came down.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index) => _touches[index];

    /// <summary>The touch of this finger this frame, if it is on the screen or was just lifted.</summary>
    public bool TryGetTouch(int fingerId, out Touch touch)
    {
        foreach (var t in _touches)
        {
            if (t.FingerId != fingerId) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    public bool IsKeyDown(Key key) => _keys[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => _keys[(int)key] && !_previousKeys[(int)key];

    public bool WasKeyReleased(Key key) => !_keys[(int)key] && _previousKeys[(int)key];

    /// <summary>The device's acceleration; a desktop has no tilt sensor, so it reads zero.</summary>
    public Vector3 Acceleration => Vector3.Zero;

    /// <summary>Where WASD put their finger down: the move pad's centre in pixels (origin bottom left), or null.</summary>
    public Vector2? MovePadCentre { get; private set; }

    /// <summary>How far from the centre WASD push their finger, in pixels.</summary>
    public float MovePadReach { get; private set; }

    /// <summary>The move pad tells the input layer where it sits so that the keyboard can drive it.</summary>
    public void SetMovePad(Vector2 centre, float reach)
    {
        MovePadCentre = centre;
        MovePadReach = Math.Max(0f, reach);
    }

    public void ClearMovePad() => MovePadCentre = null;

    // ---- Sources --------------------------------------------------------------------------------------------

    /// <summary>Called by the window host once its window is open: input then comes from the mouse and keyboard.</summary>
    public void UseWindowInput()
    {
        _window = true;
        WindowButtonEvents.TryInstall();
    }

    /// <summary>Called by the window host before its window closes.</summary>
    public void StopWindowInput()
    {
        _window = false;
        WindowButtonEvents.Forget();
    }

    /// <summary>Puts a finger down (Began at the next poll), or moves it when it is already down.</summary>
    public void PressTouch(int fingerId, Vector2 position, int tapCount = 0)
    {
        var f = FindFinger(fingerId);
        if (f is null || f.Lifted)
        {
            f = new Finger { Id = fingerId, Position = position, TapOverride = tapCount };
            _fingers.Add(f);
        }
        f.Down = true;
        f.Position = position;
    }

    public void MoveTouch(int fingerId, Vector2 position)
    {
        var f = FindFinger(fingerId);
        if (f is { Lifted: false }) f.Position = position;
    }

    /// <summary>Lifts a finger: Ended (or Cancelled) at the next poll, after its Began if that was not seen yet.</summary>
    public void ReleaseTouch(int fingerId, bool cancel = false)
    {
        var f = FindFinger(fingerId);
        if (f is not { Lifted: false }) return;
        f.Down = false;
        f.Lifted = true;
        f.Cancel = cancel;
    }

    /// <summary>
    /// Holds a key down or lets it go (read at the next poll). A key pressed and let go again before the poll is
    /// still down for that one frame: a quick tap counts.
    /// </summary>
    public void SetKey(Key key, bool down)
    {
        int k = (int)key;
        if (down && !_keySource[k]) _keyTapped[k] = true;
        _keySource[k] = down;
    }

    public bool IsFingerDown(int fingerId) => FindFinger(fingerId) is { Lifted: false };

    // ---- Phase 1 --------------------------------------------------------------------------------------------

    internal void Poll()
    {
        if (_window) ReadWindow();
        Array.Copy(_keys, _previousKeys, KeySlots);
        for (int k = 0; k < KeySlots; k++) _keys[k] = _keySource[k] || _keyTapped[k];
        Array.Clear(_keyTapped);
        DriveKeyboardFinger();
        DerivePhases();
    }

    private void ReadWindow()
    {
        foreach (var k in AllKeys) SetKey(k, Raylib.IsKeyDown((KeyboardKey)k));
        // Keys pressed since the last poll, in order: one that is already up again was a tap.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key <= 0 || key >= KeySlots || _keySource[key]) continue;
            _keyTapped[key] = true;
        }
        _buttonEvents.Clear();
        WindowButtonEvents.Drain(_buttonEvents);
        ApplyMouseButton(_buttonEvents, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
    }

    /// <summary>
    /// The left button's presses and releases since the last frame, in order, then its state now (window pixels
    /// from the top left): each press and release becomes one of the mouse finger's, so a click that came and went
    /// between two frames still begins and ends. The state has the last word where no event told of it.
    /// </summary>
    internal void ApplyMouseButton(IReadOnlyList<WindowButtonEvents.Event> events, bool downNow, Vector2 positionNow)
    {
        foreach (var e in events)
        {
            if (e.Down) PressTouch(MouseFinger, FromWindow(e.WindowPosition));
            else ReleaseTouch(MouseFinger);
        }
        var p = FromWindow(positionNow);
        if (!downNow) ReleaseTouch(MouseFinger);
        else if (IsFingerDown(MouseFinger)) MoveTouch(MouseFinger, p);
        else PressTouch(MouseFinger, p);
    }

    private Vector2 FromWindow(Vector2 window) => new(window.X, _engine.Screen.Height - window.Y);

    /// <summary>
    /// WASD: the finger comes down on the pad's centre (so the pad latches it) and is then held off the centre in
    /// the direction of the keys. Space lifts it and taps it down twice, which is the pad's jump.
    /// </summary>
    private void DriveKeyboardFinger()
    {
        if (MovePadCentre is not { } centre)
        {
            LiftKeyboardFinger();
            return;
        }
        var dir = new Vector2(
            (IsKeyDown(Key.D) ? 1 : 0) - (IsKeyDown(Key.A) ? 1 : 0),
            (IsKeyDown(Key.W) ? 1 : 0) - (IsKeyDown(Key.S) ? 1 : 0));
        if (dir != Vector2.Zero) dir = Vector2.Normalize(dir);
        // A pad that picks the larger of its two deflections cannot choose on an exact diagonal; a key pair leans a
        // little towards forward or back, so W+D walks forward and to the side.
        if (dir.X != 0f && dir.Y != 0f) dir.X *= DiagonalLean;
        if (WasKeyPressed(Key.Space))
        {
            _jumpTapPending = true;
            if (_keyboardFingerDown)
            {
                LiftKeyboardFinger();
                return;
            }
        }
        if (_jumpTapPending && FindFinger(KeyboardMoveFinger) is null or { Finished: true })
        {
            _jumpTapPending = false;
            PutKeyboardFingerDown(centre, tapCount: 2);
            return;
        }
        if (dir == Vector2.Zero)
        {
            // A key tapped between two frames came down on the centre; it still pushes the pad for one frame.
            if (_keyboardFingerDown && !_keyboardFingerPushed && _keyboardDirection != Vector2.Zero)
            {
                Push(centre, _keyboardDirection);
                return;
            }
            // A jump's tap stays down for the one frame that shows its Began.
            if (!IsFreshPress(KeyboardMoveFinger)) LiftKeyboardFinger();
            return;
        }
        if (!_keyboardFingerDown)
        {
            PutKeyboardFingerDown(centre, tapCount: 1);
            _keyboardDirection = dir;
        }
        else Push(centre, dir);
    }

    private void Push(Vector2 centre, Vector2 dir)
    {
        MoveTouch(KeyboardMoveFinger, centre + dir * MovePadReach);
        _keyboardFingerPushed = true;
    }

    private void PutKeyboardFingerDown(Vector2 centre, int tapCount)
    {
        PressTouch(KeyboardMoveFinger, centre, tapCount);
        _keyboardFingerDown = true;
        _keyboardFingerPushed = false;
        _keyboardDirection = Vector2.Zero;
    }

    private void LiftKeyboardFinger()
    {
        if (!_keyboardFingerDown) return;
        ReleaseTouch(KeyboardMoveFinger);
        _keyboardFingerDown = false;
    }

    private bool IsFreshPress(int fingerId) => FindFinger(fingerId) is { Reported: false };

    private void DerivePhases()
    {
        _fingers.RemoveAll(static f => f.Finished);
        _touches.Clear();
        double now = _engine.Time.RealTime;
        foreach (var f in _fingers)
        {
            // A finger lifted and put down again between two frames: the new touch begins once the old one has ended.
            if (!f.Reported && HasTouch(f.Id)) continue;
            TouchPhase phase;
            var delta = f.Position - f.LastPosition;
            if (!f.Reported)
            {
                phase = TouchPhase.Began;
                delta = Vector2.Zero;
                f.Reported = true;
                f.TapCount = f.TapOverride > 0 ? f.TapOverride : NextTapCount(now, f.Position);
            }
            else if (f.Lifted)
            {
                phase = f.Cancel ? TouchPhase.Cancelled : TouchPhase.Ended;
                f.Finished = true;
            }
            else phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            f.LastPosition = f.Position;
            _touches.Add(new Touch(f.Id, f.Position, delta, phase, f.TapCount));
        }
    }

    private bool HasTouch(int fingerId)
    {
        foreach (var t in _touches)
        {
            if (t.FingerId == fingerId) return true;
        }
        return false;
    }

    private int NextTapCount(double now, Vector2 position)
    {
        bool again = now - _lastTapTime <= TapWindow + 1e-6 && Vector2.Distance(position, _lastTapPosition) <= TapSlop;
        _lastTapCount = again ? _lastTapCount + 1 : 1;
        _lastTapTime = now;
        _lastTapPosition = position;
        return _lastTapCount;
    }

    private Finger? FindFinger(int id)
    {
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            if (_fingers[i].Id == id) return _fingers[i];
        }
        return null;
    }

    // ---- Look pads ------------------------------------------------------------------------------------------

    internal void AddLookPad(LookPad pad)
    {
        if (!_lookPads.Contains(pad)) _lookPads.Add(pad);
    }

    internal void RemoveLookPad(LookPad pad) => _lookPads.Remove(pad);

    /// <summary>After the interface has taken its presses, the look pads read what is left (phase 1).</summary>
    internal void UpdatePads()
    {
        for (int i = 0; i < _lookPads.Count; i++) _lookPads[i].Read(this, _engine);
    }

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 LastPosition;
        public bool Down;
        public bool Lifted;
        public bool Cancel;
        public bool Reported;
        public bool Finished;
        public int TapCount;
        public int TapOverride;
    }
}
