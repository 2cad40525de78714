namespace FiveDays.Game;

/// <summary>Gives a fresh scene its sound back: undoes a pause or a lowered volume that an earlier scene left.</summary>
public class LoadVideos : Component
{
    public override void Awake()
    {
        Engine.Audio.ListenerVolume = 1f;
        Engine.Audio.Paused = false;
    }
}
