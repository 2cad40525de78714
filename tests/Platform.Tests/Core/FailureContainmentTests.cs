/*
 * Checks that an exception in game code stays where it happened: it is logged, and the other
 * components and sequences go on running. Small components that throw or count are placed in a
 * fixture told to allow exceptions, a few frames are stepped, and then the counters and the log
 * are compared.
 */
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Platform.Tests.Core;

public class FailureContainmentTests
{
    private sealed class Faulty : Component
    {
        public int Updates;
        public override void Update()
        {
            // Counted before the throw, so the number shows how often the call was made although
            // it never finishes.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class Counter : Component
    {
        public int Updates;
        public override void Update() => Updates++;
    }

    private sealed class FaultySequenceHost : Component
    {
        public int StepsAfterThrow;

        public IEnumerator<object?> Throws()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("step failed");
        }

        public IEnumerator<object?> KeepsGoing()
        {
            while (true)
            {
                StepsAfterThrow++;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void AThrowingCallIsLoggedWithItsObjectAndClassAndTheFrameGoesOn()
    {
        Faulty faulty = null!;
        Counter after = null!;
        using var f = new EngineFixture(s =>
        {
            faulty = s.Create("GameController").AddComponent<Faulty>();
            // Created after the faulty object, so its update in the same frame shows that the loop
            // went on past the exception.
            after = s.Create("Other").AddComponent<Counter>();
        }, allowExceptions: true);

        f.Step(3);

        // Throwing does not switch the component off: it is called again in each of the three
        // frames and logs an entry each time.
        Assert.Equal(3, faulty.Updates);
        Assert.Equal(3, after.Updates);
        var logged = f.Engine.Log.Exceptions.ToList();
        Assert.Equal(3, logged.Count);
        Assert.Contains("Faulty", logged[0].Message);
        Assert.Contains("'GameController'", logged[0].Message);
    }

    [Fact]
    public void AThrowingSequenceStepEndsThatSequenceOnly()
    {
        FaultySequenceHost host = null!;
        using var f = new EngineFixture(s => host = s.Create("h").AddComponent<FaultySequenceHost>(), allowExceptions: true);
        // The first part runs up to Wait.Frame and the exception comes when the sequence is
        // resumed, which ends it for good.
        var bad = host.StartSequence(host.Throws());
        var good = host.StartSequence(host.KeepsGoing());
        f.Step(3);
        Assert.True(bad.IsDone);
        Assert.False(good.IsDone);
        // One pass runs when the sequence is started and one in each of the three frames, 1 + 3 =
        // 4, so the failure beside it cost no step.
        Assert.Equal(4, host.StepsAfterThrow);
        Assert.Single(f.Engine.Log.Exceptions);
    }
}
