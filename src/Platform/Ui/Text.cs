namespace FiveDays.Platform.Ui;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text on its rect, wrapped at the rect's width. It takes no touches unless asked to.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content = "";

    /// <summary>Letter height in reference pixels.</summary>
    public float FontSize = 36f;

    public TextAnchor Alignment = TextAnchor.MiddleCenter;

    public bool Wrap = true;

    // The window's last line breaking, kept while content, width and size stay the same.
    [NotCopied] internal string? WrappedContent;
    [NotCopied] internal float WrappedWidth;
    [NotCopied] internal float WrappedSize;
    [NotCopied] internal List<string>? WrappedLines;
}
