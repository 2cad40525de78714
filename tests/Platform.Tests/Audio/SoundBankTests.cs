/*
 * Checks the bank that turns named recipes into audio clips. Adding a recipe only stores it; the
 * clip is made at the first Get or during a warm-up, and later requests share that one clip. The
 * tests count the recipe calls to prove this, and also cover clamping, repeatable noise and the
 * errors for bad samples and repeated names.
 */
using FiveDays.Platform.Audio;
using NWaves.Signals;

namespace FiveDays.Platform.Tests.Audio;

public class SoundBankTests
{
    [Fact]
    public void AClipIsMadeOnceOnFirstUseAndClampedToFullScale()
    {
        int made = 0;
        var bank = new SoundBank(1000).Add("loud", 0.01, x =>
        {
            made++;
            return new DiscreteSignal(x.SampleRate, new[] { 0.5f, 3f, -3f });
        });
        Assert.Equal(0, made);
        var clip = bank.Get("loud");
        Assert.Same(clip, bank.Get("loud"));
        Assert.Equal(1, made);
        // Samples beyond full scale are cut to the limit, 3 to 1 and -3 to -1, while 0.5 passes
        // unchanged.
        Assert.Equal(new[] { 0.5f, 1f, -1f }, clip.Samples);
        Assert.Equal(1000, clip.SampleRate);
    }

    [Fact]
    public void EachRecipeHasItsOwnSeededNoiseThatRepeats()
    {
        var bank = new SoundBank(1000).Add("a", 1, x => x.Noise(1)).Add("b", 1, x => x.Noise(1));
        var other = new SoundBank(1000).Add("a", 1, x => x.Noise(1));
        // The same name gives the same samples in a separate bank, so the noise does not change
        // between runs, while "a" and "b" differ although their recipes are identical.
        Assert.Equal(other.Get("a").Samples, bank.Get("a").Samples);
        Assert.NotEqual(bank.Get("a").Samples, bank.Get("b").Samples);
    }

    [Fact]
    public async Task AWarmUpMakesEveryClipOnceThoseNamedAheadIncluded()
    {
        // Recipes may run on several threads during a warm-up, so the counts need a collection
        // that allows it.
        var made = new System.Collections.Concurrent.ConcurrentDictionary<string, int>();
        var bank = new SoundBank(1000);
        foreach (var name in new[] { "steps", "music", "click" })
        {
            bank.Add(name, 0.01, x =>
            {
                made.AddOrUpdate(name, 1, (_, n) => n + 1);
                return x.Silence(0.01);
            });
        }

        // One name is given twice and one is unknown: the first must not cause a second making,
        // and the second is passed over without an error.
        await bank.WarmUp("music", "noSuchSound", "music");

        // The names are sorted because the order in which the clips were made is not part of the
        // promise.
        Assert.Equal(new[] { "click", "music", "steps" }, made.Keys.Order());
        Assert.All(made.Values, n => Assert.Equal(1, n));
    }

    [Fact]
    public void ARecipeThatRunsAwayOrANameGivenTwiceIsAnError()
    {
        var bank = new SoundBank(1000).Add("unstable", 0.01, x => new DiscreteSignal(x.SampleRate, new[] { 0f, float.NaN }));
        // The NaN is found when the clip is made, not when the recipe is added.
        Assert.Throws<InvalidDataException>(() => bank.Get("unstable"));
        Assert.Throws<ArgumentException>(() => bank.Add("unstable", 1, x => x.Silence(1)));
    }
}
