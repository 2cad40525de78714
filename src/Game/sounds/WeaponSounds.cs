using FiveDays.Platform.Audio;
using NWaves.Effects;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The crossbow, the shotgun, the pepper spray and the remote control in the player's hands, the lock the remote
/// opens, the freeze trap, and the gas can a shot blows up.
/// </summary>
internal static class WeaponSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.CrossbowShoot, 0.6, CrossbowShoot);
        bank.Add(SoundNames.CrossbowLoad, 0.9, CrossbowLoad);
        bank.Add(SoundNames.ShotgunShot, 1.4, ShotgunShot);
        bank.Add(SoundNames.ShotgunLoad, 0.8, ShotgunLoad);
        bank.Add(SoundNames.ShotgunPickUp, 0.5, x => ShotgunPickUp(x, shells: false));
        bank.Add(SoundNames.ShotgunPickUpLoaded, 0.7, x => ShotgunPickUp(x, shells: true));
        bank.Add(SoundNames.RemoteClick, 0.15, RemoteClick);
        bank.Add(SoundNames.PepperSpray, 1.0, PepperSpray);
        bank.Add(SoundNames.RemoteLockOpen, 0.7, RemoteLockOpen);
        bank.Add(SoundNames.FreezeTrapSpring, 1.5, FreezeTrapSpring);
        bank.Add(SoundNames.GascanBlast, 2.0, GascanBlast);
    }

    private static DiscreteSignal CrossbowShoot(Synth x)
    {
        const double len = 0.6;
        var shot = x.Silence(len);
        // The string slaps forward with a low twang, the stock knocks, and the dart hisses away.
        var twang = x.Times(x.Oscillator(t => 150f * (1f + 0.5f * MathF.Exp(-40f * t)), 0.45, Waveform.Triangle), x.Strike(0.001, 0.3, 0.45));
        x.Add(shot, x.Body(twang, (150, 3, 1f), (450, 6, 0.5f)), 0.0, 0.8f);
        x.Add(shot, Impact(x, 0.15, 260, 160, 0.05, 0.4f, (300, 6, 1f), (800, 8, 0.5f)), 0.0, 0.8f);
        var hiss = x.Times(x.BandPass(x.Noise(0.35), 1500, 6000), x.Curve(0.35, (0, 0f), (0.03, 1f), (0.35, 0f)));
        x.Add(shot, hiss, 0.02, 0.4f);
        return Finish(x, shot, len, fadeOut: 0.06);
    }

    private static DiscreteSignal CrossbowLoad(Synth x)
    {
        const double len = 0.9;
        var load = x.Silence(len);
        // The cocking lever ratchets, each click a little tighter, the string groans, and the latch catches.
        for (int i = 0; i < 7; i++) x.Add(load, MetalClick(x, 1300 + 90 * i, 0.05), 0.06 * i + 0.004 * i * i, 0.5f + 0.05f * i);
        x.Add(load, Creak(x, 0.4, t => 120 + 200 * t, (700, 12, 1f), (1500, 16, 0.5f)), 0.05, 0.25f);
        x.Add(load, Impact(x, 0.2, 300, 200, 0.06, 0.3f, (420, 8, 1f), (1100, 10, 0.5f)), 0.62, 0.8f);
        x.Add(load, MetalClick(x, 1900, 0.08), 0.62, 0.8f);
        return Finish(x, load, len, fadeOut: 0.06);
    }

    private static DiscreteSignal ShotgunShot(Synth x)
    {
        const double len = 1.4;
        var shot = x.Silence(len);
        // A blast that fills the room: the crack of the powder, the deep punch, and the house throwing it back.
        var crack = x.Times(x.Noise(0.3), x.Strike(0.0005, 0.08, 0.3));
        var punch = x.Times(x.Sweep(110, 35, 0.5), x.Strike(0.001, 0.4, 0.5));
        var boom = x.Distort(Synth.Normalize(x.Mix((crack, 1f), (punch, 1.2f), (x.LowPass(crack, 600), 1f)), 0.9f), DistortionMode.SoftClipping, 14, -4);
        x.Add(shot, boom, 0, 1f);
        var room = x.Times(x.LowPass(x.Noise(1.35), 1800), x.Strike(0.01, 1.8, 1.35));
        x.Add(shot, room, 0.02, 0.3f);
        return Finish(x, x.Echo(shot, 0.09, 0.45, 0.35f), len, fadeOut: 0.2);
    }

    /// <summary>The pump drawn back and shoved home: two heavy clacks of steel sliding on steel.</summary>
    private static void Pump(Synth x, DiscreteSignal into, double at)
    {
        x.Add(into, Burst(x, 0.08, 2000, 7000, 0.05), at, 0.25f);
        x.Add(into, Impact(x, 0.12, 700, 500, 0.04, 0.2f, (1200, 10, 1f), (2700, 14, 0.5f)), at + 0.07, 0.7f);
        x.Add(into, MetalClick(x, 1500, 0.07), at + 0.07, 0.8f);
        x.Add(into, Burst(x, 0.06, 2000, 7000, 0.04), at + 0.16, 0.2f);
        x.Add(into, Impact(x, 0.12, 650, 450, 0.04, 0.2f, (1100, 10, 1f), (2500, 14, 0.5f)), at + 0.22, 0.8f);
        x.Add(into, MetalClick(x, 1700, 0.07), at + 0.22, 0.9f);
    }

    private static DiscreteSignal ShotgunLoad(Synth x)
    {
        const double len = 0.8;
        var load = x.Silence(len);
        // A shell is thumbed into the tube with a click, then the pump racks it into the chamber.
        x.Add(load, Burst(x, 0.1, 1500, 5000, 0.06), 0.0, 0.3f);
        x.Add(load, MetalClick(x, 2300, 0.06), 0.1, 0.8f);
        Pump(x, load, 0.3);
        return Finish(x, x.Echo(load, 0.04, 0.25, 0.2f), len, fadeOut: 0.06);
    }

    /// <summary>The gun lifted off the rack: wood and steel knocking, and either shells rattling or a dry click of nothing.</summary>
    private static DiscreteSignal ShotgunPickUp(Synth x, bool shells)
    {
        double len = shells ? 0.7 : 0.5;
        var gun = x.Silence(len);
        x.Add(gun, Impact(x, 0.2, 260, 180, 0.08, 0.3f, (280, 6, 1f), (650, 8, 0.6f), (1900, 12, 0.3f)), 0.0, 0.8f);
        x.Add(gun, x.Times(x.BandPass(x.Noise(0.2), 1500, 6000), x.Curve(0.2, (0, 0f), (0.05, 1f), (0.2, 0f))), 0.02, 0.25f);
        if (shells)
        {
            for (int i = 0; i < 6; i++) x.Add(gun, MetalClick(x, 3000 + 1400 * x.Random(), 0.05), 0.12 + 0.08 * x.Random() + 0.05 * i, 0.3f + 0.2f * x.Random());
            Pump(x, gun, 0.32);
        }
        else
        {
            x.Add(gun, MetalClick(x, 1700, 0.08), 0.22, 0.8f);
            x.Add(gun, MetalClick(x, 1500, 0.08), 0.3, 0.5f);
        }
        return Finish(x, gun, len, fadeOut: 0.06);
    }

    private static DiscreteSignal RemoteClick(Synth x)
    {
        const double len = 0.15;
        var remote = x.Silence(len);
        // A cheap plastic button pressed and let go; the hollow case rings faintly.
        foreach (var (at, gain) in new[] { (0.0, 1f), (0.08, 0.6f) })
        {
            var tick = x.Times(x.HighPass(x.Noise(0.05), 1500), x.Strike(0.0005, 0.01, 0.05));
            x.Add(remote, x.Body(tick, (1900, 8, 1f), (3700, 10, 0.5f)), at, gain);
        }
        x.Add(remote, x.Times(x.Sine(1200, 0.14), x.Strike(0.001, 0.2, 0.14)), 0.01, 0.12f);
        return Finish(x, remote, len, fadeOut: 0.04);
    }

    private static DiscreteSignal PepperSpray(Synth x)
    {
        const double len = 1.0;
        var spray = x.Silence(len);
        // The valve spits, then the aerosol hisses steady through the nozzle for the whole second and sputters out.
        x.Add(spray, Burst(x, 0.05, 1500, 6000, 0.02), 0.0, 0.7f);
        var hiss = x.Times(x.BandPass(x.Noise(len), 2500, 9000), x.Curve(len, (0, 0f), (0.04, 1f), (0.8, 0.85f), (0.95, 0.3f), (len, 0f)));
        var flutter = x.Times(x.HighPass(x.Noise(len), 5000), x.Impulses(_ => 28f, len, 0.5f));
        x.Add(spray, hiss, 0.0, 0.8f);
        x.Add(spray, flutter, 0.0, 0.15f);
        return Finish(x, spray, len, peak: 0.75f, fadeOut: 0.05);
    }

    private static DiscreteSignal RemoteLockOpen(Synth x)
    {
        const double len = 0.7;
        var lockOpen = x.Silence(len);
        // A solenoid pulls the bolt back with a heavy clunk in the steel box, and the lamp's circuit beeps twice.
        x.Add(lockOpen, Impact(x, 0.3, 180, 110, 0.07, 0.5f, (240, 6, 1f), (620, 9, 0.6f), (1500, 12, 0.3f)), 0.0, 0.9f);
        x.Add(lockOpen, MetalClick(x, 1400, 0.08), 0.02, 0.6f);
        foreach (double at in new[] { 0.3, 0.46 })
        {
            x.Add(lockOpen, x.Times(x.Sine(1750, 0.1), x.Curve(0.1, (0, 0f), (0.005, 1f), (0.09, 1f), (0.1, 0f))), at, 0.3f);
        }
        return Finish(x, lockOpen, len, fadeOut: 0.04);
    }

    private static DiscreteSignal FreezeTrapSpring(Synth x)
    {
        const double len = 1.5;
        var trap = x.Silence(len);
        // The trap snaps, the gas bursts out with a loud hiss that thins away, and the frost crackles as it grows.
        x.Add(trap, MetalClick(x, 2100, 0.08), 0.0, 0.9f);
        var gas = x.Times(x.BandPass(x.Noise(1.3), 800, 7000), x.Curve(1.3, (0, 0f), (0.02, 1f), (0.5, 0.6f), (1.3, 0f)));
        x.Add(trap, gas, 0.01, 0.9f);
        var crackle = x.Times(x.HighPass(x.Noise(1.2), 3000), x.Impulses(t => 18f + 40f * t, 1.2, 0.8f));
        x.Add(trap, x.Times(crackle, x.Curve(1.2, (0, 0f), (0.3, 1f), (1.2, 0.2f))), 0.25, 0.45f);
        return Finish(x, trap, len, fadeOut: 0.1);
    }

    private static DiscreteSignal GascanBlast(Synth x)
    {
        const double len = 2.0;
        var blast = x.Silence(len);
        // The can bursts with a crack and a chest-deep thump, the fuel catches in a rushing roar that rolls away,
        // and burning drops crackle as it dies down.
        var crack = x.Times(x.Noise(0.25), x.Strike(0.0005, 0.06, 0.25));
        var thump = x.Times(x.Sweep(90, 28, 0.9), x.Strike(0.002, 0.6, 0.9));
        var burst = x.Distort(Synth.Normalize(x.Mix((crack, 1f), (thump, 1.4f), (x.LowPass(crack, 500), 0.8f)), 0.9f), DistortionMode.SoftClipping, 12, -4);
        x.Add(blast, burst, 0, 1f);
        var roar = x.Times(x.Wah(x.LowPass(x.Noise(1.9), 1400), 3, 250, 900), x.Curve(1.9, (0, 0f), (0.08, 1f), (0.5, 0.7f), (1.9, 0f)));
        x.Add(blast, roar, 0.03, 0.6f);
        for (int i = 0; i < 14; i++)
        {
            double at = 0.35 + 1.3 * x.Random();
            x.Add(blast, Burst(x, 0.03, 1500, 6000, 0.01), at, 0.1f + 0.15f * x.Random() * (float)(1.0 - at / len));
        }
        return Finish(x, x.Echo(blast, 0.11, 0.4, 0.3f), len, fadeOut: 0.3);
    }
}
