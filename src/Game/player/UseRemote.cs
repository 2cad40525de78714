namespace FiveDays.Game;

/// <summary>The remote control's button.</summary>
public partial class UseRemote : Component
{
    public SceneObject door;
}
