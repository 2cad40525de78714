namespace FiveDays.Game;

/// <summary>The window zone outside in the yard: the player may jump in from here.</summary>
public partial class CanJumpIn : JumpZone
{
    protected override ref bool Flag(openDoors ray) => ref ray.canJumpIn;
}
