using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The ambiences outside the house's rooms: the yard at night, the damp underground of the cellar, tunnel and
/// well, and the open wind of a fall from the attic. The house's own room tone and wind is <see cref="SoundNames.Ambience"/>.
/// </summary>
internal static class AmbienceSounds
{
    private const double Overlap = 1.0;

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.AmbienceOutdoor, 10.0, Outdoor, loop: true);
        bank.Add(SoundNames.AmbienceUnder, 10.0, Under, loop: true);
        bank.Add(SoundNames.Wind, 8.0, Wind, loop: true);
    }

    /// <summary>Wind in gusts through a band that wanders, the way it moves over a roof or through trees.</summary>
    private static DiscreteSignal Gusts(Synth x, double seconds, double lowHz, double highHz, params (double Time, float Value)[] strength) =>
        x.Times(x.Wah(x.BandPass(x.Noise(seconds), lowHz, highHz), 0.09, lowHz + 50, highHz * 0.6, 0.6), x.Curve(seconds, strength));

    private static DiscreteSignal Outdoor(Synth x)
    {
        const double loop = 10.0, len = loop + Overlap;
        // Open night air: the wind in the trees, their leaves, and now and then a gate that swings on its hinge.
        var wind = Gusts(x, len, 250, 1500, (0, 0.5f), (2.5, 1f), (4.0, 0.4f), (6.5, 0.9f), (8.5, 0.5f), (len, 0.55f));
        var leaves = x.Times(x.Tremolo(x.HighPass(x.Noise(len), 3000), 13, 0.8), x.Curve(len, (0, 0.3f), (2.7, 1f), (4.2, 0.3f), (6.7, 0.9f), (len, 0.3f)));
        var air = x.Mix((Synth.Normalize(wind, 1f), 0.8f), (Synth.Normalize(leaves, 1f), 0.15f), (x.LowPass(x.DarkNoise(len, 80), 200), 0.25f));
        var gate = x.Silence(loop + 2);
        x.Add(gate, Creak(x, 1.1, t => 12 + 30 * MathF.Sin(MathF.PI * t / 1.1f), (620, 14, 1f), (1450, 18, 0.6f)), 6.8, 0.12f);
        return Synth.Normalize(x.Mix((x.Loopable(air, Overlap), 1f), (x.Fold(gate, loop), 1f)), 0.5f);
    }

    private static DiscreteSignal Under(Synth x)
    {
        const double loop = 10.0, len = loop + Overlap;
        // Damp stone under the house: a rumble felt more than heard, the hum of the boiler, and water that drips
        // into a puddle somewhere in the dark, each drop thrown back by the walls.
        var rumble = x.LowPass(x.DarkNoise(len, 40), 120);
        var hum = x.Tremolo(x.LowPass(x.Mix((x.Saw(47, len), 1f), (x.Saw(94.5, len), 0.4f)), 300, 2), 0.3, 0.4);
        var bed = x.Mix((rumble, 0.6f), (hum, 0.08f));
        var drips = x.Silence(loop + 2);
        foreach (var at in new[] { 0.7, 2.1, 3.4, 4.0, 5.9, 7.3, 8.8, 9.6 })
        {
            double f = 900 + 900 * x.Random();
            var drop = x.Times(x.Sweep(f, f * 1.8, 0.05), x.Strike(0.001, 0.05, 0.05));
            x.Add(drips, drop, at, 0.25f + 0.25f * x.Random());
        }
        var wet = x.Echo(drips, 0.17, 0.5, 0.5f);
        return Synth.Normalize(x.Mix((x.Loopable(bed, Overlap), 1f), (x.Fold(wet, loop), 1f)), 0.5f);
    }

    private static DiscreteSignal Wind(Synth x)
    {
        const double loop = 8.0, len = loop + Overlap;
        // High up and in the open: the wind is loud, roars in the ears and howls past the gable.
        var roar = Gusts(x, len, 150, 1800, (0, 0.7f), (1.5, 1f), (3.0, 0.6f), (5.0, 1f), (7.0, 0.7f), (len, 0.8f));
        var howl = x.Times(x.Resonate(x.Noise(len), 720, 30), x.Curve(len, (0, 0.2f), (2.0, 1f), (4.0, 0.3f), (6.0, 0.8f), (len, 0.3f)));
        var mix = x.Mix((Synth.Normalize(roar, 1f), 1f), (Synth.Normalize(howl, 1f), 0.2f), (x.DarkNoise(len, 60), 0.3f));
        return Synth.Normalize(x.Loopable(mix, Overlap), 0.6f);
    }
}
