using FiveDays.Platform.Sequences;

namespace FiveDays.Platform;

/// <summary>
/// The base of every behaviour. The engine calls the virtual methods below; a subclass overrides only what it
/// needs (the engine calls only overridden frame methods). Public fields are a component's interface.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => _sceneObject ?? NotAttached();

    // Kept out of the getter, which every frame calls thousands of times: a throw inside it stops it being inlined.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private SceneObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public Engine Engine => SceneObject.Engine;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    public Time Time => Engine.Time;

    public GameRandom Random => Engine.Random;

    public Log Log => Engine.Log;

    /// <summary>Creation order across all components.</summary>
    public long Id { get; internal set; }

    /// <summary>Disabled components get no frame, physics or contact calls; their sequences run on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_sceneObject is not null) Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && _sceneObject is { ActiveInHierarchy: true, IsDestroyed: false } && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    internal void AttachTo(SceneObject owner) => _sceneObject = owner;

    // ---- Calls from the engine -------------------------------------------------------------------------------

    /// <summary>Creation: once, the first time the component is enabled on an object active in the hierarchy.</summary>
    public virtual void Awake() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    /// <summary>Once, before the first physics step or frame call after the creation call.</summary>
    public virtual void Start() { }

    public virtual void Update() { }

    public virtual void FixedUpdate() { }

    public virtual void LateUpdate() { }

    public virtual void OnDestroy() { }

    /// <summary>The immediate-mode interface pass, after the canvas is drawn.</summary>
    public virtual void OnGui() { }

    /// <summary>Just before a camera on this object culls and draws.</summary>
    public virtual void OnPreCull() { }

    /// <summary>The debug drawing pass, after the scene is drawn, only while it is shown (<see cref="Rendering.DebugDraw.Show"/>).</summary>
    public virtual void OnDebugDraw(Rendering.DebugDraw draw) { }

    public virtual void OnTriggerEnter(Physics.Collider other) { }

    public virtual void OnTriggerStay(Physics.Collider other) { }

    public virtual void OnTriggerExit(Physics.Collider other) { }

    public virtual void OnCollisionEnter(Physics.Collision collision) { }

    public virtual void OnControllerColliderHit(Physics.ControllerColliderHit hit) { }

    public virtual void OnParticleCollision(SceneObject other) { }

    // ---- Services for behaviours ----------------------------------------------------------------------------

    /// <summary>Starts a sequence hosted by this component; its first step runs now, inside this call.</summary>
    public Sequence StartSequence(IEnumerator<object?> routine) => Engine.Sequences.Start(this, routine);

    public Sequence StartSequence(System.Collections.IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    public SceneObject? Find(string name) => Engine.Find(name);

    public SceneObject? FindWithTag(string tag) => Engine.FindWithTag(tag);

    public List<SceneObject> FindObjectsWithTag(string tag) => Engine.FindObjectsWithTag(tag);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation) => Engine.Instantiate(template, position, rotation);

    public SceneObject Instantiate(SceneObject template) => Engine.Instantiate(template);

    public void Destroy(SceneObject? obj, float delay = 0f) => Engine.Destroy(obj, delay);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(string className) => SceneObject.GetComponent(className);

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
