using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Merges the meshes of its object and its shown children into its own renderer once, at creation. The merge is in
/// world space and only the position is reset after it, so carriers are unrotated, unscaled roots. The children's
/// objects are left hidden; hidden children are neither merged nor touched.
/// </summary>
public abstract class MeshCombiner : Component
{
    /// <summary>Whether the merged mesh also becomes a solid collider.</summary>
    protected abstract bool Solid { get; }

    public override void Awake()
    {
        var own = SceneObject.GetComponent<MeshRenderer>();
        if (own is null)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no mesh renderer of its own to merge into; nothing was merged.");
            return;
        }
        // The holders are listed before any is hidden: hiding the carrier first hides everything under it.
        var holders = SceneObject.GetComponentsInChildren<MeshRenderer>();
        var parts = new List<(Mesh, Matrix4x4)>(holders.Count);
        foreach (var holder in holders)
        {
            if (holder.Mesh is { } mesh) parts.Add((mesh, holder.Transform.LocalToWorld));
            holder.SceneObject.SetActive(false);
        }
        own.Mesh = Mesh.Merge(parts, $"{Name} combined");
        Transform.LocalPosition = Vector3.Zero;
        if (Solid) SceneObject.AddComponent<Platform.Physics.MeshCollider>(c => c.Mesh = own.Mesh);
        SceneObject.SetActive(true);
    }
}
