using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The sound of the frost breaking off the player when a freeze ends.</summary>
public class deactivateIceBreakSound : Component
{
    public AudioClip? iceBreak;

    public void playIceBreak() => GetComponent<AudioSource>()?.PlayOneShot(iceBreak);
}
