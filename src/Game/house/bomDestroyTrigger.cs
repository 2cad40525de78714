using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// The sauna door's bar. Down across the door, it lies in the sweep of the leaf's free edge ("bomdestroyer"):
/// forced open, the door knocks it off, and it falls, is done as a bar and is gone 10 s later. Up beside the door,
/// nothing reaches it.
/// </summary>
public class bomDestroyTrigger : Component
{
    public const string BomDestroyer = "bomdestroyer";

    /// <summary>How long the fallen bar lies on the floor.</summary>
    public const float LiesFor = 10f;

    /// <summary>Her object.</summary>
    public SceneObject harlox;

    /// <summary>The bar falling.</summary>
    public AudioClip? taBortPlanka;

    /// <summary>The bar's fall has sounded; a second knock on the falling bar makes no second one.</summary>
    public bool soundPlaying;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(BomDestroyer)) return;
        SceneObject.Tag = SceneObject.Untagged;
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        if (harlox.Exists() && harlox.GetComponent<EnemyAIHarlox>() is { } her) her.bastuBomNere = false;
        if (!soundPlaying)
        {
            NoiseMarkerProtocol.PlayOn(this, taBortPlanka);
            soundPlaying = true;
        }
        StartSequence(destroyPlank());
    }

    public IEnumerator<object?> destroyPlank()
    {
        yield return Wait.Seconds(LiesFor);
        Destroy(SceneObject);
    }
}
