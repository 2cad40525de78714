using FiveDays.Platform.Rendering;

namespace FiveDays.Game;

/// <summary>One renderer's place in its template's own lightmaps.</summary>
public sealed class RendererInfo
{
    public MeshRenderer renderer;

    public int lightmapIndex;

    public Vector4 lightmapOffsetScale;
}
