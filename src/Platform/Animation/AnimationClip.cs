namespace FiveDays.Platform.Animation;

public enum WrapMode
{
    /// <summary>Plays to its end, holds the last pose and then reports not playing.</summary>
    Once,

    /// <summary>Starts again from the other end, for as long as it is played.</summary>
    Loop,
}

/// <summary>How a key moves on to the next one.</summary>
public enum Ease
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}

/// <summary>One keyframe: a value at a clip time, and how the segment that starts here is eased.</summary>
public readonly record struct Key<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>What a track animates on its target.</summary>
public enum TrackKind
{
    Position,
    Rotation,

    /// <summary>Euler angles in degrees, blended as angles, so a key can turn past half a circle (a fan, a wheel).</summary>
    EulerRotation,
    Scale,

    /// <summary>A named value on a component that implements <see cref="IAnimatedValueTarget"/>.</summary>
    Value,
}

/// <summary>
/// A value a clip can drive on a component of the animated object or one of its children, such as the alpha of
/// a material colour. The renderer's materials implement it; so can any component.
/// </summary>
public interface IAnimatedValueTarget
{
    float GetAnimatedValue(string property);

    void SetAnimatedValue(string property, float value);
}

/// <summary>The usual property names of <see cref="IAnimatedValueTarget"/>.</summary>
public static class AnimatedProperty
{
    public const string Alpha = "alpha";
}

/// <summary>
/// One keyed channel of a clip. Values of every kind are kept as four floats (a vector in xyz, a rotation in
/// xyzw, a number in x) so that sampling and blending are one path without boxing.
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(TrackKind kind, string path, string? property, float[] times, Vector4[] values, Ease[] eases)
    {
        Kind = kind;
        Path = path;
        Property = property;
        Times = times;
        Values = values;
        Eases = eases;
    }

    public TrackKind Kind { get; }

    /// <summary>The animated child below the clip's object ("a/b"); empty for the object itself.</summary>
    public string Path { get; }

    /// <summary>The value's name for <see cref="TrackKind.Value"/> tracks.</summary>
    public string? Property { get; }

    internal float[] Times { get; }

    internal Vector4[] Values { get; }

    internal Ease[] Eases { get; }

    public float Duration => Times.Length == 0 ? 0f : Times[^1];

    internal Vector4 Sample(float time)
    {
        var times = Times;
        int last = times.Length - 1;
        if (time <= times[0]) return Values[0];
        if (time >= times[last]) return Values[last];
        int hi = Array.BinarySearch(times, time);
        if (hi >= 0) return Values[hi];
        hi = ~hi;
        int lo = hi - 1;
        float u = (time - times[lo]) / (times[hi] - times[lo]);
        u = Shape(Eases[lo], u);
        return Kind == TrackKind.Rotation ? Slerp(Values[lo], Values[hi], u) : Vector4.Lerp(Values[lo], Values[hi], u);
    }

    internal static Vector4 Blend(TrackKind kind, Vector4 from, Vector4 to, float weight) =>
        kind == TrackKind.Rotation ? Slerp(from, to, weight) : Vector4.Lerp(from, to, weight);

    private static Vector4 Slerp(Vector4 a, Vector4 b, float u)
    {
        var q = Quaternion.Slerp(new Quaternion(a.X, a.Y, a.Z, a.W), new Quaternion(b.X, b.Y, b.Z, b.W), u);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    private static float Shape(Ease ease, float u) => ease switch
    {
        Ease.EaseIn => u * u,
        Ease.EaseOut => 1f - (1f - u) * (1f - u),
        Ease.EaseInOut => u * u * (3f - 2f * u),
        Ease.Step => 0f,
        _ => u,
    };
}

/// <summary>An event at a clip time: calls a public method of that name on a component of the animated object.</summary>
public readonly record struct AnimationEvent(float Time, string Method, object? Argument = null);

/// <summary>
/// A named clip of keyframed tracks, written in code by the scene builders and shared by every copy of the
/// objects that play it. Build it with the track methods; each returns the clip so calls chain.
/// </summary>
public sealed class AnimationClip : ISharedAsset
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name, WrapMode wrap = WrapMode.Once)
    {
        Name = name ?? "";
        Wrap = wrap;
    }

    public string Name { get; }

    public WrapMode Wrap { get; set; }

    /// <summary>The clip's length: set, or else the time of its last key or event.</summary>
    public float Length
    {
        get
        {
            if (_length is { } l) return l;
            float max = 0f;
            foreach (var t in _tracks) max = Math.Max(max, t.Duration);
            foreach (var e in _events) max = Math.Max(max, e.Time);
            return max;
        }
        set => _length = Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Position(string path, params Key<Vector3>[] keys) =>
        Add(TrackKind.Position, path, null, keys, static v => new Vector4(v, 0f));

    public AnimationClip Rotation(string path, params Key<Quaternion>[] keys) =>
        Add(TrackKind.Rotation, path, null, keys, static q => { q = Quaternion.Normalize(q); return new Vector4(q.X, q.Y, q.Z, q.W); });

    /// <summary>A rotation keyed as Euler angles in degrees (see <see cref="Euler"/>).</summary>
    public AnimationClip EulerRotation(string path, params Key<Vector3>[] keys) =>
        Add(TrackKind.EulerRotation, path, null, keys, static v => new Vector4(v, 0f));

    public AnimationClip Scale(string path, params Key<Vector3>[] keys) =>
        Add(TrackKind.Scale, path, null, keys, static v => new Vector4(v, 0f));

    public AnimationClip Value(string path, string property, params Key<float>[] keys) =>
        Add(TrackKind.Value, path, property, keys, static f => new Vector4(f, 0f, 0f, 0f));

    /// <summary>The alpha of a material colour on the object at <paramref name="path"/>.</summary>
    public AnimationClip Alpha(string path, params Key<float>[] keys) => Value(path, AnimatedProperty.Alpha, keys);

    public AnimationClip Event(float time, string method, object? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        var e = new AnimationEvent(Math.Max(0f, time), method, argument);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time) i--;
        _events.Insert(i, e);
        return this;
    }

    private AnimationClip Add<T>(TrackKind kind, string path, string? property, Key<T>[] keys, Func<T, Vector4> pack)
    {
        if (keys is null || keys.Length == 0) throw new ArgumentException($"Clip '{Name}': a track needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        for (int i = 1; i < sorted.Length; i++)
        {
            if (sorted[i].Time == sorted[i - 1].Time) throw new ArgumentException($"Clip '{Name}': two keys at {sorted[i].Time} s on '{path}'.", nameof(keys));
        }
        _tracks.Add(new AnimationTrack(kind, path ?? "", property,
            sorted.Select(k => Math.Max(0f, k.Time)).ToArray(),
            sorted.Select(k => pack(k.Value)).ToArray(),
            sorted.Select(k => k.Ease).ToArray()));
        return this;
    }
}
