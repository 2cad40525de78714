namespace FiveDays.Platform.Navigation;

public enum NavPathStatus
{
    /// <summary>No path: a point is off the surface, or nothing of the goal's side can be reached.</summary>
    Invalid,

    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    Complete,
}
