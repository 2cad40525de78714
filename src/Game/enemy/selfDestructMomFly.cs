using FiveDays.Platform.Sequences;
namespace FiveDays.Game;

/// <summary>The head that darts across the east room is gone a second after it shows.</summary>
public class selfDestructMomFly : Component
{
    public const float LifeSeconds = 1f;
    public SceneObject head;

    public override void Awake() => StartSequence(Gone());

    private IEnumerator<object?> Gone()
    {
        yield return Wait.Seconds(LifeSeconds);
        Destroy(head);
    }
}
