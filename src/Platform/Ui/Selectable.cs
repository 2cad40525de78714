namespace FiveDays.Platform.Ui;

/// <summary>
/// A control that a finger presses: the topmost touch target under the finger belongs to it or to one of its
/// children. It clicks when the finger lifts over it again; a finger that slid off lifts without a click, and a
/// control hidden while held gets its pointer-up at the next frame's input.
/// </summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;

    [NotCopied] internal int PressCount;

    public bool IsPressed => PressCount > 0;

    /// <summary>Live, shown and interactable: it takes touches.</summary>
    public bool CanTakeInput => Interactable && IsActiveAndEnabled;

    internal virtual void PointerDown() { }

    internal virtual void PointerUp() { }

    internal virtual void Clicked() { }
}

public sealed class Button : Selectable
{
    public readonly UiEvent OnClick = new();

    public readonly UiEvent OnPointerDown = new();

    public readonly UiEvent OnPointerUp = new();

    internal override void PointerDown() => OnPointerDown.Invoke(this, "Pointer-down listener");

    internal override void PointerUp() => OnPointerUp.Invoke(this, "Pointer-up listener");

    internal override void Clicked() => OnClick.Invoke(this, "Click listener");
}

/// <summary>An on/off switch; a click flips it. Its checkmark graphic is shown while it is on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    public readonly UiEvent<bool> OnValueChanged = new();

    public Graphic? Checkmark;

    /// <summary>Setting it, by a click or by code, notifies only when the state really changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value, this, "Value-changed listener");
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Checkmark.Exists()) Checkmark.Enabled = value;
    }

    public override void Awake() => SetIsOnWithoutNotify(_isOn);

    internal override void Clicked() => IsOn = !IsOn;
}

/// <summary>
/// A list of options of which one is shown; a click opens the list over everything else and a touch on an entry
/// chooses it (a touch anywhere else closes it).
/// </summary>
public sealed class Dropdown : Selectable
{
    private int _value;

    public List<string> Options = new();

    public readonly UiEvent<int> OnValueChanged = new();

    /// <summary>The text that shows the chosen option.</summary>
    public Text? Caption;

    /// <summary>Text size of the open list, in reference pixels.</summary>
    public float ItemFontSize = 32f;

    [NotCopied] internal bool Open;

    public bool IsOpen => Open && IsActiveAndEnabled;

    /// <summary>The chosen index, kept within the options; a change, by code or by touch, notifies only when it really changes.</summary>
    public int Value
    {
        get => _value;
        set
        {
            value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            if (_value == value) return;
            SetValueWithoutNotify(value);
            OnValueChanged.Invoke(value, this, "Value-changed listener");
        }
    }

    public string? SelectedText => _value >= 0 && _value < Options.Count ? Options[_value] : null;

    public void SetValueWithoutNotify(int value)
    {
        _value = value;
        RefreshCaption();
    }

    /// <summary>Shows the chosen option in the caption (call after changing the options).</summary>
    public void RefreshCaption()
    {
        if (Caption.Exists()) Caption.Content = SelectedText ?? "";
    }

    public override void Awake() => RefreshCaption();

    public override void OnDisable() => Open = false;

    internal override void Clicked() => Open = !Open;
}
