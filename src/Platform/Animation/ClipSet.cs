/*
 * Plays keyframed clips on one object for the player component that owns it. Play makes a clip's
 * state the current one and registers the set with the animation system, which then calls Advance
 * until it returns false. Advance moves the clip time, poses the bound transforms and components,
 * and only then fires the events passed, so handlers see the new pose. Handlers may call back into
 * Play or Stop, so both raise a shared generation number that tells the running advance to give up
 * its remaining events.
 */
using System.Reflection;

namespace FiveDays.Platform.Animation;

/// <summary>
/// The clips of one object and the one that plays: starting, cross-fading, advancing, posing and firing events.
/// Both the clip player and the state player run on it.
/// </summary>
internal sealed class ClipSet
{
    private readonly ClipPlayerBase _owner;
    /// <summary>
    /// Filled by Find on first request, so a clip nobody has asked for has no state here and
    /// RewindAll passes it over.
    /// </summary>
    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by method name. A null value records a failed search, so the reflection lookup and its
    /// warning are not repeated for every event.
    /// </summary>
    private readonly Dictionary<string, EventTarget?> _eventTargets = new(StringComparer.Ordinal);
    private ClipState? _current;
    /// <summary>
    /// Raised by Play and Stop but not when a clip runs out by itself, so the last events of a
    /// finishing clip still fire one after another.
    /// </summary>
    private int _generation;

    public ClipSet(ClipPlayerBase owner) => _owner = owner;

    /// <summary>True while the animation system holds it in its list of running sets.</summary>
    public bool Listed;

    public ClipState? Current => _current;

