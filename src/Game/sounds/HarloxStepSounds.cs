using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// Her steps, two of each ground so that her walk never ticks like a clock: heavy bare feet on the boards, a flat
/// slap of skin and the deep knock of her weight, and the same feet crushing gravel; and the music of her anger,
/// her teddy's lullaby gone slow and sour over a drone.
/// </summary>
internal static class HarloxStepSounds
{
    public const double BoardSeconds = 0.45, GravelSeconds = 0.5, AngerLoopSeconds = 16.0;

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.HarloxStepBoard1, BoardSeconds, x => Board(x, 1f));
        bank.Add(SoundNames.HarloxStepBoard2, BoardSeconds, x => Board(x, 0.88f));
        bank.Add(SoundNames.HarloxStepGravel1, GravelSeconds, x => Gravel(x, 1f));
        bank.Add(SoundNames.HarloxStepGravel2, GravelSeconds, x => Gravel(x, 0.9f));
        bank.Add(SoundNames.TeddyAngerMusic, AngerLoopSeconds, TeddyAnger, loop: true);
    }

    /// <summary>A bare sole on a board: no heel's click, a wet slap, the thud of a tall body and the board's complaint.</summary>
    private static DiscreteSignal Board(Synth x, float pitch)
    {
        var step = x.Silence(BoardSeconds);
        // The slap of skin, dull and close.
        x.Add(step, x.Times(x.BandPass(x.Noise(0.08), 250 * pitch, 1800 * pitch), x.Strike(0.002, 0.035, 0.08)), 0.0, 0.6f);
        // Her weight coming down on the joist: low, long, hollow.
        x.Add(step, Impact(x, 0.3, 90 * pitch, 50 * pitch, 0.12, 0.5f, (95 * pitch, 4, 1f), (210 * pitch, 6, 0.7f), (430 * pitch, 8, 0.3f)), 0.015, 1f);
        // The toes rolling off, a softer second slap.
        x.Add(step, x.Times(x.BandPass(x.Noise(0.06), 400, 2200), x.Strike(0.004, 0.03, 0.06)), 0.11, 0.3f);
        // And the board creaks as she lifts off it.
        x.Add(step, Creak(x, 0.22, t => 22 + 30 * t, (280 * pitch, 12, 1f), (650 * pitch, 14, 0.5f)), 0.16, 0.18f);
        return Finish(x, x.Echo(step, 0.05, 0.2, 0.2f), BoardSeconds);
    }

    /// <summary>Bare weight sinking into gravel: a soft thump under a slow crush of stones that grind and settle.</summary>
    private static DiscreteSignal Gravel(Synth x, float pitch)
    {
        var step = x.Silence(GravelSeconds);
        x.Add(step, x.Times(x.LowPass(x.Noise(0.25), 300 * pitch), x.Strike(0.01, 0.12, 0.25)), 0.0, 0.8f);
        // Fewer, bigger stones than a shoe's crunch: the sole spreads and presses rather than grinds.
        for (int i = 0; i < 45; i++)
        {
            float u = x.Random();
            double at = 0.02 + 0.38 * u;
            double grain = 0.003 + 0.008 * x.Random();
            x.Add(step, Burst(x, grain + 0.015, (700 + 1800 * x.Random()) * pitch, 5000, grain), at, (0.25f + 0.6f * x.Random()) * (1f - 0.7f * u));
        }
        return Finish(x, step, GravelSeconds);
    }

    private static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>
    /// The lullaby her teddy played, at two thirds of its pace and flattened by a quarter tone that drifts, each tine
    /// beating against a detuned twin, over a low drone that swells and a slow heartbeat of the wound spring.
    /// </summary>
    private static DiscreteSignal TeddyAnger(Synth x)
    {
        const double loop = AngerLoopSeconds, tail = 3.0;
        var music = x.Silence(loop + tail);
        (double At, int Note)[] tune =
        {
            (0.0, 3), (1.0, 7), (2.0, 10), (3.0, 7), (4.0, 5), (5.0, 3), (6.0, 2), (7.0, -2),
            (8.0, 3), (9.0, 7), (10.0, 8), (11.0, 7), (12.0, 5), (13.0, 2), (14.0, 3),
        };
        foreach (var (at, n) in tune)
        {
            // Soured: a quarter tone flat, sagging further as the spring runs down.
            double f = Note(n + 12) * Math.Pow(2, (-0.5 - 0.25 * at / loop) / 12.0);
            const double dur = 2.6;
            var tine = x.Mix((x.Sine(f, dur), 1f), (x.Sine(f * 1.012, dur), 0.7f), (x.Times(x.Sine(f * 4.2, dur), x.Strike(0.001, 0.3, dur)), 0.25f));
            x.Add(music, x.Times(tine, x.Strike(0.003, 2.2, dur)), at, 0.28f);
        }
        // A drone a fifth apart far below, swelling and ebbing twice a loop.
        double droneLen = loop + tail;
        var drone = x.Mix((x.LowPass(x.Saw(Note(-33), droneLen), 300), 1f), (x.LowPass(x.Saw(Note(-26) * 0.995, droneLen), 260), 0.6f));
        var swell = x.Curve(droneLen, (0, 0.5f), (loop / 4, 1f), (loop / 2, 0.5f), (3 * loop / 4, 1f), (loop, 0.5f), (droneLen, 0.5f));
        x.Add(music, x.Times(drone, swell), 0.0, 0.22f);
        // The spring's tick, slowed to a heartbeat.
        var ticks = x.Times(x.BandPass(x.Noise(droneLen), 1500, 5000), x.Impulses(_ => 1.2f, droneLen, 0.05f));
        x.Add(music, ticks, 0.0, 0.05f);
        return Synth.Normalize(x.Fold(x.Echo(music, 0.4, 0.4, 0.35f), loop), 0.7f);
    }
}
