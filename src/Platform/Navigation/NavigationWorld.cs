namespace FiveDays.Platform.Navigation;

/// <summary>The navigation surface of the loaded scene, its agents and obstacles.</summary>
public sealed class NavigationWorld
{
    private readonly Engine _engine;

    internal NavigationWorld(Engine engine) => _engine = engine;

    /// <summary>Builds the surface from the scene's static walkable geometry, before the scene's creation calls.</summary>
    internal void OnSceneBuilt(Scene scene) { }

    /// <summary>Moves the agents by one fixed step.</summary>
    internal void Step(float step) { }

    internal void OnSceneUnloaded() { }
}
