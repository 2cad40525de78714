using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>A prop that calls her at its first landing, freezes 3 s later and is gone 10 s after that.</summary>
public class ObjectFallFloorDestroys : FirstLandingProp
{
    public const float GoneAfter = 10f;

    protected override NoiseSourceRow Row => NoiseSources.PropThatGoes;

    protected override float FreezeAfter => 3f;

    protected override IEnumerator<object?> AfterFreeze()
    {
        yield return Wait.Seconds(GoneAfter);
        Destroy(ParentObject);
    }
}
