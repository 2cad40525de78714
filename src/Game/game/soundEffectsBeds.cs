using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The cry when Harlox finds the player under a bed; one holder per bed, so it sounds from that bed.</summary>
public class soundEffectsBeds : Component
{
    public AudioClip? PCaught;

    public virtual void playerCaught() => Engine.Audio.PlayClipAtPoint(PCaught, Transform.Position);
}
