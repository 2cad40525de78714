using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>The crate on the woodshed shelf: a thump when it lands on the earth below, and no noise for her.</summary>
public class boxFall : Component
{
    public AudioClip boxLjud;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(HouseTags.Terrain)) NoiseMarkerProtocol.PlayOn(this, boxLjud);
    }
}
