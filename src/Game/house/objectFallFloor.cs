namespace FiveDays.Game;

/// <summary>A prop that calls her at its first landing only, and freezes 5 s later.</summary>
public class objectFallFloor : FirstLandingProp
{
    protected override NoiseSourceRow Row => NoiseSources.Prop;

    protected override float FreezeAfter => 5f;
}
