using FiveDays.Platform.Navigation;

namespace FiveDays.Game.Scenes.House;

/// <summary>The one place where the house meets the navigation surface.</summary>
public static class Walkable
{
    /// <summary>Outdoor ground: hers, but not the rats'.</summary>
    public const int YardArea = 4;

    /// <summary>The old house's interior: the maniac's alone.</summary>
    public const int OldHouseArea = 5;

    /// <summary>Rooms behind doors she cannot open: on the surface for queries, in no walker's mask.</summary>
    public const int PlayerOnlyArea = 6;

    /// <summary>What the enemy walks: the house, its stairs, gravel and the yard.</summary>
    public static readonly int EnemyMask = NavAreas.Mask(NavAreas.Walkable) | NavAreas.Mask(NavAreas.Stairs)
                                           | NavAreas.Mask(NavAreas.Gravel) | NavAreas.Mask(YardArea);

    public static readonly int ManiacMask = NavAreas.Mask(OldHouseArea);

    public static readonly int RatMask = NavAreas.Mask(NavAreas.Walkable) | NavAreas.Mask(NavAreas.Stairs);

    /// <summary>Sets the scene's surface up for her body before it is built from the house.</summary>
    public static void Configure(Scene scene)
    {
        // Her 0.6 m radius would leave a small door a single cell wide; 0.5 keeps every doorway of hers open while
        // still holding her off the walls. The doors are 3.2 high, so her 3.0 fits under every lintel.
        scene.Engine.Navigation.Settings = new NavSurfaceSettings
        {
            CellSize = 0.2f,
            AgentRadius = 0.5f,
            AgentHeight = 3.0f,
            MaxClimb = 0.45f,
            MaxSlope = 45f,
        };
    }

    /// <summary>Marks a floor, ramp or yard piece as ground that the walkers of <paramref name="area"/> walk on.</summary>
    public static void Mark(SceneObject obj, FloorArea area, bool stairs = false)
    {
        var marker = obj.GetOrAddComponent<NavArea>();
        marker.Area = area switch
        {
            FloorArea.House => stairs ? NavAreas.Stairs : NavAreas.Walkable,
            FloorArea.Yard => YardArea,
            FloorArea.OldHouse => OldHouseArea,
            _ => PlayerOnlyArea,
        };
    }

    /// <summary>Everything under an area's root is solid but never walked on, unless marked as ground itself.</summary>
    public static void Solid(SceneObject areaRoot)
    {
        var marker = areaRoot.GetOrAddComponent<NavArea>();
        marker.Area = NavAreas.NotWalkable;
    }

    /// <summary>A leaf, drawer, lid or plank that moves: no part of the surface, so a closed door is a way through.</summary>
    public static void Ignore(SceneObject mover)
    {
        var marker = mover.GetOrAddComponent<NavArea>();
        marker.IgnoreGeometry = true;
    }
}
