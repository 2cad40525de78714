namespace FiveDays.Game;

/// <summary>
/// The tags the creatures and their places carry: the spider's body, its nest and the button that shuts the nest's
/// hatch, the two rats, and the crow in its cage, at its bowl and the cage's door. The shotgun reads them all.
/// </summary>
public static class CreatureTags
{
    public const string Spider = "Spider", SpiderNest = "spidernest", ShootButton = "shootbutton";
    public const string Rat1 = "rat1", Rat2 = "rat2";
    public const string CrowBur = "crowbur", CrowEat = "croweat", BurDoor = UseRayTags.BurDoor;
}
