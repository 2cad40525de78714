namespace FiveDays.Platform.Rendering;

/// <summary>
/// One row of the quality table. Everything in it can change while the window is open (the window's
/// multisampling cannot), and each step really changes the cost of a frame: fewer pixels shaded, fewer lights
/// per pixel, smaller textures.
/// </summary>
/// <param name="ResolutionScale">The 3D view is drawn at this fraction of the window's size, then stretched.</param>
/// <param name="MaxPointLights">
/// Point lights that light a frame (those reaching nearest the camera): more than a surface takes, so each surface
/// still finds its own room's lamp among them.
/// </param>
/// <param name="TextureDivisor">Generated textures are painted at their size divided by this.</param>
/// <param name="MaxLightsPerSurface">
/// Of the frame's point lights that reach a surface, the strongest there that light it: every light a pixel adds
/// is paid for in every pixel, and the weakest add little.
/// </param>
public readonly record struct QualityLevel(string Name, float ResolutionScale, int MaxPointLights, int TextureDivisor, int MaxLightsPerSurface)
{
    /// <summary>The levels from cheapest to finest; a level index is a position in this table.</summary>
    public static readonly QualityLevel[] All =
    [
        new("Low", 0.5f, 4, 4, 2),
        new("Medium", 0.75f, 6, 2, 4),
        new("High", 1f, 8, 1, 4),
    ];

    /// <summary>The most point lights any level uses (the shader's array size).</summary>
    public const int MostPointLights = 8;

    public static int Clamp(int index) => Math.Clamp(index, 0, All.Length - 1);
}
