using System.Collections;

namespace FiveDays.Platform.Sequences;

/// <summary>
/// A running timed sequence: a C# iterator stepped by the engine. It belongs to the component that started it
/// (its host) and ends when that component's object is deactivated or destroyed; disabling the component does not
/// end it. The step in progress always completes; the sequence ends at its next wait.
/// </summary>
public sealed class Sequence
{
    internal readonly IEnumerator Routine;
    internal object? Waiting;
    internal double WakeTime;
    internal long YieldedFrame;
    internal List<Sequence>? Waiters;
    internal bool Running;

    internal Sequence(Component host, IEnumerator routine)
    {
        Host = host;
        Routine = routine;
    }

    public Component Host { get; }

    /// <summary>True once the routine has run out, thrown, been stopped or been ended with its host.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when it was ended from outside rather than running out.</summary>
    public bool WasStopped { get; internal set; }

    /// <summary>Ends the sequence at its next wait.</summary>
    public void Stop()
    {
        if (IsDone) return;
        WasStopped = true;
        Host.Engine.Sequences.Finish(this);
    }
}

/// <summary>What a sequence yields to wait.</summary>
public static class Wait
{
    /// <summary>Resume in the next frame.</summary>
    public static readonly object Frame = new FrameWait();

    /// <summary>Resume once this many seconds of game time have passed (never in the same frame).</summary>
    public static SecondsWait Seconds(float seconds) => new(seconds);

    /// <summary>Resume when another sequence is done.</summary>
    public static SequenceWait For(Sequence sequence) => new(sequence);

    /// <summary>Start <paramref name="routine"/> at once on the same host and resume when it is done.</summary>
    public static RoutineWait For(IEnumerator routine) => new(routine);

    public sealed class FrameWait
    {
        internal FrameWait() { }
    }

    public sealed record SecondsWait(float Duration);

    public sealed record SequenceWait(Sequence Sequence);

    public sealed record RoutineWait(IEnumerator Routine);
}
