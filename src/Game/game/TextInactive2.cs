namespace FiveDays.Game;

/// <summary>A hint text that sinks away from its home height of 14.27.</summary>
public partial class TextInactive2 : SinkingText
{
    public const float Height = 14.27f;

    protected override float HomeHeight => Height;
}
