namespace FiveDays.Platform.Navigation;

/// <summary>
/// The one agent size the surface is built for, and the cell size of the grid it is built on. A scene builder
/// sets these on <see cref="NavigationWorld.Settings"/>; the surface is built right after the builder ran.
/// </summary>
public sealed record NavSurfaceSettings
{
    /// <summary>Horizontal size of a surface cell in metres.</summary>
    public float CellSize { get; init; } = 0.2f;

    /// <summary>Nothing walks nearer than this to a wall or a ledge.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>The free height an agent needs above the floor.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>The highest step from one cell to the next (stairs).</summary>
    public float MaxClimb { get; init; } = 0.45f;

    /// <summary>The steepest floor in degrees that is still walked on (ramps).</summary>
    public float MaxSlope { get; init; } = 45f;
}
