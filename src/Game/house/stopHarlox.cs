using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Before the attic barricade: the first time she walks into it, the planks still nailed across come down as
/// planks the player can take, and the barricade is gone for good.
/// </summary>
public class stopHarlox : Component
{
    public static readonly string[] PlankNames = ["PlankaVind", "PlankaVind2", "PlankaVind3"];

    public SceneObject planka1, planka2, planka3;

    /// <summary>The planks coming away.</summary>
    public AudioClip taBortPlanka;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(HouseStart.HarloxTag)) return;
        var planks = new[] { planka1, planka2, planka3 };
        for (int i = 0; i < PlankNames.Length; i++)
        {
            // A plank already taken down and carried off is no longer there to fall.
            if (Find(PlankNames[i]) is null || !planks[i].Exists()) continue;
            if (planks[i].GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
            if (planks[i].GetComponent<Collider>() is { } collider) collider.SceneObject.Tag = ItemTags.PlankaWalk;
            NoiseMarkerProtocol.PlayOn(this, taBortPlanka);
        }
        Destroy(SceneObject);
    }
}
