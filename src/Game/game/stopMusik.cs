using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A music source that obeys the stored music switch when it appears, and can flip the switch.</summary>
public class stopMusik : Component
{
    public bool musicOnOff = true;

    private AudioSource? _source;

    private AudioSource? Source => _source ??= SceneObject.GetComponent<AudioSource>();

    public override void Awake()
    {
        if (GameSettings.MusicOn(Engine.Settings)) Source?.Play();
        else Source?.Stop();
    }

    public virtual void turnOn()
    {
        musicOnOff = true;
        Engine.Settings.SetInt(GameSettings.MusikOnOff, 0);
        Source?.Play();
    }

    public virtual void turnOff()
    {
        musicOnOff = false;
        Engine.Settings.SetInt(GameSettings.MusikOnOff, 1);
        Source?.Stop();
    }
}
