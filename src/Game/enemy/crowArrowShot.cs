using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A dart into the cage sets the crow fluttering, as a shot does.</summary>
public class crowArrowShot : Component
{
    public SceneObject crow;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ItemTags.Arrow) && crow.Exists() && crow.GetComponent<CrowControl>() is { } c) c.shootInBur = true;
    }
}

/// <summary>A dart at the crow eating at its bowl only makes it cry out.</summary>
public class crowArrowShotEat : Component
{
    public AudioClip? crowShootLjud;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ItemTags.Arrow)) GetComponent<AudioSource>()?.PlayOneShot(crowShootLjud, CrowControl.CryVolume);
    }
}
