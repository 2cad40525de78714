using FiveDays.Platform.Audio;
using NWaves.Effects;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The maniac: its boots, its breath through the sack, its bellow and groan, its roar, its cleaver and its howl.</summary>
internal static class ManiacSounds
{
    /// <summary>A big man's open "oh", low in the chest.</summary>
    private static readonly (double Hz, double Q, float Gain)[] Oh = { (420, 5, 1f), (800, 6, 0.6f), (2400, 8, 0.2f) };

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.ManiacStepsWalk, 2.4, x => Steps(x, 2.4, 2, 0.9f), loop: true);
        bank.Add(SoundNames.ManiacStepsFollow, 1.6, x => Steps(x, 1.6, 4, 1f), loop: true);
        bank.Add(SoundNames.ManiacBreathSlow, 4.0, x => Breath(x, 4.0, 1), loop: true);
        bank.Add(SoundNames.ManiacBreathFast, 2.0, x => Breath(x, 2.0, 2), loop: true);
        bank.Add(SoundNames.ManiacHurt, 1.0, Hurt);
        bank.Add(SoundNames.ManiacFreezed, 1.5, Freezed);
        bank.Add(SoundNames.ManiacSeePlayer, 1.5, Roar);
        bank.Add(SoundNames.ManiacSwordHit, 0.6, SwordHit);
        bank.Add(SoundNames.ManiacScream, 2.0, Scream);
    }

    /// <summary>
    /// Heavy boots on old boards, evenly spaced so that the loop repeats without a seam: each a dull thud, the
    /// scuff of the sole and a creak of the board under it.
    /// </summary>
    private static DiscreteSignal Steps(Synth x, double len, int count, float weight)
    {
        var steps = x.Silence(len);
        double gap = len / count;
        for (int i = 0; i < count; i++)
        {
            double at = i * gap + 0.02;
            x.Add(steps, Impact(x, 0.35, 120, 55, 0.09, 0.8f, (90, 4, 1f), (260, 5, 0.5f), (700, 7, 0.2f)), at, weight);
            x.Add(steps, Burst(x, 0.12, 600, 3000, 0.05), at + 0.03, 0.25f * weight);
            x.Add(steps, Creak(x, 0.25, t => 30f + 20f * t, (420, 6, 1f), (950, 8, 0.4f)), at + 0.08, 0.12f);
        }
        return Synth.Normalize(steps, 0.8f);
    }

    /// <summary>Breath drawn in and blown out through wet cloth, the noise muffled low; faster breaths pant.</summary>
    private static DiscreteSignal Breath(Synth x, double len, int breaths)
    {
        var breath = x.Silence(len);
        double each = len / breaths;
        for (int i = 0; i < breaths; i++)
        {
            double at = i * each;
            var inhale = x.Times(x.BandPass(x.Noise(each * 0.45), 250, 1400), x.Curve(each * 0.45, (0, 0f), (each * 0.3, 0.7f), (each * 0.45, 0f)));
            var exhale = x.Times(x.BandPass(x.Noise(each * 0.5), 180, 1000), x.Curve(each * 0.5, (0, 0f), (each * 0.08, 1f), (each * 0.5, 0f)));
            x.Add(breath, inhale, at, 0.6f);
            x.Add(breath, x.Tremolo(exhale, 18, 0.25), at + each * 0.48, 1f);
        }
        return Synth.Normalize(x.LowPass(breath, 1600), 0.6f);
    }

    private static DiscreteSignal Hurt(Synth x)
    {
        const double len = 1.0;
        // A bellow that bursts out and breaks down into a grunt.
        var bellow = Voice(x, 0.9, t => 150f - 60f * t, 0.4f, Oh);
        var rough = x.Distort(Synth.Normalize(bellow, 0.8f), DistortionMode.SoftClipping, 14, -4);
        return Finish(x, x.Times(rough, x.Curve(0.9, (0, 0f), (0.03, 1f), (0.4, 0.7f), (0.9, 0f))), len, fadeOut: 0.08);
    }

    private static DiscreteSignal Freezed(Synth x)
    {
        const double len = 1.5;
        // A choked groan that stutters as the throat closes.
        var groan = Voice(x, 1.4, t => 110f - 25f * t, 0.6f, Oh);
        var stutter = x.Tremolo(x.Times(groan, x.Curve(1.4, (0, 0f), (0.1, 1f), (1.0, 0.5f), (1.4, 0f))), 9, 0.7);
        return Finish(x, x.LowPass(stutter, 2000), len, fadeOut: 0.1);
    }

    private static DiscreteSignal Roar(Synth x)
    {
        const double len = 1.5;
        // A roar from deep in the chest, muffled by the sack, rising and then falling as its breath runs out.
        var roar = Voice(x, 1.4, t => 90f + 70f * MathF.Sin(MathF.PI * t / 1.4f), 0.8f, Oh);
        var rough = x.Distort(Synth.Normalize(roar, 0.8f), DistortionMode.SoftClipping, 18, -6);
        var shaped = x.Times(rough, x.Curve(1.4, (0, 0f), (0.12, 1f), (1.0, 0.85f), (1.4, 0f)));
        return Finish(x, x.Echo(x.LowPass(shaped, 2600), 0.08, 0.3, 0.25f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal SwordHit(Synth x)
    {
        const double len = 0.6;
        var chop = x.Silence(len);
        // The cleaver swishes down and lands with a heavy thud in wood.
        var swish = x.Times(x.BandPass(x.Noise(0.25), 800, 4000), x.Curve(0.25, (0, 0f), (0.18, 1f), (0.25, 0f)));
        x.Add(chop, swish, 0, 0.7f);
        x.Add(chop, Impact(x, 0.3, 160, 70, 0.07, 0.7f, (130, 4, 1f), (380, 5, 0.5f), (1100, 8, 0.2f)), 0.24, 1f);
        // The blade quivers in the wood and the boards hum on after it.
        var quiver = x.Mix((x.Sine(1850, 0.34), 1f), (x.Sine(2960, 0.34), 0.4f));
        x.Add(chop, x.Times(x.Tremolo(quiver, 30, 0.6), x.Strike(0.002, 0.25, 0.34)), 0.25, 0.12f);
        x.Add(chop, x.Times(x.LowPass(x.Noise(0.34), 400), x.Curve(0.34, (0, 0f), (0.02, 1f), (0.34, 0f))), 0.25, 0.35f);
        return Finish(x, chop, len, fadeOut: 0.06);
    }

    private static DiscreteSignal Scream(Synth x)
    {
        const double len = 2.0;
        // A long howl that climbs, wavers and dies away, echoing in the empty rooms.
        var howl = Voice(x, 1.9, t => (170f + 140f * MathF.Min(t, 0.6f)) * (1f + 0.05f * MathF.Sin(2f * MathF.PI * 5f * t)), 0.5f, Oh);
        var rough = x.Distort(Synth.Normalize(howl, 0.8f), DistortionMode.SoftClipping, 12, -4);
        var shaped = x.Times(rough, x.Curve(1.9, (0, 0f), (0.15, 1f), (1.3, 0.8f), (1.9, 0f)));
        return Finish(x, x.Echo(shaped, 0.14, 0.35, 0.3f), len, fadeOut: 0.12);
    }
}
