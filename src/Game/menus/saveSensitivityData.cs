namespace FiveDays.Game;

/// <summary>The look-sensitivity holder that the look reads every frame.</summary>
public class saveSensitivityData : Component
{
    public float sliderValue;
}
