using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A maniac that steps out onto the porch is put back inside.</summary>
public class teleportAwayTrigger : Component
{
    public const string ManiacTag = "Maniac";

    public SceneObject? NOS;
    public Transform? teleportPointNOS;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(ManiacTag) || !NOS.Exists() || teleportPointNOS is null) return;
        NOS!.Transform.Position = teleportPointNOS.Position;
    }
}
