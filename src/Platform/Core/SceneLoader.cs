namespace FiveDays.Platform;

/// <summary>
/// The scenes in build order and the deferred load: a load asked for during a frame takes effect at the end of
/// that frame, after it was drawn; several requests in one frame coalesce into the last one.
/// </summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly List<(string Name, SceneBuilder Builder)> _scenes = new();
    private string? _requested;

    internal SceneLoader(Engine engine) => _engine = engine;

    public Scene? Current { get; private set; }

    /// <summary>The registered scene names in build order.</summary>
    public IReadOnlyList<string> Names => _scenes.Select(s => s.Name).ToList();

    /// <summary>The scene asked for in this frame, if any.</summary>
    public string? Requested => _requested;

    public void Register(string name, SceneBuilder builder)
    {
        if (_scenes.Any(s => s.Name == name)) throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        _scenes.Add((name, builder));
    }

    public bool Has(string name) => _scenes.Any(s => s.Name == name);

    /// <summary>Asks for <paramref name="name"/> to load at the end of the frame. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!Has(name))
        {
            _engine.Log.Error($"No scene named '{name}' is registered; the load is ignored.");
            return;
        }
        _requested = name;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _scenes.Count)
        {
            _engine.Log.Error($"No scene at build index {buildIndex}; the load is ignored.");
            return;
        }
        _requested = _scenes[buildIndex].Name;
    }

    /// <summary>Loads a scene at once (a host starting up, a test). Inside a frame use <see cref="Load(string)"/>.</summary>
    public Scene LoadNow(string name)
    {
        int index = _scenes.FindIndex(s => s.Name == name);
        if (index < 0) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        _requested = null;
        _engine.UnloadScene();
        var scene = new Scene(_engine, name, index);
        Current = scene;
        _engine.BuildScene(scene, _scenes[index].Builder);
        return scene;
    }

    internal void ApplyRequested()
    {
        if (_requested is null) return;
        var name = _requested;
        LoadNow(name);
    }
}
