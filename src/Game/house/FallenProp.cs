using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>A noise prop that serves a prop of its own: the one that its steps after the noise freeze, rename, move or remove.</summary>
public abstract class FallenProp : NoiseProp
{
    public SceneObject ParentObject;

    /// <summary>
    /// The prop lies still where it fell and no longer collides; <paramref name="rename"/>, it also takes its
    /// displaced name, by which the prop reset finds it.
    /// </summary>
    protected void FreezeAndMark(bool rename = true)
    {
        if (!ParentObject.Exists()) return;
        foreach (var c in ParentObject.GetComponents<Collider>())
        {
            if (!c.IsTrigger) c.Enabled = false;
        }
        if (ParentObject.GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        if (rename) DisplacedCopyProtocol.MarkDisplaced(ParentObject);
    }
}
