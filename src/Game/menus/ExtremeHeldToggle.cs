using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// A toggle of the pre-game page that Extreme holds on: it shows its own key, falls back to it once Extreme is
/// left, and while Extreme is chosen switching it on stores nothing, so the player's own value survives.
/// </summary>
public abstract class ExtremeHeldToggle : ToggleHandler
{
    /// <summary>The key this toggle stores, 1 on and 0 off.</summary>
    protected abstract string Key { get; }

    public override void Update() => ShowStored();

    public override void ToggleValueChanged(Toggle change)
    {
        var store = Engine.Settings;
        if (!change.IsOn) store.SetInt(Key, 0);
        else if (store.GetInt(GameSettings.FogOnExtreme) == 0) store.SetInt(Key, 1);
    }

    protected override void ShowStored()
    {
        var store = Engine.Settings;
        int own = store.GetInt(Key);
        if (own == 1) m_Toggle.IsOn = true;
        else if (own == 0 && store.GetInt(GameSettings.FogOnExtreme) == 0) m_Toggle.IsOn = false;
    }
}
