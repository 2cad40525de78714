using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>The alpha fades that a progress value drives, shared by the day texts and the screen-picture fade.</summary>
public static class ProgressFade
{
    /// <summary>
    /// Writes start + (end − start) × t once a frame while t, grown by frame time × <paramref name="speed"/>, stays
    /// below <paramref name="until"/>. It stops without writing the level there, so the picture rests just short
    /// of it: short of the end level, or, for a fade that stops halfway, just under the middle.
    /// </summary>
    public static IEnumerator<object?> Alpha(Time time, Action<float> setAlpha, float start, float end, Func<float> speed, float until = 1f)
    {
        float t = 0f;
        while (true)
        {
            setAlpha(start + (end - start) * t);
            yield return Wait.Frame;
            t += time.DeltaTime * speed();
            if (t >= until) yield break;
        }
    }
}
