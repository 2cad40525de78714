using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Draws its object and its shown children just after the other solid surfaces (queue 2002). Each renderer takes
/// its own material for it, so others of the same look keep their place in the order.
/// </summary>
public class InvinsibleObj : Component
{
    public const int Queue = Material.OpaqueQueue + 2;

    public override void Awake()
    {
        foreach (var r in SceneObject.GetComponentsInChildren<MeshRenderer>()) r.Material.RenderQueue = Queue;
    }
}
