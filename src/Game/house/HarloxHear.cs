using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A creaking floor board: a noise for her every time the player steps on it.</summary>
public class HarloxHear : NoiseSource
{
    /// <summary>The creak.</summary>
    public AudioClip PlayerLjud;

    protected override NoiseSourceRow Row => NoiseSources.CreakingBoard;

    public override void OnTriggerEnter(Collider other)
    {
        if (RaisesNoise(other.SceneObject)) StartSequence(Noise(PlayerLjud));
    }
}
