namespace FiveDays.Game;

/// <summary>Entering the menu undoes what the house may have left behind: a paused clock and a silenced listener.</summary>
public class backToMenu : Component
{
    public override void Awake()
    {
        Time.Scale = 1f;
        Engine.Audio.ListenerVolume = 1f;
    }
}
