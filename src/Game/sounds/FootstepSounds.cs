using FiveDays.Platform.Audio;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>One step on each of the house's grounds, and on its floors gone sticky in nightmare mode; the walkers play them as overlapping one-shots.</summary>
internal static class FootstepSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.FootstepConcrete, 0.25, Concrete);
        bank.Add(SoundNames.FootstepGravel, 0.4, Gravel);
        bank.Add(SoundNames.FootstepWater, 0.5, Water);
        bank.Add(SoundNames.FootstepWood, 0.35, Wood);
        bank.Add(SoundNames.FootstepSticky, 0.45, Sticky);
    }

    private static NWaves.Signals.DiscreteSignal Concrete(Synth x)
    {
        const double len = 0.25;
        var step = x.Silence(len);
        // Heel, then toe: two hard taps on a floor that does not give, with the scuff of grit under the sole.
        x.Add(step, Burst(x, 0.12, 300, 3000, 0.05), 0.0, 1f);
        x.Add(step, x.Times(x.Sine(95, 0.1), x.Strike(0.001, 0.06, 0.1)), 0.0, 0.7f);
        x.Add(step, Burst(x, 0.08, 800, 4500, 0.03), 0.075, 0.55f);
        x.Add(step, x.Times(x.HighPass(x.Noise(0.15), 3000), x.Strike(0.01, 0.08, 0.15)), 0.02, 0.15f);
        return Finish(x, x.Echo(step, 0.045, 0.25, 0.25f), len);
    }

    private static NWaves.Signals.DiscreteSignal Gravel(Synth x)
    {
        const double len = 0.4;
        var step = x.Silence(len);
        x.Add(step, x.Times(x.LowPass(x.Noise(0.2), 400), x.Strike(0.005, 0.1, 0.2)), 0.0, 0.5f);
        // Stones grinding under the weight: many tiny cracks, dense at the heel and thinning out.
        for (int i = 0; i < 70; i++)
        {
            float u = x.Random();
            double at = 0.28 * u * u;
            double grain = 0.002 + 0.005 * x.Random();
            x.Add(step, Burst(x, grain + 0.01, 1200 + 2500 * x.Random(), 6500, grain), at, (0.3f + 0.7f * x.Random()) * (1f - 0.6f * u));
        }
        return Finish(x, step, len);
    }

    private static NWaves.Signals.DiscreteSignal Water(Synth x)
    {
        const double len = 0.5;
        var step = x.Silence(len);
        x.Add(step, x.Times(x.BandPass(x.Noise(0.35), 400, 4000), x.Strike(0.015, 0.25, 0.35)), 0.0, 1f);
        x.Add(step, x.Times(x.LowPass(x.Noise(0.4), 250), x.Adsr(0.05, 0.1, 0.2, 0.4)), 0.0, 0.6f);
        // Bubbles: short tones whose pitch rises as they burst, scattered after the foot goes in.
        for (int i = 0; i < 7; i++)
        {
            double f = 500 + 900 * x.Random();
            double d = 0.03 + 0.04 * x.Random();
            var bubble = x.Times(x.Sweep(f, f * 1.7, d), x.Strike(0.001, d, d));
            x.Add(step, bubble, 0.02 + 0.3 * x.Random(), 0.25f + 0.2f * x.Random());
        }
        return Finish(x, step, len);
    }

    private static NWaves.Signals.DiscreteSignal Wood(Synth x)
    {
        const double len = 0.35;
        var step = x.Silence(len);
        x.Add(step, Impact(x, 0.25, 120, 70, 0.09, 0.25f, (125, 4, 1f), (260, 6, 0.8f), (540, 8, 0.5f), (1100, 8, 0.25f)), 0.0, 1f);
        // The hollow knock of a board over a void is what tells wood from stone.
        x.Add(step, x.Body(Burst(x, 0.12, 200, 2500, 0.03), (260, 6, 1f), (540, 8, 0.8f), (1100, 8, 0.5f)), 0.0, 1.5f);
        x.Add(step, Burst(x, 0.06, 700, 3000, 0.02), 0.07, 0.35f);
        // The boards answer with a faint creak as the weight settles.
        x.Add(step, Creak(x, 0.2, t => 28 + 40 * t, (300, 12, 1f), (720, 14, 0.6f)), 0.1, 0.12f);
        return Finish(x, step, len);
    }

    private static NWaves.Signals.DiscreteSignal Sticky(Synth x)
    {
        const double len = 0.45;
        var step = x.Silence(len);
        // A dull heel on a floor gone tacky with blood: the tap is wet and short.
        x.Add(step, x.Times(x.Sine(85, 0.1), x.Strike(0.002, 0.05, 0.1)), 0.0, 0.6f);
        x.Add(step, Burst(x, 0.1, 200, 1800, 0.04), 0.0, 0.8f);
        // Then the sole peels off: a run of tiny tearing clicks that quickens as it lets go, and a last smack.
        for (int i = 0; i < 45; i++)
        {
            float u = i / 45f;
            double at = 0.1 + 0.26 * MathF.Sqrt(u);
            x.Add(step, Burst(x, 0.012, 1500 + 2500 * x.Random(), 7000, 0.004), at, (0.25f + 0.35f * x.Random()) * (0.5f + 0.5f * u));
        }
        x.Add(step, x.Times(x.BandPass(x.Noise(0.06), 600, 3500), x.Strike(0.001, 0.03, 0.06)), 0.37, 0.7f);
        return Finish(x, step, len);
    }
}
