using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Where the player steps out into the yard: the night rises.</summary>
public class TriggerNightSoundHigh : Component
{
    public SceneObject nightSoundHolder;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) FadeNightSound.On(nightSoundHolder)?.fadeUp();
    }
}
