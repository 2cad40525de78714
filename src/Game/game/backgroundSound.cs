using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>An ambience holder of the house, and the in-game menu's click.</summary>
public partial class backgroundSound : Component
{
    public bool fadeDown;
    public AudioClip knappLjud;
    public virtual void buttonClick() { }
}
