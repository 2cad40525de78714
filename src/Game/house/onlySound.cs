using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Something that clanks when it meets the floor, for the player's ears only.</summary>
public class onlySound : Component
{
    public AudioClip ObjectLjud;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(HouseTags.Floor)) NoiseMarkerProtocol.PlayOn(this, ObjectLjud);
    }
}
