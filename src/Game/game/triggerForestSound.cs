using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// Along the yard's far wall the forest beyond it is heard for a while. Each entry shows the sound and starts its
/// own silence; the first silence to come ends it, so a second entry does not lengthen the first.
/// </summary>
public class triggerForestSound : Component
{
    /// <summary>Seconds of game time the forest sounds after an entry.</summary>
    public const float Seconds = 30f;

    public SceneObject soundHolder;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        if (soundHolder.Exists()) soundHolder.SetActive(true);
        StartSequence(Silence());
    }

    private IEnumerator<object?> Silence()
    {
        yield return Wait.Seconds(Seconds);
        if (soundHolder.Exists()) soundHolder.SetActive(false);
    }
}
