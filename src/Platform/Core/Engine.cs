using FiveDays.Platform.Animation;
using FiveDays.Platform.App;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Input;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Settings;
using FiveDays.Platform.Ui;

namespace FiveDays.Platform;

public sealed class EngineOptions
{
    /// <summary>Seed of <see cref="Engine.Random"/>; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The stored settings; null keeps them in memory only.</summary>
    public SettingsStore? Settings { get; init; }

    public Log? Log { get; init; }
}

/// <summary>
/// One running game: the objects, the clocks, the systems and the frame. A host (window or headless) owns it and
/// calls <see cref="RunFrame"/> once per frame. The frame's order:
/// 1 input and interface events; 2 physics steps (FixedUpdate, integration, agents, particles, contact calls);
/// 3 Update; 4 sequences; 5 animation and fades; 6 LateUpdate; 7 draw (the host); 8 destroys, then a scene load.
/// </summary>
public sealed class Engine : IDisposable
{
    private long _nextObjectId;
    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private readonly List<(SceneObject Object, double Due)> _timedDestroy = new();
    private bool _anyDestroyed;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = options.Log ?? new Log();
        Random = options.Seed is { } seed ? new GameRandom(seed) : new GameRandom();
        Settings = options.Settings ?? SettingsStore.InMemory(Log);
        Directory = new ObjectDirectory();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneLoader(this);
        Input = new InputSystem(this);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Rendering = new RenderSystem(this);
        Links = new ExternalLinks(Log);
    }

    public Time Time { get; } = new();

    public Screen Screen { get; } = new();

    public Log Log { get; }

    public GameRandom Random { get; }

    public SettingsStore Settings { get; }

    public SceneLoader Scenes { get; }

    public SequenceScheduler Sequences { get; }

    public InputSystem Input { get; }

    public UiSystem Ui { get; }

    public PhysicsWorld Physics { get; }

    public NavigationWorld Navigation { get; }

    public AnimationSystem Animation { get; }

    public AudioSystem Audio { get; }

    public RenderSystem Rendering { get; }

    /// <summary>The debug drawing pass: shown only when asked, read by tests headless.</summary>
    public DebugDraw DebugDraw { get; } = new();

    /// <summary>Web pages opened in the system's browser (recorded only, until a window host switches to the opener).</summary>
    public ExternalLinks Links { get; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host closes after the frame in which it was asked.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game after this frame (the menus' quit button).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The loaded scene (null before the first load).</summary>
    public Scene? Scene => Scenes.Current;

    internal ObjectDirectory Directory { get; }

    internal Lifecycle Lifecycle { get; }

    /// <summary>Bumped by every transform change, so that a system mirroring poses can skip its scan when nothing moved.</summary>
    internal int PoseChanges;

    /// <summary>
    /// Bumped whenever objects or components come or go, are switched on or off, or children change order, so that
    /// what mirrors the hierarchy (the canvas's drawing order) rebuilds only when it may have changed.
    /// </summary>
    internal int StructureChanges;

    /// <summary>Every object that exists, in creation order.</summary>
    public IReadOnlyList<SceneObject> AllObjects => _objects;

    // ---- Objects --------------------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name ?? "", ++_nextObjectId);
        _objects.Add(o);
        StructureChanges++;
        Directory.Add(o);
        if (parent is not null) o.Transform.SetParent(parent.Transform, keepWorld: false);
        else o.ActiveInHierarchy = true;
        return o;
    }

    /// <summary>The first active object in creation order named exactly <paramref name="name"/>, or null.</summary>
    public SceneObject? Find(string name) => Directory.FindActive(name);

    /// <summary>
    /// The first active object named exactly <paramref name="name"/> that no one has yet asked to destroy, or null:
    /// two callers in one frame that each take away one object of a name take away two.
    /// </summary>
    public SceneObject? FindStaying(string name) => Directory.FindActive(name, staying: true);

    /// <summary>
    /// The first object named exactly <paramref name="name"/>, an active one before an inactive one, or null: for a
    /// caller that must reach an object whether or not it shows at the moment.
    /// </summary>
    public SceneObject? FindActiveOrNot(string name) => Directory.FindActiveOrNot(name);

    public SceneObject? FindWithTag(string tag) => Directory.FindActiveWithTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public List<SceneObject> FindObjectsWithTag(string tag) => Directory.FindAllActiveWithTag(tag);

    /// <summary>A deep copy of <paramref name="template"/> named "<c>name</c>(Clone)", activated at once.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot copy '{template.Name}': it was destroyed.");
        Lifecycle.Suspend();
        SceneObject copy;
        try
        {
            copy = Cloner.Clone(this, template, parent);
            copy.SetActive(true);
        }
        finally
        {
            Lifecycle.Resume();
        }
        if (!Lifecycle.Suspended) Lifecycle.EnlivenAll(Subtree(copy));
        return copy;
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Lifecycle.Suspend();
        SceneObject copy;
        try
        {
            copy = Instantiate(template, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            Lifecycle.Resume();
        }
        if (!Lifecycle.Suspended) Lifecycle.EnlivenAll(Subtree(copy));
        return copy;
    }

    /// <summary>
    /// Destroys an object with its children at the end of this frame, or once <paramref name="delay"/> seconds of
    /// game time have passed. Asking again, or for a destroyed object, does nothing.
    /// </summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (!obj.Exists() || obj.DestroyRequested) return;
        if (delay > 0f && float.IsFinite(delay))
        {
            _timedDestroy.Add((obj, Time.GameTime + delay));
            return;
        }
        obj.DestroyRequested = true;
        _pendingDestroy.Add(obj);
    }

    private static IEnumerable<SceneObject> Subtree(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children.ToArray())
        {
            foreach (var o in Subtree(child.SceneObject)) yield return o;
        }
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        StructureChanges++;
        foreach (var child in o.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        foreach (var c in o.ComponentList.ToArray()) Lifecycle.DestroyComponent(c);
        o.IsDestroyed = true;
        o.ActiveInHierarchy = false;
        o.Transform.Parent?.DetachChild(o.Transform);
        Directory.Remove(o);
        _anyDestroyed = true;
    }

    // ---- Scenes ---------------------------------------------------------------------------------------------

    internal void UnloadScene()
    {
        foreach (var o in _objects.ToArray())
        {
            if (o.Parent is null && !o.OutlivesSceneLoads) DestroyNow(o);
        }
        // What the scene's own OnDestroy calls asked to destroy (a kept object among them) still goes.
        DestroyPending();
        _timedDestroy.RemoveAll(static t => t.Object.IsDestroyed);
        Physics.OnSceneUnloaded();
        Navigation.OnSceneUnloaded();
        Animation.OnSceneUnloaded();
        Audio.OnSceneUnloaded();
        Ui.OnSceneUnloaded();
        RemoveDestroyed();
    }

    internal void BuildScene(Scene scene, SceneBuilder builder)
    {
        long firstId = _nextObjectId;
        Lifecycle.Suspend();
        try
        {
            builder(scene);
        }
        catch (Exception ex)
        {
            Log.Error($"Building scene '{scene.Name}' failed", ex);
        }
        finally
        {
            Lifecycle.Resume();
        }
        Navigation.OnSceneBuilt(scene);
        Lifecycle.EnlivenAll(_objects.Where(o => o.Id > firstId));
    }

    // ---- The frame ------------------------------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="deltaTime"/> real seconds; <paramref name="draw"/> is phase 7.</summary>
    public void RunFrame(float deltaTime, Action? draw = null)
    {
        Time.BeginFrame(deltaTime);

        // 1. Input, then interface pointer events and value changes.
        Input.Poll();
        Ui.Dispatch();

        // 2. Physics steps.
        int steps = Time.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunStarts();
                Lifecycle.FixedUpdate();
                Physics.Integrate(Time.FixedStep);
                Navigation.Step(Time.FixedStep);
                Rendering.StepParticles(Time.FixedStep);
                Physics.DeliverContacts();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }

        // 3. Update.
        Lifecycle.RunStarts();
        Lifecycle.Update();

        // 4. Sequences.
        Sequences.ResumeDue();

        // 5. Animation, then interface fades.
        Animation.Advance(Time.DeltaTime);
        Ui.Advance(Time.DeltaTime);

        // 6. LateUpdate, then the listener follows the camera.
        Lifecycle.RunStarts();
        Lifecycle.LateUpdate();
        Audio.Update();

        // 7. Draw.
        if (draw is not null)
        {
            try
            {
                draw();
            }
            catch (Exception ex)
            {
                Log.Error("Drawing the frame failed", ex);
            }
        }

        // 8. End of frame.
        EndFrame();
    }

    /// <summary>Frees what the engine holds outside managed memory (the physics world). The engine is not used after.</summary>
    public void Dispose() => Physics.Dispose();

    /// <summary>The immediate-mode pass (a host calls it while drawing, after the canvas).</summary>
    public void RunGuiPass() => Lifecycle.OnGui();

    /// <summary>
    /// The debug drawing pass (a host calls it after the scene is drawn, while <see cref="DebugDraw"/> is shown):
    /// what the components draw replaces the last pass's record.
    /// </summary>
    public DebugDraw RunDebugPass()
    {
        DebugDraw.Begin();
        Lifecycle.DebugDraw(DebugDraw);
        return DebugDraw;
    }

    /// <summary>Pre-cull calls on a camera's object, just before it draws.</summary>
    public void RunPreCull(SceneObject cameraObject) => Lifecycle.PreCull(cameraObject);

    private void EndFrame()
    {
        if (_timedDestroy.Count > 0)
        {
            double now = Time.GameTime + 1e-6;
            for (int i = _timedDestroy.Count - 1; i >= 0; i--)
            {
                var (o, due) = _timedDestroy[i];
                if (o.IsDestroyed) _timedDestroy.RemoveAt(i);
                else if (due <= now)
                {
                    _timedDestroy.RemoveAt(i);
                    Destroy(o);
                }
            }
        }
        DestroyPending();
        RemoveDestroyed();
        Scenes.ApplyRequested();
    }

    /// <summary>Destroys what was asked for; a destroy can ask for more (OnDestroy of a component), so run until none is left.</summary>
    private void DestroyPending()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    private void RemoveDestroyed()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _objects.RemoveAll(static o => o.IsDestroyed);
        Lifecycle.Compact();
    }
}
