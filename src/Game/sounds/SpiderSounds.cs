using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The loft's spider as it comes out, bites and dies, and the hatch that drops over its nest.</summary>
internal static class SpiderSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.SpiderSee, 1.0, SpiderSee);
        bank.Add(SoundNames.SpiderAttack, 0.8, SpiderAttack);
        bank.Add(SoundNames.SpiderDie, 1.4, SpiderDie);
        bank.Add(SoundNames.SpiderHatch, 0.7, SpiderHatch);
    }

    /// <summary>Its legs click on the boards, quick and hard, tips of horn.</summary>
    private static DiscreteSignal Legs(Synth x, double seconds, float rate) =>
        x.Times(x.BandPass(x.Noise(seconds), 2500, 7000), x.Impulses(_ => rate, seconds, 0.6f));

    private static DiscreteSignal SpiderSee(Synth x)
    {
        const double len = 1.0;
        var see = x.Silence(len);
        // A long breathy hiss that swells as it comes, over the rattle of eight legs.
        var hiss = x.Times(x.BandPass(x.Noise(0.9), 1800, 6500), x.Curve(0.9, (0, 0f), (0.15, 1f), (0.6, 0.8f), (0.9, 0f)));
        x.Add(see, x.Tremolo(hiss, 23, 0.35), 0.05, 0.7f);
        x.Add(see, x.Times(Legs(x, 1.0, 32f), x.Curve(1.0, (0, 0.3f), (0.4, 1f), (1.0, 0.6f))), 0, 0.5f);
        return Finish(x, see, len, fadeOut: 0.08);
    }

    private static DiscreteSignal SpiderAttack(Synth x)
    {
        const double len = 0.8;
        var bite = x.Silence(len);
        // A shrill shriek as it rears, and the wet snap of the fangs going in.
        var shriek = x.Times(x.Oscillator(t => 1900f + 900f * MathF.Sin(t * 40f) - 600f * t, 0.5, Waveform.Saw), x.Curve(0.5, (0, 0f), (0.05, 1f), (0.35, 0.7f), (0.5, 0f)));
        x.Add(bite, x.BandPass(shriek, 1200, 6000), 0, 0.5f);
        x.Add(bite, x.Times(x.BandPass(x.Noise(0.12), 600, 4000), x.Strike(0.001, 0.05, 0.12)), 0.42, 0.9f);
        x.Add(bite, x.Times(x.LowPass(x.Noise(0.3), 900), x.Curve(0.3, (0, 0f), (0.02, 1f), (0.3, 0f))), 0.44, 0.5f);
        return Finish(x, bite, len, fadeOut: 0.06);
    }

    private static DiscreteSignal SpiderDie(Synth x)
    {
        const double len = 1.4;
        var die = x.Silence(len);
        // A screech that cracks and falls, then the dry crackle of the legs curling in.
        var screech = x.Times(x.Oscillator(t => 2400f * MathF.Exp(-1.4f * t) + 300f, 0.8, Waveform.Saw), x.Curve(0.8, (0, 0f), (0.03, 1f), (0.8, 0f)));
        x.Add(die, x.Distort(x.BandPass(screech, 900, 6000)), 0, 0.45f);
        var crackle = x.Times(x.HighPass(x.Noise(0.9), 2500), x.Impulses(t => 40f - 30f * t, 0.9, 0.8f));
        x.Add(die, x.Times(crackle, x.Curve(0.9, (0, 1f), (0.9, 0f))), 0.45, 0.6f);
        return Finish(x, die, len, fadeOut: 0.1);
    }

    private static DiscreteSignal SpiderHatch(Synth x)
    {
        const double len = 0.7;
        var hatch = x.Silence(len);
        // The board drops and slams on the frame, and the loft throws the bang back.
        x.Add(hatch, Impact(x, 0.5, 180, 70, 0.12, 0.7f, (140, 4, 1f), (420, 6, 0.6f), (900, 8, 0.3f)), 0.02, 1f);
        x.Add(hatch, x.Times(x.LowPass(x.Noise(0.2), 2500), x.Strike(0.001, 0.05, 0.2)), 0.02, 0.6f);
        // It bounces once on the frame, and the boards hum on as it settles.
        x.Add(hatch, Impact(x, 0.25, 200, 110, 0.06, 0.5f, (160, 4, 1f), (480, 6, 0.5f)), 0.24, 0.35f);
        x.Add(hatch, x.Times(x.LowPass(x.Noise(0.6), 300), x.Curve(0.6, (0, 0f), (0.05, 1f), (0.6, 0f))), 0.05, 0.25f);
        return Finish(x, x.Echo(hatch, 0.09, 0.45, 0.3f), len, fadeOut: 0.08);
    }
}
