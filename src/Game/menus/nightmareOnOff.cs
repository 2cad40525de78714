using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The nightmare toggle, with its warning text shown while nightmare mode is on. The stored key wins every frame.</summary>
public class nightmareOnOff : Component
{
    public Toggle m_Toggle;
    public SceneObject extraScaryText;

    public override void Awake()
    {
        m_Toggle = GetComponent<Toggle>()!;
        m_Toggle.OnValueChanged.AddListener(_ => ToggleValueChanged(m_Toggle));
        int stored = Engine.Settings.GetInt(GameSettings.NightMareOnOff);
        if (stored == 0) Show(false);
        else if (stored == 1) Show(true);
    }

    public override void Update() => Show(Engine.Settings.GetInt(GameSettings.NightMareOnOff) != 0);

    public void ToggleValueChanged(Toggle change)
    {
        Engine.Settings.SetInt(GameSettings.NightMareOnOff, change.IsOn ? 1 : 0);
        extraScaryText.SetActive(change.IsOn);
    }

    private void Show(bool on)
    {
        m_Toggle.IsOn = on;
        extraScaryText.SetActive(on);
    }
}
