namespace FiveDays.Platform.Rendering;

/// <summary>
/// One entry of a scene's lightmap list: the baked light of some renderers. The house is lit live, so nothing
/// draws these; the list and each renderer's index into it are kept so that baked templates keep their records.
/// </summary>
public sealed class LightmapData
{
    public Texture? LightmapColor;
}
