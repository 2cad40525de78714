namespace FiveDays.Platform;

/// <summary>The size of the picture in pixels: the window's, or 1920×1080 headless.</summary>
public sealed class Screen
{
    public int Width { get; internal set; } = 1920;

    public int Height { get; internal set; } = 1080;

    /// <summary>Set by a host when the window changes size.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
