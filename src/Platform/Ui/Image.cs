namespace FiveDays.Platform.Ui;

public enum FillMethod { None, Horizontal, Radial }

/// <summary>A picture (or a plain block of colour) on its rect, optionally filled only in part, like a bar or a timer dial.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; swap it at any time. Null draws a plain rectangle of the colour.</summary>
    public Picture? Picture;

    public FillMethod Fill;

    private float _fillAmount = 1f;

    /// <summary>How much is drawn, 0 to 1: from the left for a horizontal fill, clockwise from the top for a radial one.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
