using FiveDays.Platform.Audio;
using NWaves.Signals;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The music of the house: the ordinary days and the nightmare. One piece in two moods, told apart by the
/// values in its row: the drone's notes, the heartbeat, and how often the detuned bell falls into the dark.
/// </summary>
internal static class HouseMusicSounds
{
    private sealed record Mood(double Loop, int[] Drone, double DroneCutHz, double? HeartbeatEvery, (double At, int Note)[] Bells, double Detune);

    private static readonly Mood Days = new(12.0, new[] { -36, -35, -29 }, 420, null,
        new[] { (0.5, -2), (3.5, -7), (6.0, -1), (9.0, -8), (10.5, -6) }, 1.012);

    private static readonly Mood Nightmare = new(8.0, new[] { -38, -37, -32, -31 }, 900, 0.8,
        new[] { (0.3, 1), (1.9, 0), (3.1, -5), (4.4, 6), (5.6, -6), (6.9, 1) }, 1.03);

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.HouseMusic, Days.Loop, x => Music(x, Days), loop: true);
        bank.Add(SoundNames.NightmareMusic, Nightmare.Loop, x => Music(x, Nightmare), loop: true);
    }

    private static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2, semitonesFromA4 / 12.0);

    private static DiscreteSignal Music(Synth x, Mood mood)
    {
        const double overlap = 1.0;
        double len = mood.Loop + 3;
        // Low strings a semitone apart that never resolve, breathing slowly in and out. They sound all the way
        // through, so they are cross-faded over the loop's seam rather than wrapped onto its start.
        var drone = x.Silence(mood.Loop + overlap);
        foreach (int n in mood.Drone)
        {
            var bow = x.Mix((x.Saw(Note(n) * 0.997, mood.Loop + overlap), 1f), (x.Saw(Note(n) * 1.003, mood.Loop + overlap), 1f));
            x.Add(drone, x.Tremolo(x.LowPass(bow, mood.DroneCutHz, 2), 0.25 + 0.05 * (n & 3), 0.5), 0, 0.1f);
        }
        var music = x.Silence(len);
        // A bell struck once with its twin out of tune, so every note sours as it rings.
        foreach (var (at, n) in mood.Bells)
        {
            double f = Note(n);
            const double dur = 2.5;
            var tone = x.Mix((x.Sine(f, dur), 1f), (x.Sine(f * mood.Detune, dur), 0.8f), (x.Sine(f * 2.76, dur), 0.25f));
            x.Add(music, x.Times(tone, x.Strike(0.003, 2.2, dur)), at, 0.18f);
        }
        if (mood.HeartbeatEvery is { } beat)
        {
            for (double at = 0; at < mood.Loop; at += beat)
            {
                foreach (var (offset, gain) in new[] { (0.0, 1f), (0.22, 0.6f) })
                {
                    var kick = x.Times(x.Sweep(80, 38, 0.3), x.Strike(0.002, 0.2, 0.3));
                    x.Add(music, kick, at + offset, 0.5f * gain);
                }
            }
        }
        var struck = x.Fold(x.Echo(music, 0.6, 0.4, 0.35f), mood.Loop);
        return Synth.Normalize(x.Mix((x.Loopable(drone, overlap), 1f), (struck, 1f)), 0.7f);
    }
}
