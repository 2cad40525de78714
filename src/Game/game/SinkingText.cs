namespace FiveDays.Game;

/// <summary>
/// A hint text that sinks out of view for 3 s of game time and hides itself, then waits at its home height to be
/// shown again. Its first showing sets it sinking; whoever shows it again sets <see cref="travelDown"/>, or it stays
/// where it is. It sinks a fixed step a frame, so how far depends on the frame rate.
/// </summary>
public abstract class SinkingText : Component
{
    public const float Seconds = 3f, StepPerFrame = 0.001f;

    /// <summary>The text is sinking.</summary>
    public bool travelDown;
    /// <summary>Seconds of sinking left.</summary>
    public float timer = Seconds;

    /// <summary>The local height the text shows at.</summary>
    protected abstract float HomeHeight { get; }

    public override void Awake()
    {
        Home();
        travelDown = true;
    }

    public override void Update()
    {
        if (travelDown)
        {
            timer -= Time.DeltaTime;
            Transform.LocalPosition -= new Vector3(0f, StepPerFrame, 0f);
        }
        if (timer >= 0f) return;
        travelDown = false;
        timer = Seconds;
        Home();
        SceneObject.SetActive(false);
    }

    private void Home() => Transform.LocalPosition = Transform.LocalPosition with { Y = HomeHeight };
}
