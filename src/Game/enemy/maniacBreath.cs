/*
 * Swaps breath and groan clips on the one AudioSource of its object, so a newly played clip takes
 * the place of the last.
 */
using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The maniac's breath through its sack: slow on its route, panting on a chase, and its groans.</summary>
public class maniacBreath : Component
{
    public AudioClip? breathSlow, breathFast, hurt, freezed;

    /// <summary>
    /// Looked up afresh at each use; null when the object has no AudioSource, and callers then do
    /// nothing.
    /// </summary>
    private AudioSource? Source => GetComponent<AudioSource>();

    public override void Start()
    {
        if (Source is not { } source) return;
        source.Play();
        source.Clip = breathSlow;
    }

    public virtual void maniacBreathSlow() => PlayFromStart(breathSlow);

    public virtual void maniacBreathFast() => PlayFromStart(breathFast);

    public virtual void maniachurt() => PlayFromStart(hurt);

    public virtual void maniafreezed() => PlayFromStart(freezed);

    public virtual void stopAudio() { }

    private void PlayFromStart(AudioClip? clip)
    {
        if (Source is not { } source) return;
        // Set before Play, which starts whatever clip the source holds.
        source.Clip = clip;
        source.Play();
    }
}
