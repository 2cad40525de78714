#pragma warning disable CS8981 // the game's own lower-case class name
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>The gas can that a shot blows up: the blast shows and the can is gone in it.</summary>
public class explode : Component
{
    /// <summary>The blast, hidden until the can goes up.</summary>
    public SceneObject explosion;
    /// <summary>The can's visible body.</summary>
    public SceneObject parent;

    public virtual void explodeNow()
    {
        if (explosion.Exists()) explosion.SetActive(true);
        if (parent.Exists())
        {
            foreach (var r in parent.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Enabled = false;
        }
        // Nothing of the can is left to take: the hand's ray, which meets only solids, no longer finds it, and the
        // car is never filled from it. A can that lay loose stays where it was, with the blast on it.
        foreach (var c in SceneObject.GetComponents<Collider>())
        {
            if (!c.IsTrigger) c.Enabled = false;
        }
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
    }
}
