namespace FiveDays.Game;

/// <summary>The loose box on a stack of boxes: it thuds down when pushed.</summary>
public class KartongMakeSound : WalkThroughProp
{
    protected override NoiseSourceRow Row => NoiseSources.Box;
}
