namespace FiveDays.Game.Scenes.House;

/// <summary>The one place where the house meets the navigation surface.</summary>
public static class Walkable
{
    /// <summary>Sets the scene's surface up for her body before it is built from the house.</summary>
    public static void Configure(Scene scene)
    {
    }

    /// <summary>Marks a floor, ramp or yard piece as ground that the walkers of <paramref name="area"/> walk on.</summary>
    public static void Mark(SceneObject obj, FloorArea area, bool stairs = false)
    {
    }

    /// <summary>Everything under an area's root is solid but never walked on, unless marked as ground itself.</summary>
    public static void Solid(SceneObject areaRoot)
    {
    }

    /// <summary>A leaf, drawer, lid or plank that moves: no part of the surface, so a closed door is a way through.</summary>
    public static void Ignore(SceneObject mover)
    {
    }
}
