using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A piece of one of her bodies that sounds when it meets the floor.</summary>
public class ragdollFallSound : Component
{
    public AudioClip ObjectLjud;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ItemTags.Floor)) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
    }
}
