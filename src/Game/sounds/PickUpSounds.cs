using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The hand taking things: a thing lifted, keys, the crossbow, the teddy and the gas can.</summary>
internal static class PickUpSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.TakeObject, 0.35, TakeObject);
        bank.Add(SoundNames.TakeKey, 0.45, TakeKeys);
        bank.Add(SoundNames.TakeCrossbow, 0.35, TakeCrossbow);
        bank.Add(SoundNames.TakeTeddy, 0.7, TakeTeddy);
        bank.Add(SoundNames.TakeGascan, 0.7, TakeGascan);
    }

    /// <summary>A hand closing on something and lifting it off a surface: a soft knock and a brush of cloth.</summary>
    private static DiscreteSignal TakeObject(Synth x)
    {
        const double len = 0.35;
        var take = x.Silence(len);
        x.Add(take, Impact(x, 0.12, 420, 260, 0.04, (480, 5, 1f), (1100, 7, 0.4f)), 0.0, 0.5f);
        x.Add(take, x.Times(x.BandPass(x.Noise(0.25), 900, 3500), x.Curve(0.25, (0, 0f), (0.05, 1f), (0.25, 0f))), 0.03, 0.35f);
        return Finish(x, take, len, peak: 0.7f);
    }

    /// <summary>Keys on a ring: a few bright jingles that ring on.</summary>
    private static DiscreteSignal TakeKeys(Synth x)
    {
        const double len = 0.45;
        var keys = x.Silence(len);
        double[] at = { 0.0, 0.04, 0.09, 0.13, 0.2 };
        foreach (var t in at)
        {
            double hz = 3200 + 2400 * x.Random();
            x.Add(keys, x.Times(x.Sine(hz, 0.22), x.Strike(0.001, 0.15, 0.22)), t, 0.35f + 0.3f * x.Random());
            x.Add(keys, MetalClick(x, hz * 0.7, 0.03), t, 0.4f);
        }
        return Finish(x, keys, len, peak: 0.6f);
    }

    /// <summary>The crossbow lifted: wood knocks, and the string hums once.</summary>
    private static DiscreteSignal TakeCrossbow(Synth x)
    {
        const double len = 0.35;
        var bow = x.Silence(len);
        x.Add(bow, Impact(x, 0.2, 220, 140, 0.07, (240, 6, 1f), (610, 8, 0.5f)), 0.0, 0.8f);
        x.Add(bow, x.Times(x.Triangle(146, 0.29), x.Strike(0.005, 0.3, 0.29)), 0.06, 0.3f);
        x.Add(bow, MetalClick(x, 1900), 0.1, 0.3f);
        return Finish(x, bow, len, peak: 0.75f);
    }

    /// <summary>The teddy picked up: plush rubbing, and a small music box note that should not be there.</summary>
    private static DiscreteSignal TakeTeddy(Synth x)
    {
        const double len = 0.7;
        var teddy = x.Silence(len);
        x.Add(teddy, x.Times(x.BandPass(x.Noise(0.4), 300, 1400), x.Curve(0.4, (0, 0f), (0.1, 1f), (0.4, 0f))), 0.0, 0.5f);
        x.Add(teddy, x.Times(x.Sine(1318.5, 0.58), x.Strike(0.002, 0.45, 0.58)), 0.12, 0.25f);
        x.Add(teddy, x.Times(x.Sine(1396.9, 0.5), x.Strike(0.002, 0.4, 0.5)), 0.2, 0.15f);
        return Finish(x, teddy, len, peak: 0.6f, fadeOut: 0.1);
    }

    /// <summary>A half-full can lifted: a hollow metal knock and fuel sloshing inside.</summary>
    private static DiscreteSignal TakeGascan(Synth x)
    {
        const double len = 0.7;
        var can = x.Silence(len);
        x.Add(can, Impact(x, 0.3, 180, 120, 0.12, (190, 9, 1f), (430, 11, 0.6f), (870, 13, 0.3f)), 0.0, 0.8f);
        var slosh = x.Times(x.LowPass(x.Noise(0.5), 700), x.Tremolo(x.Curve(0.5, (0, 0f), (0.1, 1f), (0.5, 0f)), 7, 0.8));
        x.Add(can, slosh, 0.08, 0.6f);
        return Finish(x, can, len, peak: 0.75f);
    }
}
