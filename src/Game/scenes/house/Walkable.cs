namespace FiveDays.Game.Scenes.House;

/// <summary>The one place where the house meets the navigation surface.</summary>
public static class Walkable
{
    /// <summary>Marks a floor, ramp or yard piece as ground that the agents of <paramref name="area"/> walk on.</summary>
    public static void Mark(SceneObject obj, FloorArea area)
    {
    }
}
