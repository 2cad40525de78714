using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>What the use button sets going: the microwave, the fan, switches and levers, the port, the car, the crow.</summary>
internal static class UseRaySounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.MicrowaveDoor, 0.7, MicrowaveDoor);
        bank.Add(SoundNames.FanHurt, 0.8, FanHurt);
        bank.Add(SoundNames.SecretButton, 0.8, SecretButton);
        bank.Add(SoundNames.GaragePort, 3.0, GaragePort);
        bank.Add(SoundNames.BootLocked, 0.5, BootLocked);
        bank.Add(SoundNames.CarDoorLoose, 0.9, CarDoorLoose);
        bank.Add(SoundNames.HeaterSwitch, 0.2, HeaterSwitch);
        bank.Add(SoundNames.BarDown, 0.8, BarDown);
        bank.Add(SoundNames.BookshelfSlide, 2.4, BookshelfSlide);
        bank.Add(SoundNames.CrowPeck, 0.8, CrowPeck);
        bank.Add(SoundNames.CageDoor, 1.0, CageDoor);
        bank.Add(SoundNames.GateSlide, 1.3, GateSlide);
    }

    /// <summary>Grit dragged at a rate that follows the pull, rung through the body it drags on.</summary>
    private static DiscreteSignal Drag(Synth x, double seconds, Func<float, float> rateHz, params (double Hz, double Q, float Gain)[] body)
    {
        var grit = x.Body(x.Impulses(rateHz, seconds, jitter: 0.6f), body);
        var rub = x.BandPass(x.Noise(seconds), body[0].Hz * 0.8, body[^1].Hz * 1.5);
        return Synth.Normalize(x.Mix((grit, 0.8f), (rub, 0.4f)), 1f);
    }

    /// <summary>The catch gives, the little door swings on a dry hinge, and something inside crackles and spits.</summary>
    private static DiscreteSignal MicrowaveDoor(Synth x)
    {
        const double len = 0.7;
        var door = x.Silence(len);
        x.Add(door, MetalClick(x, 2600, 0.05), 0.0, 0.8f);
        var hinge = Creak(x, 0.3, t => 90 + 140 * t, (1400, 12, 1f), (3100, 16, 0.5f));
        x.Add(door, x.Times(hinge, x.Curve(0.3, (0, 0f), (0.05, 1f), (0.3, 0f))), 0.04, 0.45f);
        var crackle = x.Times(x.HighPass(x.Impulses(t => 35 + 60 * t, 0.45, jitter: 0.9f), 2500), x.Curve(0.45, (0, 0.2f), (0.1, 1f), (0.45, 0.1f)));
        x.Add(door, x.Mix((crackle, 1f), (x.Times(x.HighPass(x.Noise(0.45), 4000), x.Curve(0.45, (0, 0f), (0.1, 0.3f), (0.45, 0f))), 0.5f)), 0.2, 0.7f);
        return Finish(x, door, len, fadeOut: 0.05);
    }

    /// <summary>Blades whipping over a hand, a few hard knocks that slow as it is snatched back, over the motor's whine.</summary>
    private static DiscreteSignal FanHurt(Synth x)
    {
        const double len = 0.8;
        var fan = x.Silence(len);
        x.Add(fan, x.Times(x.BandPass(x.Saw(118, len), 200, 1600), x.Curve(len, (0, 0.6f), (0.5, 0.6f), (0.8, 0f))), 0.0, 0.25f);
        double[] hits = { 0.0, 0.055, 0.115, 0.185, 0.27 };
        foreach (var at in hits)
        {
            x.Add(fan, Impact(x, 0.14, 300, 120, 0.05, 0.5f, (260, 5, 1f), (900, 9, 0.5f)), at, 0.8f);
            x.Add(fan, MetalClick(x, 1500 + 300 * x.Random(), 0.03), at, 0.35f);
        }
        return Finish(x, x.Echo(fan, 0.05, 0.25, 0.2f), len, fadeOut: 0.08);
    }

    /// <summary>A catch in the wall clicks, and a hidden mechanism takes up the weight with a grind and a clunk.</summary>
    private static DiscreteSignal SecretButton(Synth x)
    {
        const double len = 0.8;
        var button = x.Silence(len);
        x.Add(button, MetalClick(x, 1800, 0.05), 0.0, 0.8f);
        var grind = Drag(x, 0.45, t => 40 + 30 * t, (180, 5, 1f), (450, 7, 0.5f));
        x.Add(button, x.Times(grind, x.Curve(0.45, (0, 0f), (0.08, 1f), (0.45, 0.2f))), 0.08, 0.5f);
        x.Add(button, Impact(x, 0.25, 160, 70, 0.1, (150, 5, 1f), (380, 7, 0.5f)), 0.5, 0.8f);
        return Finish(x, x.Echo(button, 0.09, 0.3, 0.3f), len, fadeOut: 0.06);
    }

    /// <summary>The port's motor takes it up: a clunk, the long rattle of the slats rolling, the bang at the top.</summary>
    private static DiscreteSignal GaragePort(Synth x)
    {
        const double len = 3.0;
        var port = x.Silence(len);
        x.Add(port, Impact(x, 0.3, 140, 60, 0.12, (170, 5, 1f), (620, 9, 0.5f)), 0.0, 0.9f);
        var rattle = Drag(x, 2.4, t => 18 + 6 * MathF.Sin(t * 5f), (310, 8, 1f), (880, 12, 0.6f), (2100, 16, 0.3f));
        x.Add(port, x.Times(rattle, x.Curve(2.4, (0, 0f), (0.3, 1f), (2.1, 0.9f), (2.4, 0.2f))), 0.1, 0.6f);
        x.Add(port, x.Times(x.BandPass(x.Saw(96, 2.5), 150, 900), x.Curve(2.5, (0, 0f), (0.3, 1f), (2.3, 1f), (2.5, 0f))), 0.1, 0.2f);
        x.Add(port, Impact(x, 0.45, 120, 50, 0.25, (140, 5, 1f), (520, 9, 0.7f), (1500, 14, 0.4f)), 2.45, 1f);
        return Finish(x, x.Echo(port, 0.12, 0.35, 0.3f), len, fadeOut: 0.1);
    }

    /// <summary>The boot's catch is tried and holds: two dull clacks of the lock in sheet metal.</summary>
    private static DiscreteSignal BootLocked(Synth x)
    {
        const double len = 0.5;
        var boot = x.Silence(len);
        foreach (var at in new[] { 0.0, 0.16 })
        {
            x.Add(boot, MetalClick(x, 1300 + 200 * x.Random(), 0.05), at, 0.7f);
            x.Add(boot, Impact(x, 0.2, 260, 150, 0.06, 0.6f, (320, 7, 1f), (1150, 12, 0.5f)), at + 0.01, 0.7f);
        }
        return Finish(x, x.Echo(boot, 0.05, 0.3, 0.25f), len, fadeOut: 0.06);
    }

    /// <summary>Bent metal wrenched against a broken hinge: a screech, a groan, and the clank of it giving.</summary>
    private static DiscreteSignal CarDoorLoose(Synth x)
    {
        const double len = 0.9;
        var door = x.Silence(len);
        var screech = Creak(x, 0.45, t => 70 + 50 * MathF.Sin(t * 9f), (1900, 20, 1f), (3700, 24, 0.6f), (5400, 28, 0.3f));
        x.Add(door, x.Times(screech, x.Curve(0.45, (0, 0f), (0.08, 1f), (0.45, 0f))), 0.0, 0.6f);
        x.Add(door, x.Times(x.BandPass(x.Saw(74, 0.5), 120, 700), x.Curve(0.5, (0, 0f), (0.2, 1f), (0.5, 0f))), 0.1, 0.3f);
        x.Add(door, Impact(x, 0.35, 220, 90, 0.14, 0.5f, (260, 6, 1f), (940, 12, 0.7f), (2400, 18, 0.4f)), 0.45, 0.9f);
        return Finish(x, x.Echo(door, 0.06, 0.3, 0.25f), len, fadeOut: 0.06);
    }

    /// <summary>A heavy switch thrown: a spring snap and a clack in its box.</summary>
    private static DiscreteSignal HeaterSwitch(Synth x)
    {
        const double len = 0.2;
        var sw = x.Silence(len);
        x.Add(sw, MetalClick(x, 2200, 0.04), 0.0, 0.7f);
        x.Add(sw, Impact(x, 0.18, 520, 260, 0.04, 0.5f, (600, 8, 1f), (1700, 12, 0.5f)), 0.03, 0.9f);
        return Finish(x, x.Echo(sw, 0.04, 0.3, 0.3f), len, fadeOut: 0.05);
    }

    /// <summary>The beam swings down through the air and drops into its brackets with a wooden thunk.</summary>
    private static DiscreteSignal BarDown(Synth x)
    {
        const double len = 0.8;
        var bar = x.Silence(len);
        x.Add(bar, x.Times(x.BandPass(x.Noise(0.35), 300, 1200), x.Curve(0.35, (0, 0f), (0.25, 1f), (0.35, 0f))), 0.0, 0.3f);
        x.Add(bar, Impact(x, 0.5, 150, 70, 0.2, (170, 5, 1f), (420, 7, 0.7f), (900, 9, 0.3f)), 0.33, 1f);
        x.Add(bar, Impact(x, 0.2, 190, 100, 0.07, (210, 6, 1f)), 0.46, 0.3f);
        return Finish(x, x.Echo(bar, 0.07, 0.3, 0.3f), len, fadeOut: 0.06);
    }

    /// <summary>A loaded bookshelf dragged along the boards, books shifting, and its stop at the end.</summary>
    private static DiscreteSignal BookshelfSlide(Synth x)
    {
        const double len = 2.4;
        var shelf = x.Silence(len);
        var drag = Drag(x, 2.0, t => 25 + 25 * MathF.Sin(MathF.PI * t / 2f), (140, 4, 1f), (330, 6, 0.7f), (760, 8, 0.3f));
        x.Add(shelf, x.Times(drag, x.Curve(2.0, (0, 0f), (0.3, 1f), (1.7, 0.9f), (2.0, 0.2f))), 0.05, 0.8f);
        foreach (var at in new[] { 0.5, 1.1, 1.4 }) x.Add(shelf, Impact(x, 0.12, 400, 250, 0.04, 0.4f, (460, 6, 1f)), at, 0.3f);
        x.Add(shelf, Impact(x, 0.4, 110, 50, 0.2, (120, 4, 1f), (300, 6, 0.6f)), 2.0, 0.9f);
        return Finish(x, x.Echo(shelf, 0.08, 0.3, 0.25f), len, fadeOut: 0.1);
    }

    /// <summary>A harsh caw, the beak striking twice, and a beat of wings against the bars.</summary>
    private static DiscreteSignal CrowPeck(Synth x)
    {
        const double len = 0.8;
        var crow = x.Silence(len);
        var caw = Voice(x, 0.35, t => 620 - 300 * t, 0.5f, (1100, 5, 1f), (1900, 6, 0.6f), (2900, 8, 0.3f));
        x.Add(crow, x.Times(x.Distort(caw), x.Curve(0.35, (0, 0f), (0.04, 1f), (0.25, 0.8f), (0.35, 0f))), 0.0, 0.6f);
        foreach (var at in new[] { 0.12, 0.22 }) x.Add(crow, MetalClick(x, 3400, 0.04), at, 0.8f);
        var wings = x.Times(x.BandPass(x.Noise(0.4), 400, 2200), x.Impulses(_ => 14, 0.4, 0.2f));
        x.Add(crow, x.Times(x.LowPass(wings, 2500), x.Curve(0.4, (0, 0f), (0.1, 1f), (0.4, 0f))), 0.3, 0.5f);
        return Finish(x, crow, len, fadeOut: 0.06);
    }

    /// <summary>The cage door's hinge squeals, and its latch bar clinks as it swings free.</summary>
    private static DiscreteSignal CageDoor(Synth x)
    {
        const double len = 1.0;
        var door = x.Silence(len);
        x.Add(door, MetalClick(x, 2400, 0.05), 0.0, 0.6f);
        var squeal = Creak(x, 0.7, t => 45 + 40 * t, (2300, 22, 1f), (4100, 26, 0.5f));
        x.Add(door, x.Times(squeal, x.Curve(0.7, (0, 0f), (0.1, 1f), (0.55, 0.7f), (0.7, 0f))), 0.05, 0.6f);
        x.Add(door, x.Times(x.Mix((x.Sine(2700, 0.3), 1f), (x.Sine(6300, 0.3), 0.4f)), x.Strike(0.001, 0.2, 0.3)), 0.7, 0.4f);
        return Finish(x, door, len, fadeOut: 0.08);
    }

    /// <summary>An iron gate dragged over stone: a scrape with a ring in it, and its clank against the rim.</summary>
    private static DiscreteSignal GateSlide(Synth x)
    {
        const double len = 1.3;
        var gate = x.Silence(len);
        var scrape = Drag(x, 0.9, t => 60 + 40 * t, (700, 10, 1f), (1900, 14, 0.6f), (3300, 18, 0.3f));
        x.Add(gate, x.Times(scrape, x.Curve(0.9, (0, 0f), (0.1, 1f), (0.8, 0.8f), (0.9, 0f))), 0.0, 0.6f);
        x.Add(gate, Impact(x, 0.35, 300, 140, 0.12, 0.5f, (380, 7, 1f), (1250, 14, 0.7f), (2900, 20, 0.4f)), 0.9, 0.9f);
        return Finish(x, x.Echo(gate, 0.07, 0.3, 0.25f), len, fadeOut: 0.08);
    }
}
