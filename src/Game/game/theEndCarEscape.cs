namespace FiveDays.Game;

/// <summary>The closing of the car escape, run when its object first becomes active.</summary>
public partial class theEndCarEscape : Component
{
    public SceneObject HarloxHuntMusicHolder, theEndText, GameController;
    public float time, time2;
}
