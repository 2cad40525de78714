using System.Collections;

namespace FiveDays.Platform.Sequences;

/// <summary>Starts, resumes and ends the engine's sequences (phase 4 of the frame resumes them).</summary>
public sealed class SequenceScheduler
{
    private const double TimeTolerance = 1e-6;
    private readonly Engine _engine;
    private readonly List<Sequence> _live = new();
    private readonly Dictionary<Component, List<Sequence>> _byHost = new(ReferenceEqualityComparer.Instance);

    internal SequenceScheduler(Engine engine) => _engine = engine;

    /// <summary>Sequences not yet done.</summary>
    public int Count => _live.Count;

    /// <summary>The sequences not yet done, in the order they started (a watch asks what is being played out).</summary>
    public IReadOnlyList<Sequence> Live => _live;

    public Sequence Start(Component host, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var seq = new Sequence(host, routine);
        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            // A sequence on an inactive object would be ended at its first wait; it does not start at all.
            _engine.Log.Warning($"A sequence could not start on {host.GetType().Name} of '{(host.IsDestroyed ? "(destroyed)" : host.SceneObject.Name)}': the object is inactive.");
            seq.IsDone = true;
            seq.WasStopped = true;
            return seq;
        }
        _live.Add(seq);
        if (!_byHost.TryGetValue(host, out var list)) _byHost[host] = list = new List<Sequence>();
        list.Add(seq);
        Advance(seq);
        return seq;
    }

    public Sequence Start(Component host, IEnumerator<object?> routine) => Start(host, (IEnumerator)routine);

    internal void StopAll(Component host)
    {
        if (!_byHost.TryGetValue(host, out var list)) return;
        foreach (var s in list.ToArray()) Finish(s, stopped: true);
    }

    /// <summary>Ends every sequence hosted by <paramref name="host"/> (its object was deactivated or destroyed).</summary>
    internal void EndHostedBy(Component host) => StopAll(host);

    internal void Finish(Sequence seq) => Finish(seq, stopped: true);

    /// <summary>Phase 4: resumes the sequences whose wait has ended.</summary>
    internal void ResumeDue()
    {
        long frame = _engine.Time.FrameCount;
        double now = _engine.Time.GameTime;
        int count = _live.Count;
        for (int i = 0; i < count && i < _live.Count; i++)
        {
            var s = _live[i];
            if (s.IsDone || s.Running || s.YieldedFrame >= frame) continue;
            bool due = s.Waiting switch
            {
                Wait.SecondsWait => now + TimeTolerance >= s.WakeTime,
                Wait.SequenceWait or RoutineChild => false, // resumed by the sequence it waits for
                _ => true,
            };
            if (due) Advance(s);
        }
        _live.RemoveAll(static s => s.IsDone);
    }

    private void Advance(Sequence s)
    {
        s.Running = true;
        try
        {
            while (!s.IsDone)
            {
                bool more;
                try
                {
                    more = s.Routine.MoveNext();
                }
                catch (Exception ex)
                {
                    _engine.Lifecycle.Report(s.Host, "A sequence step", ex);
                    more = false;
                }
                if (s.IsDone) break; // ended while its step ran: the step completed, the sequence stops here
                if (!more)
                {
                    Finish(s, stopped: false);
                    break;
                }
                if (!Park(s, s.Routine.Current)) continue;
                break;
            }
        }
        finally
        {
            s.Running = false;
        }
    }

    /// <summary>Records what <paramref name="s"/> waits for. False when the wait is already over, so the routine goes on.</summary>
    private bool Park(Sequence s, object? yielded)
    {
        s.YieldedFrame = _engine.Time.FrameCount;
        switch (yielded)
        {
            case Wait.SecondsWait w:
                s.Waiting = w;
                s.WakeTime = _engine.Time.GameTime + Math.Max(0f, w.Duration);
                return true;
            case Wait.SequenceWait w:
                return WaitOn(s, w.Sequence);
            case Sequence other:
                return WaitOn(s, other);
            case Wait.RoutineWait w:
                return WaitOn(s, Start(s.Host, w.Routine));
            case IEnumerator nested:
                return WaitOn(s, Start(s.Host, nested));
            default:
                s.Waiting = Wait.Frame;
                return true;
        }
    }

    private bool WaitOn(Sequence s, Sequence other)
    {
        if (other.IsDone || other == s) return false;
        s.Waiting = RoutineChild.Instance;
        (other.Waiters ??= new List<Sequence>()).Add(s);
        return true;
    }

    private void Finish(Sequence s, bool stopped)
    {
        if (s.IsDone) return;
        s.IsDone = true;
        s.WasStopped = stopped;
        if (_byHost.TryGetValue(s.Host, out var list))
        {
            list.Remove(s);
            if (list.Count == 0) _byHost.Remove(s.Host);
        }
        if (s.Waiters is null) return;
        var waiters = s.Waiters;
        s.Waiters = null;
        foreach (var w in waiters)
        {
            if (w.IsDone || w.Running) continue;
            // A waiter whose own object went down in the same deactivation ends with it, without another step.
            if (w.Host.IsDestroyed || !w.Host.SceneObject.ActiveInHierarchy) Finish(w, stopped: true);
            else Advance(w);
        }
    }

    /// <summary>Marks a sequence that waits for another; the other resumes it when it is done.</summary>
    private sealed class RoutineChild
    {
        public static readonly RoutineChild Instance = new();
    }
}
