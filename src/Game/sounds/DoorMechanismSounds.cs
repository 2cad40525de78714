using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The old doors' mechanisms: the steel door's bolts shot back, the tunnel's gate pushed aside, the secret door swung wide.</summary>
internal static class DoorMechanismSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.PlateUnlock, 0.9, PlateUnlock);
        bank.Add(SoundNames.TunnelGate, 1.6, TunnelGate);
        bank.Add(SoundNames.SecretDoorSwing, 1.5, SecretDoorSwing);
    }

    /// <summary>
    /// Something gives behind the struck plate, and two heavy bolts slide back through their keeps one after the
    /// other, each ending in a clunk that rings in the steel door. It is over before the plate falls away.
    /// </summary>
    private static DiscreteSignal PlateUnlock(Synth x)
    {
        const double len = 0.9;
        var bolts = x.Silence(len);
        x.Add(bolts, MetalClick(x, 1900, 0.06), 0.0, 0.7f);
        foreach (var (at, pitch) in new[] { (0.08, 1.0), (0.38, 0.85) })
        {
            var slide = x.Times(x.BandPass(x.Noise(0.2), 900 * pitch, 3200 * pitch), x.Curve(0.2, (0, 0f), (0.05, 1f), (0.2, 0.3f)));
            x.Add(bolts, slide, at, 0.35f);
            x.Add(bolts, Impact(x, 0.4, 260 * pitch, 120 * pitch, 0.13, 0.6f, (310 * pitch, 8, 1f), (980 * pitch, 14, 0.7f), (2600 * pitch, 22, 0.4f)), at + 0.2, 0.9f);
        }
        return Finish(x, x.Echo(bolts, 0.06, 0.35, 0.3f), len, fadeOut: 0.08);
    }

    /// <summary>Rusted hinges give with a groan, the iron bars scrape over the stone and bang against the tunnel wall.</summary>
    private static DiscreteSignal TunnelGate(Synth x)
    {
        const double len = 1.6;
        var gate = x.Silence(len);
        var groan = Creak(x, 0.9, t => 30 + 25 * t, (900, 14, 1f), (2100, 18, 0.5f));
        x.Add(gate, x.Times(groan, x.Curve(0.9, (0, 0f), (0.1, 1f), (0.7, 0.7f), (0.9, 0f))), 0.0, 0.5f);
        var scrape = x.Body(x.Impulses(t => 70 + 50 * t, 1.0, jitter: 0.7f), (650, 10, 1f), (1700, 14, 0.6f), (3100, 18, 0.3f));
        x.Add(gate, x.Times(scrape, x.Curve(1.0, (0, 0f), (0.15, 1f), (0.85, 0.8f), (1.0, 0f))), 0.15, 0.45f);
        x.Add(gate, Impact(x, 0.45, 240, 110, 0.16, 0.5f, (300, 7, 1f), (1100, 14, 0.7f), (2700, 20, 0.4f)), 1.12, 1f);
        return Finish(x, x.Echo(gate, 0.09, 0.4, 0.35f), len, fadeOut: 0.1);
    }

    /// <summary>A heavy panel swinging on a dry pivot: a long low creak, the brush of its edge, and a soft knock as it stops.</summary>
    private static DiscreteSignal SecretDoorSwing(Synth x)
    {
        const double len = 1.5;
        var door = x.Silence(len);
        var creak = Creak(x, 1.1, t => 18 + 30 * t, (210, 6, 1f), (560, 9, 0.6f), (1300, 12, 0.3f));
        x.Add(door, x.Times(creak, x.Curve(1.1, (0, 0f), (0.15, 1f), (0.9, 0.8f), (1.1, 0f))), 0.0, 0.7f);
        x.Add(door, x.Times(x.BandPass(x.Noise(1.0), 250, 1400), x.Curve(1.0, (0, 0f), (0.3, 0.5f), (1.0, 0f))), 0.1, 0.25f);
        x.Add(door, Impact(x, 0.35, 130, 60, 0.15, (150, 5, 1f), (380, 7, 0.5f)), 1.1, 0.8f);
        return Finish(x, x.Echo(door, 0.08, 0.3, 0.25f), len, fadeOut: 0.1);
    }
}
