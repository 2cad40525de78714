using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>An old-style screen picture that shows for 2 s and then fades out at <see cref="fadeTextSpeed"/>.</summary>
public class fadeText1 : Component
{
    public const float HoldSeconds = 2f;

    public ScreenTexture text;

    public float fadeTextSpeed;

    public override void Awake() => StartSequence(ShowThenFade());

    /// <summary>Moves the picture's alpha from <paramref name="startLevel"/> toward <paramref name="endLevel"/>; the duration is not used.</summary>
    public IEnumerator<object?> Fade(float startLevel, float endLevel, float duration) =>
        ProgressFade.Alpha(Time, a => text.Color.W = a, startLevel, endLevel, () => fadeTextSpeed);

    private IEnumerator<object?> ShowThenFade()
    {
        yield return Wait.Seconds(HoldSeconds);
        yield return Wait.For(Fade(1f, 0f, 2f));
    }
}
