using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The player's sounds, each played once at "SoundEffects".</summary>
public partial class soundEffects : Component
{
    public virtual void playerGetHit() { }
    public virtual void CarOut() { }
    public virtual void manakinLook() { }
    public virtual void tavelbitPlace() { }
    public AudioClip manakin, placeTavelbit;
}
