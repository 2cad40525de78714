namespace FiveDays.Game;

/// <summary>The alarm camera's lamp, which blinks and sounds while the cage trap calls her.</summary>
public partial class camLampBlink : Component
{
    /// <summary>Stop the alarm: she has come to the cage.</summary>
    public bool soundOff;
}
