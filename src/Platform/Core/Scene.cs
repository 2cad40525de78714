using FiveDays.Platform.Rendering;

namespace FiveDays.Platform;

/// <summary>Builds a scene's objects. Builders are registered with <see cref="SceneLoader.Register"/>.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>
/// The loaded scene: its name, its own render settings (fog, ambient light, lightmaps) and the objects a builder
/// makes. Objects of the scene are destroyed when another scene loads, except those kept across loads.
/// </summary>
public sealed class Scene
{
    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }

    public string Name { get; }

    /// <summary>Position in the build order (the first scene is 0).</summary>
    public int BuildIndex { get; }

    public RenderSettings Render { get; } = new();

    /// <summary>Makes an active root object (or a child of <paramref name="parent"/>).</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => Engine.CreateObject(name, parent);

    /// <summary>Makes an object at a position and rotation.</summary>
    public SceneObject Create(string name, Vector3 position, Quaternion? rotation = null, SceneObject? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        o.Transform.Position = position;
        if (rotation is { } r) o.Transform.Rotation = r;
        return o;
    }

    /// <summary>Every object of this name, active or not, in creation order: builders wire their parts by name.</summary>
    public IReadOnlyList<SceneObject> Named(string name) => Engine.Directory.AllNamed(name);

    /// <summary>The first object of this name in creation order, active or not, or null: builders find what another builder made.</summary>
    public SceneObject? FirstNamed(string name)
    {
        var all = Named(name);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>The one object of this name, active or not; throws when there is none or more than one.</summary>
    public SceneObject Single(string name)
    {
        var all = Named(name).Where(o => !o.IsDestroyed).ToList();
        return all.Count switch
        {
            1 => all[0],
            0 => throw new InvalidOperationException($"Scene '{Name}' has no object named '{name}'."),
            _ => throw new InvalidOperationException($"Scene '{Name}' has {all.Count} objects named '{name}'."),
        };
    }

    public IEnumerable<SceneObject> RootObjects => Engine.AllObjects.Where(o => o.Parent is null && !o.IsDestroyed);

    public override string ToString() => Name;
}
