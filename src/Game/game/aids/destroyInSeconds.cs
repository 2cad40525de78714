namespace FiveDays.Game;

/// <summary>A short-lived effect: gone 1.3 s after it appears.</summary>
public class destroyInSeconds : TimedDestruction
{
    public const float Seconds = 1.3f;

    protected override float Delay => Seconds;
}
