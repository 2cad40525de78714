using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The nightmare toggle, with its warning text shown while nightmare mode is on. The stored key wins every frame.</summary>
public class nightmareOnOff : ToggleHandler
{
    public SceneObject extraScaryText;

    protected override void ShowStored()
    {
        int stored = Engine.Settings.GetInt(GameSettings.NightMareOnOff);
        if (stored == 0) Show(false);
        else if (stored == 1) Show(true);
    }

    public override void Update() => Show(Engine.Settings.GetInt(GameSettings.NightMareOnOff) != 0);

    public override void ToggleValueChanged(Toggle change)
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
