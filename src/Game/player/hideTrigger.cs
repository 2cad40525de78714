namespace FiveDays.Game;

/// <summary>A crouch-high hiding space (under the stair, the hearth): she can open its door but not see or catch the player inside.</summary>
public class hideTrigger : HidingVolume
{
    public override Kind Volume => Kinds.Hide;
}
