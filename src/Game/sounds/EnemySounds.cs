using FiveDays.Platform.Audio;
using NWaves.Effects;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// Harlox's voice: a scream, a laugh and her breathing. A human throat pushed past what it can do, doubled by a
/// second voice a tritone away and roughened, so that it is close to a woman's voice and plainly not one. And what
/// her bodies sound like: one falling on the boards, and the frozen one shattering and its shards landing.
/// </summary>
internal static class EnemySounds
{
    /// <summary>The formants of an open "aah", the vowel of both her scream and her laugh.</summary>
    internal static readonly (double Hz, double Q, float Gain)[] Aah = { (800, 5, 1f), (1150, 6, 0.7f), (2900, 8, 0.45f), (3500, 9, 0.25f) };

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.HarloxScream, 1.8, Scream);
        bank.Add(SoundNames.HarloxLaugh, 2.0, Laugh);
        bank.Add(SoundNames.HarloxBreath, 2.4, Breath);
        bank.Add(SoundNames.BodyFall, 0.5, BodyFall);
        bank.Add(SoundNames.IceCrash, 1.5, IceCrash);
        bank.Add(SoundNames.IceShard, 0.4, IceShard);
    }

    /// <summary>A limp body on floorboards: a dull, heavy blow rung through the boards, a smaller bump as it settles, and cloth.</summary>
    private static DiscreteSignal BodyFall(Synth x)
    {
        const double len = 0.5;
        var fall = x.Silence(len);
        x.Add(fall, Impact(x, 0.3, 110, 55, 0.09, (140, 3, 1f), (310, 5, 0.5f)), 0.0, 1f);
        x.Add(fall, Impact(x, 0.22, 150, 80, 0.06, 0.6f, (220, 4, 1f), (480, 6, 0.4f)), 0.14, 0.45f);
        var cloth = x.Times(x.BandPass(x.Noise(len), 600, 3000), x.Curve(len, (0, 0f), (0.03, 0.5f), (0.2, 0.25f), (0.42, 0.08f), (len, 0f)));
        x.Add(fall, cloth, 0.0, 0.3f);
        return Finish(x, fall, len, fadeOut: 0.06);
    }

    /// <summary>Ice as tall as she was going at once: a deep crack, the statue breaking through, then shards raining down and settling.</summary>
    private static DiscreteSignal IceCrash(Synth x)
    {
        const double len = 1.5;
        var ice = x.Silence(len);
        x.Add(ice, x.Body(Burst(x, 0.08, 1500, 9000, 0.02), (2400, 8, 1f), (4100, 10, 0.7f), (6300, 12, 0.4f)), 0.0, 1f);
        x.Add(ice, Impact(x, 0.4, 420, 140, 0.12, 0.5f, (700, 5, 1f), (1500, 7, 0.6f)), 0.02, 0.8f);
        x.Add(ice, Impact(x, 0.35, 300, 120, 0.1, 0.4f, (520, 5, 1f), (1100, 7, 0.5f)), 0.32, 0.5f);
        for (int i = 0; i < 60; i++)
        {
            double at = 0.05 + 1.25 * x.Random() * x.Random();
            double pitch = 2200 + 6000 * x.Random();
            float loud = (float)(0.1 + 0.35 * x.Random()) * (float)(1.0 - 0.5 * at / len);
            x.Add(ice, x.Body(Burst(x, 0.05, pitch * 0.7, pitch * 1.4, 0.012), (pitch, 20, 1f)), at, loud);
        }
        return Finish(x, ice, len, peak: 0.9f, fadeOut: 0.12);
    }

    /// <summary>A few pieces of ice landing and skittering: bright clinks, each ringing a little.</summary>
    private static DiscreteSignal IceShard(Synth x)
    {
        const double len = 0.4;
        var shards = x.Silence(len);
        double at = 0.0;
        for (int i = 0; i < 6; i++)
        {
            double pitch = 3000 + 4000 * x.Random();
            x.Add(shards, x.Body(Burst(x, 0.06, pitch * 0.8, pitch * 1.3, 0.015), (pitch, 24, 1f), (pitch * 1.7, 30, 0.4f)), at, 1f - 0.12f * i);
            at += 0.035 + 0.04 * x.Random();
        }
        return Finish(x, shards, len, fadeOut: 0.05);
    }

    private static DiscreteSignal Voice(Synth x, double seconds, Func<float, float> pitchHz, float breath) =>
        SoundElements.Voice(x, seconds, pitchHz, breath, Aah);

    private static DiscreteSignal Scream(Synth x)
    {
        const double len = 1.8;
        float jitter = 0f;
        // Up a long way in a quarter second, a wide, sick vibrato, then the voice cracks downward at the end.
        float Pitch(float t)
        {
            jitter += (x.Random() - 0.5f) * 0.02f;
            jitter *= 0.995f;
            float glide = t < 0.25f ? 320 + 580 * (t / 0.25f) : t < 1.3f ? 900 : 900 - 420 * ((t - 1.3f) / 0.5f);
            return glide * (1f + 0.06f * MathF.Sin(2f * MathF.PI * 6.5f * t) + jitter);
        }
        var main = Voice(x, len, Pitch, 0.35f);
        var twin = Voice(x, len, t => Pitch(t) * 1.414f, 0.2f);
        // Ring-modulated by a low tone, the voice takes on a grinding undertone no throat makes.
        var rough = x.Times(x.Mix((main, 1f), (twin, 0.45f)), x.Sine(87, len));
        var voice = x.Mix((main, 1f), (twin, 0.45f), (rough, 0.6f));
        var harsh = x.Distort(Synth.Normalize(voice, 0.8f), DistortionMode.HardClipping, 14, -4);
        var hiss = x.BandPass(x.Noise(len), 2000, 6000);
        var shaped = x.Times(x.Mix((harsh, 1f), (hiss, 0.15f)), x.Curve(len, (0, 0f), (0.05, 1f), (1.3, 0.9f), (1.75, 0f)));
        return Finish(x, x.Flanger(shaped, 0.7, 0.002, 0.35f), len, peak: 0.95f, fadeOut: 0.05);
    }

    private static DiscreteSignal Laugh(Synth x)
    {
        const double len = 2.0;
        var laugh = x.Silence(len);
        // "Ha" after "ha", slowing and sinking, each one pushed out on a breath.
        double at = 0.0;
        for (int i = 0; i < 7; i++)
        {
            float start = 270f - 14f * i + 20f * (x.Random() - 0.5f);
            const double syllable = 0.16;
            var h = Burst(x, 0.05, 1000, 3200, 0.03);
            var ha = x.Times(Voice(x, syllable, t => start * (1f - 0.6f * t), 0.25f), x.Curve(syllable, (0, 0f), (0.015, 1f), (0.06, 0.8f), (syllable, 0f)));
            x.Add(laugh, h, at, 0.25f);
            x.Add(laugh, ha, at + 0.03, 1f - 0.07f * i);
            at += 0.2 + 0.012 * i;
        }
        // A second voice an octave down laughs along, a moment late.
        var low = x.Pitch(laugh, 0.5);
        var both = x.Mix((laugh, 1f), (x.Mix((x.Silence(0.02), 0f), (low, 1f)), 0.55f));
        return Finish(x, x.Echo(both, 0.18, 0.35, 0.35f), len, fadeOut: 0.15);
    }

    private static DiscreteSignal Breath(Synth x)
    {
        const double len = 2.4;
        var breath = x.Silence(len);
        var inhale = x.Times(x.Body(x.BandPass(x.Noise(0.9), 500, 2800), (900, 3, 1f), (1800, 4, 0.6f)), x.Curve(0.9, (0, 0f), (0.6, 1f), (0.9, 0f)));
        x.Add(breath, inhale, 0.0, 0.6f);
        // The exhale comes out through a wet, rattling throat with a growl under it.
        const double outLen = 1.2;
        var exhale = x.LowPass(x.Noise(outLen), 1500);
        var growl = x.LowPass(x.Oscillator(t => 52f + 6f * MathF.Sin(2f * MathF.PI * 0.8f * t) + 4f * (x.Random() - 0.5f), outLen), 420);
        var rattle = x.Tremolo(x.Mix((exhale, 1f), (growl, 0.5f)), 23, 0.7);
        var shaped = x.Times(rattle, x.Curve(outLen, (0, 0f), (0.1, 1f), (0.7, 0.7f), (outLen, 0f)));
        x.Add(breath, shaped, 1.05, 1f);
        return Finish(x, breath, len, peak: 0.8f, fadeOut: 0.1);
    }
}
