namespace FiveDays.Game;

/// <summary>The window trigger inside: the player may jump out from here.</summary>
public partial class CanJumpIn : Component
{
    public SceneObject player;
}
