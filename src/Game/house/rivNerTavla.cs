using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Below a small picture: brushing past it, or a dart, tears the picture off the wall.</summary>
public class rivNerTavla : Component
{
    public override void OnTriggerEnter(Collider other)
    {
        var o = other.SceneObject;
        if (o.CompareTag(HouseStart.PlayerTag) || o.CompareTag(ItemTags.Arrow)) disableKinematic.LetFall(this);
    }
}
