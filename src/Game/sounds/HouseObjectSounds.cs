using FiveDays.Platform.Audio;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>Doors, floors, the bell, falling props and the clicks of switches and buttons.</summary>
internal static class HouseObjectSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.DoorOpen, 1.2, DoorOpen);
        bank.Add(SoundNames.DoorClose, 0.55, DoorClose);
        bank.Add(SoundNames.DoorLocked, 0.6, DoorLocked);
        bank.Add(SoundNames.FloorCreak, 1.0, FloorCreak);
        bank.Add(SoundNames.Bell, 3.0, Bell);
        bank.Add(SoundNames.PropThud, 0.65, PropThud);
        bank.Add(SoundNames.Click, 0.06, Click);
    }

    private static NWaves.Signals.DiscreteSignal DoorOpen(Synth x)
    {
        const double len = 1.2;
        var door = x.Silence(len);
        x.Add(door, MetalClick(x, 1900), 0.0, 0.6f);
        // A long hinge creak that speeds up as the door swings and drags at the end.
        var creak = Creak(x, 1.0, t => t < 0.6f ? 40 + 90 * t : 94 - 60 * (t - 0.6f), (520, 10, 1f), (1250, 14, 0.7f), (2300, 18, 0.4f));
        x.Add(door, x.Times(creak, x.Curve(1.0, (0, 0f), (0.15, 1f), (0.7, 0.8f), (1.0, 0f))), 0.1, 0.9f);
        x.Add(door, x.Times(x.BandPass(x.Noise(1.0), 150, 600), x.Adsr(0.3, 0.2, 0.4, 1.0)), 0.1, 0.15f);
        return Finish(x, door, len, fadeOut: 0.08);
    }

    private static NWaves.Signals.DiscreteSignal DoorClose(Synth x)
    {
        const double len = 0.55;
        var door = x.Silence(len);
        x.Add(door, x.Times(x.BandPass(x.Noise(0.16), 200, 900), x.Curve(0.16, (0, 0f), (0.14, 1f), (0.16, 0f))), 0.0, 0.2f);
        x.Add(door, Impact(x, 0.45, 110, 50, 0.25, (140, 5, 1f), (320, 7, 0.7f), (700, 9, 0.4f)), 0.15, 1f);
        x.Add(door, MetalClick(x, 2500), 0.17, 0.5f);
        return Finish(x, x.Echo(door, 0.07, 0.3, 0.3f), len, fadeOut: 0.06);
    }

    private static NWaves.Signals.DiscreteSignal DoorLocked(Synth x)
    {
        const double len = 0.6;
        var door = x.Silence(len);
        // The handle goes down and the door jumps against its frame, again and again, and will not give.
        double[] tugs = { 0.0, 0.1, 0.21, 0.31 };
        foreach (var at in tugs)
        {
            x.Add(door, MetalClick(x, 1700 + 600 * x.Random()), at, 0.55f + 0.3f * x.Random());
            x.Add(door, Impact(x, 0.15, 220, 130, 0.06, (230, 6, 1f), (480, 8, 0.6f)), at + 0.02, 0.6f);
        }
        return Finish(x, x.Echo(door, 0.05, 0.2, 0.2f), len, fadeOut: 0.06);
    }

    private static NWaves.Signals.DiscreteSignal FloorCreak(Synth x)
    {
        const double len = 1.0;
        var creak = Creak(x, 0.9, t => 16 + 30 * MathF.Sin(MathF.PI * t / 0.9f), (170, 8, 1f), (390, 10, 0.8f), (830, 12, 0.5f), (1500, 14, 0.25f));
        var shaped = x.Times(creak, x.Curve(0.9, (0, 0f), (0.2, 1f), (0.6, 0.9f), (0.9, 0f)));
        var floor = x.Silence(len);
        x.Add(floor, Impact(x, 0.1, 200, 120, 0.03), 0.0, 0.2f);
        x.Add(floor, shaped, 0.03, 1f);
        return Finish(x, floor, len, fadeOut: 0.08);
    }

    private static NWaves.Signals.DiscreteSignal Bell(Synth x)
    {
        const double len = 3.0;
        const double f = 520;
        var bell = x.Silence(len);
        // Inharmonic partials of a cast bell, each beating against a twin a hair away, the high ones dying first.
        (double Ratio, float Gain, double Decay)[] partials =
        {
            (0.5, 0.6f, 4.5), (1.0, 1f, 3.8), (1.183, 0.7f, 3.0), (1.506, 0.5f, 2.2),
            (2.0, 0.45f, 1.8), (2.514, 0.3f, 1.3), (2.662, 0.25f, 1.1), (3.011, 0.2f, 0.8),
        };
        foreach (var (ratio, gain, decay) in partials)
        {
            var env = x.Strike(0.002, decay, len);
            x.Add(bell, x.Times(x.Sine(f * ratio, len), env), 0, gain);
            x.Add(bell, x.Times(x.Sine(f * ratio * 1.0035, len), env), 0, gain * 0.5f);
        }
        var clang = x.Times(x.Fm(f * 2, f * 1.41, 4, 0.4), x.Strike(0.001, 0.3, 0.4));
        x.Add(bell, clang, 0, 0.5f);
        return Finish(x, bell, len, peak: 0.85f, fadeOut: 0.3);
    }

    private static NWaves.Signals.DiscreteSignal PropThud(Synth x)
    {
        const double len = 0.65;
        var thud = x.Silence(len);
        var hit = Impact(x, 0.45, 140, 45, 0.35, (90, 4, 1f), (210, 6, 0.7f), (470, 8, 0.4f));
        x.Add(thud, hit, 0.0, 1f);
        // It bounces once and settles.
        x.Add(thud, Impact(x, 0.25, 160, 60, 0.15, (110, 4, 1f), (260, 6, 0.5f)), 0.22, 0.4f);
        x.Add(thud, Impact(x, 0.15, 180, 80, 0.08), 0.36, 0.15f);
        return Finish(x, x.Echo(thud, 0.08, 0.3, 0.25f), len, fadeOut: 0.08);
    }

    private static NWaves.Signals.DiscreteSignal Click(Synth x)
    {
        const double len = 0.06;
        var click = x.Silence(len);
        x.Add(click, MetalClick(x, 3200, 0.04), 0.0, 1f);
        x.Add(click, MetalClick(x, 2600, 0.03), 0.025, 0.4f);
        return Finish(x, click, len, fadeOut: 0.01);
    }
}
