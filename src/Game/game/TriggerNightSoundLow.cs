using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Just inside the house: the night sinks to what the walls let through.</summary>
public class TriggerNightSoundLow : Component
{
    public SceneObject nightSoundHolder;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) FadeNightSound.On(nightSoundHolder)?.fadeDown();
    }
}
