/*
 * Builds the alpha fades of the day texts and the move pad, which differ only in the setter they
 * hand to one shared helper. newDay runs the morning's text fade from 0 to 1 and later from 1 to
 * 0, setting fadeTextSpeed before each.
 */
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

    /// <summary>
    /// Chosen over FadeText5 on Hard and Extreme, or when a picture piece is missing.
    /// </summary>
    public virtual IEnumerator<object?> FadeText5LD(float start, float end, float duration) => FadeAlpha(a => day5LastDay.Alpha = a, start, end);

    public virtual IEnumerator<object?> FadeText6(float start, float end, float duration) => FadeAlpha(a => day6.Alpha = a, start, end);

    /// <summary>
    /// Leaves the ring alone; EndOfWakeUp sets that in one step. newDay runs this at the text's
    /// fade-out speed, 1.
    /// </summary>
    public virtual IEnumerator<object?> FadeJoy(float start, float end, float duration) => FadeAlpha(a => joystickTexture.Color.W = a, start, end);

    /// <summary>
    /// The speed goes in as a function, so it is read when the helper asks, not when the fade is
    /// created.
    /// </summary>
    private IEnumerator<object?> FadeAlpha(Action<float> setAlpha, float start, float end) =>
        ProgressFade.Alpha(Time, setAlpha, start, end, () => fadeTextSpeed);
}
