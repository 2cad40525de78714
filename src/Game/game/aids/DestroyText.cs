namespace FiveDays.Game;

/// <summary>A hint text that removes itself 3 s after it is shown.</summary>
public class DestroyText : TimedDestruction
{
    public const float Seconds = 3f;

    protected override float Delay => Seconds;
}
