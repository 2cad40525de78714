using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>A fallen prop with one landing sound.</summary>
public abstract class SoundingProp : FallenProp
{
    public AudioClip ObjectLjud;
}
