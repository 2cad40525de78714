using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Where the bucket comes to rest just above the well's rim: when it gets there the crank is done for good, its
/// button goes and the ratchet falls silent.
/// </summary>
public class stopRopeTrigger : Component
{
    /// <summary>The bucket on the rope's end.</summary>
    public const string StopRope = "stoprope";

    /// <summary>Carries <see cref="playerVevar"/>.</summary>
    public SceneObject vevaHolder;

    /// <summary>The crank on its axle.</summary>
    public SceneObject vev;

    /// <summary>The crank button.</summary>
    public SceneObject vevButton;

    /// <summary>Carries <see cref="vevarBrunnLjud"/>.</summary>
    public SceneObject brunnsLjud;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(StopRope)) return;
        if (vevaHolder.Exists() && vevaHolder.GetComponent<playerVevar>() is { } crank)
        {
            crank.noMoreVev = true;
            crank.playerHoldButton = false;
        }
        if (vev.Exists()) vev.Tag = SceneObject.Untagged;
        if (vevButton.Exists()) vevButton.SetActive(false);
        playerVevar.Cranking(brunnsLjud, false);
    }
}
