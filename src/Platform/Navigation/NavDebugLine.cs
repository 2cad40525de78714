namespace FiveDays.Platform.Navigation;

public enum NavDebugKind
{
    /// <summary>The outline of the walkable surface.</summary>
    SurfaceEdge,

    /// <summary>The outline of what carving obstacles cut away.</summary>
    CarvedEdge,

    AgentPath,

    Obstacle,
}

/// <summary>One segment of the navigation debug view.</summary>
public readonly record struct NavDebugLine(Vector3 From, Vector3 To, NavDebugKind Kind);
