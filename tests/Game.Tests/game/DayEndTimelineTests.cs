namespace FiveDays.Game.Tests.game;

public class DayEndTimelineTests
{
    public enum Kind { Caught, UnderBed }

    /// <summary>
    /// The captures ask for the day end in every frame while they hold the player; she asks once from under a bed.
    /// Either way the next day and the prop reset start once, at the reset, and run on after the object the day end
    /// ran on is switched off, while a prop reset she had started on herself ends with her move.
    /// </summary>
    [Theory]
    [InlineData(Kind.Caught, 7.0)]
    [InlineData(Kind.UnderBed, 6.8)]
    public void TheResetComesOnceAtItsTimeAndWhatItStartsOutlivesTheObjectItRanOn(Kind kind, double seconds)
    {
        using var h = new DayEndHouse();
        h.HandOver();
        double start = h.GameTime;
        if (kind == Kind.Caught)
        {
            for (int i = 0; i < 5; i++)
            {
                h.Caught.StartSequence(h.EndDay.EndDay());
                Assert.True(h.EndDay.enDayStart);
                h.Step();
            }
        }
        else
        {
            h.Player.SetActive(false);
            h.Her.StartSequence(h.UnderBed.EndDayUnderBed());
        }
        h.StepUntil(() => h.GameTime >= start + seconds - 0.5);
        h.Her.StartSequence(h.PropReset.cleanUp());

        double resetAt = h.StepUntil(() => h.NewDay.Starts.Count > 0);
        Assert.InRange(resetAt - start, seconds - 1e-3, seconds + DayEndHouse.Frame + 1e-3);
        Assert.False(h.Player.ActiveSelf);
        Assert.False(h.EndDay.enDayStart);

        h.StepSeconds(CountingNewDay.Seconds + 0.5f);
        Assert.Equal([resetAt], h.NewDay.Starts);
        Assert.Equal(1, h.NewDay.Finished);
        Assert.Equal(2, h.PropReset.Starts.Count);
        Assert.Equal(resetAt, h.PropReset.Starts[1]);
        Assert.Equal(1, h.PropReset.Finished);
    }
}
