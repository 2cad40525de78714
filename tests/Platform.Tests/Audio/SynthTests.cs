/*
 * Checks the synthesiser by measuring the samples it returns: the pitch of a sweep from its zero
 * crossings, and the joins left by folding and looping.
 */
using FiveDays.Platform.Audio;

namespace FiveDays.Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Counts steps from below zero to zero or above, one for each cycle of a plain tone. It looks
    /// at the sample before, so it starts at 1 at the earliest.
    /// </summary>
    private static int RisingZeroCrossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++)
        {
            if (s[i - 1] < 0f && s[i] >= 0f) n++;
        }
        return n;
    }

    [Theory]
    [InlineData(100, 1000)]
    [InlineData(1000, 100)]
    [InlineData(140, 45)]
    public void ASweepStartsAndEndsAtItsFrequenciesInEitherDirection(double from, double to)
    {
        var x = new Synth(22050, 1);
        var s = x.Sweep(from, to, 2.0).Samples;
        // A tenth of 22050 samples, so crossings times ten give hertz. For 100 to 1000 the slack
        // is 900 × 0.05 + 10 = 55, and the start may read 45 to 155.
        int tenth = 2205;
        // Over the first and the last tenth of a second the pitch is within a twentieth of the way of its end.
        double slack = Math.Abs(to - from) * 0.05 + 10;
        Assert.InRange(RisingZeroCrossings(s, 0, tenth) * 10, from - slack, from + slack);
        Assert.InRange(RisingZeroCrossings(s, s.Length - tenth, s.Length) * 10, to - slack, to + slack);
        // A mean near zero shows that the sweep has no constant offset, which would also upset the
        // crossing count.
        Assert.InRange(s.Average(), -0.01, 0.01);
    }

    [Fact]
    public void FoldingAndLoopingLeaveNoSeam()
    {
        var x = new Synth(1000, 1);
        var tone = x.Sine(7, 1.5);
        var folded = x.Fold(tone, 1.0).Samples;
        Assert.Equal(1000, folded.Length);
        // The 1500 samples are folded to 1000 by adding the tail onto the start, so sample 1000
        // lands on sample 0.
        Assert.Equal(tone[0] + tone[1000], folded[0], 5);
        var noise = x.LowPass(x.Noise(3.0), 50);
        var loop = x.Loopable(noise, 0.5).Samples;
        // The half second used for blending is taken off the length: 3000 - 500 = 2500 samples.
        Assert.Equal(2500, loop.Length);
        float largestStep = 0f;
        for (int i = 1; i < loop.Length; i++) largestStep = Math.Max(largestStep, MathF.Abs(loop[i] - loop[i - 1]));
        // In a loop the last sample is followed by the first, so that jump may be no larger than
        // the largest step found inside.
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep, $"seam {loop[0] - loop[^1]} against steps up to {largestStep}");
    }
}
