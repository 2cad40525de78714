namespace FiveDays.Game;

/// <summary>A prop that calls her at every landing until it stops listening, and freezes 5 s later.</summary>
public class ObjectFallFloorMultiple : FreezingProp
{
    protected override NoiseSourceRow Row => NoiseSources.PropThatBounces;

    protected override float FreezeAfter => 5f;
}
