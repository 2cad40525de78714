using FiveDays.Platform.Physics;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The loose bumper: walking into it knocks it off, and it is cleared away 30 s after the first knock.</summary>
public class carbumberTrigger : Component
{
    public const float LiesFor = 30f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        CarPartFalls.Loose(SceneObject);
        StartSequence(Remove());
    }

    // Every knock starts another; the first to end removes the bumper and with it the others.
    private IEnumerator<object?> Remove()
    {
        yield return Wait.Seconds(LiesFor);
        Destroy(SceneObject);
    }
}
