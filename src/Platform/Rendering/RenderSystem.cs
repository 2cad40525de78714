namespace FiveDays.Platform.Rendering;

/// <summary>
/// What there is to draw: the live cameras, lights, renderers, particle emitters and text labels (each enters when
/// it is enabled on an active object and leaves when it is not), the camera that draws, and the quality level,
/// which is global and outlives scene loads. The window host's renderer reads it; headless, tests read it. It also
/// moves the particles on in each physics step, so that headless runs see them as a window would.
/// </summary>
public sealed class RenderSystem
{
    private readonly Engine _engine;
    private readonly SlotList<Camera> _cameras = new();
    private readonly SlotList<Light> _lights = new();
    private readonly SlotList<MeshRenderer> _renderers = new();
    private readonly SlotList<ParticleEmitter> _emitters = new();
    private ParticleEmitter[] _stepping = new ParticleEmitter[8];
    private long _enableCounter;
    private int _qualityLevel = Rendering.QualityLevel.All.Length - 1;

    internal RenderSystem(Engine engine) => _engine = engine;

    /// <summary>The camera that draws: the active one of highest depth, the one enabled last on a tie; null when none.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            var items = _cameras.Items;
            for (int i = 0; i < items.Count; i++)
            {
                var c = items[i];
                if (best is null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnabledOrder > best.EnabledOrder)) best = c;
            }
            return best;
        }
    }

    /// <summary>Draws the navigation surface, the agents' paths and the obstacles over the view (off by default).</summary>
    public bool ShowNavigation { get; set; }

    /// <summary>The object of the camera that draws (the active camera of highest depth); the sound listener follows it.</summary>
    public SceneObject? ActiveCameraObject => ActiveCamera?.SceneObject;

    /// <summary>The quality level 0 (cheapest) to 2 (finest); a value outside is clamped.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set => _qualityLevel = Rendering.QualityLevel.Clamp(value);
    }

    public QualityLevel Quality => Rendering.QualityLevel.All[_qualityLevel];

    public void SetQuality(int level) => QualityLevel = level;

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    public IReadOnlyList<Light> Lights => _lights.Items;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;

    /// <summary>The particle emitters enabled on active objects.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters.Items;

    /// <summary>
    /// Moves every emitter's particles on by one physics step. An emitter hidden by what one of its particles met
    /// (its own or another's) is skipped from then on.
    /// </summary>
    internal void StepParticles(float dt)
    {
        var items = _emitters.Items;
        int count = items.Count;
        if (count == 0) return;
        if (_stepping.Length < count) _stepping = new ParticleEmitter[Math.Max(count, _stepping.Length * 2)];
        for (int i = 0; i < count; i++) _stepping[i] = items[i];
        for (int i = 0; i < count; i++)
        {
            var e = _stepping[i];
            _stepping[i] = null!;
            if (e.IsActiveAndEnabled) e.Step(dt);
        }
    }

    /// <summary>The scene's fog and ambient light; a default look before any scene is loaded.</summary>
    public RenderSettings Settings => _engine.Scene?.Render ?? DefaultSettings;

    private static readonly RenderSettings DefaultSettings = new();

    /// <summary>The first live directional light, or null.</summary>
    public Light? Sun
    {
        get
        {
            var items = _lights.Items;
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i].Type == LightType.Directional) return items[i];
            }
            return null;
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with up to <paramref name="max"/> point lights that matter most at
    /// <paramref name="eye"/>: those whose reach comes nearest. Returns how many were chosen.
    /// </summary>
    public int SelectPointLights(Vector3 eye, int max, Light[] into)
    {
        max = Math.Min(max, into.Length);
        int count = 0;
        var items = _lights.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var light = items[i];
            if (light.Type != LightType.Point || light.Intensity <= 0f || light.Range <= 0f) continue;
            float key = Reach(light, eye);
            int at = count;
            if (count < max) count++;
            else if (key >= Reach(into[max - 1], eye)) continue;
            else at = max - 1;
            while (at > 0 && Reach(into[at - 1], eye) > key)
            {
                into[at] = into[at - 1];
                at--;
            }
            into[at] = light;
        }
        return count;
    }

    /// <summary>The renderer's mesh box in the world: its centre and half sizes along the world's axes.</summary>
    public static (Vector3 Centre, Vector3 Extent) WorldBox(MeshRenderer renderer)
    {
        if (renderer.Mesh is null) return (renderer.Transform.Position, Vector3.Zero);
        RefreshBounds(renderer);
        return (renderer.BoundsCentre, renderer.BoundsExtent);
    }

    /// <summary>
    /// Works out a renderer's world box and bounding sphere again only when its mesh or its pose changed: the
    /// house's renderers mostly stand still, and every frame asks for their bounds several times.
    /// </summary>
    private static void RefreshBounds(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var t = renderer.Transform;
        int version = t.Version;
        if (ReferenceEquals(renderer.BoundsMesh, mesh) && renderer.BoundsVersion == version) return;
        var m = t.LocalToWorld;
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        // The turned and scaled half sizes, added up along each world axis.
        renderer.BoundsCentre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, m);
        renderer.BoundsExtent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        var scale = Vector3.Abs(t.LossyScale);
        renderer.BoundsRadius = (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        renderer.BoundsMesh = mesh;
        renderer.BoundsVersion = version;
    }

    /// <summary>
    /// Which of the frame's point lights (<paramref name="lights"/>, as <see cref="SelectPointLights"/> chose
    /// them) light the renderer, one bit per light: those whose range reaches its box, and of those at most
    /// <paramref name="max"/>, the strongest where they reach it (a light that barely reaches a wall adds little to
    /// it).
    /// </summary>
    public static int PointLightsFor(MeshRenderer renderer, ReadOnlySpan<Light> lights, int max)
    {
        if (renderer.Mesh is null || max <= 0) return 0;
        var (centre, extent) = WorldBox(renderer);
        Span<float> strength = stackalloc float[Math.Min(lights.Length, 32)];
        int mask = 0, count = 0;
        for (int i = 0; i < strength.Length; i++)
        {
            var light = lights[i];
            float range = light.Range;
            float d = Vector3.Max(Vector3.Abs(light.Transform.Position - centre) - extent, Vector3.Zero).Length();
            if (range <= 0f || d >= range) continue;
            float fade = 1f - d / range;
            var c = light.Color * light.Intensity;
            strength[i] = MathF.Max(c.X, MathF.Max(c.Y, c.Z)) * fade * fade;
            mask |= 1 << i;
            count++;
        }
        // Past the cap, the weakest go, one at a time; ties keep the light chosen first for the frame.
        for (; count > max; count--)
        {
            int weakest = -1;
            for (int i = strength.Length - 1; i >= 0; i--)
            {
                if ((mask & (1 << i)) != 0 && (weakest < 0 || strength[i] < strength[weakest])) weakest = i;
            }
            mask &= ~(1 << weakest);
        }
        return mask;
    }

    /// <summary>Whether the renderer's mesh can be seen at all through <paramref name="frustum"/>.</summary>
    public static bool IsVisible(MeshRenderer renderer, in Frustum frustum)
    {
        if (renderer.Mesh is null) return false;
        RefreshBounds(renderer);
        return frustum.Intersects(renderer.BoundsCentre, renderer.BoundsRadius);
    }

    /// <summary>
    /// The renderers a view shows, in drawing order: the opaque ones by render queue into <paramref name="opaque"/>,
    /// the blended ones by queue and then from far to near into <paramref name="blended"/> (with their squared
    /// distance from <paramref name="eye"/>). Both lists are cleared first.
    /// </summary>
    public void CollectVisible(in Frustum frustum, Vector3 eye, List<MeshRenderer> opaque, List<(MeshRenderer Renderer, float Distance)> blended)
    {
        opaque.Clear();
        blended.Clear();
        var renderers = _renderers.Items;
        bool queuesDiffer = false;
        int firstQueue = int.MinValue;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.SharedMaterial is not { } material || !IsVisible(r, in frustum)) continue;
            if (material.IsBlended) blended.Add((r, Vector3.DistanceSquared(r.Transform.Position, eye)));
            else
            {
                if (firstQueue == int.MinValue) firstQueue = material.RenderQueue;
                else if (material.RenderQueue != firstQueue) queuesDiffer = true;
                opaque.Add(r);
            }
        }
        if (queuesDiffer) opaque.Sort(ByQueue);
        if (blended.Count > 1) blended.Sort(FarToNear);
    }

    /// <summary>What the active camera shows now, in drawing order (opaque, then blended); empty without a camera.</summary>
    public List<MeshRenderer> VisibleToActiveCamera()
    {
        var list = new List<MeshRenderer>();
        if (ActiveCamera is not { } camera) return list;
        var blended = new List<(MeshRenderer, float)>();
        CollectVisible(new Frustum(camera.ViewProjectionMatrix), camera.Transform.Position, list, blended);
        foreach (var (r, _) in blended) list.Add(r);
        return list;
    }

    private static readonly Comparison<MeshRenderer> ByQueue = static (a, b) => a.SharedMaterial!.RenderQueue.CompareTo(b.SharedMaterial!.RenderQueue);

    private static readonly Comparison<(MeshRenderer Renderer, float Distance)> FarToNear = static (a, b) =>
    {
        int q = a.Renderer.SharedMaterial!.RenderQueue.CompareTo(b.Renderer.SharedMaterial!.RenderQueue);
        return q != 0 ? q : b.Distance.CompareTo(a.Distance);
    };

    internal void Add(Camera c)
    {
        c.EnabledOrder = ++_enableCounter;
        _cameras.Add(c, ref c.Slot);
    }

    internal void Remove(Camera c) => _cameras.Remove(c, ref c.Slot);

    internal void Add(Light l) => _lights.Add(l, ref l.Slot);

    internal void Remove(Light l) => _lights.Remove(l, ref l.Slot);

    internal void Add(MeshRenderer r) => _renderers.Add(r, ref r.Slot);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r, ref r.Slot);

    internal void Add(ParticleEmitter e) => _emitters.Add(e, ref e.Slot);

    internal void Remove(ParticleEmitter e) => _emitters.Remove(e, ref e.Slot);



    private static float Reach(Light light, Vector3 eye) => Vector3.Distance(light.Transform.Position, eye) - light.Range;

    /// <summary>An unordered set with constant-time removal: each member keeps its own index.</summary>
    private sealed class SlotList<T> where T : Component
    {
        private readonly List<T> _items = new();

        public IReadOnlyList<T> Items => _items;

        public void Add(T item, ref int slot)
        {
            if (slot >= 0) return;
            slot = _items.Count;
            _items.Add(item);
        }

        public void Remove(T item, ref int slot)
        {
            if (slot < 0) return;
            int last = _items.Count - 1;
            var moved = _items[last];
            _items[slot] = moved;
            _items.RemoveAt(last);
            if (!ReferenceEquals(moved, item)) SetSlot(moved, slot);
            slot = -1;
        }

        private static void SetSlot(T item, int slot)
        {
            switch (item)
            {
                case Camera c: c.Slot = slot; break;
                case Light l: l.Slot = slot; break;
                case MeshRenderer r: r.Slot = slot; break;
                case ParticleEmitter e: e.Slot = slot; break;
            }
        }
    }
}
