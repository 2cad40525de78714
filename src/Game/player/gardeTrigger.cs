namespace FiveDays.Game;

/// <summary>Inside a walk-in wardrobe her sight is shorter; following an unseen player, she opens its door.</summary>
public class gardeTrigger : HidingVolume
{
    public override Kind Volume => Kinds.Wardrobe;
}
