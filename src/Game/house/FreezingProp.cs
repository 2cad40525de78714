using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>
/// A prop the reset puts back: at its landing it calls her and stops listening, and a few seconds later it freezes
/// where it lies and takes its displaced name.
/// </summary>
public abstract class FreezingProp : SoundingProp
{
    /// <summary>Seconds from the end of the noise to the freeze.</summary>
    protected abstract float FreezeAfter { get; }

    protected override IEnumerator<object?> Contact(SceneObject landedOn)
    {
        yield return Noise(ObjectLjud);
        OwnColliderOff();
        yield return Wait.Seconds(FreezeAfter);
        FreezeAndMark();
        yield return AfterFreeze();
    }

    protected virtual IEnumerator<object?> AfterFreeze() { yield break; }
}
