using FiveDays.Platform.Audio;
using NWaves.Effects;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>Morvessa's three sounds: her blade through the air, her cry of pain and her death.</summary>
internal static class FigureSounds
{
    /// <summary>A woman's "eh", thinner and higher in the mouth than Harlox's "aah".</summary>
    private static readonly (double Hz, double Q, float Gain)[] Eh = { (560, 5, 1f), (1900, 7, 0.55f), (2800, 8, 0.35f), (3600, 9, 0.15f) };

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.SwordSwing, 0.6, SwordSwing);
        bank.Add(SoundNames.MorvessaPain, 0.9, Pain);
        bank.Add(SoundNames.MorvessaDie, 1.8, Die);
    }

    private static DiscreteSignal SwordSwing(Synth x)
    {
        const double len = 0.6;
        var swing = x.Silence(len);
        // The edge cuts the air with a rising and falling whistle, and the steel rings thinly behind it.
        var low = x.Times(x.BandPass(x.Noise(0.4), 300, 1200), x.Curve(0.4, (0, 0f), (0.12, 0.6f), (0.3, 1f), (0.4, 0f)));
        var high = x.Times(x.BandPass(x.Noise(0.4), 1500, 5000), x.Curve(0.4, (0, 0f), (0.16, 1f), (0.26, 0.2f), (0.4, 0f)));
        x.Add(swing, x.Mix((low, 1f), (high, 0.8f)), 0.0, 1f);
        var ring = x.Mix((x.Sine(2350, 0.5), 1f), (x.Sine(3720, 0.5), 0.5f), (x.Sine(5610, 0.5), 0.25f));
        x.Add(swing, x.Times(ring, x.Strike(0.002, 0.4, 0.5)), 0.05, 0.12f);
        return Finish(x, swing, len, fadeOut: 0.08);
    }

    private static DiscreteSignal Pain(Synth x)
    {
        const double len = 0.9;
        // A sharp cry that breaks and sinks.
        var cry = Voice(x, 0.8, t => (t < 0.1f ? 420 + 1800 * t : 600 - 260 * (t - 0.1f)) * (1f + 0.03f * MathF.Sin(2f * MathF.PI * 8f * t)), 0.35f, Eh);
        var rough = x.Distort(Synth.Normalize(cry, 0.8f), DistortionMode.SoftClipping, 10, -3);
        var shaped = x.Times(rough, x.Curve(0.8, (0, 0f), (0.02, 1f), (0.35, 0.8f), (0.8, 0f)));
        return Finish(x, x.Echo(shaped, 0.1, 0.3, 0.25f), len, fadeOut: 0.08);
    }

    private static DiscreteSignal Die(Synth x)
    {
        const double len = 1.8;
        var death = x.Silence(len);
        // A long moan that shakes and falls away into a last, rattling breath.
        var moan = x.Tremolo(Voice(x, 1.3, t => 380 - 200 * t, 0.5f, Eh), 7, 0.5);
        x.Add(death, x.Times(moan, x.Curve(1.3, (0, 0f), (0.06, 1f), (0.9, 0.6f), (1.3, 0f))), 0.0, 1f);
        var rattle = x.Tremolo(x.Body(x.BandPass(x.Noise(0.5), 300, 2500), Eh), 22, 0.8);
        x.Add(death, x.Times(rattle, x.Curve(0.5, (0, 0f), (0.1, 1f), (0.5, 0f))), 1.15, 0.3f);
        return Finish(x, x.Echo(death, 0.12, 0.3, 0.25f), len, fadeOut: 0.12);
    }
}
