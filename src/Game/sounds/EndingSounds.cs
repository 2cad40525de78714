using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The sounds of the endings: her shove, the guillotine's fall, a heart in the dark, the car that starts, stops, backs,
/// lunges and crashes, and the music box of the teddy.
/// </summary>
internal static class EndingSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.Smack, 0.7, Smack);
        bank.Add(SoundNames.GiljotinDrop, 1.8, GiljotinDrop);
        bank.Add(SoundNames.Heartbeat, 4.0, Heartbeat, loop: true);
        bank.Add(SoundNames.CarEngineStart, 2.2, CarEngineStart);
        bank.Add(SoundNames.CarEngine, 4.0, CarEngine, loop: true);
        bank.Add(SoundNames.CarEngineOff, 1.3, CarEngineOff);
        bank.Add(SoundNames.CarReverse, 2.4, x => Drive(x, 2.4, fromHz: 28, toHz: 46, whine: 900));
        bank.Add(SoundNames.CarForward, 1.6, x => Drive(x, 1.6, fromHz: 30, toHz: 90, whine: 0));
        bank.Add(SoundNames.CarCrash, 2.6, CarCrash);
        bank.Add(SoundNames.TeddyMusic, 12.0, TeddyMusic, loop: true);
    }

    /// <summary>Two flat hands on a chest: a dull slap with the air knocked out after it.</summary>
    private static DiscreteSignal Smack(Synth x)
    {
        const double len = 0.7;
        var smack = x.Silence(len);
        x.Add(smack, Impact(x, 0.35, 160, 60, 0.12, 0.5f, (180, 4, 1f), (420, 6, 0.6f)), 0.0, 1f);
        x.Add(smack, Burst(x, 0.08, 900, 4000, 0.05), 0.0, 0.5f);
        x.Add(smack, x.Times(x.BandPass(x.Noise(0.45), 300, 1600), x.Curve(0.45, (0, 0f), (0.05, 1f), (0.45, 0f))), 0.12, 0.35f);
        return Finish(x, smack, len, fadeOut: 0.1);
    }

    /// <summary>The blade racing down its rails, the thud into the block, the rails ringing on.</summary>
    private static DiscreteSignal GiljotinDrop(Synth x)
    {
        const double len = 1.8;
        var drop = x.Silence(len);
        var rattle = Creak(x, 0.25, t => 90 + 500 * t, (1400, 10, 1f), (2900, 14, 0.6f));
        x.Add(drop, x.Times(rattle, x.Curve(0.25, (0, 0.3f), (0.25, 1f))), 0.0, 0.6f);
        x.Add(drop, Impact(x, 0.8, 120, 45, 0.35, (110, 4, 1f), (260, 6, 0.8f), (640, 9, 0.4f)), 0.25, 1f);
        var ring = x.Times(x.Mix((x.Sine(830, 1.5), 1f), (x.Sine(2290, 1.5), 0.5f), (x.Sine(3710, 1.5), 0.25f)), x.Strike(0.002, 1.3, 1.5));
        x.Add(drop, ring, 0.26, 0.25f);
        return Finish(x, x.Echo(drop, 0.11, 0.3, 0.3f), len, fadeOut: 0.3);
    }

    /// <summary>A heart at 75 beats a minute heard from inside: lub, dub, and the blood in the ears between.</summary>
    private static DiscreteSignal Heartbeat(Synth x)
    {
        const double loop = 4.0, beat = 0.8;
        var heart = x.Silence(loop + 1);
        for (double at = 0; at < loop; at += beat)
        {
            x.Add(heart, Impact(x, 0.25, 70, 40, 0.14, (60, 3, 1f), (120, 4, 0.5f)), at, 1f);
            x.Add(heart, Impact(x, 0.2, 90, 50, 0.1, (80, 3, 1f), (150, 4, 0.4f)), at + 0.28, 0.7f);
        }
        var ears = x.LowPass(x.DarkNoise(loop + 1, 80), 200);
        return Synth.Normalize(x.Fold(x.Mix((x.LowPass(heart, 400), 1f), (ears, 0.15f)), loop), 0.8f);
    }

    /// <summary>An engine as its firing: clicks at the cylinders' rate rung through the block and the exhaust.</summary>
    private static DiscreteSignal Engine(Synth x, double seconds, Func<float, float> firingHz, float roughness)
    {
        var firing = x.Impulses(firingHz, seconds, jitter: roughness);
        var block = x.Body(firing, (95, 3, 1f), (210, 4, 0.7f), (480, 6, 0.35f), (1100, 8, 0.15f));
        var growl = x.LowPass(x.Oscillator(firingHz, seconds, Waveform.Saw), 300, 2);
        return Synth.Normalize(x.Mix((block, 1f), (growl, 0.6f)), 1f);
    }

    /// <summary>The starter grinding the engine over, then the engine catching and revving once.</summary>
    private static DiscreteSignal CarEngineStart(Synth x)
    {
        const double len = 2.2, catchAt = 0.9;
        var start = x.Silence(len);
        var starter = x.Mix((x.Tremolo(x.BandPass(x.Saw(190, catchAt), 150, 1600), 7, 0.8), 1f), (Engine(x, catchAt, _ => 9, 0.4f), 0.8f));
        x.Add(start, x.Times(starter, x.Curve(catchAt, (0, 0f), (0.04, 1f), (catchAt, 0.9f))), 0.0, 0.7f);
        const double run = len - catchAt;
        var engine = Engine(x, run, t => t < 0.45f ? 25 + 90 * t : 65 - 40 * MathF.Min(1f, (t - 0.45f) / 0.5f), 0.2f);
        x.Add(start, x.Times(engine, x.Curve(run, (0, 0f), (0.05, 1f), (0.5, 1f), (run, 0.7f))), catchAt, 1f);
        return Finish(x, start, len, fadeOut: 0.25);
    }

    /// <summary>The engine running at idle, a little uneven, as an old car does.</summary>
    private static DiscreteSignal CarEngine(Synth x)
    {
        const double loop = 4.0, overlap = 0.5, len = loop + overlap;
        var idle = Engine(x, len, t => 25 + 1.5f * MathF.Sin(2f * MathF.PI * 0.5f * t), 0.25f);
        return Synth.Normalize(x.Loopable(idle, overlap), 0.8f);
    }

    /// <summary>The key turned back: the idle stumbles, slows and dies, and the block ticks as it settles.</summary>
    private static DiscreteSignal CarEngineOff(Synth x)
    {
        const double len = 1.3, dying = 0.8;
        var off = x.Silence(len);
        var engine = Engine(x, dying, t => 25 - 20 * MathF.Min(1f, t / (float)dying), 0.35f);
        x.Add(off, x.Times(engine, x.Curve(dying, (0, 1f), (0.5, 0.7f), (dying, 0f))), 0.0, 0.8f);
        x.Add(off, Impact(x, 0.2, 140, 60, 0.08, (120, 4, 1f), (300, 6, 0.5f)), dying - 0.05, 0.5f);
        x.Add(off, MetalClick(x, 2600, 0.02), dying + 0.25, 0.15f);
        return Finish(x, off, len, fadeOut: 0.15);
    }

    /// <summary>The engine pulled up from <paramref name="fromHz"/> to <paramref name="toHz"/>, with the gearbox's whine in reverse.</summary>
    private static DiscreteSignal Drive(Synth x, double len, float fromHz, float toHz, double whine)
    {
        float Rate(float t) => fromHz + (toHz - fromHz) * MathF.Min(1f, t / (float)(len * 0.6));
        var drive = Engine(x, len, Rate, 0.15f);
        var layers = new List<(DiscreteSignal, float)> { (drive, 1f) };
        if (whine > 0) layers.Add((x.Resonate(x.Oscillator(t => (float)whine * Rate(t) / fromHz, len, Waveform.Triangle), whine, 3), 0.15f));
        // Tyres on concrete: a scrub that swells as the car picks up.
        layers.Add((x.Times(x.BandPass(x.Noise(len), 600, 3500), x.Curve(len, (0, 0f), (len * 0.3, 0.6f), (len, 1f))), 0.25f));
        var shaped = x.Times(x.Mix([.. layers]), x.Curve(len, (0, 0.6f), (0.1, 1f), (len, 1f)));
        return Finish(x, shaped, len, fadeOut: 0.2);
    }

    /// <summary>The car into flesh, chair and brick: a heavy blow, metal folding, glass and a rain of debris.</summary>
    private static DiscreteSignal CarCrash(Synth x)
    {
        const double len = 2.6;
        var crash = x.Silence(len);
        x.Add(crash, Impact(x, 1.2, 90, 30, 0.6, (70, 3, 1f), (170, 4, 0.8f), (390, 6, 0.5f)), 0.0, 1f);
        var metal = x.Times(x.Mix((x.Resonate(x.Noise(1.0), 640, 20), 1f), (x.Resonate(x.Noise(1.0), 1330, 25), 0.7f)), x.Strike(0.005, 0.8, 1.0));
        x.Add(crash, metal, 0.02, 0.5f);
        var glass = x.Times(x.HighPass(x.Noise(0.9), 3000), x.Impulses(t => 60 - 50 * t, 0.9, 0.8f));
        x.Add(crash, x.Times(glass, x.Strike(0.002, 0.8, 0.9)), 0.05, 0.6f);
        for (int i = 0; i < 9; i++)
        {
            double at = 0.4 + 0.2 * i + 0.1 * x.Random();
            x.Add(crash, Impact(x, 0.15, 400 + 500 * x.Random(), 200, 0.06, 0.4f, (900, 8, 1f)), at, 0.25f - 0.02f * i);
        }
        return Finish(x, x.Echo(crash, 0.07, 0.3, 0.25f), len, peak: 0.95f, fadeOut: 0.4);
    }

    private static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>A music box winding down through a lullaby in a minor key: the teddy's, and the child's who had it.</summary>
    private static DiscreteSignal TeddyMusic(Synth x)
    {
        const double loop = 12.0;
        var music = x.Silence(loop + 3);
        (double At, int Note)[] tune =
        {
            (0.0, 3), (0.75, 7), (1.5, 10), (2.25, 7), (3.0, 5), (3.75, 3), (4.5, 2), (5.25, -2),
            (6.0, 3), (6.75, 7), (7.5, 8), (8.25, 7), (9.0, 5), (9.75, 2), (10.5, 3),
        };
        foreach (var (at, n) in tune)
        {
            double f = Note(n + 12);
            const double dur = 2.2;
            // A tine: the fundamental, a bright inharmonic partial that dies fast, and a little detune for age.
            var tine = x.Mix((x.Sine(f, dur), 1f), (x.Sine(f * 1.003, dur), 0.4f), (x.Times(x.Sine(f * 4.2, dur), x.Strike(0.001, 0.25, dur)), 0.3f));
            x.Add(music, x.Times(tine, x.Strike(0.002, 1.8, dur)), at, 0.3f);
        }
        // The spring's tick under the tune.
        var ticks = x.Times(x.HighPass(x.Noise(loop + 3), 4000), x.Impulses(_ => 4, loop + 3, 0.05f));
        var box = x.Mix((music, 1f), (ticks, 0.04f));
        return Synth.Normalize(x.Fold(x.Echo(box, 0.3, 0.35, 0.3f), loop), 0.7f);
    }
}
