using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The alarm camera's cage: the camera's beep, and its iron door creaking open and slamming shut.</summary>
internal static class PrisonSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.CameraBeep, 0.2, Beep);
        bank.Add(SoundNames.PrisonDoorCreak, 1.2, Creaking);
        bank.Add(SoundNames.PrisonDoorSlam, 0.9, Slam);
    }

    /// <summary>A small electronic alarm: a hard square tone, cut short, with a little of the room in it.</summary>
    private static DiscreteSignal Beep(Synth x)
    {
        const double len = 0.2;
        var tone = x.Times(x.LowPass(x.Mix((x.Square(2000, 0.14), 1f), (x.Sine(4000, 0.14), 0.3f)), 7000), x.Adsr(0.003, 0.02, 0.02, 0.14));
        var beep = x.Silence(len);
        x.Add(beep, tone, 0.0, 0.5f);
        return Finish(x, x.Echo(beep, 0.03, 0.2, 0.15f), len, peak: 0.6f);
    }

    /// <summary>An iron gate swung open on rusted hinges: a long slow squeal that rises as it gives, and a clink at the end.</summary>
    private static DiscreteSignal Creaking(Synth x)
    {
        const double len = 1.2;
        var gate = x.Silence(len);
        x.Add(gate, MetalClick(x, 1900, 0.05), 0.0, 0.5f);
        var squeal = Creak(x, 0.95, t => 25 + 60 * t, (1700, 20, 1f), (3200, 24, 0.6f), (5200, 28, 0.25f));
        x.Add(gate, x.Times(squeal, x.Curve(0.95, (0, 0f), (0.15, 0.8f), (0.7, 1f), (0.95, 0f))), 0.04, 0.6f);
        x.Add(gate, MetalClick(x, 2800, 0.06), 1.0, 0.35f);
        return Finish(x, x.Echo(gate, 0.06, 0.3, 0.25f), len, fadeOut: 0.08);
    }

    /// <summary>The iron door slammed into its frame: a short squeal of the swing, the crash of bars on bars and their long ring.</summary>
    private static DiscreteSignal Slam(Synth x)
    {
        const double len = 0.9;
        var slam = x.Silence(len);
        var swing = Creak(x, 0.25, t => 80 + 120 * t, (2100, 18, 1f), (3900, 22, 0.5f));
        x.Add(slam, x.Times(swing, x.Curve(0.25, (0, 0f), (0.05, 1f), (0.25, 0.3f))), 0.0, 0.35f);
        x.Add(slam, Impact(x, 0.4, 420, 160, 0.1, 0.6f, (520, 8, 1f), (1400, 14, 0.8f), (3100, 20, 0.5f)), 0.25, 1f);
        var ring = x.Mix(
            (x.Times(x.Sine(740, 0.64), x.Strike(0.001, 0.6, 0.64)), 1f),
            (x.Times(x.Sine(1790, 0.64), x.Strike(0.001, 0.3, 0.64)), 0.5f),
            (x.Times(x.Sine(3080, 0.64), x.Strike(0.001, 0.15, 0.64)), 0.3f));
        x.Add(slam, ring, 0.26, 0.6f);
        x.Add(slam, MetalClick(x, 3300, 0.04), 0.33, 0.4f);
        return Finish(x, x.Echo(slam, 0.07, 0.35, 0.3f), len, fadeOut: 0.1);
    }
}
