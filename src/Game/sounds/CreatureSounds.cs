/*
 * Builds four short animal sounds from oscillators and noise. AddTo gives the bank a name, a
 * length and a generator for each, and every generator lays its shaped layers at set times on a
 * silent buffer, then passes that to Finish. Both rat sounds draw on Squeak, so a change there
 * alters the two.
 */
using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The small creatures: the crow's cry, the rats' squeak and bite, the bats' burst of wings.</summary>
internal static class CreatureSounds
{
    public static void AddTo(SoundBank bank)
    {
        // The lengths here repeat each generator's own len, so change the two together.
        bank.Add(SoundNames.CrowCry, 0.8, CrowCry);
        bank.Add(SoundNames.RatSqueak, 0.4, RatSqueak);
        bank.Add(SoundNames.RatBite, 0.5, RatBite);
        bank.Add(SoundNames.BatsFlutter, 2.0, BatsFlutter);
    }

    /// <summary>Two harsh caws, the second higher and shorter.</summary>
    private static DiscreteSignal CrowCry(Synth x)
    {
        const double len = 0.8;
        var cry = x.Silence(len);
        foreach (var (at, pitch, seconds) in new[] { (0.0, 600.0, 0.34), (0.42, 700.0, 0.28) })
        {
            // Pitch sinks 320 Hz a second: the first caw slides from 600 to about 491 Hz, the
            // second from 700 to about 610.
            var caw = Voice(x, seconds, t => (float)(pitch - 320 * t), 0.55f, (1100, 5, 1f), (1900, 6, 0.6f), (2900, 8, 0.3f));
            // The envelope comes after the distortion, so the fades stay smooth instead of being
            // driven too.
            x.Add(cry, x.Times(x.Distort(caw), x.Curve(seconds, (0, 0f), (0.03, 1f), (seconds * 0.7, 0.8f), (seconds, 0f))), at, 0.6f);
        }
        return Finish(x, cry, len, fadeOut: 0.05);
    }

    /// <summary>A thin squeak that rises and breaks.</summary>
    private static DiscreteSignal Squeak(Synth x, double seconds) =>
        x.Times(x.Oscillator(t => 3200f + 1400f * t + 500f * MathF.Sin(t * 90f), seconds, Waveform.Saw), x.Curve(seconds, (0, 0f), (0.02, 1f), (seconds * 0.6, 0.7f), (seconds, 0f)));

    private static DiscreteSignal RatSqueak(Synth x)
    {
        const double len = 0.4;
        var squeak = x.Silence(len);
        x.Add(squeak, x.BandPass(Squeak(x, 0.16), 2000, 7000), 0.0, 0.5f);
        // Starts 0.04 s after the first squeak ends, which keeps the two apart.
        x.Add(squeak, x.BandPass(Squeak(x, 0.12), 2000, 7000), 0.2, 0.4f);
        return Finish(x, squeak, len, fadeOut: 0.04);
    }

    /// <summary>The snap of small teeth, and a squeal after.</summary>
    private static DiscreteSignal RatBite(Synth x)
    {
        const double len = 0.5;
        var bite = x.Silence(len);
        x.Add(bite, x.Times(x.BandPass(x.Noise(0.06), 1500, 6000), x.Strike(0.001, 0.02, 0.06)), 0.0, 0.9f);
        x.Add(bite, x.BandPass(Squeak(x, 0.3), 2000, 7500), 0.1, 0.5f);
        return Finish(x, bite, len, fadeOut: 0.05);
    }

    /// <summary>A dozen pairs of leathery wings beating at once, and thin screeches over them.</summary>
    private static DiscreteSignal BatsFlutter(Synth x)
    {
        const double len = 2.0;
        var bats = x.Silence(len);
        // One band of noise is gated by a single pulse train, its rate swaying between 16 and 28
        // beats a second.
        var wings = x.Times(x.BandPass(x.Noise(1.9), 250, 1800), x.Impulses(t => 22f + 6f * MathF.Sin(t * 7f), 1.9, 0.5f));
        x.Add(bats, x.Times(wings, x.Curve(1.9, (0, 0f), (0.1, 1f), (1.2, 0.8f), (1.9, 0f))), 0.0, 0.7f);
        foreach (var at in new[] { 0.1, 0.35, 0.6, 0.9, 1.3 })
        {
            // Falls from 6500 to 4500 Hz in 0.08 s; at this slope a screech longer than 0.26 s
            // would pass below zero.
            var screech = x.Times(x.Oscillator(t => 6500f - 2500f * t * 10f, 0.08, Waveform.Sine), x.Strike(0.002, 0.03, 0.08));
            x.Add(bats, screech, at, 0.25f);
        }
        return Finish(x, bats, len, fadeOut: 0.1);
    }
}
