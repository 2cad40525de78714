namespace FiveDays.Platform;

/// <summary>Lookups by name and by tag, each list kept in creation order.</summary>
internal sealed class ObjectDirectory
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject o)
    {
        Insert(_byName, o.Name, o);
        Insert(_byTag, o.Tag, o);
    }

    public void Remove(SceneObject o)
    {
        RemoveFrom(_byName, o.Name, o);
        RemoveFrom(_byTag, o.Tag, o);
    }

    public void Renamed(SceneObject o, string oldName)
    {
        if (o.IsDestroyed) return;
        RemoveFrom(_byName, oldName, o);
        Insert(_byName, o.Name, o);
    }

    public void Retagged(SceneObject o, string oldTag)
    {
        if (o.IsDestroyed) return;
        RemoveFrom(_byTag, oldTag, o);
        Insert(_byTag, o.Tag, o);
    }

    /// <summary>The first object in creation order with this exact name that is active in the hierarchy (and, <paramref name="staying"/>, not on its way out).</summary>
    public SceneObject? FindActive(string name, bool staying = false)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        foreach (var o in list)
        {
            if (o.ActiveInHierarchy && !o.IsDestroyed && !(staying && o.DestroyRequested)) return o;
        }
        return null;
    }

    /// <summary>The first object in creation order with this exact name that is active in the hierarchy, else the first inactive one.</summary>
    public SceneObject? FindActiveOrNot(string name)
    {
        if (!_byName.TryGetValue(name, out var list)) return null;
        SceneObject? inactive = null;
        foreach (var o in list)
        {
            if (o.IsDestroyed) continue;
            if (o.ActiveInHierarchy) return o;
            inactive ??= o;
        }
        return inactive;
    }

    public SceneObject? FindActiveWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
        {
            if (o.ActiveInHierarchy && !o.IsDestroyed) return o;
        }
        return null;
    }

    public List<SceneObject> FindAllActiveWithTag(string tag)
    {
        var result = new List<SceneObject>();
        if (_byTag.TryGetValue(tag, out var list))
        {
            foreach (var o in list)
            {
                if (o.ActiveInHierarchy && !o.IsDestroyed) result.Add(o);
            }
        }
        return result;
    }

    /// <summary>Every object with this name, active or not, in creation order (scene builders wire by name).</summary>
    public IReadOnlyList<SceneObject> AllNamed(string name) =>
        _byName.TryGetValue(name, out var list) ? list : Array.Empty<SceneObject>();

    private static void Insert(Dictionary<string, List<SceneObject>> map, string key, SceneObject o)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<SceneObject>(1);
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > o.Id) i--;
        list.Insert(i, o);
    }

    private static void RemoveFrom(Dictionary<string, List<SceneObject>> map, string key, SceneObject o)
    {
        if (!map.TryGetValue(key, out var list)) return;
        list.Remove(o);
        if (list.Count == 0) map.Remove(key);
    }
}
