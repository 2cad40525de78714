namespace FiveDays.Game;

/// <summary>A candlestick: it calls her at every landing until it stops listening, and freezes 3 s later, stem and foot both.</summary>
public class ljusstakeFallFloar : FreezingProp
{
    protected override NoiseSourceRow Row => NoiseSources.Candlestick;

    protected override float FreezeAfter => 3f;
}
