namespace FiveDays.Game;

/// <summary>The loose plank on a stack of planks: it clatters down when pushed.</summary>
public class PlanksMakesSound : WalkThroughProp
{
    protected override NoiseSourceRow Row => NoiseSources.Planks;
}
