using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game;

/// <summary>A puff of dust: shown, its emitter throws for a moment and the dust settles.</summary>
public class DustBurst : Component
{
    public float seconds = 0.4f;

    public override void OnEnable() => StartSequence(Settle());

    private IEnumerator<object?> Settle()
    {
        yield return Wait.Seconds(seconds);
        if (GetComponent<ParticleEmitter>() is { } dust) dust.Emitting = false;
    }
}
