namespace FiveDays.Platform.Navigation;

/// <summary>
/// Marks the static colliders of its object and its children as floor of one area (stairs, gravel), or keeps them
/// out of the surface altogether (a door leaf that swings, a prop that is moved by code). Colliders without a
/// marker count as solid geometry whose flat tops are <see cref="NavAreas.Walkable"/>.
/// </summary>
public sealed class NavArea : Component
{
    public int Area = NavAreas.Walkable;

    /// <summary>The colliders below this marker are no part of the surface, not even as walls.</summary>
    public bool IgnoreGeometry;
}
