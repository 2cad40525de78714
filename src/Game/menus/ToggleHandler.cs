using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// A component that answers the changes of the toggle on its own object. It finds the toggle and listens to it
/// as it is created, then shows the stored value; a change made by code is answered like a player's tap.
/// </summary>
public abstract class ToggleHandler : Component
{
    public Toggle m_Toggle;

    public override void Awake()
    {
        m_Toggle = GetComponent<Toggle>()!;
        m_Toggle.OnValueChanged.AddListener(_ => ToggleValueChanged(m_Toggle));
        ShowStored();
    }

    public abstract void ToggleValueChanged(Toggle change);

    /// <summary>Sets the toggle from the stored key, once, right after the listener is added.</summary>
    protected abstract void ShowStored();
}
