namespace FiveDays.Game;

/// <summary>The day end when she finds the player under a bed, on "GameController".</summary>
public partial class playerCaughtUnderBed : Component
{
    public virtual IEnumerator<object?> EndDayUnderBed() { yield break; }
    public SceneObject DoorHolder;
    /// <summary>The spray's hiss, silenced by the day end.</summary>
    public SceneObject spraySoundholder;
}
