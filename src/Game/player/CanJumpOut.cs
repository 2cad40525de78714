namespace FiveDays.Game;

/// <summary>The window trigger outside: the player may jump in from here.</summary>
public partial class CanJumpOut : Component
{
    public SceneObject player;
}
