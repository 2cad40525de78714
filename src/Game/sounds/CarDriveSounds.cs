using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The car's runs in the garage: the bang into the rolled-down port, the car ploughing into the brick wall, and the music of the way out.</summary>
internal static class CarDriveSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.CarCrashPort, 1.2, CarCrashPort);
        bank.Add(SoundNames.CarCrashWall, 3.0, CarCrashWall);
        bank.Add(SoundNames.EscapeMusic, 12.0, EscapeMusic, loop: true);
    }

    /// <summary>The bumper into a steel port: a boom of sheet metal that wobbles and rings down.</summary>
    private static DiscreteSignal CarCrashPort(Synth x)
    {
        const double len = 1.2;
        var crash = x.Silence(len);
        x.Add(crash, Impact(x, 0.6, 110, 40, 0.3, (80, 3, 1f), (190, 4, 0.6f)), 0.0, 1f);
        var sheet = x.Tremolo(x.Mix((x.Resonate(x.Noise(1.8), 210, 30), 1f), (x.Resonate(x.Noise(1.8), 470, 35), 0.6f)), 9, 0.6);
        x.Add(crash, x.Times(sheet, x.Strike(0.004, 1.4, 1.8)), 0.01, 0.7f);
        return Finish(x, x.Echo(crash, 0.09, 0.3, 0.3f), len, fadeOut: 0.3);
    }

    /// <summary>The car into bricks: the thump of the body, mortar cracking, and loose bricks tumbling after.</summary>
    private static DiscreteSignal CarCrashWall(Synth x)
    {
        const double len = 3.0;
        var crash = x.Silence(len);
        x.Add(crash, Impact(x, 1.0, 80, 30, 0.5, (60, 3, 1f), (150, 4, 0.8f), (340, 6, 0.4f)), 0.0, 1f);
        x.Add(crash, Burst(x, 0.3, 600, 5000, 0.12), 0.01, 0.6f);
        for (int i = 0; i < 14; i++)
        {
            double at = 0.2 + 0.15 * i + 0.1 * x.Random();
            x.Add(crash, Impact(x, 0.18, 250 + 300 * x.Random(), 120, 0.07, 0.3f, (700, 6, 1f), (1500, 8, 0.4f)), at, 0.4f - 0.02f * i);
        }
        return Finish(x, x.Echo(crash, 0.06, 0.25, 0.2f), len, peak: 0.95f, fadeOut: 0.4);
    }

    /// <summary>Out into the night: a low pulse under a rising minor line, hurried rather than triumphant.</summary>
    private static DiscreteSignal EscapeMusic(Synth x)
    {
        const double loop = 12.0, beat = 0.5;
        var music = x.Silence(loop + 3);
        for (double at = 0; at < loop; at += beat)
            x.Add(music, Impact(x, 0.3, 70, 45, 0.15, (55, 3, 1f), (110, 4, 0.4f)), at, 0.5f);
        int[] line = [0, 3, 7, 8, 7, 3, 5, 2];
        for (int i = 0; i < line.Length; i++)
        {
            double f = 220.0 * Math.Pow(2.0, line[i] / 12.0), dur = 1.8;
            var tone = x.Mix((x.Saw(f * 0.996, dur), 1f), (x.Saw(f * 1.004, dur), 1f));
            x.Add(music, x.Times(x.LowPass(tone, 1400, 2), x.Adsr(0.2, 0.4, 0.6, dur)), i * 1.5, 0.1f);
        }
        return Synth.Normalize(x.Fold(x.Echo(music, 0.375, 0.3, 0.25f), loop), 0.7f);
    }
}
