using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Where one ambience gives way to another: the player passing swaps them, whichever way he goes.</summary>
public class fadeBGsounds : Component
{
    /// <summary>The ambience that falls silent.</summary>
    public SceneObject Sound1;

    /// <summary>The ambience that rises.</summary>
    public SceneObject Sound2;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) backgroundSound.CrossFade(Sound1, Sound2);
    }
}
