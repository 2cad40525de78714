using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>
/// Gives a copied template its baked light back: its lightmaps are appended to the scene's list and its renderers
/// re-pointed into the appended part. Two carriers of the same textures append them twice, each to its own copy.
/// </summary>
public class PrefabLightmapData : Component
{
    public List<RendererInfo> m_RendererInfo;

    public List<Texture> m_Lightmaps;

    public override void Awake()
    {
        if (m_RendererInfo is not { Count: > 0 }) return;
        var settings = Engine.Rendering.Settings;
        int n = settings.Lightmaps.Length;
        var lightmaps = new List<LightmapData>(settings.Lightmaps);
        foreach (var texture in m_Lightmaps ?? []) lightmaps.Add(new LightmapData { LightmapColor = texture });
        foreach (var info in m_RendererInfo)
        {
            if (info?.renderer is not { } renderer || !renderer.Exists()) continue;
            renderer.LightmapIndex = info.lightmapIndex + n;
            renderer.LightmapScaleOffset = info.lightmapOffsetScale;
        }
        settings.Lightmaps = [.. lightmaps];
    }
}
