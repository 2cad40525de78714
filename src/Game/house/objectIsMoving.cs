using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// Lets what lies in a drawer ride along with it: the first time the drawer "Loda" or "ByroLoda" enters this object's
/// trigger, this object becomes the drawer's child where it stands, and from then on it slides out and in with it.
/// Nothing ever takes it out again.
/// </summary>
public partial class objectIsMoving : Component
{
    /// <summary>The drawers that carry what lies in them.</summary>
    public static readonly string[] Drawers = ["ByroLoda", "Loda"];

    public override void OnTriggerEnter(Collider other)
    {
        if (Array.IndexOf(Drawers, other.SceneObject.Name) >= 0) Transform.SetParent(other.SceneObject.Transform, keepWorld: true);
    }
}
