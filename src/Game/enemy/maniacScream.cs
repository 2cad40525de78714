using FiveDays.Platform.Audio;

namespace FiveDays.Game;

/// <summary>The maniac's cries: the roar when it sets on the player, the chop of its cleaver, and a howl.</summary>
public class maniacScream : Component
{
    public AudioClip? seePlayerSound, hitSword, scream;

    public virtual void maniacSeePlayer()
    {
        if (GetComponent<AudioSource>() is not { } source) return;
        source.Clip = seePlayerSound;
        source.Play();
    }

    /// <summary>Called at the chop of its "attack" clip.</summary>
    public virtual void swordHit() => Engine.Audio.PlayClipAtPoint(hitSword, Transform.Position);

    public virtual void ManiacScream() => Engine.Audio.PlayClipAtPoint(scream, Transform.Position);
}
