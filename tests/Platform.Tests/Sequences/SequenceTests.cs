/*
 * Checks how sequences started on a component advance, wait and end. The tests start iterator
 * methods of a small Host component, step the headless engine frame by frame and read what the
 * routines wrote into the Steps list. Starting a sequence on an active object runs it to its first
 * yield at once, so a routine that waits a frame at a time has taken one step more than the frames
 * stepped. Activity of the host object, component enabling and time scale are varied in between.
 */
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Sequences;

public class SequenceTests
{
    private sealed class Host : Component
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// Goes through a wait in seconds, a wait for one frame and a wait for a nested sequence,
        /// noting the game time so that tests can pin the exact frame on which each wait ends.
        /// </summary>
        public IEnumerator<object?> Timeline()
        {
            Steps.Add("start");
            yield return Wait.Seconds(1f);
            Steps.Add($"after 1s at {Time.GameTime:0.00}");
            yield return Wait.Frame;
            Steps.Add("next frame");
            yield return Wait.For(Inner());
            Steps.Add($"after inner at {Time.GameTime:0.00}");
        }

        public IEnumerator<object?> Inner()
        {
            Steps.Add("inner start");
            yield return Wait.Seconds(0.5f);
            Steps.Add("inner end");
        }

        public IEnumerator<object?> Forever(string label)
        {
            while (true)
            {
                Steps.Add(label);
                yield return Wait.Frame;
            }
        }

