using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A sound of the end, and a scene without fog: it switches its scene's fog off when it is made.</summary>
public class endSound : Component
{
    public AudioClip playerEnd;

    public override void Awake() => Engine.Scene!.Render.Fog = false;

    /// <summary>Plays <see cref="playerEnd"/> once where its object stands; no code calls it, a scene may bind it.</summary>
    public virtual void startEndSound() => Engine.Audio.PlayClipAtPoint(playerEnd, Transform.Position);
}
