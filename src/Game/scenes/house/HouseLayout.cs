namespace FiveDays.Game.Scenes.House;

/// <summary>
/// Everything the house builder made that later code wires or checks: named places, doors, openings, stairs,
/// walkable floors, drawing meshes and lamps. The objects themselves live in the scene.
/// </summary>
public sealed class HouseLayout
{
    public List<SceneObject> Places { get; } = new();

    public List<SceneObject> ItemSpots { get; } = new();

    public List<DoorParts> Doors { get; } = new();

    public List<Opening> Openings { get; } = new();

    public List<StairParts> Stairs { get; } = new();

    public List<WalkablePart> Walkables { get; } = new();

    public List<SurfacePart> Surfaces { get; } = new();

    public List<SceneObject> Lamps { get; } = new();

    /// <summary>Objects that move with clips or physics (door pivots, drawers, planks): their colliders are not static.</summary>
    public List<SceneObject> Movers { get; } = new();

    /// <summary>Trigger volumes that later behaviours attach to.</summary>
    public List<SceneObject> Zones { get; } = new();

    /// <summary>Every box the kit drew, merged or on its own, where it was drawn: the checks look for faces that fight.</summary>
    public List<DrawnBox> DrawnBoxes { get; } = new();

    /// <summary>The area roots in build order (cellar, ground floor, …).</summary>
    public List<SceneObject> Areas { get; } = new();

    public SceneObject Place(string name) => Places.Find(p => p.Name == name)
        ?? throw new KeyNotFoundException($"The house has no place named '{name}'.");

    public DoorParts Door(string name) => Doors.Find(d => d.Pivot.Name == name)
        ?? throw new KeyNotFoundException($"The house has no door named '{name}'.");
}