        /// <summary>
        /// Deactivates its own host in the middle of a step. The code up to the next yield still
        /// runs, because an iterator can only be left at a yield; what follows that yield must not.
        /// </summary>
        public IEnumerator<object?> HidesItsOwnObject()
        {
            SceneObject.SetActive(false);
            Steps.Add("rest of the step");
            yield return Wait.Frame;
            Steps.Add("never");
        }
    }

    private static (EngineFixture, Host) Make()
    {
        Host host = null!;
        var f = new EngineFixture(s => host = s.Create("host").AddComponent<Host>());
        return (f, host);
    }

    [Fact]
    public void AFullTimelineOfSecondsFrameAndAnotherSequence()
    {
        var (f, host) = Make();
        using var _ = f;
        var seq = host.StartSequence(host.Timeline());
        Assert.Equal(new[] { "start" }, host.Steps);

        // Default frames are a sixtieth of a second, so 59 of them fall just short of the
        // one-second wait and the 60th completes it.
        f.Step(59);
        Assert.Single(host.Steps);
        f.Step(1);
        Assert.Equal("after 1s at 1.00", host.Steps[1]);
        f.Step(1);
        // The inner sequence takes its first step in the same frame that reaches the wait for it.
        Assert.Equal(new[] { "next frame", "inner start" }, host.Steps.Skip(2));
        f.Step(30);
        // 60 + 1 + 30 frames make 91, and 91 / 60 is 1.52. The outer sequence goes on in the frame
        // the inner one ends, with no frame lost between them.
        Assert.Equal(new[] { "inner end", "after inner at 1.52" }, host.Steps.Skip(4));
        Assert.True(seq.IsDone);
        Assert.False(seq.WasStopped);
    }

    [Fact]
    public void DeactivatingTheHostEndsItsSequencesForGoodButDisablingDoesNot()
    {
        var (f, host) = Make();
        using var _ = f;
        var a = host.StartSequence(host.Forever("a"));
        host.Enabled = false;
        f.Step(2);
        // One step at the start and one for each of the two frames: disabling the component did
        // not pause it.
        Assert.Equal(3, host.Steps.Count);
        Assert.False(a.IsDone);

        host.SceneObject.SetActive(false);
        Assert.True(a.IsDone);
        // Reactivation must not revive the sequence, so the count stays at 3 below.
        host.SceneObject.SetActive(true);
        f.Step(3);
        Assert.Equal(3, host.Steps.Count);
    }

    [Fact]
    public void TheStepThatHidesItsObjectCompletesThenTheSequenceEnds()
    {
        var (f, host) = Make();
        using var _ = f;
        var s = host.StartSequence(host.HidesItsOwnObject());
        // With the object active again, a missing "never" shows that the sequence has ended, not
        // that it is only held up by an inactive object.
        host.SceneObject.SetActive(true);
        f.Step(2);
        Assert.Equal(new[] { "rest of the step" }, host.Steps);
        Assert.True(s.IsDone);
    }

    [Fact]
    public void ASequenceBelongsToTheComponentThatStartsItNotToTheOneWhoseMethodItIs()
    {
        Host owner = null!, other = null!;
        using var f = new EngineFixture(s =>
        {
            owner = s.Create("owner").AddComponent<Host>();
            other = s.Create("other").AddComponent<Host>();
        });
        var seq = other.StartSequence(owner.Forever("x"));
        Assert.Same(other, seq.Host);
        // Hiding the object whose method supplies the steps leaves the sequence running; only its
        // host, the starter, counts.
        owner.SceneObject.SetActive(false);
        f.Step();
        Assert.False(seq.IsDone);
        other.SceneObject.SetActive(false);
        Assert.True(seq.IsDone);
    }

    [Fact]
    public void ManyInstancesOfOneRoutineRunAtOnce()
    {
        var (f, host) = Make();
        using var _ = f;
        for (int i = 0; i < 3; i++) host.StartSequence(host.Forever("n"));
        f.Step(2);
        // Three sequences with three steps each. Each call to Forever makes its own iterator, so
        // they share no position.
        Assert.Equal(9, host.Steps.Count);
    }

    [Fact]
    public void GameTimeWaitsStandStillAtTimeScaleZeroWhileFrameWaitsGoOn()
    {
        var (f, host) = Make();
        using var _ = f;
        host.StartSequence(host.Timeline());
        host.StartSequence(host.Forever("tick"));
        f.Engine.Time.Scale = 0;
        f.Step(120);
        Assert.DoesNotContain(host.Steps, s => s.StartsWith("after 1s"));
        // One step at the start plus 120 frames, although game time stood still.
        Assert.Equal(121, host.Steps.Count(s => s == "tick"));
        f.Engine.Time.Scale = 1;
        f.Step(60);
        Assert.Contains(host.Steps, s => s.StartsWith("after 1s"));
    }

    [Fact]
    public void ASequenceCannotStartOnAnInactiveObject()
    {
        var (f, host) = Make();
        using var _ = f;
        host.SceneObject.SetActive(false);
        var s = host.StartSequence(host.Forever("x"));
        // The caller still gets a sequence object, already done, and the routine's body is never
        // entered.
        Assert.True(s.IsDone);
        Assert.Empty(host.Steps);
    }
}

/// <summary>
/// Covers a sequence that waits for another one when a single deactivation ends both: the end of
/// the inner one must not be taken as the signal to continue the outer.
/// </summary>
public class SequenceWaitersTests
{
    private sealed class Host : Component
    {
        public int StepsAfterWait;

        public IEnumerator<object?> Forever()
        {
            while (true) yield return Wait.Frame;
        }

        public IEnumerator<object?> WaitsFor(Sequence other)
        {
            yield return Wait.For(other);
            StepsAfterWait++;
        }
    }

    [Fact]
    public void AWaiterOnTheSameObjectEndsWithTheDeactivationInsteadOfTakingAStep()
    {
        Host a = null!, b = null!;
        using var f = new EngineFixture(s =>
        {
            var o = s.Create("o");
            // The awaited sequence's host is added before the waiter's, so the two sequences live
            // on different components of one object.
            b = o.AddComponent<Host>();
            a = o.AddComponent<Host>();
        });
        var inner = b.StartSequence(b.Forever());
        var outer = a.StartSequence(a.WaitsFor(inner));
        a.SceneObject.SetActive(false);
        Assert.True(outer.IsDone);
        Assert.Equal(0, a.StepsAfterWait);
    }
}
