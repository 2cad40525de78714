namespace FiveDays.Game;

/// <summary>Holds and resumes every sound. The pause is the listener's, so it outlasts a scene load.</summary>
public class StopAllSound : Component
{
    public virtual void stopSounds() => Engine.Audio.Paused = true;

    public virtual void startSounds() => Engine.Audio.Paused = false;
}
