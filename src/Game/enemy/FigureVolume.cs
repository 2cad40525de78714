using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A trigger volume that counts figures, not colliders. She carries two colliders tagged as her (her touch on her
/// root, her body on her skeleton), so she would enter a volume twice in one step and leave it twice: here a figure
/// comes in with the first of its colliders under one root object and goes out with the last. A collider that stops
/// being heard of (switched off or moved away with its object, which ends the pair without a leave) is forgotten
/// at the next arrival, so it never holds a figure inside. A leave is told at the start of the next physics step,
/// once the figure has really gone: in one step her body can go out before her touch is told it came in.
/// </summary>
public abstract class FigureVolume : Component
{
    [NotCopied] private Dictionary<Collider, (SceneObject Figure, long Seen)>? _inside;
    [NotCopied] private List<SceneObject>? _leaving;
    [NotCopied] private long _step;

    /// <summary>The tag of the colliders this volume counts.</summary>
    protected abstract string CountedTag { get; }

    protected virtual bool Counts(Collider other) => other.SceneObject.CompareTag(CountedTag);

    /// <summary>A figure's first collider has come in.</summary>
    protected virtual void FigureEnters(Collider first) { }

    /// <summary>One of a figure's colliders is still inside, in this physics step.</summary>
    protected virtual void FigureStays(Collider other) { }

    /// <summary>A figure's last collider has gone out, and none has come back in the step since.</summary>
    protected virtual void FigureLeaves(SceneObject figure) { }

    // Each physics step runs before its trigger calls, so a collider inside has been heard of in this step or the last.
    public override void FixedUpdate()
    {
        _step++;
        if (_leaving is not { Count: > 0 }) return;
        var gone = _leaving.ToArray();
        _leaving.Clear();
        foreach (var figure in gone)
        {
            if (_inside is null || !Holds(_inside, figure)) FigureLeaves(figure);
        }
    }

    // Switching the volume off ends its pairs without a leave (the blindness sensor goes off with the player in it),
    // so it starts empty when it is shown again.
    public override void OnDisable()
    {
        _inside?.Clear();
        _leaving?.Clear();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other)) return;
        var inside = _inside ??= new();
        Forget(inside);
        var figure = other.Transform.Root.SceneObject;
        bool first = !Holds(inside, figure) && _leaving?.Remove(figure) != true;
        inside[other] = (figure, _step);
        if (first) FigureEnters(other);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (_inside is null || !_inside.TryGetValue(other, out var known))
        {
            // Tagged while already inside (her root, tagged again as she rises): it arrives now.
            OnTriggerEnter(other);
            return;
        }
        _inside[other] = (known.Figure, _step);
        FigureStays(other);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (_inside is null || !_inside.Remove(other, out var known)) return;
        if (!Holds(_inside, known.Figure) && !(_leaving ??= new()).Contains(known.Figure)) _leaving.Add(known.Figure);
    }

    private void Forget(Dictionary<Collider, (SceneObject Figure, long Seen)> inside)
    {
        foreach (var (collider, entry) in inside)
        {
            if (entry.Seen < _step - 1) inside.Remove(collider);
        }
    }

    private static bool Holds(Dictionary<Collider, (SceneObject Figure, long Seen)> inside, SceneObject figure)
    {
        foreach (var entry in inside.Values)
        {
            if (entry.Figure == figure) return true;
        }
        return false;
    }
}
