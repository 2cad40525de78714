namespace FiveDays.Game;

/// <summary>Holds the look sensitivity for the whole run, across scene loads.</summary>
public partial class saveSensitivityData : Component
{
    /// <summary>Slider units, 10 to 600.</summary>
    public float sliderValue;
}
