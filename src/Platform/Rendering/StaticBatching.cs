namespace FiveDays.Platform.Rendering;

/// <summary>
/// Merges the still geometry under one object into one mesh per material, so that an area of walls, floors and
/// furniture costs a handful of draws instead of hundreds. The merged renderers become children of the root;
/// the originals stay as they are but stop drawing (their objects, colliders and names remain for the game).
/// </summary>
public static class StaticBatching
{
    /// <summary>
    /// Combines the enabled renderers on active objects under <paramref name="root"/> (its own included) that share
    /// a material. Blended materials are left alone, since they must be sorted one by one. Returns the new renderers.
    /// </summary>
    public static List<MeshRenderer> Combine(SceneObject root)
    {
        var groups = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled || r.Mesh is null || r.SharedMaterial is not { IsBlended: false } material) continue;
            if (!groups.TryGetValue(material, out var list))
            {
                groups[material] = list = new List<MeshRenderer>();
                order.Add(material);
            }
            list.Add(r);
        }

        var toRoot = root.Transform.WorldToLocal;
        var combined = new List<MeshRenderer>();
        foreach (var material in order)
        {
            var members = groups[material];
            if (members.Count < 2) continue;
            var parts = new List<(Mesh, Matrix4x4)>(members.Count);
            foreach (var r in members) parts.Add((r.Mesh!, r.Transform.LocalToWorld * toRoot));
            var holder = root.CreateChild($"Combined {material.Name}");
            var merged = Mesh.Merge(parts, $"{root.Name} {material.Name}");
            combined.Add(holder.AddComponent<MeshRenderer>(m =>
            {
                m.Mesh = merged;
                m.SharedMaterial = material;
            }));
            foreach (var r in members) r.Enabled = false;
        }
        return combined;
    }
}
