using FiveDays.Platform.Animation;

namespace FiveDays.Game;

/// <summary>
/// A figure's named parts, each with its path from the figure's root and its rest pose, and the keys a clip makes
/// of them: every turn and move is from the pose the part was built in, and a part the figure lacks is left out of
/// the clip. Harlox and every creature key their clips through it.
/// </summary>
internal class FigureParts
{
    private readonly Dictionary<string, (string Path, Vector3 Position, Quaternion Rotation)> _found = new();
    private readonly string? _body, _waist;

    /// <param name="root">The figure's root, which the clips play on.</param>
    /// <param name="names">The parts, each found anywhere below the root.</param>
    /// <param name="bodies">The parts that sway the whole figure, the first one found counting.</param>
    /// <param name="waist">The part the figure bends forward at, if it has one.</param>
    public FigureParts(SceneObject root, IEnumerable<string> names, IEnumerable<string>? bodies = null, string? waist = null)
    {
        foreach (var name in names)
        {
            if (FindBelow(root.Transform, name, "") is { } hit) _found[name] = hit;
        }
        _body = bodies?.FirstOrDefault(_found.ContainsKey);
        _waist = waist is not null && _found.ContainsKey(waist) ? waist : null;
    }

    /// <summary>The first part of this name below <paramref name="t"/>, depth first.</summary>
    public static Transform? FindBelow(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (FindBelow(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    private static (string, Vector3, Quaternion)? FindBelow(Transform t, string name, string path)
    {
        foreach (var child in t.Children)
        {
            var childPath = path.Length == 0 ? child.SceneObject.Name : path + "/" + child.SceneObject.Name;
            if (child.SceneObject.Name == name) return (childPath, child.LocalPosition, child.LocalRotation);
            if (FindBelow(child, name, childPath) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>A swing of a limb forward and back about its own side axis, in degrees from its rest.</summary>
    public void Swing(AnimationClip clip, string part, params (float Time, float Degrees)[] keys) =>
        Turn(clip, part, keys.Select(k => (k.Time, new Vector3(k.Degrees, 0, 0))).ToArray());

    public void Turn(AnimationClip clip, string part, params (float Time, Vector3 Degrees)[] keys)
    {
        if (!_found.TryGetValue(part, out var p)) return;
        clip.Rotation(p.Path, keys.Select(k => new Key<Quaternion>(k.Time, p.Rotation * Euler.ToQuaternion(k.Degrees), Ease.EaseInOut)).ToArray());
    }

    /// <summary>
    /// A turn of a part to rotations in its parent given outright, from its rest at the clip's start; the
    /// <paramref name="keys"/> come after that start.
    /// </summary>
    public void TurnTo(AnimationClip clip, string part, params (float Time, Vector3 Degrees)[] keys)
    {
        if (!_found.TryGetValue(part, out var p)) return;
        var rest = new Key<Quaternion>(0f, p.Rotation, Ease.EaseInOut);
        clip.Rotation(p.Path, keys.Select(k => new Key<Quaternion>(k.Time, Euler.ToQuaternion(k.Degrees), Ease.EaseInOut)).Prepend(rest).ToArray());
    }

    public void Bob(AnimationClip clip, string part, params (float Time, float Up)[] keys) =>
        Move(clip, part, keys.Select(k => (k.Time, new Vector3(0, k.Up, 0))).ToArray());

    /// <summary>A move of a part from its rest, in its parent's frame.</summary>
    public void Move(AnimationClip clip, string part, params (float Time, Vector3 Offset)[] keys)
    {
        if (!_found.TryGetValue(part, out var p)) return;
        clip.Position(p.Path, keys.Select(k => new Key<Vector3>(k.Time, p.Position + k.Offset, Ease.EaseInOut)).ToArray());
    }

    /// <summary>A swell of a part from its own size, as a breath fills it.</summary>
    public void Scale(AnimationClip clip, string part, params (float Time, Vector3 Scale)[] keys)
    {
        if (!_found.TryGetValue(part, out var p)) return;
        clip.Scale(p.Path, keys.Select(k => new Key<Vector3>(k.Time, k.Scale, Ease.EaseInOut)).ToArray());
    }

    /// <summary>A turn of the whole body about the vertical.</summary>
    public void Sway(AnimationClip clip, params (float Time, float Degrees)[] keys)
    {
        if (_body is not null) Turn(clip, _body, keys.Select(k => (k.Time, new Vector3(0, k.Degrees, 0))).ToArray());
    }

    /// <summary>
    /// A bend of the body forward from its waist. Only a figure with a waist bends: one whose origin is at its feet
    /// would tip over like a plank.
    /// </summary>
    public void Lean(AnimationClip clip, params (float Time, float Degrees)[] keys)
    {
        if (_waist is not null) Turn(clip, _waist, keys.Select(k => (k.Time, new Vector3(k.Degrees, 0, 0))).ToArray());
    }
}
