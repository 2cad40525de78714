namespace FiveDays.Game;

/// <summary>The view from under bed 3.</summary>
public partial class bedEyes3 : Component
{
    /// <summary>Turns the view toward her and takes the look away from the player.</summary>
    public bool lookAtHarlox;
    /// <summary>The look on this bed camera, which is off while the view turns to her.</summary>
    public Component playerStopscript;
}
