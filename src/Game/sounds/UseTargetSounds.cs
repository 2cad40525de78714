using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// What the held item does to the house: wire cut, padlocks sprung, planks wrenched off, doors of the safe and the
/// cabinet swung open, the camera smashed, parts set in place, bolts turned out, meat and seed laid down, petrol glugging from the can into the tank, and a
/// part of the shotgun laid on its bench.
/// </summary>
internal static class UseTargetSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.CableCut, 0.42, CableCut);
        bank.Add(SoundNames.PlankOff, 1.0, PlankOff);
        bank.Add(SoundNames.SafeDoorOpen, 1.3, SafeDoorOpen);
        bank.Add(SoundNames.CabinetDoorOpen, 1.0, CabinetDoorOpen);
        bank.Add(SoundNames.CameraSmash, 0.9, CameraSmash);
        bank.Add(SoundNames.BatteryIn, 0.6, BatteryIn);
        bank.Add(SoundNames.CrankOn, 0.6, CrankOn);
        bank.Add(SoundNames.MelonDown, 0.4, MelonDown);
        bank.Add(SoundNames.PartFitted, 0.7, PartFitted);
        bank.Add(SoundNames.MeatOnPlate, 0.6, MeatOnPlate);
        bank.Add(SoundNames.Vind2Lock, 0.7, Vind2Lock);
        bank.Add(SoundNames.Vind2Door, 1.6, Vind2Door);
        bank.Add(SoundNames.BoltOut, 0.9, BoltOut);
        bank.Add(SoundNames.SeedPoured, 1.0, SeedPoured);
        bank.Add(SoundNames.FuelPoured, FuelLoop, FuelPoured, loop: true);
        bank.Add(SoundNames.PartOnBench, 0.35, PartOnBench);
    }

    /// <summary>Jaws bite through wire with a snap, the cut ends twang and tick against something hard.</summary>
    private static DiscreteSignal CableCut(Synth x)
    {
        const double len = 0.42;
        var cut = x.Silence(len);
        x.Add(cut, x.Times(x.BandPass(x.Noise(0.05), 1500, 6000), x.Curve(0.05, (0, 0f), (0.04, 1f), (0.05, 0f))), 0.0, 0.4f);
        x.Add(cut, MetalClick(x, 3400, 0.08), 0.045, 1f);
        x.Add(cut, x.Times(x.Sine(620, 0.37), x.Strike(0.001, 0.3, 0.37)), 0.05, 0.35f);
        x.Add(cut, x.Times(x.Sine(1130, 0.4), x.Strike(0.001, 0.12, 0.4)), 0.06, 0.2f);
        x.Add(cut, MetalClick(x, 2100, 0.05), 0.24, 0.35f);
        return Finish(x, cut, len, peak: 0.8f, fadeOut: 0.06);
    }

    /// <summary>Nails shriek out of the frame under the claw, and the plank knocks against the door.</summary>
    private static DiscreteSignal PlankOff(Synth x)
    {
        const double len = 1.0;
        var plank = x.Silence(len);
        x.Add(plank, Impact(x, 0.25, 260, 150, 0.08, (300, 5, 1f), (720, 7, 0.5f)), 0.0, 0.9f);
        var nail = Creak(x, 0.5, t => 220 + 500 * t, (1900, 14, 1f), (3300, 18, 0.6f));
        x.Add(plank, x.Times(nail, x.Curve(0.5, (0, 0f), (0.08, 1f), (0.4, 0.7f), (0.5, 0f))), 0.18, 0.55f);
        x.Add(plank, Impact(x, 0.3, 200, 120, 0.1, (240, 5, 1f), (610, 8, 0.5f)), 0.68, 0.7f);
        return Finish(x, plank, len, peak: 0.85f, fadeOut: 0.08);
    }

    /// <summary>The key turns the bolt, the heavy steel door swings out on a low groan and stops with a clank.</summary>
    private static DiscreteSignal SafeDoorOpen(Synth x)
    {
        const double len = 1.3;
        var safe = x.Silence(len);
        x.Add(safe, MetalClick(x, 1500, 0.06), 0.0, 0.7f);
        x.Add(safe, MetalClick(x, 900, 0.08), 0.12, 0.8f);
        var groan = Creak(x, 0.8, t => 30 + 40 * t, (180, 8, 1f), (430, 10, 0.6f), (900, 14, 0.3f));
        x.Add(safe, x.Times(groan, x.Curve(0.8, (0, 0f), (0.15, 1f), (0.7, 0.6f), (0.8, 0f))), 0.25, 0.7f);
        x.Add(safe, Impact(x, 0.25, 400, 220, 0.08, (520, 12, 1f), (1370, 16, 0.6f)), 1.02, 0.5f);
        return Finish(x, safe, len, peak: 0.85f, fadeOut: 0.08);
    }

    /// <summary>A small key, a light latch, and the glazed cabinet door swinging on dry hinges.</summary>
    private static DiscreteSignal CabinetDoorOpen(Synth x)
    {
        const double len = 1.0;
        var door = x.Silence(len);
        x.Add(door, MetalClick(x, 2600, 0.05), 0.0, 0.7f);
        x.Add(door, MetalClick(x, 1900, 0.05), 0.1, 0.6f);
        var hinge = Creak(x, 0.6, t => 60 + 120 * t, (900, 10, 1f), (2100, 14, 0.6f));
        x.Add(door, x.Times(hinge, x.Curve(0.6, (0, 0f), (0.1, 1f), (0.5, 0.6f), (0.6, 0f))), 0.2, 0.6f);
        x.Add(door, x.Times(x.Sine(2900, 0.25), x.Strike(0.001, 0.1, 0.25)), 0.72, 0.2f);
        return Finish(x, door, len, peak: 0.8f, fadeOut: 0.08);
    }

    /// <summary>The hammer on plastic and glass: a crack, the lens bursting, bits falling and tinkling.</summary>
    private static DiscreteSignal CameraSmash(Synth x)
    {
        const double len = 0.9;
        var smash = x.Silence(len);
        x.Add(smash, Impact(x, 0.2, 500, 260, 0.05, 0.5f, (800, 6, 1f), (1900, 9, 0.6f)), 0.0, 1f);
        x.Add(smash, x.Times(x.HighPass(x.Noise(0.3), 3000), x.Strike(0.001, 0.08, 0.3)), 0.01, 0.7f);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.12 + 0.09 * i + 0.03 * x.Random();
            x.Add(smash, x.Times(x.Sine(3500 + 2500 * x.Random(), 0.12), x.Strike(0.0005, 0.04, 0.12)), at, 0.25f - 0.02f * i);
        }
        return Finish(x, smash, len, peak: 0.85f, fadeOut: 0.08);
    }

    /// <summary>The battery slides into its holder and the contacts snap home with a little electric buzz.</summary>
    private static DiscreteSignal BatteryIn(Synth x)
    {
        const double len = 0.6;
        var battery = x.Silence(len);
        x.Add(battery, x.Times(x.BandPass(x.Noise(0.15), 700, 2500), x.Curve(0.15, (0, 0f), (0.05, 1f), (0.15, 0f))), 0.0, 0.4f);
        x.Add(battery, MetalClick(x, 2300, 0.06), 0.14, 1f);
        var buzz = x.Times(x.BandPass(x.Square(100, 0.38), 200, 2000), x.Curve(0.38, (0, 0f), (0.05, 1f), (0.3, 0.5f), (0.38, 0f)));
        x.Add(battery, buzz, 0.18, 0.3f);
        return Finish(x, battery, len, peak: 0.75f, fadeOut: 0.06);
    }

    /// <summary>Iron onto iron: a crank or a cogwheel set on its axle, turned until it seats.</summary>
    private static DiscreteSignal CrankOn(Synth x)
    {
        const double len = 0.6;
        var crank = x.Silence(len);
        x.Add(crank, Impact(x, 0.2, 700, 420, 0.05, (760, 12, 1f), (1800, 16, 0.5f)), 0.0, 0.8f);
        var grind = x.Body(x.Impulses(t => 40 + 30 * t, 0.3, jitter: 0.5f), (900, 10, 1f), (2300, 14, 0.5f));
        x.Add(crank, x.Times(grind, x.Curve(0.3, (0, 0f), (0.05, 1f), (0.3, 0f))), 0.12, 0.4f);
        x.Add(crank, MetalClick(x, 1600, 0.08), 0.44, 0.7f);
        return Finish(x, crank, len, peak: 0.8f, fadeOut: 0.06);
    }

    /// <summary>A heavy melon set down on the block: a soft, wet thump on wood.</summary>
    private static DiscreteSignal MelonDown(Synth x)
    {
        const double len = 0.4;
        var melon = x.Silence(len);
        x.Add(melon, Impact(x, 0.4, 140, 80, 0.25, (160, 3, 1f), (420, 5, 0.4f)), 0.0, 1f);
        x.Add(melon, x.Times(x.LowPass(x.Noise(0.38), 900), x.Curve(0.38, (0, 0f), (0.01, 1f), (0.1, 0.4f), (0.38, 0f))), 0.02, 0.5f);
        return Finish(x, melon, len, peak: 0.8f, fadeOut: 0.08);
    }

    /// <summary>A part pushed home into the engine or a lever thrown: a drag of metal and a solid clunk as it seats.</summary>
    private static DiscreteSignal PartFitted(Synth x)
    {
        const double len = 0.7;
        var part = x.Silence(len);
        var drag = x.Body(x.Impulses(t => 80 + 60 * t, 0.4, jitter: 0.6f), (600, 8, 1f), (1500, 12, 0.5f));
        x.Add(part, x.Times(drag, x.Curve(0.4, (0, 0f), (0.1, 1f), (0.4, 0.3f))), 0.0, 0.45f);
        x.Add(part, Impact(x, 0.3, 330, 190, 0.09, (380, 8, 1f), (980, 12, 0.5f)), 0.38, 0.9f);
        x.Add(part, MetalClick(x, 1700, 0.06), 0.4, 0.5f);
        return Finish(x, part, len, peak: 0.85f, fadeOut: 0.08);
    }

    /// <summary>Raw meat slapped onto a tin plate, the plate ringing a little under it.</summary>
    private static DiscreteSignal MeatOnPlate(Synth x)
    {
        const double len = 0.6;
        var meat = x.Silence(len);
        x.Add(meat, x.Times(x.LowPass(x.Noise(0.2), 1400), x.Strike(0.002, 0.05, 0.2)), 0.0, 1f);
        x.Add(meat, x.Times(x.Sine(980, 0.5), x.Strike(0.002, 0.2, 0.5)), 0.01, 0.25f);
        x.Add(meat, x.Times(x.Sine(2450, 0.4), x.Strike(0.002, 0.12, 0.4)), 0.01, 0.1f);
        x.Add(meat, x.Times(x.BandPass(x.Noise(0.25), 300, 1200), x.Curve(0.25, (0, 0f), (0.05, 0.5f), (0.25, 0f))), 0.15, 0.3f);
        return Finish(x, meat, len, peak: 0.75f, fadeOut: 0.08);
    }

    /// <summary>An old ornate lock: the key grinds round through its wards, and the bolt falls back.</summary>
    private static DiscreteSignal Vind2Lock(Synth x)
    {
        const double len = 0.7;
        var lockSound = x.Silence(len);
        var wards = x.Body(x.Impulses(t => 25 + 20 * t, 0.4, jitter: 0.4f), (1200, 12, 1f), (2800, 16, 0.5f));
        x.Add(lockSound, x.Times(wards, x.Curve(0.4, (0, 0f), (0.05, 1f), (0.4, 0.6f))), 0.0, 0.5f);
        x.Add(lockSound, MetalClick(x, 1100, 0.08), 0.42, 1f);
        x.Add(lockSound, Impact(x, 0.2, 500, 300, 0.06, (640, 10, 1f)), 0.45, 0.4f);
        return Finish(x, lockSound, len, peak: 0.8f, fadeOut: 0.06);
    }

    /// <summary>The attic door swings in on a long, slow complaint of its hinges, dragging over the boards.</summary>
    private static DiscreteSignal Vind2Door(Synth x)
    {
        const double len = 1.6;
        var door = x.Silence(len);
        var creak = Creak(x, 1.3, t => t < 0.5f ? 25 + 60 * t : 55 - 20 * (t - 0.5f), (430, 10, 1f), (1050, 14, 0.7f), (2100, 18, 0.3f));
        x.Add(door, x.Times(creak, x.Curve(1.3, (0, 0f), (0.2, 1f), (1.0, 0.7f), (1.3, 0f))), 0.05, 0.8f);
        x.Add(door, x.Times(x.BandPass(x.Noise(1.2), 120, 500), x.Adsr(0.3, 0.3, 0.4, 1.2)), 0.1, 0.2f);
        return Finish(x, door, len, peak: 0.8f, fadeOut: 0.1);
    }

    /// <summary>A wrench on a seized bolt: it cracks loose, the ratchet clicks round, and the bolt drops out.</summary>
    private static DiscreteSignal BoltOut(Synth x)
    {
        const double len = 0.9;
        var bolt = x.Silence(len);
        x.Add(bolt, MetalClick(x, 1300, 0.1), 0.0, 1f);
        for (int i = 0; i < 6; i++) x.Add(bolt, MetalClick(x, 2500 + 200 * x.Random(), 0.03), 0.12 + 0.075 * i, 0.45f);
        x.Add(bolt, x.Times(x.Sine(3100, 0.3), x.Strike(0.001, 0.1, 0.3)), 0.6, 0.3f);
        x.Add(bolt, x.Times(x.Sine(4300, 0.2), x.Strike(0.001, 0.06, 0.2)), 0.68, 0.2f);
        return Finish(x, bolt, len, peak: 0.8f, fadeOut: 0.08);
    }

    /// <summary>Seed poured from the bag into the bowl: a dry patter that thins out.</summary>
    private static DiscreteSignal SeedPoured(Synth x)
    {
        const double len = 1.0;
        var seed = x.Silence(len);
        var patter = x.HighPass(x.Impulses(t => 400 - 250 * t, 0.9, jitter: 0.9f), 2500);
        x.Add(seed, x.Times(patter, x.Curve(0.9, (0, 0f), (0.1, 1f), (0.6, 0.7f), (0.9, 0f))), 0.0, 0.7f);
        x.Add(seed, x.Times(x.BandPass(x.Noise(0.9), 2000, 7000), x.Curve(0.9, (0, 0f), (0.1, 0.4f), (0.9, 0f))), 0.0, 0.3f);
        return Finish(x, seed, len, peak: 0.65f, fadeOut: 0.1);
    }

    private const double FuelLoop = 2.0;

    /// <summary>
    /// Petrol from a can into the tank: the stream's hiss in the filler neck, and the can gulping air back in
    /// bubbles that come unevenly, each a hollow pop that drops in pitch as it rises through the can.
    /// </summary>
    private static DiscreteSignal FuelPoured(Synth x)
    {
        const double len = FuelLoop;
        var pour = x.Silence(len + 0.3);
        x.Add(pour, x.Tremolo(x.BandPass(x.Noise(len + 0.3), 500, 2200), 5, 0.35), 0.0, 0.25f);
        for (double at = 0.02; at < len; at += 0.11 + 0.1 * x.Random())
        {
            float pitch = 220f + 160f * x.Random();
            var bubble = x.Times(x.Oscillator(t => pitch * (1f - 1.5f * t), 0.09, Waveform.Sine), x.Strike(0.004, 0.05, 0.09));
            x.Add(pour, x.Resonate(bubble, pitch, 4), at, 0.5f + 0.3f * x.Random());
        }
        return Synth.Normalize(x.Fold(x.LowPass(pour, 3000), len), 0.7f);
    }

    /// <summary>A part of the shotgun laid on the bench: wood and steel on a wooden top.</summary>
    private static DiscreteSignal PartOnBench(Synth x)
    {
        const double len = 0.35;
        var part = x.Silence(len);
        x.Add(part, Impact(x, 0.3, 300, 180, 0.2, (340, 6, 1f), (860, 8, 0.5f)), 0.0, 0.9f);
        x.Add(part, MetalClick(x, 2200, 0.08), 0.02, 0.4f);
        x.Add(part, x.Times(x.Sine(1760, 0.32), x.Curve(0.32, (0, 0f), (0.005, 1f), (0.32, 0f))), 0.03, 0.2f);
        return Finish(x, part, len, peak: 0.8f, fadeOut: 0.08);
    }
}
