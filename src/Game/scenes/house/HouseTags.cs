namespace FiveDays.Game.Scenes.House;

/// <summary>The names and tags that the house's floors carry; footsteps and her ground ray read them.</summary>
public static class HouseTags
{
    public const string FloorName = "Golv";
    public const string StairRampName = "StairColliderC";

    public const string Floor = "golv";
    public const string Gravel = "grus";
    public const string Terrain = "Terrain";
    public const string Water = "water";
    public const string ResetFloor = "resetfloor";
    public const string Window = UseRayTags.Window;
}
