using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>An ambience swap that also re-arms a landing sound that has played: the tunnel's end for the well's bottom.</summary>
public class fadeBGsoundsBR : Component
{
    public SceneObject Sound1;
    public SceneObject Sound2;
    public SceneObject landSoundTrigger;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(FPSControllerNEW.PlayerTag)) return;
        backgroundSound.CrossFade(Sound1, Sound2);
        if (landSoundTrigger.Exists()) landSoundTrigger.SetActive(true);
    }
}
