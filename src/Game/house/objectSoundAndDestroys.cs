using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>A bottle that smashes when it falls: its shards are gone a while later.</summary>
public class objectSoundAndDestroys : WalkThroughProp
{
    public const float GoneAfter = 10f;

    protected override NoiseSourceRow Row => NoiseSources.Bottles;

    protected override IEnumerator<object?> AfterNoise()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(ParentObject);
    }
}
