using FiveDays.Platform.Audio;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// Doors, floors, the bell, falling props and the clicks of switches and buttons; the mechanisms at work: the sauna
/// bar knocked off, the well's ratchet, the guillotine's cut and the garage's generator.
/// </summary>
internal static class HouseObjectSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.DoorOpen, 1.2, DoorOpen);
        bank.Add(SoundNames.DoorClose, 0.55, DoorClose);
        bank.Add(SoundNames.DoorLocked, 0.6, DoorLocked);
        bank.Add(SoundNames.DoorUnlocked, 1.35, DoorUnlocked);
        bank.Add(SoundNames.DrawerOut, 0.55, DrawerOut);
        bank.Add(SoundNames.DrawerIn, 0.5, DrawerIn);
        bank.Add(SoundNames.CupboardDoor, 0.6, CupboardDoor);
        bank.Add(SoundNames.FridgeDoor, 0.8, FridgeDoor);
        bank.Add(SoundNames.LidOpen, 1.1, LidOpen);
        bank.Add(SoundNames.LidClose, 0.5, LidClose);
        bank.Add(SoundNames.FloorCreak, 1.0, FloorCreak);
        bank.Add(SoundNames.Bell, 3.0, Bell);
        bank.Add(SoundNames.PropThud, 0.65, PropThud);
        bank.Add(SoundNames.GlassSmash, 0.9, GlassSmash);
        bank.Add(SoundNames.MetalClank, 0.8, MetalClank);
        bank.Add(SoundNames.PictureFall, 0.7, x => PictureFall(x, 0.7, 260, bounces: 2));
        bank.Add(SoundNames.PictureFallFlat, 0.6, x => PictureFall(x, 0.6, 190, bounces: 1));
        bank.Add(SoundNames.PlanksTornOff, 1.2, PlanksTornOff);
        bank.Add(SoundNames.Click, 0.06, Click);
        bank.Add(SoundNames.BarFalls, 1.3, BarFalls);
        bank.Add(SoundNames.CrankRatchet, RatchetLoop, CrankRatchet, loop: true);
        bank.Add(SoundNames.MelonChop, 0.9, MelonChop);
        bank.Add(SoundNames.GeneratorStart, 2.4, GeneratorStart);
        bank.Add(SoundNames.GeneratorRun, GeneratorLoop, GeneratorRun, loop: true);
    }

    private const double RatchetLoop = 1.2, GeneratorLoop = 3.0;

    /// <summary>The bar jolted out of its brackets: a knock, the heavy beam striking the boards and clattering still.</summary>
    private static NWaves.Signals.DiscreteSignal BarFalls(Synth x)
    {
        const double len = 1.3;
        var bar = x.Silence(len);
        x.Add(bar, Impact(x, 0.15, 420, 260, 0.05, (480, 8, 1f), (1150, 10, 0.5f)), 0.0, 0.6f);
        x.Add(bar, Impact(x, 0.45, 170, 80, 0.18, (190, 4, 1f), (460, 6, 0.7f), (980, 9, 0.3f)), 0.32, 1f);
        // It bounces on one end, then the other, each knock lighter.
        foreach (var (at, gain) in new[] { (0.55, 0.5f), (0.7, 0.35f), (0.8, 0.2f) })
        {
            x.Add(bar, Impact(x, 0.2, 260, 150, 0.07, (300, 6, 1f), (740, 8, 0.5f)), at, gain);
        }
        return Finish(x, bar, len, peak: 0.85f, fadeOut: 0.15);
    }

    /// <summary>
    /// The well's crank going round: the pawl clicking over the ratchet's teeth, the drum's wood groaning under the
    /// bucket's weight once a turn, and the rope paying out.
    /// </summary>
    private static NWaves.Signals.DiscreteSignal CrankRatchet(Synth x)
    {
        const double len = RatchetLoop;
        var crank = x.Silence(len + 0.2);
        for (int i = 0; i < 12; i++) x.Add(crank, MetalClick(x, 1700 + 120 * (i % 3), 0.05), i * len / 12, 0.5f);
        var groan = Creak(x, len, t => 28 + 10 * MathF.Sin(2f * MathF.PI * t / (float)len), (210, 6, 1f), (520, 8, 0.6f));
        x.Add(crank, x.Times(groan, x.Curve(len, (0, 0.4f), (len / 2, 1f), (len, 0.4f))), 0.0, 0.35f);
        x.Add(crank, x.Times(x.BandPass(x.Noise(len), 500, 2400), x.Curve(len, (0, 0.6f), (len / 2, 0.9f), (len, 0.6f))), 0.0, 0.08f);
        return Synth.Normalize(x.Fold(crank, len), 0.7f);
    }

    /// <summary>The blade through the melon: the rind bursting, a wet split, the edge thudding into the block.</summary>
    private static NWaves.Signals.DiscreteSignal MelonChop(Synth x)
    {
        const double len = 0.9;
        var chop = x.Silence(len);
        x.Add(chop, Burst(x, 0.05, 1200, 5000, 0.03), 0.0, 0.7f);
        x.Add(chop, x.Times(x.BandPass(x.Noise(0.3), 400, 2600), x.Curve(0.3, (0, 0f), (0.01, 1f), (0.08, 0.5f), (0.3, 0f))), 0.01, 0.6f);
        x.Add(chop, Impact(x, 0.5, 150, 60, 0.2, (140, 3, 1f), (380, 5, 0.6f)), 0.04, 1f);
        // The halves rock apart and juice drips off the block.
        x.Add(chop, Impact(x, 0.25, 220, 120, 0.1, 0.4f, (260, 4, 1f)), 0.3, 0.3f);
        foreach (double at in new[] { 0.5, 0.64, 0.76 }) x.Add(chop, Burst(x, 0.06, 900, 3000, 0.04), at, 0.15f);
        return Finish(x, chop, len, peak: 0.85f, fadeOut: 0.1);
    }

    /// <summary>An engine as its firing: clicks at the cylinder's rate rung through a small block and its tin cover.</summary>
    private static NWaves.Signals.DiscreteSignal SmallEngine(Synth x, double seconds, Func<float, float> firingHz, float roughness)
    {
        var firing = x.Impulses(firingHz, seconds, jitter: roughness);
        var block = x.Body(firing, (140, 3, 1f), (330, 5, 0.7f), (900, 8, 0.4f), (2100, 12, 0.2f));
        var buzz = x.LowPass(x.Oscillator(firingHz, seconds, Waveform.Square), 700, 2);
        return Synth.Normalize(x.Mix((block, 1f), (buzz, 0.35f)), 1f);
    }

    /// <summary>The recoil cord pulled once without luck, then again, and the engine coughs and catches.</summary>
    private static NWaves.Signals.DiscreteSignal GeneratorStart(Synth x)
    {
        const double len = 2.4, catchAt = 1.2;
        var start = x.Silence(len);
        foreach (double at in new[] { 0.0, 0.7 })
        {
            var cord = x.Times(x.BandPass(x.Noise(0.35), 700, 3500), x.Curve(0.35, (0, 0f), (0.03, 1f), (0.3, 0.4f), (0.35, 0f)));
            x.Add(start, cord, at, 0.5f);
            x.Add(start, SmallEngine(x, 0.35, t => 12 + 20 * t, 0.5f), at + 0.02, 0.5f);
        }
        const double run = len - catchAt;
        var engine = SmallEngine(x, run, t => t < 0.3f ? 20 + 80 * t : 44 - 6 * MathF.Min(1f, (t - 0.3f) / 0.5f), 0.3f);
        x.Add(start, x.Times(engine, x.Curve(run, (0, 0f), (0.04, 1f), (run, 0.8f))), catchAt, 1f);
        return Finish(x, start, len, fadeOut: 0.3);
    }

    /// <summary>The generator running, a single cylinder thumping away with a rattle of its cover.</summary>
    private static NWaves.Signals.DiscreteSignal GeneratorRun(Synth x)
    {
        const double overlap = 0.5, len = GeneratorLoop + overlap;
        var run = SmallEngine(x, len, t => 38 + 1.2f * MathF.Sin(2f * MathF.PI * 0.7f * t), 0.2f);
        return Synth.Normalize(x.Loopable(run, overlap), 0.75f);
    }

    private static NWaves.Signals.DiscreteSignal DoorOpen(Synth x)
    {
        const double len = 1.2;
        var door = x.Silence(len);
        x.Add(door, MetalClick(x, 1900), 0.0, 0.6f);
        AddSwing(x, door, 0.1);
        return Finish(x, door, len, fadeOut: 0.08);
    }

    /// <summary>A long hinge creak that speeds up as the door swings and drags at the end, over the air it moves.</summary>
    private static void AddSwing(Synth x, NWaves.Signals.DiscreteSignal door, double at)
    {
        var creak = Creak(x, 1.0, t => t < 0.6f ? 40 + 90 * t : 94 - 60 * (t - 0.6f), (520, 10, 1f), (1250, 14, 0.7f), (2300, 18, 0.4f));
        x.Add(door, x.Times(creak, x.Curve(1.0, (0, 0f), (0.15, 1f), (0.7, 0.8f), (1.0, 0f))), at, 0.9f);
        x.Add(door, x.Times(x.BandPass(x.Noise(1.0), 150, 600), x.Adsr(0.3, 0.2, 0.4, 1.0)), at, 0.15f);
    }

    private static NWaves.Signals.DiscreteSignal DoorUnlocked(Synth x)
    {
        const double len = 1.35;
        var door = x.Silence(len);
        // The bolt is drawn back, heavy and dry, and the latch gives before the hinges take the weight.
        x.Add(door, MetalClick(x, 1400, 0.05), 0.0, 0.7f);
        x.Add(door, x.Times(x.BandPass(x.Noise(0.12), 900, 3200), x.Curve(0.12, (0, 0f), (0.03, 1f), (0.1, 0.6f), (0.12, 0f))), 0.02, 0.35f);
        x.Add(door, Impact(x, 0.08, 600, 300, 0.02, (700, 10, 1f), (1900, 14, 0.5f)), 0.13, 0.5f);
        x.Add(door, MetalClick(x, 2100), 0.2, 0.5f);
        AddSwing(x, door, 0.3);
        return Finish(x, door, len, fadeOut: 0.08);
    }

    /// <summary>Wood rubbing on its runners: grit at a rate that follows the pull.</summary>
    private static NWaves.Signals.DiscreteSignal Runners(Synth x, double seconds, Func<float, float> rateHz)
    {
        var grit = x.Body(x.Impulses(rateHz, seconds, jitter: 0.5f), (260, 4, 1f), (610, 6, 0.6f), (1400, 8, 0.3f));
        var rub = x.BandPass(x.Noise(seconds), 300, 1800);
        return Synth.Normalize(x.Mix((grit, 0.8f), (rub, 0.5f)), 1f);
    }

    private static NWaves.Signals.DiscreteSignal DrawerOut(Synth x)
    {
        const double len = 0.55;
        var drawer = x.Silence(len);
        var slide = Runners(x, 0.4, t => 60 + 200 * t);
        x.Add(drawer, x.Times(slide, x.Curve(0.4, (0, 0f), (0.05, 1f), (0.32, 0.8f), (0.4, 0.1f))), 0.0, 0.8f);
        // It runs against its stop and the things inside shift.
        x.Add(drawer, Impact(x, 0.15, 320, 180, 0.05, (330, 6, 1f), (780, 8, 0.5f)), 0.38, 0.6f);
        return Finish(x, drawer, len, fadeOut: 0.05);
    }

    private static NWaves.Signals.DiscreteSignal DrawerIn(Synth x)
    {
        const double len = 0.5;
        var drawer = x.Silence(len);
        var slide = Runners(x, 0.3, t => 220 - 150 * t);
        x.Add(drawer, x.Times(slide, x.Curve(0.3, (0, 0f), (0.04, 1f), (0.3, 0.7f))), 0.0, 0.7f);
        x.Add(drawer, Impact(x, 0.2, 200, 90, 0.08, (180, 5, 1f), (420, 7, 0.6f), (900, 9, 0.3f)), 0.3, 1f);
        return Finish(x, drawer, len, fadeOut: 0.05);
    }

    private static NWaves.Signals.DiscreteSignal CupboardDoor(Synth x)
    {
        const double len = 0.6;
        var door = x.Silence(len);
        // A small hinge, quicker and higher than a room door's, and the catch of the latch.
        var creak = Creak(x, 0.4, t => 70 + 120 * t, (900, 10, 1f), (2100, 14, 0.6f), (3600, 18, 0.3f));
        x.Add(door, x.Times(creak, x.Curve(0.4, (0, 0f), (0.08, 1f), (0.3, 0.6f), (0.4, 0f))), 0.05, 0.7f);
        x.Add(door, MetalClick(x, 2800, 0.04), 0.0, 0.5f);
        x.Add(door, Impact(x, 0.12, 380, 240, 0.04, (420, 8, 1f), (1100, 10, 0.4f)), 0.45, 0.5f);
        return Finish(x, door, len, fadeOut: 0.04);
    }

    private static NWaves.Signals.DiscreteSignal FridgeDoor(Synth x)
    {
        const double len = 0.8;
        var door = x.Silence(len);
        // The seal lets go with a soft suck, the bottles in the door clink, the seal takes hold again.
        x.Add(door, x.Times(x.LowPass(x.Noise(0.18), 500), x.Curve(0.18, (0, 0f), (0.04, 1f), (0.18, 0f))), 0.0, 0.6f);
        foreach (var (at, hz) in new[] { (0.12, 3100.0), (0.2, 2650.0), (0.26, 3550.0) })
        {
            var clink = x.Times(x.Mix((x.Sine(hz, 0.25), 1f), (x.Sine(hz * 2.32, 0.25), 0.4f)), x.Strike(0.001, 0.06, 0.25));
            x.Add(door, clink, at, 0.35f);
        }
        x.Add(door, Impact(x, 0.3, 120, 60, 0.12, 0.6f, (110, 4, 1f), (260, 6, 0.5f)), 0.5, 0.9f);
        return Finish(x, door, len, fadeOut: 0.06);
    }

    private static NWaves.Signals.DiscreteSignal LidOpen(Synth x)
    {
        const double len = 1.1;
        var lid = x.Silence(len);
        // The catch pops and sheet-metal hinges squeal as the lid swings up on its stays.
        x.Add(lid, Impact(x, 0.1, 900, 500, 0.03, (1100, 12, 1f), (2700, 16, 0.5f)), 0.0, 0.6f);
        var squeal = Creak(x, 0.85, t => 55 + 60 * t, (1800, 18, 1f), (3400, 22, 0.6f), (5200, 26, 0.3f));
        x.Add(lid, x.Times(squeal, x.Curve(0.85, (0, 0f), (0.1, 0.8f), (0.5, 1f), (0.85, 0f))), 0.12, 0.7f);
        x.Add(lid, x.Times(x.BandPass(x.Noise(0.85), 200, 900), x.Adsr(0.2, 0.2, 0.3, 0.85)), 0.12, 0.2f);
        return Finish(x, lid, len, fadeOut: 0.08);
    }

    private static NWaves.Signals.DiscreteSignal LidClose(Synth x)
    {
        const double len = 0.5;
        var lid = x.Silence(len);
        // A slam of sheet metal on its rubber, the catch, and the body ringing after.
        x.Add(lid, Impact(x, 0.6, 160, 70, 0.35, 0.7f, (190, 5, 1f), (470, 9, 0.7f), (1250, 14, 0.5f), (2900, 20, 0.3f)), 0.0, 1f);
        x.Add(lid, MetalClick(x, 2300), 0.02, 0.5f);
        // It bounces once on its catch.
        x.Add(lid, Impact(x, 0.35, 200, 110, 0.15, 0.5f, (240, 6, 1f), (1300, 14, 0.4f)), 0.2, 0.35f);
        return Finish(x, x.Echo(lid, 0.06, 0.3, 0.3f), len, fadeOut: 0.06);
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

    /// <summary>Glass or china meeting the floor: a sharp knock, then the bright scatter of shards that dies away.</summary>
    private static NWaves.Signals.DiscreteSignal GlassSmash(Synth x)
    {
        const double len = 0.9;
        var smash = x.Silence(len);
        x.Add(smash, Impact(x, 0.2, 300, 140, 0.06, 0.5f, (420, 8, 1f), (1300, 10, 0.5f)), 0.0, 0.7f);
        for (int i = 0; i < 14; i++)
        {
            double at = 0.01 + 0.5 * i / 14.0 * (0.6 + 0.4 * x.Random());
            var shard = x.Times(x.Mix((x.Sine(x.Random(2600, 6200), 0.2), 1f), (x.HighPass(x.Noise(0.2), 3500), 0.6f)), x.Strike(0.0005, x.Random(0.02f, 0.08f), 0.2));
            x.Add(smash, shard, at, 0.5f * (1f - i / 18f));
        }
        x.Add(smash, x.Times(x.HighPass(x.Noise(len), 2500), x.Curve(len, (0, 0f), (0.02, 0.6f), (0.3, 0.25f), (len, 0f))), 0.0, 0.35f);
        return Finish(x, smash, len, fadeOut: 0.1);
    }

    /// <summary>A metal thing on the floor: a hollow clang that rings on, and a roll or two before it lies still.</summary>
    private static NWaves.Signals.DiscreteSignal MetalClank(Synth x)
    {
        const double len = 0.8;
        var clank = x.Silence(len);
        var ring = x.Times(x.Mix((x.Sine(740, len), 1f), (x.Sine(1915, len), 0.6f), (x.Sine(3120, len), 0.3f)), x.Strike(0.001, 0.35, len));
        x.Add(clank, Impact(x, 0.15, 520, 300, 0.04, 0.4f, (760, 14, 1f), (1900, 18, 0.6f)), 0.0, 0.8f);
        x.Add(clank, ring, 0.0, 0.45f);
        x.Add(clank, x.Times(ring, x.Curve(len, (0, 0.5f), (len, 0f))), 0.28, 0.25f);
        x.Add(clank, MetalClick(x, 2400, 0.05), 0.45, 0.3f);
        return Finish(x, clank, len, fadeOut: 0.12);
    }

    /// <summary>A framed picture slapping down: the frame's crack, the board behind it, a bounce or two on its edge.</summary>
    private static NWaves.Signals.DiscreteSignal PictureFall(Synth x, double len, double bodyHz, int bounces)
    {
        var fall = x.Silence(len);
        x.Add(fall, Impact(x, 0.3, bodyHz * 1.4, bodyHz * 0.6, 0.12, 0.6f, (bodyHz, 6, 1f), (bodyHz * 2.7, 8, 0.6f), (bodyHz * 6, 10, 0.3f)), 0.0, 1f);
        x.Add(fall, Burst(x, 0.08, 1500, 5000, 0.02), 0.0, 0.4f);
        for (int i = 1; i <= bounces; i++)
        {
            x.Add(fall, Impact(x, 0.18, bodyHz * 1.6, bodyHz, 0.06, (bodyHz * 1.2, 6, 1f)), 0.16 * i, 0.45f / i);
        }
        x.Add(fall, x.Times(x.BandPass(x.Noise(len), 200, 900), x.Curve(len, (0, 0f), (0.03, 0.3f), (len, 0f))), 0.0, 0.3f);
        return Finish(x, fall, len, fadeOut: 0.08);
    }

    /// <summary>Nails shrieking out of a beam, and the planks they held clattering to the boards.</summary>
    private static NWaves.Signals.DiscreteSignal PlanksTornOff(Synth x)
    {
        const double len = 1.2;
        var torn = x.Silence(len);
        var shriek = Creak(x, 0.35, t => 120 + 200 * t, (1400, 16, 1f), (2900, 20, 0.6f));
        x.Add(torn, x.Times(shriek, x.Curve(0.35, (0, 0f), (0.05, 1f), (0.35, 0f))), 0.0, 0.6f);
        x.Add(torn, Impact(x, 0.2, 500, 250, 0.04, (600, 8, 1f)), 0.3, 0.5f);
        x.Add(torn, Impact(x, 0.5, 180, 70, 0.25, (140, 5, 1f), (380, 7, 0.6f), (900, 9, 0.3f)), 0.5, 1f);
        x.Add(torn, Impact(x, 0.3, 200, 90, 0.15, (170, 5, 1f), (420, 7, 0.5f)), 0.75, 0.5f);
        x.Add(torn, Impact(x, 0.2, 220, 110, 0.08), 0.92, 0.25f);
        return Finish(x, torn, len, fadeOut: 0.1);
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
