using FiveDays.Platform.Audio;
using NWaves.Signals;

namespace FiveDays.Game.Sounds;

/// <summary>The loops: the house's ambience, the slow menu music and the music of the hunt.</summary>
internal static class MusicSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.Ambience, 10.0, Ambience, loop: true);
        bank.Add(SoundNames.MenuMusic, 16.0, MenuMusic, loop: true);
        bank.Add(SoundNames.HuntMusic, 8.0, HuntMusic, loop: true);
    }

    private static double Note(int semitonesFromA4) => 440.0 * Math.Pow(2, semitonesFromA4 / 12.0);

    private static DiscreteSignal Ambience(Synth x)
    {
        const double loop = 10.0, overlap = 1.0, len = loop + overlap;
        // Wind pressing on the walls in gusts, a thin whistle through a gap, and the low tone of an empty house.
        var gusts = x.Curve(len, (0, 0.35f), (1.8, 0.8f), (3.2, 0.45f), (5.0, 1f), (6.6, 0.5f), (8.4, 0.75f), (len, 0.4f));
        var wind = x.Times(x.Wah(x.BandPass(x.Noise(len), 200, 1400), 0.11, 250, 900, 0.7), gusts);
        var gap = x.Curve(len, (0, 1f), (2.5, 0.2f), (4.5, 0.9f), (7.5, 0.1f), (len, 0.8f));
        var otherGap = x.Curve(len, (0, 0.1f), (3.0, 0.8f), (6.0, 0.3f), (9.0, 1f), (len, 0.2f));
        var whistle = x.Times(x.Mix((x.Times(x.Resonate(x.Noise(len), 1400, 40), gap), 1f), (x.Times(x.Resonate(x.Noise(len), 1750, 40), otherGap), 0.8f)), gusts);
        var room = x.LowPass(x.DarkNoise(len, 60), 160);
        var hum = x.Mix((x.Sine(50, len), 1f), (x.Sine(100, len), 0.4f));
        var mix = x.Mix((Synth.Normalize(wind, 1f), 0.7f), (Synth.Normalize(whistle, 1f), 0.12f), (room, 0.35f), (hum, 0.03f));
        // The house settles somewhere out of sight: a board gives in another room, a beam ticks, a door far off
        // stirs on its hinge. Muffled by the walls, so they sound like someone else's weight.
        var settling = x.Silence(loop + 2);
        x.Add(settling, SoundElements.Creak(x, 0.9, t => 14 + 26 * MathF.Sin(MathF.PI * t / 0.9f), (160, 8, 1f), (380, 10, 0.7f), (820, 12, 0.3f)), 3.6, 0.5f);
        x.Add(settling, SoundElements.Impact(x, 0.3, 180, 90, 0.12, (140, 5, 1f), (330, 7, 0.5f)), 6.1, 0.35f);
        x.Add(settling, SoundElements.Creak(x, 0.7, t => 60 - 40 * t, (520, 12, 1f), (1200, 14, 0.5f)), 8.3, 0.3f);
        var distant = x.Fold(x.Echo(x.LowPass(settling, 1100), 0.09, 0.35, 0.35f), loop);
        return Synth.Normalize(x.Mix((x.Loopable(mix, overlap), 1f), (distant, 0.3f)), 0.5f);
    }

    private static DiscreteSignal MenuMusic(Synth x)
    {
        const double loop = 16.0, chord = 4.0;
        var music = x.Silence(loop + 6);
        // A minor, F, D minor, E: slow chords of detuned, dulled saws, each swelling in and ringing over the next.
        int[][] chords =
        {
            new[] { -24, -17, -12, -9 },
            new[] { -28, -21, -16, -12 },
            new[] { -31, -24, -19, -16 },
            new[] { -29, -22, -17, -13 },
        };
        for (int c = 0; c < chords.Length; c++)
        {
            foreach (int n in chords[c])
            {
                double f = Note(n);
                const double dur = chord + 1.0;
                var tone = x.Mix((x.Saw(f * 0.996, dur), 1f), (x.Saw(f * 1.004, dur), 1f));
                x.Add(music, x.Times(x.LowPass(tone, 900, 2), x.Adsr(1.4, 0.6, 1.6, dur)), c * chord, 0.12f);
            }
        }
        // A music box out of tune with the chords, one note at a time, like a child's toy left in the dark.
        (double At, int Note)[] melody =
        {
            (0.5, 7), (1.5, 3), (2.5, 2), (3.5, 0), (5.0, 8), (6.0, 3), (7.0, 1), (9.0, 5),
            (10.0, 2), (11.0, 1), (11.5, 0), (13.0, 7), (14.0, 6), (15.0, 3),
        };
        foreach (var (at, n) in melody)
        {
            double f = Note(n);
            const double dur = 1.6;
            var pluck = x.Times(x.Mix((x.Sine(f, dur), 1f), (x.Sine(f * 2.01, dur), 0.35f), (x.Sine(f * 3.98, dur), 0.12f)), x.Strike(0.003, 1.3, dur));
            x.Add(music, pluck, at, 0.22f);
        }
        var wet = x.Echo(music, 0.5, 0.4, 0.35f);
        return Synth.Normalize(x.Fold(wet, loop), 0.7f);
    }

    private static DiscreteSignal HuntMusic(Synth x)
    {
        const double loop = 8.0, beat = 0.5;
        var music = x.Silence(loop + 2);
        // A driving low D in sixteenths, accents on the beat.
        for (int i = 0; i < 64; i++)
        {
            double at = i * beat / 4;
            float accent = i % 4 == 0 ? 1f : i % 2 == 0 ? 0.55f : 0.4f;
            var hit = x.Times(x.LowPass(x.Saw(Note(-31), 0.2), 500), x.Strike(0.003, 0.12, 0.2));
            x.Add(music, hit, at, 0.35f * accent);
        }
        // A heartbeat under it.
        for (int b = 0; b < 16; b += 2)
        {
            foreach (var (offset, gain) in new[] { (0.0, 1f), (0.2, 0.6f) })
            {
                var kick = x.Times(x.Sweep(95, 40, 0.3), x.Strike(0.002, 0.18, 0.3));
                x.Add(music, kick, b * beat + offset, 0.6f * gain);
            }
        }
        // Strings a semitone and a tritone apart, trembling, in two-beat swells.
        int[] cluster = { -19, -18, -12 };
        for (int s = 0; s < 4; s++)
        {
            foreach (int n in cluster)
            {
                const double dur = 2.4;
                var bow = x.Tremolo(x.LowPass(x.Mix((x.Saw(Note(n) * 0.997, dur), 1f), (x.Saw(Note(n) * 1.003, dur), 1f)), 2200, 2), 12, 0.6);
                x.Add(music, x.Times(bow, x.Adsr(0.4, 0.3, 0.8, dur)), s * 2.0, 0.07f);
            }
        }
        // In the second half, a high string screeches up and down.
        var screech = x.Oscillator(t => 1800f + 600f * MathF.Sin(MathF.PI * t / 3f) + 40f * MathF.Sin(2f * MathF.PI * 7f * t), 3.0, Waveform.Saw);
        x.Add(music, x.Times(x.BandPass(screech, 1500, 5000), x.Adsr(0.8, 0.4, 1.2, 3.0)), 4.4, 0.05f);
        return Synth.Normalize(x.Fold(x.Echo(music, 0.375, 0.25, 0.2f), loop), 0.75f);
    }
}
