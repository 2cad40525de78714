using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

public partial class startNewDay
{
    // Each fade returns its sequence unstarted; the caller starts it and waits for its end. The duration is
    // not used: the speed is fadeTextSpeed.

    public virtual IEnumerator<object?> FadeText1(float start, float end, float duration) => FadeAlpha(a => day1.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText2(float start, float end, float duration) => FadeAlpha(a => day2.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText3(float start, float end, float duration) => FadeAlpha(a => day3.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText4(float start, float end, float duration) => FadeAlpha(a => day4.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText5(float start, float end, float duration) => FadeAlpha(a => day5.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText5LD(float start, float end, float duration) => FadeAlpha(a => day5LastDay.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText6(float start, float end, float duration) => FadeAlpha(a => day6.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeJoy(float start, float end, float duration) => FadeAlpha(a => joystickTexture.Color.W = a, start, end);

    /// <summary>
    /// Writes start + (end − start) × t once a frame while t, grown by frame time × <see cref="fadeTextSpeed"/>,
    /// stays below 1. It stops without writing the end level, so the picture rests just short of it.
    /// </summary>
    private IEnumerator<object?> FadeAlpha(Action<float> setAlpha, float start, float end)
    {
        float t = 0f;
        while (true)
        {
            setAlpha(start + (end - start) * t);
            yield return Wait.Frame;
            t += Time.DeltaTime * fadeTextSpeed;
            if (t >= 1f) yield break;
        }
    }
}
