using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>The apparition vanishes as soon as the player leaves the nursery. Once.</summary>
public class deactivateMorvessa : Component
{
    public SceneObject morvessa;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(ratBite.PlayerTag)) return;
        if (morvessa.Exists()) morvessa.SetActive(false);
        Destroy(SceneObject);
    }
}
