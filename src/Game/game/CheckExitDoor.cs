namespace FiveDays.Game;

/// <summary>The front door's locks and the escape through it, on "GameController".</summary>
public partial class CheckExitDoor : Component
{
    public virtual IEnumerator<object?> openExitdoor() { yield break; }
    public SceneObject dooropener;
}
