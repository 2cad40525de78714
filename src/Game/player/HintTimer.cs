namespace FiveDays.Game;

/// <summary>
/// A hint text that stays up for three seconds from its last start: while the timer runs, each frame adds its time,
/// and on the first frame past three seconds the timer stops and the hint hides. The spray's empty hint and the
/// remote's get-closer hint keep their timers on "GameController", so they run on after the item is dropped.
/// </summary>
public abstract class HintTimer : Component
{
    public const float HintSeconds = 3f;

    /// <summary>The timer runs.</summary>
    public bool textTimerOnOff;
    /// <summary>Seconds since the hint was last started.</summary>
    public float textTimer;

    /// <summary>The hint that this timer hides.</summary>
    protected abstract SceneObject? Hint { get; }

    public override void Update()
    {
        if (RunsOut(ref textTimerOnOff, ref textTimer, Time.DeltaTime) && Hint.Exists()) Hint.SetActive(false);
    }

    /// <summary>
    /// One frame of a three-second hint clock kept in its owner's own fields: while it runs it adds the frame's
    /// time, and on the first frame past three seconds it stops, clears its time and answers true, so the owner
    /// hides its hints then.
    /// </summary>
    public static bool RunsOut(ref bool running, ref float seconds, float deltaTime)
    {
        if (!running) return false;
        seconds += deltaTime;
        if (seconds <= HintSeconds) return false;
        running = false;
        seconds = 0f;
        return true;
    }

    /// <summary>Shows the hint and starts its three seconds again.</summary>
    protected void ShowHint()
    {
        if (Hint.Exists()) Hint.SetActive(true);
        textTimer = 0f;
        textTimerOnOff = true;
    }
}
