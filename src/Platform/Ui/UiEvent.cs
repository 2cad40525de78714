namespace FiveDays.Platform.Ui;

/// <summary>
/// A list of listeners on a control (click, pointer down, pointer up). Game code adds its handlers when its
/// component is created, so a copied control starts with none of its template's.
/// </summary>
public sealed class UiEvent
{
    [NotCopied] private Action[]? _listeners;

    public int ListenerCount => _listeners?.Length ?? 0;

    public void AddListener(Action listener) => _listeners = Listeners.Add(_listeners, listener);

    public void RemoveListener(Action listener) => _listeners = Listeners.Remove(_listeners, listener);

    public void RemoveAllListeners() => _listeners = null;

    /// <summary>Calls every listener; one that throws is logged against <paramref name="owner"/> and the rest still run.</summary>
    internal void Invoke(Component owner, string what)
    {
        var list = _listeners;
        if (list is null) return;
        foreach (var l in list)
        {
            try
            {
                l();
            }
            catch (Exception ex)
            {
                owner.Engine.Lifecycle.Report(owner, what, ex);
            }
        }
    }
}

/// <summary>A value-change event: listeners take the new value, or nothing when the scene binds a method without one.</summary>
public sealed class UiEvent<T>
{
    [NotCopied] private Action<T>[]? _listeners;
    private readonly UiEvent _plain = new();

    public int ListenerCount => (_listeners?.Length ?? 0) + _plain.ListenerCount;

    public void AddListener(Action<T> listener) => _listeners = Listeners.Add(_listeners, listener);

    public void AddListener(Action listener) => _plain.AddListener(listener);

    public void RemoveListener(Action<T> listener) => _listeners = Listeners.Remove(_listeners, listener);

    public void RemoveListener(Action listener) => _plain.RemoveListener(listener);

    public void RemoveAllListeners()
    {
        _listeners = null;
        _plain.RemoveAllListeners();
    }

    internal void Invoke(T value, Component owner, string what)
    {
        if (_listeners is { } list)
        {
            foreach (var l in list)
            {
                try
                {
                    l(value);
                }
                catch (Exception ex)
                {
                    owner.Engine.Lifecycle.Report(owner, what, ex);
                }
            }
        }
        _plain.Invoke(owner, what);
    }
}

/// <summary>Listener lists are replaced, never changed in place, so a listener may add or remove listeners while they run.</summary>
internal static class Listeners
{
    public static TDelegate[] Add<TDelegate>(TDelegate[]? list, TDelegate listener) where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (list is null) return [listener];
        var grown = new TDelegate[list.Length + 1];
        list.CopyTo(grown, 0);
        grown[^1] = listener;
        return grown;
    }

    public static TDelegate[]? Remove<TDelegate>(TDelegate[]? list, TDelegate listener) where TDelegate : Delegate
    {
        if (list is null) return null;
        int i = Array.IndexOf(list, listener);
        if (i < 0) return list;
        if (list.Length == 1) return null;
        var shrunk = new TDelegate[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, i);
        Array.Copy(list, i + 1, shrunk, i, list.Length - i - 1);
        return shrunk;
    }
}
