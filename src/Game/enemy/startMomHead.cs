using FiveDays.Platform.Sequences;
namespace FiveDays.Game;

/// <summary>The floating head shows itself a while after its holder appears, so the bats' fright has settled first.</summary>
public class startMomHead : Component
{
    public const float ShowAfter = 5f;
    public SceneObject head;

    public override void Awake() => StartSequence(Show());

    private IEnumerator<object?> Show()
    {
        yield return Wait.Seconds(ShowAfter);
        if (head.Exists()) head.SetActive(true);
    }
}
