namespace FiveDays.Game;

/// <summary>A message sign that slides away once told to.</summary>
public partial class TextInactivate : Component
{
    /// <summary>The sign slides away.</summary>
    public bool travelDown;
}
