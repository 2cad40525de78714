using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>Brings its picture or text in out of nothing, after a wait.</summary>
public class FadeInLater : Component
{
    public float delay;
    public float seconds = 1f;

    public override void Awake() => StartSequence(FadeIn());

    private IEnumerator<object?> FadeIn()
    {
        yield return Wait.Seconds(delay);
        GetComponent<Graphic>()?.CrossFadeAlpha(1f, seconds);
    }
}