    /// <summary>
    /// Matches names by exact case; of two clips with the same name the first in the list wins.
    /// Once made, a state is returned without consulting the list again.
    /// </summary>
    public ClipState? Find(string name)
    {
        if (name is null) return null;
        if (_states.TryGetValue(name, out var s)) return s;
        var clips = _owner.ClipList;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i] is { } clip && clip.Name == name)
            {
                s = new ClipState(clip);
                if (_owner.LoopsAll) s.Wrap = WrapMode.Loop;
                _states.Add(name, s);
                return s;
            }
        }
        return null;
    }

    public ClipState? FindOrReport(string name)
    {
        var s = Find(name);
        if (s is null)
        {
            var log = _owner.Engine.Log;
            log.WarningOnce($"clip:{_owner.SceneObject.Id}:{name}", $"'{_owner.SceneObject.Name}' has no clip '{name}'.");
        }
        return s;
    }

    public bool IsPlaying(string name) => _current is { IsPlaying: true } c && c.Name == name;

    public bool Play(string name, float fadeSeconds)
    {
        var s = FindOrReport(name);
        if (s is null) return false;
        // A clip already playing keeps its time, and the new fade length is ignored.
        if (ReferenceEquals(s, _current) && s.IsPlaying) return true;
        // The fade starts from what the object shows now, even halfway through another fade, not
        // from the previous clip's keys. Without a fade, binding waits for the first advance.
        if (fadeSeconds > 0f) Bind(s, captureFade: true);
        StopCurrent();
        s.SetTimeRaw(s.Speed < 0f ? s.Length : 0f);
        s.FadeSeconds = Math.Max(0f, fadeSeconds);
        s.FadeElapsed = 0f;
        s.IsPlaying = true;
        _current = s;
        _generation++;
        // Does nothing if the set is already listed, as when an event handler calls Play during
        // Advance.
        _owner.Engine.Animation.Listen(this);
        return true;
    }

    public void Stop()
    {
        StopCurrent();
        // Raised even when nothing is current: a finishing clip is cleared before its events fire,
        // and a Stop from one of them must still cut off the rest.
        _generation++;
    }

    public void Stop(string name)
    {
        if (_current is { } c && c.Name == name) Stop();
    }

    /// <summary>Puts clips back to their first pose: the playing one runs on from there, a stopped one shows it now.</summary>
    public void Rewind(ClipState s)
    {
        s.SetTimeRaw(0f);
        if (!s.IsPlaying)
        {
            // The clip may never have played, and Pose needs its bindings. Full weight keeps an
            // old fade pose out of the result.
            Bind(s, captureFade: false);
            Pose(s, 0f, 1f);
        }
    }

    /// <summary>Ends the clip on its last pose (its first at a negative speed), shown at once, without firing the events on the way.</summary>
    public void Finish(ClipState s)
    {
        float end = s.Speed < 0f ? 0f : s.Length;
        s.SetTimeRaw(end);
        Bind(s, captureFade: false);
        Pose(s, end, 1f);
        if (ReferenceEquals(s, _current)) Stop();
    }

    public void RewindAll()
    {
        // Stopped clips pose one after another, so where several animate the same target the last
        // one decides what is shown.
        foreach (var s in _states.Values) Rewind(s);
    }

    /// <summary>
    /// Leaves the generation alone; callers raise it themselves.
    /// </summary>
    private void StopCurrent()
    {
        if (_current is null) return;
        _current.IsPlaying = false;
        _current = null;
    }

    /// <summary>Advances the playing clip by <paramref name="deltaTime"/> seconds of game time. False once nothing plays.</summary>
    public bool Advance(float deltaTime)
    {
        var s = _current;
        if (s is null || !s.IsPlaying) return false;
        if (_owner.IsDestroyed)
        {
            Stop();
            return false;
        }
        // Stays listed with its time standing still, since returning false would drop the set from
        // the running list.
        if (!_owner.IsActiveAndEnabled) return true;
        Bind(s, captureFade: false);
        int generation = _generation;
        float length = s.Length;
        float start = s.Time;
        float step = deltaTime * s.Speed;
        float weight = 1f;
        if (s.FadeSeconds > 0f)
        {
            s.FadeElapsed += deltaTime;
            // With a fade of 0.3 s, 0.15 s of game time gives weight 0.5; clip speed plays no
            // part. At full weight the fade length is zeroed, so later advances skip blending.
            weight = Math.Min(1f, s.FadeElapsed / s.FadeSeconds);
            if (weight >= 1f) s.FadeSeconds = 0f;
        }

        // A looping clip of zero length is treated as a once clip, because wrapping would take a
        // remainder by zero.
        bool loop = s.Wrap == WrapMode.Loop && length > 0f;
        float end = start + step;
        bool finished = false;
        // The direction of the step matters: a forward clip standing at 0, or a backward one at
        // its full length, is starting and not finished.
        if (!loop && (end >= length && step > 0f || end <= 0f && step < 0f || length <= 0f))
        {
            end = step < 0f ? 0f : length;
            finished = true;
        }

        // Only the shown time is wrapped; the event pass needs the unwrapped end. At length 2, a
        // step of 0.5 from 1.8 shows 0.3 but fires events up to 2.3.
        float shown = loop ? Wrap(end, length) : end;
        s.SetTimeRaw(shown);
        Pose(s, shown, weight);
        if (finished)
        {
            // Cleared before the events fire, so a handler can play this same clip again without
            // Play taking it for one still running.
            s.IsPlaying = false;
            _current = null;
        }
        if (s.Clip.Events.Count > 0) FireBetween(s, start, end, length, loop, generation);
        // Read afresh, because a handler may have stopped the clip or started another one.
        return _current is not null;
    }

    private static float Wrap(float t, float length)
    {
        // The remainder keeps the sign of the time, so at length 2 a time of -0.5 stays -0.5 and
        // is lifted to 1.5.
        t %= length;
        return t < 0f ? t + length : t;
    }

    /// <summary>
    /// Fires the events passed on the way from <paramref name="from"/> to <paramref name="to"/> (unwrapped clip times),
    /// each once per pass: forward passes take [from, to), backward ones (to, from], and a pass that reaches an end
    /// takes that end too.
    /// </summary>
    private void FireBetween(ClipState s, float from, float to, float length, bool loop, int generation)
    {
        if (from == to) return;
        bool forward = to > from;
        // A very long step of a looping clip fires at most a few passes; the rest would only repeat them.
        if (loop && MathF.Abs(to - from) > 4f * length) to = from + (forward ? 4f : -4f) * length;
        float a = from;
        while (true)
        {
            if (forward)
            {
                // A start exactly on a boundary belongs to the pass ahead. At length 2, going from
                // 1.5 to 2.3 fires 1.5 to 2 with both ends, then 0 up to but not including 0.3,
                // which the next advance starts with.
                float passEnd = loop ? (MathF.Floor(a / length) + 1f) * length : length;
                bool reaches = to >= passEnd;
                float b = reaches ? passEnd : to;
                float offset = loop ? MathF.Floor(a / length) * length : 0f;
                if (!Fire(s, a - offset, b - offset, inclusiveHigh: reaches, generation)) return;
                if (!reaches || !loop) return;
                a = passEnd;
            }
            else
            {
                // Mirrors the forward case: at length 2, going from 0.3 to -0.2 fires from 0.3
                // down to 0, then from 2 down to just above 1.8.
                float passStart = loop ? (MathF.Ceiling(a / length) - 1f) * length : 0f;
                bool reaches = to <= passStart;
                float b = reaches ? passStart : to;
                float offset = passStart;
                if (!Fire(s, b - offset, a - offset, inclusiveHigh: true, generation, backward: true, inclusiveLow: reaches)) return;
                if (!reaches || !loop) return;
                a = passStart;
            }
            // Landing exactly on a boundary has fired that end already; the other end of the clip
            // belongs to the next advance.
            if (to == a) return;
        }
    }

    /// <summary>
    /// Tests clip times within a single pass, walking the time-ordered events from the back when
    /// playing backward. False means a handler changed the generation and the caller must stop.
    /// </summary>
    private bool Fire(ClipState s, float low, float high, bool inclusiveHigh, int generation, bool backward = false, bool inclusiveLow = true)
    {
        var events = s.Clip.Events;
        int count = events.Count;
        for (int k = 0; k < count; k++)
        {
            var e = events[backward ? count - 1 - k : k];
            bool inside = (inclusiveLow ? e.Time >= low : e.Time > low) && (inclusiveHigh ? e.Time <= high : e.Time < high);
            if (!inside) continue;
            Invoke(e);
            // An event that plays or stops a clip here ends this advance: the new request wins.
            if (_generation != generation) return false;
        }
        return true;
    }

    // ---- Posing ---------------------------------------------------------------------------------------------

    private void Bind(ClipState s, bool captureFade)
    {
        if (s.Bindings is null)
        {
            var tracks = s.Clip.Tracks;
            var bound = new BoundTrack[tracks.Count];
            var root = _owner.SceneObject;
            for (int i = 0; i < tracks.Count; i++)
            {
                var track = tracks[i];
                var t = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
                bound[i].Track = track;
                bound[i].Transform = t;
                if (track.Kind == TrackKind.Value && t is not null) bound[i].Target = t.SceneObject.GetComponent<IAnimatedValueTarget>();
                if (t is null || track.Kind == TrackKind.Value && bound[i].Target is null)
                {
                    _owner.Engine.Log.WarningOnce($"track:{root.Id}:{s.Name}:{track.Path}:{track.Kind}",
                        $"Clip '{s.Name}' on '{root.Name}' animates '{track.Path}', which it cannot find there.");
                }
            }
            s.Bindings = bound;
        }
        if (!captureFade) return;
        var b = s.Bindings;
        for (int i = 0; i < b.Length; i++)
        {
            b[i].FadeFrom = Read(ref b[i]);
        }
    }

    private static Vector4 Read(ref BoundTrack b)
    {
        var t = b.Transform;
        if (t is null) return default;
        switch (b.Track.Kind)
        {
            case TrackKind.Position: return new Vector4(t.LocalPosition, 0f);
            case TrackKind.Scale: return new Vector4(t.LocalScale, 0f);
            case TrackKind.Rotation:
            // An Euler track is read as a quaternion too, because Pose converts its sample before
            // blending with this value.
            case TrackKind.EulerRotation:
                var q = t.LocalRotation;
                return new Vector4(q.X, q.Y, q.Z, q.W);
            default:
                return new Vector4(b.Target?.GetAnimatedValue(b.Track.Property!) ?? 0f, 0f, 0f, 0f);
        }
    }

    private static void Pose(ClipState s, float time, float weight)
    {
        var bindings = s.Bindings!;
        for (int i = 0; i < bindings.Length; i++)
        {
            ref var b = ref bindings[i];
            var t = b.Transform;
            // A child can be destroyed after it was bound.
            if (t is null || t.SceneObject.IsDestroyed) continue;
            var v = b.Track.Sample(time);
            var kind = b.Track.Kind;
            if (kind == TrackKind.EulerRotation)
            {
                // Converted only after sampling, so keys at 0 and 720 degrees really turn twice;
                // as quaternions they would be the same rotation.
                var q = Euler.ToQuaternion(v.X, v.Y, v.Z);
                v = new Vector4(q.X, q.Y, q.Z, q.W);
                kind = TrackKind.Rotation;
            }
            if (weight < 1f) v = AnimationTrack.Blend(kind, b.FadeFrom, v, weight);
            switch (kind)
            {
                case TrackKind.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case TrackKind.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case TrackKind.Rotation: t.LocalRotation = new Quaternion(v.X, v.Y, v.Z, v.W); break;
                default: b.Target?.SetAnimatedValue(b.Track.Property!, v.X); break;
            }
        }
    }

    // ---- Events ---------------------------------------------------------------------------------------------

    /// <summary>The component an event calls, with the call made ready once (a bound delegate for a plain method without arguments).</summary>
    private sealed class EventTarget
    {
        public EventTarget(Component component, MethodInfo method)
        {
            Component = component;
            Method = method;
            var ps = method.GetParameters();
            ParameterType = ps.Length == 1 ? ps[0].ParameterType : null;
            // Only a void method without parameters fits an Action; others keep a null Call and go
            // through reflection.
            if (ParameterType is null && method.ReturnType == typeof(void))
            {
                var bound = method.CreateDelegate<Action>(component);
                Call = _ => bound();
            }
        }

        public Component Component { get; }

        public MethodInfo Method { get; }

        public Type? ParameterType { get; }

        public Action<Component>? Call { get; }
    }

    private void Invoke(AnimationEvent e)
    {
        // Searches again only for a name not seen before or a component since destroyed; a
        // remembered failure is left as it is.
        if (!_eventTargets.TryGetValue(e.Method, out var target) || target is not null && target.Component.IsDestroyed)
        {
            target = Resolve(e.Method);
            _eventTargets[e.Method] = target;
        }
        if (target is null) return;
        var lifecycle = _owner.Engine.Lifecycle;
        if (target.Call is { } call)
        {
            lifecycle.Call(target.Component, call, e.Method);
            return;
        }
        var args = target.ParameterType is null ? null : new[] { Argument(e.Argument, target.ParameterType) };
        // Without this flag, an exception from the handler would arrive wrapped in a
        // TargetInvocationException.
        lifecycle.Call(target.Component, c => target.Method.Invoke(c, BindingFlags.DoNotWrapExceptions, null, args, null), e.Method);
    }

    private EventTarget? Resolve(string method)
    {
        var root = _owner.SceneObject;
        foreach (var c in root.Components)
        {
            if (c.IsDestroyed) continue;
            foreach (var m in c.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
            {
                // The first match in component order wins. Open generic methods are skipped
                // because they cannot be invoked without type arguments.
                if (m.Name == method && !m.ContainsGenericParameters && m.GetParameters().Length <= 1) return new EventTarget(c, m);
            }
        }
        _owner.Engine.Log.WarningOnce($"event:{root.Id}:{method}", $"No component on '{root.Name}' has a public method '{method}' for an animation event.");
        return null;
    }

    /// <summary>
    /// Fits the event's argument to the parameter: an int 2 becomes 2f for a float. Null or a
    /// failed conversion, such as "abc" for an int, gives the type's default, here 0, so the method
    /// is still called.
    /// </summary>
    private static object? Argument(object? value, Type type)
    {
        if (value is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        try
        {
            return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }
    }
}
