namespace FiveDays.Game;

/// <summary>A hint text that sinks away from its home height of 14.15.</summary>
public partial class TextInactivate : SinkingText
{
    public const float Height = 14.15f;

    protected override float HomeHeight => Height;
}
