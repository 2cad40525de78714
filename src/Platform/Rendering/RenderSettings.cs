namespace FiveDays.Platform.Rendering;

/// <summary>A scene's own look: fog, ambient light and lightmaps. Each scene starts with its builder's values.</summary>
public sealed class RenderSettings
{
    public bool Fog;

    public Vector4 FogColor = new(0.05f, 0.05f, 0.06f, 1f);

    /// <summary>Linear fog: no fog nearer than this, full fog at <see cref="FogEndDistance"/>.</summary>
    public float FogStartDistance;

    public float FogEndDistance = 30f;

    public Vector4 AmbientColor = new(0.12f, 0.12f, 0.14f, 1f);

    /// <summary>Baked light, indexed by <see cref="MeshRenderer.LightmapIndex"/> (kept as data: the scene is lit live).</summary>
    public LightmapData[] Lightmaps = [];
}
