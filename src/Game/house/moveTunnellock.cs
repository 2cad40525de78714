using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The iron gate across the tunnel. Its trigger lies on the tunnel side only, so the first pass works from there:
/// the player who walks into it pushes the gate aside on "TunnelLock" with a scrape, passes its bars, and 20 s later
/// the gate is gone and the tunnel open both ways. Whatever else enters changes nothing, and so does a second entry.
/// </summary>
public partial class moveTunnellock : Component
{
    public const string TunnelLock = "TunnelLock";

    /// <summary>How long the pushed gate stays before it is removed.</summary>
    public const float GoneAfter = 20f;

    /// <summary>The gate has been pushed.</summary>
    public bool LockMoved;

    /// <summary>The scrape of the push.</summary>
    public AudioClip ObjectLjud;

    public override void OnTriggerEnter(Collider other) => StartSequence(Pushed(other));

    private IEnumerator<object?> Pushed(Collider other)
    {
        if (other.SceneObject.Tag != FPSControllerNEW.PlayerTag || LockMoved) yield break;
        LockMoved = true;
        GetComponent<ClipPlayer>()!.Play(TunnelLock);
        GetComponent<AudioSource>()!.PlayOneShot(ObjectLjud);
        // The bars swing through where the player stands: he walks through them rather than being shoved.
        Engine.Physics.IgnoreCollision(GetComponent<Collider>()!, other.SceneObject.GetComponent<Collider>()!);
        yield return Wait.Seconds(GoneAfter);
        Destroy(SceneObject);
    }
}
