using FiveDays.Platform.Input;

namespace FiveDays.Platform.Ui;

/// <summary>
/// The canvas and its widgets. The canvas is 1920×1080 reference pixels scaled to the window with its aspect
/// kept and centred (letterboxed). Phase 1 turns this frame's touches into pointer events and value changes,
/// phase 5 moves cross-fades on in game time, and the window host draws it over the 3D view.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    private readonly Engine _engine;
    private readonly List<Graphic> _fading = new();
    private readonly List<Component> _screenElements = new();
    private readonly List<Graphic> _order = new();
    private readonly List<Press> _presses = new();
    private readonly List<int> _interfaceFingers = new();
    private readonly List<int> _listFingers = new();
    private bool _orderFresh;
    private int _orderBuiltAt;
    private Dropdown? _openDropdown;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        Gui = new ImmediateGui(engine);
    }

    /// <summary>The immediate-mode pass that OnGui methods draw with.</summary>
    public ImmediateGui Gui { get; }

    /// <summary>True once a window draws the frames; headless nothing is ever drawn.</summary>
    internal bool Drawing { get; private set; }

    // ---- Layout ---------------------------------------------------------------------------------------------

    /// <summary>Window pixels per reference pixel.</summary>
    public float CanvasScale => Math.Min(_engine.Screen.Width / ReferenceWidth, _engine.Screen.Height / ReferenceHeight);

    /// <summary>The canvas on the window, in pixels from the top left (centred, with bars where the aspect differs).</summary>
    public Rect CanvasArea
    {
        get
        {
            float s = CanvasScale;
            float w = ReferenceWidth * s, h = ReferenceHeight * s;
            return new Rect((_engine.Screen.Width - w) * 0.5f, (_engine.Screen.Height - h) * 0.5f, w, h);
        }
    }

    internal Rect ScreenRectOf(UiRect r)
    {
        var parentRect = r.SceneObject.Parent?.GetComponentInParent<UiRect>() is { } parent ? parent.ScreenRect
            : r.Stretch ? new Rect(0f, 0f, _engine.Screen.Width, _engine.Screen.Height) : CanvasArea;
        if (r.Stretch) return parentRect;
        float s = CanvasScale;
        var size = r.Size * s;
        var anchor = parentRect.Position + r.Anchor * parentRect.Size;
        var corner = anchor + r.Position * s - r.Pivot * size;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>A touch position (origin bottom left) as window pixels from the top left.</summary>
    public Vector2 FromTouch(Vector2 touch) => new(touch.X, _engine.Screen.Height - touch.Y);

    // ---- Hit-testing ----------------------------------------------------------------------------------------

    /// <summary>
    /// The topmost graphic under a touch position that takes touches: shown, a touch target, and not faded out
    /// completely (a cover that has faded away must not block the controls beneath it).
    /// </summary>
    public Graphic? HitTest(Vector2 touchPosition)
    {
        RefreshOrder();
        var p = FromTouch(touchPosition);
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var g = _order[i];
            if (!g.RaycastTarget || g.EffectiveAlpha <= 0f || !g.IsActiveAndEnabled) continue;
            if (RectOf(g) is { } r && r.Contains(p)) return g;
        }
        return null;
    }

    /// <summary>The control that a touch here would press, or null (nothing there, or a page that blocks).</summary>
    public Selectable? ControlAt(Vector2 touchPosition)
    {
        var hit = HitTest(touchPosition);
        for (var o = hit?.SceneObject; o is not null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Selectable s && s.IsActiveAndEnabled) return s;
            }
        }
        return null;
    }

    /// <summary>True while a finger that came down on the interface is held: pads leave it alone.</summary>
    public bool HoldsFinger(int fingerId) => _interfaceFingers.Contains(fingerId);

    /// <summary>True while a finger that came down on an open list is held: the list lies over everything, the immediate-mode pass included.</summary>
    internal bool ListHolds(int fingerId) => _listFingers.Contains(fingerId);

    /// <summary>Presses and releases the control on <paramref name="obj"/> at once; false when it takes no input.</summary>
    public bool Click(SceneObject obj)
    {
        var control = obj.GetComponent<Selectable>();
        if (control is null || !control.CanTakeInput) return false;
        control.PointerDown();
        control.PointerUp();
        Clicked(control);
        return true;
    }

    // ---- Phase 1 --------------------------------------------------------------------------------------------

    internal void Dispatch()
    {
        ReleaseHiddenPresses();
        var touches = _engine.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            // The keyboard's finger belongs to the move pad; it must not press whatever lies under the pad.
            if (t.FingerId == InputSystem.KeyboardMoveFinger) continue;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Began(t);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Cancelled:
                    Lifted(t);
                    break;
            }
        }
        _engine.Input.UpdatePads();
    }

    private void Began(Touch t)
    {
        if (_openDropdown is { } open)
        {
            _interfaceFingers.Add(t.FingerId);
            _listFingers.Add(t.FingerId);
            ChooseFromList(open, t.Position);
            return;
        }
        if (HitTest(t.Position) is null) return;
        _interfaceFingers.Add(t.FingerId);
        var control = ControlAt(t.Position);
        if (control is null || !control.Interactable || control.IsPressed) return;
        _presses.Add(new Press(t.FingerId, control));
        control.PressCount++;
        control.PointerDown();
        _orderFresh = false;
    }

    private void Lifted(Touch t)
    {
        _interfaceFingers.Remove(t.FingerId);
        _listFingers.Remove(t.FingerId);
        for (int i = 0; i < _presses.Count; i++)
        {
            var press = _presses[i];
            if (press.Finger != t.FingerId) continue;
            _presses.RemoveAt(i);
            var control = press.Control;
            control.PressCount--;
            control.PointerUp();
            _orderFresh = false;
            // A finger that slid off the control lifts without a click.
            if (t.Phase == TouchPhase.Ended && control.CanTakeInput && ControlAt(t.Position) == control) Clicked(control);
            return;
        }
    }

    /// <summary>A control hidden or disabled while a finger holds it gets its pointer-up, and no click.</summary>
    private void ReleaseHiddenPresses()
    {
        for (int i = _presses.Count - 1; i >= 0; i--)
        {
            var control = _presses[i].Control;
            if (control.IsActiveAndEnabled) continue;
            _presses.RemoveAt(i);
            control.PressCount--;
            if (!control.IsDestroyed) control.PointerUp();
        }
        if (_openDropdown is { IsOpen: false }) _openDropdown = null;
    }

    private void Clicked(Selectable control)
    {
        control.Clicked();
        _orderFresh = false;
        if (control is Dropdown { Open: true } d)
        {
            if (_openDropdown is { } other && other != d) other.Open = false;
            _openDropdown = d;
        }
    }

    private void ChooseFromList(Dropdown d, Vector2 touchPosition)
    {
        var p = FromTouch(touchPosition);
        d.Open = false;
        _openDropdown = null;
        for (int i = 0; i < d.Options.Count; i++)
        {
            if (!DropdownItemRect(d, i).Contains(p)) continue;
            d.Value = i;
            return;
        }
    }

    /// <summary>Entry <paramref name="index"/> of an open list: below the control, or above it where the window ends.</summary>
    public Rect DropdownItemRect(Dropdown d, int index)
    {
        var r = RectOf(d) ?? default;
        float h = r.Height;
        bool up = r.YMax + h * d.Options.Count > _engine.Screen.Height;
        float y = up ? r.Y - h * (d.Options.Count - index) : r.YMax + h * index;
        return new Rect(r.X, y, r.Width, h);
    }

    // ---- Phase 5 --------------------------------------------------------------------------------------------

    internal void StartedFade(Graphic g) => _fading.Add(g);

    internal void Advance(float deltaTime)
    {
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var g = _fading[i];
            if (g.IsDestroyed || !g.Fading || !g.AdvanceFade(deltaTime))
            {
                g.Fading = false;
                g.ListedAsFading = false;
                _fading[i] = _fading[^1];
                _fading.RemoveAt(_fading.Count - 1);
            }
        }
    }

    internal void OnSceneUnloaded()
    {
        _fading.RemoveAll(static g => g.IsDestroyed);
        _presses.RemoveAll(static p => p.Control.IsDestroyed);
        _screenElements.RemoveAll(static c => c.IsDestroyed);
        _interfaceFingers.Clear();
        _listFingers.Clear();
        if (_openDropdown is { IsDestroyed: true }) _openDropdown = null;
    }

    // ---- Drawing --------------------------------------------------------------------------------------------

    internal void AddScreenElement(Component c) => _screenElements.Add(c);

    internal void RemoveScreenElement(Component c) => _screenElements.Remove(c);

    /// <summary>Draws the older screen pictures and the canvas over the 3D view (window host, phase 7, before the immediate-mode pass).</summary>
    public void Draw()
    {
        Drawing = true;
        SortScreenElementsByDepth();
        foreach (var c in _screenElements) UiDrawing.ScreenElement(c, _engine.Screen);
        RefreshOrder();
        float scale = CanvasScale;
        foreach (var g in _order)
        {
            if (RectOf(g) is { } r) UiDrawing.Graphic(g, r, scale, TintFor(g));
        }
    }

    /// <summary>Draws an open list over everything else, the immediate-mode pass included (window host, last in phase 7).</summary>
    public void DrawOpenList()
    {
        if (_openDropdown is { IsOpen: true } d) UiDrawing.DropdownList(this, d, CanvasScale);
    }

    /// <summary>A held control draws darker and one that takes no input draws faded.</summary>
    private static Vector4 TintFor(Graphic g)
    {
        var control = g.SceneObject.GetComponent<Selectable>();
        if (control is null) return Vector4.One;
        if (!control.Interactable) return new Vector4(1f, 1f, 1f, 0.5f);
        return control.IsPressed ? new Vector4(0.75f, 0.75f, 0.75f, 1f) : Vector4.One;
    }

    private void SortScreenElementsByDepth()
    {
        for (int i = 1; i < _screenElements.Count; i++)
        {
            var c = _screenElements[i];
            float z = c.Transform.Position.Z;
            int j = i - 1;
            while (j >= 0 && _screenElements[j].Transform.Position.Z > z)
            {
                _screenElements[j + 1] = _screenElements[j];
                j--;
            }
            _screenElements[j + 1] = c;
        }
    }

    internal Rect? RectOf(Component c) => c.SceneObject.GetComponent<UiRect>() is { } r ? r.ScreenRect : null;

    /// <summary>
    /// The shown graphics in hierarchy order (roots in creation order, each followed by its children), walked again
    /// only when the hierarchy may have changed: the house holds thousands of objects and only a few dozen graphics.
    /// </summary>
    private void RefreshOrder()
    {
        if (_orderFresh && _orderBuiltAt == _engine.StructureChanges) return;
        _orderFresh = true;
        _orderBuiltAt = _engine.StructureChanges;
        _order.Clear();
        var all = _engine.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (o.Parent is null && o.ActiveInHierarchy) Collect(o);
        }
    }

    private void Collect(SceneObject o)
    {
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
            if (o.GetComponent<UiRect>() is null)
            {
                _engine.Log.WarningOnce($"ui-rect-{g.Id}", $"{g.GetType().Name} on '{o.Name}' has no {nameof(UiRect)}: it is not drawn and takes no touches.");
                continue;
            }
            _order.Add(g);
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.ActiveInHierarchy) Collect(child);
        }
    }

    private readonly record struct Press(int Finger, Selectable Control);
}
