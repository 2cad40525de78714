/*
 * Drives each component through its states: Attach gives it an id, Enliven calls Awake once and
 * then OnEnable, RunStarts calls Start, and the phase methods then call it while it is both Live
 * and Started. Attaching, enabling, activating and lifting a suspension all lead to Enliven, while
 * Deaden undoes only the enabling. Awoken components wait in a pending list, which is merged into
 * id-ordered phase lists before a phase runs. Destroyed ones are marked at once but stay listed
 * until Compact. Calls made here may re-enter this class, so state flags are set before the call
 * they describe.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace FiveDays.Platform;

/// <summary>
/// Runs the calls of components at the right moments: creation, enable and disable, start, and the ordered
/// per-phase calls (only to components whose class overrides the call). Every call is contained: an exception
/// is logged with its object and class, and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Values are single bits, so one mask describes a class: overriding Update and OnGui gives 2 |
    /// 8 = 10, and 10 &amp; 4 = 0 shows that LateUpdate is not overridden.
    /// </summary>
    [Flags]
    private enum Calls
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
        OnGui = 8,
        OnPreCull = 16,
        OnDebugDraw = 32,
    }

    /// <summary>
    /// Static, so the reflection result for a class is shared by all instances of Lifecycle.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Calls> OverridesByType = new();

    private readonly Engine _engine;
    private long _nextComponentId;
    /// <summary>
    /// A counter, not a flag, so suspensions can nest: after two Suspend calls, one Resume leaves
    /// it at 1 and calls stay held. Each Suspend needs its own Resume.
    /// </summary>
    private int _suspended;
    private readonly List<Component> _startQueue = new();
    /// <summary>
    /// Awoken components wait here so that a phase list is not shifted by an Awake that runs while
    /// the list is being walked.
    /// </summary>
    private readonly List<Component> _pending = new();
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _gui = new();
    private readonly List<Component> _preCull = new();
    private readonly List<Component> _debugDraw = new();
    private bool _anyDestroyed;

    public Lifecycle(Engine engine) => _engine = engine;

    /// <summary>While suspended (a scene being built, a copy being made) no calls are made.</summary>
    public bool Suspended => _suspended > 0;

    public void Suspend() => _suspended++;

    public void Resume() => _suspended--;

    /// <summary>
    /// Only links the component to its object; AfterAttach makes the calls. Ids rise with each
    /// attach, and the phase lists are ordered by them.
    /// </summary>
    public void Attach(SceneObject owner, Component c)
    {
        c.Id = ++_nextComponentId;
        _engine.StructureChanges++;
        c.AttachTo(owner);
        owner.ComponentList.Add(c);
    }

    /// <summary>
    /// When the condition fails nothing is queued: a later EnabledChanged, RefreshActive or
    /// EnlivenAll brings the component to life.
    /// </summary>
    public void AfterAttach(Component c)
    {
        if (!Suspended && c.Enabled && c.SceneObject.ActiveInHierarchy) Enliven(c);
    }

    public void EnabledChanged(Component c)
    {
        _engine.StructureChanges++;
        if (Suspended || c.IsDestroyed) return;
        // Enabling a component on an inactive object makes no call here; RefreshActive enlivens it
        // once the object becomes active.
        if (c.Enabled && c.SceneObject.ActiveInHierarchy) Enliven(c);
        else if (!c.Enabled) Deaden(c);
    }

    /// <summary>
    /// Recomputes active-in-hierarchy below <paramref name="root"/>, then makes the calls that follow, parents before
    /// children: the whole branch has its new state first, so a creation call already finds the children it holds.
    /// </summary>
    public void RefreshActive(SceneObject root)
    {
        _engine.StructureChanges++;
        bool parentActive = root.Parent?.ActiveInHierarchy ?? true;
        var changed = new List<SceneObject>();
        Mark(root, parentActive, changed);
        // The new active flags are already stored at this point, and EnlivenAll reads them after
        // the suspension.
        if (Suspended) return;
        foreach (var o in changed)
        {
            // A call made earlier in this pass may have switched the object again; its own refresh made those calls.
            bool active = o.ActiveInHierarchy;
            // Iterates over a copy, because the calls below may add or remove components on this
            // object.
            foreach (var c in o.ComponentList.ToArray())
            {
                if (active)
                {
                    if (c.Enabled && !c.IsDestroyed && o.ActiveInHierarchy) Enliven(c);
                }
                else if (!o.ActiveInHierarchy)
                {
                    // A deactivated object ends the sequences its components host, then its components are disabled.
                    _engine.Sequences.EndHostedBy(c);
                    Deaden(c);
                }
            }
        }
    }

    /// <summary>
    /// Adds an object before descending into its children, which gives the parents-first order. A
    /// child with ActiveSelf true under an inactive parent still gets false, and only objects whose
    /// state really flips are collected.
    /// </summary>
    private static void Mark(SceneObject o, bool parentActive, List<SceneObject> changed)
    {
        bool active = parentActive && o.ActiveSelf && !o.IsDestroyed;
        if (active != o.ActiveInHierarchy) changed.Add(o);
        o.ActiveInHierarchy = active;
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Mark(children[i].SceneObject, active, changed);
    }

    /// <summary>Makes the calls that were held back while suspended, for these objects in creation order.</summary>
    public void EnlivenAll(IEnumerable<SceneObject> objects)
    {
        foreach (var o in objects.OrderBy(o => o.Id).ToArray())
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            foreach (var c in o.ComponentList.ToArray())
            {
                if (c.Enabled && !c.IsDestroyed && o.ActiveInHierarchy) Enliven(c);
            }
        }
    }

    private void Enliven(Component c)
    {
        // Makes repeated requests harmless: a component that is already live gets no second
        // OnEnable.
        if (c.Live || c.IsDestroyed) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Register(c);
            Call(c, static x => x.Awake(), "Awake");
            // Awake may have disabled, deactivated or destroyed the component, or switched it off
            // and on again. In the last case the nested Enliven already called OnEnable and set
            // Live, so going on would call it twice.
            if (!c.Enabled || !c.SceneObject.ActiveInHierarchy || c.IsDestroyed || c.Live) return;
        }
        // Set before OnEnable, so that a component disabling itself inside that call passes the
        // Live check in Deaden and gets its OnDisable.
        c.Live = true;
        Call(c, static x => x.OnEnable(), "OnEnable");
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private void Deaden(Component c)
    {
        // OnDisable goes only to a component that was live, so one that never got as far as
        // OnEnable is not told.
        if (!c.Live) return;
        c.Live = false;
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    /// <summary>Disables and destroys one component (its object is being destroyed).</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        _engine.StructureChanges++;
        _engine.Sequences.EndHostedBy(c);
        Deaden(c);
        if (c.Awoken) Call(c, static x => x.OnDestroy(), "OnDestroy");
        // Set after the calls, so that an exception in OnDisable or OnDestroy is still reported
        // with the object's name.
        c.IsDestroyed = true;
        _anyDestroyed = true;
    }

    public void RunStarts()
    {
        // Count is read on every turn, so components queued by a Start are started in the same
        // pass: with A and B queued, a C enlivened by A's Start runs at index 2.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            // Cleared even when the component is skipped for not being live; otherwise the next
            // Enliven would not queue it again and its Start would never come.
            c.StartQueued = false;
            if (c.Started || !c.Live) continue;
            c.Started = true;
            Call(c, static x => x.Start(), "Start");
        }
        _startQueue.Clear();
        MergePending();
    }

    public void FixedUpdate() => RunPhase(_fixed, static c => c.FixedUpdate(), "FixedUpdate");

    public void Update() => RunPhase(_update, static c => c.Update(), "Update");

    public void LateUpdate() => RunPhase(_late, static c => c.LateUpdate(), "LateUpdate");

    public void OnGui() => RunPhase(_gui, static c => c.OnGui(), "OnGui");

    /// <summary>The debug drawing pass: each component draws in white unless it picks a colour.</summary>
    public void DebugDraw(Rendering.DebugDraw draw)
    {
        MergePending();
        int count = _debugDraw.Count;
        for (int i = 0; i < count && i < _debugDraw.Count; i++)
        {
            var c = _debugDraw[i];
            if (!c.Live || !c.Started) continue;
            // Reset for each component, so a colour chosen by one does not carry over to the next.
            draw.Color = Vector4.One;
            try
            {
                c.OnDebugDraw(draw);
            }
            catch (Exception ex)
            {
                Report(c, "OnDebugDraw", ex);
            }
        }
    }

    /// <summary>Pre-cull calls to the live components of one camera's object.</summary>
    public void PreCull(SceneObject cameraObject)
    {
        var list = cameraObject.ComponentList;
        int count = list.Count;
        // The count taken beforehand leaves out components added during the pass, and the second
        // test keeps the index valid if the list shrinks.
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.Live && c.Started && (Overrides(c.GetType()) & Calls.OnPreCull) != 0) Call(c, static x => x.OnPreCull(), "OnPreCull");
        }
    }

    /// <summary>Drops destroyed components from the call lists (end of frame).</summary>
    public void Compact()
    {
        // Removal waits until here because taking entries out during a phase would shift the
        // indexes of its loop.
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _fixed.RemoveAll(static c => c.IsDestroyed);
        _update.RemoveAll(static c => c.IsDestroyed);
        _late.RemoveAll(static c => c.IsDestroyed);
        _gui.RemoveAll(static c => c.IsDestroyed);
        _preCull.RemoveAll(static c => c.IsDestroyed);
        _debugDraw.RemoveAll(static c => c.IsDestroyed);
        _pending.RemoveAll(static c => c.IsDestroyed);
        _startQueue.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Calls <paramref name="call"/> on every live component of <paramref name="target"/>, each contained.</summary>
    public void Dispatch<TArg>(SceneObject target, TArg arg, Action<Component, TArg> call, string what)
    {
        // Unlike the phases, this asks only for Live, so a component can receive a dispatch before
        // its Start. Components appended by a handler are reached too if they are live by then.
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Live) continue;
            try
            {
                call(c, arg);
            }
            catch (Exception ex)
            {
                Report(c, what, ex);
            }
        }
    }

    public void Call(Component c, Action<Component> call, string what)
    {
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Report(c, what, ex);
        }
    }

    public void Report(Component c, string what, Exception ex)
    {
        var objectName = c.IsDestroyed ? "(destroyed)" : c.SceneObject.Name;
        _engine.Log.Error($"{what} of {c.GetType().Name} on '{objectName}' threw", ex);
    }

    private void RunPhase(List<Component> list, Action<Component> call, string what)
    {
        MergePending();
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            // A component enabled during the frame is passed over until RunStarts has handled it.
            // Disabled ones keep their place in the list and are skipped here.
            if (!c.Live || !c.Started) continue;
            try
            {
                call(c);
            }
            catch (Exception ex)
            {
                Report(c, what, ex);
            }
        }
    }

    private void Register(Component c)
    {
        // Runs once per component, just before Awake; a class that overrides none of the calls
        // never enters a phase list.
        if (Overrides(c.GetType()) != Calls.None) _pending.Add(c);
    }

    private void MergePending()
    {
        if (_pending.Count == 0) return;
        foreach (var c in _pending)
        {
            if (c.IsDestroyed) continue;
            var calls = Overrides(c.GetType());
            if ((calls & Calls.FixedUpdate) != 0) InsertSorted(_fixed, c);
            if ((calls & Calls.Update) != 0) InsertSorted(_update, c);
            if ((calls & Calls.LateUpdate) != 0) InsertSorted(_late, c);
            if ((calls & Calls.OnGui) != 0) InsertSorted(_gui, c);
            if ((calls & Calls.OnPreCull) != 0) InsertSorted(_preCull, c);
            if ((calls & Calls.OnDebugDraw) != 0) InsertSorted(_debugDraw, c);
        }
        _pending.Clear();
    }

    private static void InsertSorted(List<Component> list, Component c)
    {
        // Searches from the end, where new ids usually belong. A component awoken late moves
        // further in: id 8 into 3, 7, 9 gives 3, 7, 8, 9.
        int i = list.Count;
        while (i > 0 && list[i - 1].Id > c.Id) i--;
        list.Insert(i, c);
    }

    private static Calls Overrides(Type type) => OverridesByType.GetOrAdd(type, static t =>
    {
        var calls = Calls.None;
        if (IsOverridden(t, nameof(Component.FixedUpdate))) calls |= Calls.FixedUpdate;
        if (IsOverridden(t, nameof(Component.Update))) calls |= Calls.Update;
        if (IsOverridden(t, nameof(Component.LateUpdate))) calls |= Calls.LateUpdate;
        if (IsOverridden(t, nameof(Component.OnGui))) calls |= Calls.OnGui;
        if (IsOverridden(t, nameof(Component.OnPreCull))) calls |= Calls.OnPreCull;
        if (IsOverridden(t, nameof(Component.OnDebugDraw), typeof(Rendering.DebugDraw))) calls |= Calls.OnDebugDraw;
        return calls;
    });

    private static bool IsOverridden(Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, BindingFlags.Public | BindingFlags.Instance, parameters);
        // The base definition must be Component's own method, which rules out an unrelated method
        // that merely hides it by name; a declaring type other than Component then shows that some
        // class on the way down overrides it.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
