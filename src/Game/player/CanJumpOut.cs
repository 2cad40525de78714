namespace FiveDays.Game;

/// <summary>The window zone inside the kitchen: the player may jump out from here.</summary>
public partial class CanJumpOut : JumpZone
{
    protected override ref bool Flag(openDoors ray) => ref ray.canJumpOut;
}
