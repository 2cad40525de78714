using System.Diagnostics.CodeAnalysis;

namespace FiveDays.Platform;

/// <summary>
/// A named, tagged object of the scene with a transform and an ordered list of components.
/// Made by <see cref="Scene.Create"/>, <see cref="SceneObject.CreateChild"/> or <see cref="Engine.Instantiate"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private string _name;
    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;
    internal readonly List<Component> ComponentList = new();

    internal SceneObject(Engine engine, string name, long id)
    {
        Engine = engine;
        _name = name;
        Id = id;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }

    /// <summary>Creation order: lower ids were made first.</summary>
    public long Id { get; }

    public Transform Transform { get; }

    public string Name
    {
        get => _name;
        set
        {
            value ??= "";
            if (value == _name) return;
            var old = _name;
            _name = value;
            Engine.Directory.Renamed(this, old);
        }
    }

    /// <summary>Exactly one tag; compared whole and case-sensitively.</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            value = string.IsNullOrEmpty(value) ? Untagged : value;
            if (value == _tag) return;
            var old = _tag;
            _tag = value;
            Engine.Directory.Retagged(this, old);
        }
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>The layer 0–31 that rays and collision masks test.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once the end of a frame has destroyed it (see <see cref="Engine.Destroy"/>).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by <see cref="Engine.Destroy"/>; the object lives until the end of the frame.</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>Kept across scene loads (only a root object can be).</summary>
    public bool OutlivesSceneLoads { get; private set; }

    public IReadOnlyList<Component> Components => ComponentList;

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        Engine.Lifecycle.RefreshActive(this);
    }

    /// <summary>Keeps this object, with its children, when another scene loads. It becomes a root object.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        OutlivesSceneLoads = true;
    }

    public SceneObject CreateChild(string name) => Engine.CreateObject(name, this);

    /// <summary>Adds a component; its creation call runs now if the object is live, unless a scene is being built.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component, lets <paramref name="init"/> set its fields, then runs its creation call if the object is live.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        var c = new T();
        Engine.Lifecycle.Attach(this, c);
        init?.Invoke(c);
        Engine.Lifecycle.AfterAttach(c);
        return c;
    }

    /// <summary>The object's component of type <typeparamref name="T"/>, added first if it has none, so two builders
    /// fitting one object never add a component twice.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        var c = (Component)Activator.CreateInstance(type)!;
        Engine.Lifecycle.Attach(this, c);
        Engine.Lifecycle.AfterAttach(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>The first component whose class is named <paramref name="className"/> (letter for letter), or null.</summary>
    public Component? GetComponent(string className)
    {
        foreach (var c in ComponentList)
        {
            if (!c.IsDestroyed && c.GetType().Name == className) return c;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>Components of this object and its descendants, depth first; inactive ones only when asked.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The nearest component of this type on this object or up its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    private static void Collect<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.ActiveInHierarchy) return;
        foreach (var c in o.ComponentList)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        foreach (var child in o.Transform.Children) Collect(child.SceneObject, list, includeInactive);
    }

    internal void OnParentChanged() => Engine.Lifecycle.RefreshActive(this);

    public override string ToString() => _name;
}

public static class ExistenceExtensions
{
    /// <summary>False for null and for an object that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>False for null, for a destroyed component and for a component whose object was destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>False for null and for the transform of an object that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
