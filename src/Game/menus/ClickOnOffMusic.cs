using FiveDays.Platform.Audio;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The music toggle. Setting it from the stored key at creation reports a change like a player's tap, so a stored
/// "off" stops the menu music that started with the menu.
/// </summary>
public class ClickOnOffMusic : ToggleHandler
{
    public SceneObject musicHolder;

    protected override void ShowStored()
    {
        int stored = Engine.Settings.GetInt(GameSettings.MusikOnOff);
        if (stored == 0) m_Toggle.IsOn = true;
        else if (stored == 1) m_Toggle.IsOn = false;
    }

    public override void ToggleValueChanged(Toggle change)
    {
        var music = musicHolder.GetComponent<AudioSource>();
        if (change.IsOn)
        {
            Engine.Settings.SetInt(GameSettings.MusikOnOff, 0);
            music?.Play();
        }
        else
        {
            Engine.Settings.SetInt(GameSettings.MusikOnOff, 1);
            music?.Stop();
        }
    }
}
