namespace FiveDays.Game;

/// <summary>A timed message picture: shows while textOnOff is set, and hides itself again after 5 s.</summary>
public partial class HarloxGoneText : Component
{
    public bool textOnOff;
}
