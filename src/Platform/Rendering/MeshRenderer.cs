namespace FiveDays.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's pose while it is enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;

    /// <summary>The material as assigned, possibly shared with other renderers. Changing it changes them all.</summary>
    public Material? SharedMaterial;

    /// <summary>Which of the scene's lightmaps holds this renderer's baked light; −1 for none.</summary>
    public int LightmapIndex = -1;

    /// <summary>Scale (x, y) and offset (z, w) of this renderer's place in its lightmap.</summary>
    public Vector4 LightmapScaleOffset = new(1f, 1f, 0f, 0f);

    [NotCopied] internal int Slot = -1;

    /// <summary>The world box and sphere last worked out, for this mesh at this pose version (see <see cref="RenderSystem.WorldBox"/>).</summary>
    [NotCopied] internal Mesh? BoundsMesh;
    [NotCopied] internal int BoundsVersion;
    [NotCopied] internal Vector3 BoundsCentre, BoundsExtent;
    [NotCopied] internal float BoundsRadius;

    /// <summary>
    /// This renderer's own material: the first read copies the shared one, so that a fade or a colour change
    /// touches only this object. Assigning sets the shared material.
    /// </summary>
    public Material Material
    {
        get
        {
            if (SharedMaterial is null) SharedMaterial = new Material { Owner = this };
            else if (SharedMaterial.Owner != this)
            {
                SharedMaterial = SharedMaterial.Clone();
                SharedMaterial.Owner = this;
            }
            return SharedMaterial;
        }
        set => SharedMaterial = value;
    }

    public override void OnEnable() => Engine.Rendering.Add(this);

    public override void OnDisable() => Engine.Rendering.Remove(this);
}
