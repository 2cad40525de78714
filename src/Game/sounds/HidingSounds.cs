using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// What the player does to the house: the coffins and the car he hides in, the picture piece he sets, the front
/// door he escapes through, and the manikin that turns its head after him.
/// </summary>
internal static class HidingSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.CoffinIn, 1.3, x => Coffin(x, getIn: true));
        bank.Add(SoundNames.CoffinOut, 1.3, x => Coffin(x, getIn: false));
        bank.Add(SoundNames.CarIn, 1.4, x => CarDoor(x, getIn: true));
        bank.Add(SoundNames.CarOut, 1.4, x => CarDoor(x, getIn: false));
        bank.Add(SoundNames.PictureSnap, 0.25, PictureSnap);
        bank.Add(SoundNames.ExitDoorOpen, 2.4, ExitDoorOpen);
        bank.Add(SoundNames.ManikinLook, 1.8, ManikinLook);
    }

    /// <summary>
    /// A heavy wooden lid on old hinges. Getting in, it creaks shut over him and drops with a dull, boxed-in thud;
    /// getting out, it is pushed up from inside with a knock and creaks open.
    /// </summary>
    private static DiscreteSignal Coffin(Synth x, bool getIn)
    {
        const double len = 1.3;
        var coffin = x.Silence(len);
        var creak = Creak(x, 0.8, t => getIn ? 30 + 50 * t : 70 - 40 * t, (330, 9, 1f), (780, 12, 0.6f), (1600, 14, 0.3f));
        var lid = Impact(x, 0.45, 120, 55, 0.3, (100, 4, 1f), (240, 6, 0.8f), (520, 8, 0.4f));
        var knock = Impact(x, 0.15, 200, 140, 0.06, 0.4f, (240, 6, 1f), (520, 8, 0.5f));
        if (getIn)
        {
            x.Add(coffin, x.Times(creak, x.Curve(0.8, (0, 0f), (0.1, 1f), (0.8, 0.6f))), 0.0, 0.7f);
            x.Add(coffin, lid, 0.8, 1f);
        }
        else
        {
            x.Add(coffin, knock, 0.0, 0.8f);
            x.Add(coffin, knock, 0.12, 0.5f);
            x.Add(coffin, x.Times(creak, x.Curve(0.8, (0, 0f), (0.1, 1f), (0.7, 0.8f), (0.8, 0f))), 0.25, 0.8f);
            x.Add(coffin, Impact(x, 0.3, 140, 70, 0.15, (120, 4, 1f), (300, 6, 0.6f)), 1.02, 0.5f);
        }
        return Finish(x, x.Echo(coffin, 0.04, 0.35, 0.3f), len, fadeOut: 0.08);
    }

    /// <summary>
    /// An old car's door: the handle, a door that grinds on its hinge, the seat's springs, and a heavy sheet-metal
    /// slam. Getting in, he sinks into the seat and the slam is boxed in with him; getting out, the springs let go,
    /// a foot scrapes the garage floor and the slam rings out in the open.
    /// </summary>
    private static DiscreteSignal CarDoor(Synth x, bool getIn)
    {
        const double len = 1.4;
        var car = x.Silence(len);
        x.Add(car, MetalClick(x, 1300, 0.08), 0.0, 0.7f);
        x.Add(car, Creak(x, 0.35, t => 110 - 120 * t, (1200, 14, 1f), (2600, 18, 0.5f)), 0.06, 0.4f);
        var seat = getIn
            ? Creak(x, 0.4, t => 70 - 50 * t, (520, 12, 1f), (1100, 16, 0.5f))
            : Creak(x, 0.2, t => 60 + 120 * t, (800, 14, 1f), (1700, 18, 0.5f));
        x.Add(car, seat, 0.3, 0.35f);
        if (!getIn) x.Add(car, Burst(x, 0.12, 600, 4000, 0.05), 0.55, 0.35f);
        var slam = Impact(x, 0.6, 95, 45, 0.35, 0.7f, (110, 4, 1f), (260, 6, 0.8f), (830, 14, 0.5f), (1650, 18, 0.3f));
        x.Add(car, getIn ? x.LowPass(slam, 1000) : slam, 0.75, 1f);
        x.Add(car, MetalClick(x, 2200), 0.77, getIn ? 0.25f : 0.5f);
        return Finish(x, x.Echo(car, getIn ? 0.02 : 0.06, 0.3, 0.25f), len, fadeOut: 0.08);
    }

    private static DiscreteSignal PictureSnap(Synth x)
    {
        const double len = 0.25;
        var piece = x.Silence(len);
        // The wooden piece slides over the frame and drops into its place.
        x.Add(piece, Burst(x, 0.09, 1500, 6000, 0.06), 0.0, 0.3f);
        x.Add(piece, Impact(x, 0.2, 600, 380, 0.06, 0.3f, (720, 8, 1f), (1600, 10, 0.6f), (3100, 12, 0.3f)), 0.09, 1f);
        x.Add(piece, MetalClick(x, 2700, 0.05), 0.1, 0.35f);
        return Finish(x, x.Echo(piece, 0.03, 0.3, 0.2f), len, fadeOut: 0.05);
    }

    private static DiscreteSignal ExitDoorOpen(Synth x)
    {
        const double len = 2.4;
        var door = x.Silence(len);
        // The last bolt shoots back, the heavy front door groans open, and the night air rushes in.
        x.Add(door, MetalClick(x, 900, 0.1), 0.0, 0.9f);
        x.Add(door, Impact(x, 0.25, 200, 110, 0.1, (180, 5, 1f), (450, 8, 0.5f)), 0.0, 0.6f);
        x.Add(door, MetalClick(x, 1100, 0.1), 0.18, 0.7f);
        var groan = Creak(x, 1.6, t => 22 + 30 * t + 8 * MathF.Sin(3f * t), (260, 9, 1f), (620, 12, 0.7f), (1400, 14, 0.35f));
        x.Add(door, x.Times(groan, x.Curve(1.6, (0, 0f), (0.2, 1f), (1.2, 0.7f), (1.6, 0f))), 0.35, 0.8f);
        var air = x.Times(x.Wah(x.BandPass(x.Noise(1.9), 200, 2000), 0.4, 300, 1200, 0.6), x.Curve(1.9, (0, 0f), (1.0, 1f), (1.9, 0f)));
        x.Add(door, air, 0.5, 0.35f);
        return Finish(x, x.Echo(door, 0.12, 0.35, 0.3f), len, fadeOut: 0.15);
    }

    private static DiscreteSignal ManikinLook(Synth x)
    {
        const double len = 1.8;
        var look = x.Silence(len);
        // A dry wooden neck turns in jerks on its joint, and strings far too high tremble under it.
        double at = 0.0;
        for (int i = 0; i < 4; i++)
        {
            var jerk = Creak(x, 0.22, t => 80 + 200 * t, (1100, 16, 1f), (2300, 20, 0.6f), (3900, 22, 0.3f));
            x.Add(look, jerk, at, 0.6f);
            x.Add(look, MetalClick(x, 1500 + 300 * i, 0.04), at + 0.2, 0.3f);
            at += 0.3 + 0.05 * i;
        }
        var strings = x.Silence(len);
        foreach (var hz in new[] { 1760.0, 1864.7, 2489.0 })
        {
            var bow = x.Oscillator(t => (float)hz * (1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t)), len, Waveform.Saw);
            x.Add(strings, x.LowPass(bow, 5000, 2), 0, 0.3f);
        }
        x.Add(look, x.Times(strings, x.Curve(len, (0, 0f), (0.9, 0.4f), (1.5, 0.5f), (1.8, 0f))), 0, 0.35f);
        return Finish(x, x.Echo(look, 0.15, 0.35, 0.3f), len, fadeOut: 0.15);
    }
}
