namespace FiveDays.Game;

/// <summary>A carried item laid down or dropped: a noise at every landing on the floor.</summary>
public class HandObjectFalls : ResetPointProp
{
    protected override NoiseSourceRow Row => NoiseSources.DroppedItem;
}
