using FiveDays.Platform.Audio;
using NWaves.Effects;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The ambiences outside the house's rooms: the yard at night, the damp underground of the cellar, tunnel and
/// well, and the open wind of a fall from the attic; the night's own voices, the crickets and the forest beyond
/// the wall; and two sounds of single places, the splash at the bottom of the well and the record in the study.
/// The house's own room tone and wind is <see cref="SoundNames.Ambience"/>.
/// </summary>
internal static class AmbienceSounds
{
    private const double Overlap = 1.0;

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.AmbienceOutdoor, 10.0, Outdoor, loop: true);
        bank.Add(SoundNames.AmbienceUnder, 10.0, Under, loop: true);
        bank.Add(SoundNames.Wind, 8.0, Wind, loop: true);
        bank.Add(SoundNames.Night, 12.0, Night, loop: true);
        bank.Add(SoundNames.Crickets, 6.0, Crickets, loop: true);
        bank.Add(SoundNames.Forest, 10.0, Forest, loop: true);
        // Under the splash trigger's one second, so hiding the trigger never cuts it.
        bank.Add(SoundNames.Splash, 0.8, Splash);
        bank.Add(SoundNames.ScareRecord, 3.5, ScareRecord);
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

    private static DiscreteSignal Night(Synth x)
    {
        const double loop = 12.0, len = loop + Overlap;
        // The hum of the dark: pressure more than sound, a low drone that comes and goes, and thin air high up.
        var dark = x.LowPass(x.DarkNoise(len, 45), 140);
        var drone = x.Tremolo(x.Mix((x.Sine(58, len), 1f), (x.Sine(87.5, len), 0.5f), (x.Sine(116, len), 0.2f)), 0.07, 0.6);
        var air = x.BandPass(x.Noise(len), 5000, 9000);
        var bed = x.Loopable(x.Mix((Synth.Normalize(dark, 1f), 0.7f), (drone, 0.1f), (air, 0.04f)), Overlap);

        // Far off across the fields: an owl, one hoot and then its call, and later a dog that barks twice and once
        // more. Both come through the trees muffled and answered by them.
        var voices = x.Silence(loop + 3);
        x.Add(voices, Hoot(x, 0.45, 395), 1.6, 0.7f);
        x.Add(voices, Hoot(x, 0.16, 410), 3.2, 0.55f);
        x.Add(voices, Hoot(x, 0.16, 405), 3.45, 0.55f);
        x.Add(voices, Hoot(x, 0.9, 400, vibrato: true), 3.75, 0.65f);
        foreach (var (at, pitch) in new[] { (7.4, 560f), (7.75, 540f), (9.3, 590f) }) x.Add(voices, Bark(x, pitch), at, 1.5f);
        var far = x.Echo(x.LowPass(voices, 1600), 0.31, 0.35, 0.4f);
        return Synth.Normalize(x.Mix((bed, 0.6f), (x.Fold(far, loop), 1f)), 0.5f);
    }

    /// <summary>An owl's hoot: a breathy, near-pure tone that swells, bends up a little and sinks away.</summary>
    private static DiscreteSignal Hoot(Synth x, double seconds, float hz, bool vibrato = false)
    {
        float s = (float)seconds;
        var tone = x.Oscillator(t => hz * (1f + 0.05f * MathF.Sin(MathF.PI * t / s) - 0.04f * t / s + (vibrato ? 0.015f * MathF.Sin(2f * MathF.PI * 7f * t) : 0f)), seconds, Waveform.Sine);
        var breath = x.Resonate(x.Noise(seconds), hz * 2, 6);
        var shape = x.Curve(seconds, (0, 0f), (0.06 * seconds + 0.02, 1f), (0.7 * seconds, 0.8f), (seconds, 0f));
        return x.Times(x.Mix((tone, 1f), (Synth.Normalize(breath, 1f), 0.12f)), shape);
    }

    /// <summary>A dog's bark: a gruff, falling "wuff" out of a big chest.</summary>
    private static DiscreteSignal Bark(Synth x, float hz)
    {
        const double len = 0.22;
        var throat = Voice(x, len, t => hz * (1f - 1.6f * t), 0.5f, (650, 4, 1f), (1250, 5, 0.6f), (2400, 6, 0.25f));
        return x.Times(Synth.Normalize(throat, 1f), x.Strike(0.012, 0.16, len));
    }

    private static DiscreteSignal Crickets(Synth x)
    {
        const double loop = 6.0, len = loop + Overlap;
        // Far crickets beyond counting make a shimmering bed; four nearer ones chirp over it, each at its own pitch
        // and pace, a chirp being three or four quick pulses of one thin tone.
        var chorus = x.Loopable(x.Tremolo(x.BandPass(x.Noise(len), 3800, 5600), 31, 0.8), Overlap);
        var near = x.Silence(loop + 1);
        foreach (var (hz, every, pulses) in new[] { (4300.0, 0.62, 3), (4750.0, 0.81, 4), (5200.0, 0.55, 3), (3950.0, 1.05, 4) })
        {
            var chirp = x.Silence(pulses * 0.036 + 0.03);
            for (int p = 0; p < pulses; p++)
            {
                x.Add(chirp, x.Times(x.Sine(hz, 0.026), x.Curve(0.026, (0, 0f), (0.004, 1f), (0.018, 0.7f), (0.026, 0f))), p * 0.036, 1f - 0.1f * p);
            }
            float gain = 0.5f + 0.5f * x.Random();
            for (double at = x.Random() * every; at < loop; at += every * (0.9 + 0.2 * x.Random())) x.Add(near, chirp, at, gain);
        }
        return Synth.Normalize(x.Mix((Synth.Normalize(chorus, 1f), 0.35f), (x.Fold(near, loop), 1f)), 0.5f);
    }

    private static DiscreteSignal Forest(Synth x)
    {
        const double loop = 10.0, len = loop + Overlap;
        // Many trees at once: a deep roar of the wind in their crowns, a dry hiss of leaves, both in long gusts.
        var crowns = Gusts(x, len, 120, 800, (0, 0.6f), (2.0, 1f), (3.5, 0.5f), (6.0, 1f), (8.0, 0.6f), (len, 0.65f));
        var leaves = x.Times(x.Tremolo(x.HighPass(x.Noise(len), 2500), 9, 0.7), x.Curve(len, (0, 0.4f), (2.2, 1f), (3.8, 0.4f), (6.2, 1f), (len, 0.4f)));
        var trees = x.Loopable(x.Mix((Synth.Normalize(crowns, 1f), 0.9f), (Synth.Normalize(leaves, 1f), 0.3f)), Overlap);

        // A dead branch swings against another with the gusts and knocks, hollow and dry; a trunk groans once.
        var wood = x.Silence(loop + 2);
        foreach (var at in new[] { 1.3, 1.52, 5.8, 6.1, 6.3, 8.7 })
        {
            var knock = Impact(x, 0.2, 320, 190, 0.06, 0.3f, (430, 9, 1f), (940, 11, 0.6f), (1900, 12, 0.3f));
            x.Add(wood, knock, at, 0.8f + 0.4f * x.Random());
        }
        x.Add(wood, Creak(x, 1.4, t => 9 + 14 * MathF.Sin(MathF.PI * t / 1.4f), (180, 8, 1f), (420, 10, 0.5f)), 3.4, 0.25f);
        var distant = x.Echo(x.LowPass(wood, 3000), 0.13, 0.3, 0.3f);
        return Synth.Normalize(x.Mix((trees, 1f), (x.Fold(distant, loop), 0.7f)), 0.5f);
    }

    private static DiscreteSignal Splash(Synth x)
    {
        const double len = 0.8;
        var splash = x.Silence(len);
        // A body into deep water: the whump of the plunge, the spray thrown up, bubbles boiling after it and the
        // water raining back down, all rung by the stone of the shaft.
        x.Add(splash, x.Times(x.Sweep(95, 40, 0.3), x.Strike(0.004, 0.2, 0.3)), 0.0, 0.9f);
        x.Add(splash, x.Times(x.LowPass(x.Noise(0.3), 300), x.Strike(0.003, 0.15, 0.3)), 0.0, 0.8f);
        x.Add(splash, x.Times(x.BandPass(x.Noise(0.6), 700, 6000), x.Strike(0.005, 0.4, 0.6)), 0.01, 1f);
        for (int i = 0; i < 12; i++)
        {
            double f = 350 + 1000 * x.Random();
            double d = 0.03 + 0.05 * x.Random();
            x.Add(splash, x.Times(x.Sweep(f, f * 1.8, d), x.Strike(0.001, d, d)), 0.05 + 0.45 * x.Random(), 0.2f + 0.15f * x.Random());
        }
        for (int i = 0; i < 16; i++)
        {
            double at = 0.22 + 0.45 * x.Random();
            x.Add(splash, Burst(x, 0.03, 1800, 7000, 0.012), at, 0.35f * (1f - (float)(at - 0.22) / 0.5f));
        }
        return Finish(x, x.Echo(splash, 0.055, 0.35, 0.35f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal ScareRecord(Synth x)
    {
        const double len = 3.5, burst = 0.55;
        // The needle drops onto an old record: a dull knock, then crackle, hiss and the tick of a scratch once a
        // turn. After half a second a woman's wail bursts out of it, warped: the pitch wows with the warp of the
        // disc and sags as the turntable drags, through the narrow, overdriven band of an old horn.
        var record = x.Silence(len);
        x.Add(record, Impact(x, 0.1, 220, 120, 0.04, (900, 6, 1f), (2300, 8, 0.5f)), 0.0, 0.6f);
        x.Add(record, MetalClick(x, 3200), 0.005, 0.4f);
        var crackle = x.HighPass(x.Impulses(_ => 28f, len - 0.02, jitter: 0.9f), 1800);
        var hiss = x.BandPass(x.Noise(len - 0.02), 3000, 8000);
        var ticks = x.LowPass(x.Impulses(_ => 1.3f, len - 0.02, jitter: 0.02f), 1200);
        x.Add(record, x.Mix((crackle, 0.35f), (hiss, 0.05f), (Synth.Normalize(ticks, 1f), 0.3f)), 0.02, 1f);

        const double wailLen = len - burst;
        float Pitch(float t)
        {
            float wow = 1f + 0.035f * MathF.Sin(2f * MathF.PI * 1.3f * t);
            float drag = t < 1.6f ? 1f : 1f - 0.3f * MathF.Pow((t - 1.6f) / 1.35f, 2f);
            return 520f * wow * drag;
        }
        var wail = Voice(x, wailLen, Pitch, 0.3f, EnemySounds.Aah);
        var twin = Voice(x, wailLen, t => Pitch(t) * 1.06f, 0.2f, EnemySounds.Aah);
        var voice = x.Times(x.Mix((Synth.Normalize(wail, 1f), 1f), (Synth.Normalize(twin, 1f), 0.45f)),
            x.Curve(wailLen, (0, 0f), (0.03, 1f), (1.2, 0.8f), (1.6, 1f), (wailLen - 0.4, 0.6f), (wailLen, 0f)));
        var horn = x.Distort(Synth.Normalize(x.BandPass(voice, 350, 3200), 0.8f), DistortionMode.SoftClipping, 10, -4);
        x.Add(record, horn, burst, 1.3f);
        return Finish(x, record, len, fadeOut: 0.3);
    }
}
