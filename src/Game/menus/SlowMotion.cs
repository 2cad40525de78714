namespace FiveDays.Game;

/// <summary>Slow motion for filming: game time runs at 0.4 from its creation until something else sets it.</summary>
public class SlowMotion : Component
{
    public const float Scale = 0.4f;

    public override void Awake() => Time.Scale = Scale;
}
