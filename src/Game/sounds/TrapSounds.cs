using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// Her bear traps: the iron one and the nightmare's living one, each as it lands on the boards, as it snaps shut,
/// and as the player prises it open again.
/// </summary>
internal static class TrapSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.BeartrapSnap, 0.5, Snap);
        bank.Add(SoundNames.BeartrapSnapOrganic, 0.6, SnapOrganic);
        bank.Add(SoundNames.BeartrapLand, 0.4, Land);
        bank.Add(SoundNames.BeartrapLandOrganic, 0.5, LandOrganic);
        bank.Add(SoundNames.BeartrapRelease, 0.9, Release);
        bank.Add(SoundNames.BeartrapReleaseOrganic, 1.0, ReleaseOrganic);
    }

    /// <summary>The ring of a heavy iron part: a few inharmonic partials, the higher ones dying first.</summary>
    private static DiscreteSignal Iron(Synth x, double seconds, double baseHz, double decay) => x.Mix(
        (x.Times(x.Sine(baseHz, seconds), x.Strike(0.0005, decay, seconds)), 1f),
        (x.Times(x.Sine(baseHz * 2.41, seconds), x.Strike(0.0005, decay * 0.6, seconds)), 0.6f),
        (x.Times(x.Sine(baseHz * 4.17, seconds), x.Strike(0.0005, decay * 0.35, seconds)), 0.35f));

    /// <summary>Something wet moving: dark noise swept through a slow, wide band, so it smacks and gurgles.</summary>
    private static DiscreteSignal Wet(Synth x, double seconds, double hz, double minHz, double maxHz) =>
        x.Wah(x.LowPass(x.Noise(seconds), 2500), hz, minHz, maxHz, 0.7);

    private static DiscreteSignal Snap(Synth x)
    {
        const double len = 0.5;
        var snap = x.Silence(len);
        // The springs throw both jaws up at once: a whip of air, then iron slamming on iron, teeth into teeth.
        x.Add(snap, Burst(x, 0.04, 1500, 7000, 0.02), 0.0, 0.35f);
        x.Add(snap, Impact(x, 0.18, 900, 420, 0.03, 0.5f, (1250, 16, 1f), (2900, 20, 0.7f), (4700, 22, 0.4f)), 0.035, 1f);
        x.Add(snap, MetalClick(x, 3300, 0.05), 0.04, 0.6f);
        x.Add(snap, Iron(x, len - 0.04, 610, 0.22), 0.04, 0.45f);
        // The jaws bounce on each other once and the chain shivers.
        x.Add(snap, MetalClick(x, 2600, 0.05), 0.11, 0.35f);
        for (int i = 0; i < 4; i++) x.Add(snap, MetalClick(x, 3800 + 400 * i, 0.03), 0.16 + 0.045 * i + 0.01 * x.Random(), 0.18f - 0.03f * i);
        return Finish(x, x.Echo(snap, 0.05, 0.3, 0.25f), len, fadeOut: 0.08);
    }

    private static DiscreteSignal SnapOrganic(Synth x)
    {
        const double len = 0.6;
        var snap = x.Silence(len);
        // Jaws of bone shut in meat: a wet bite, bone cracking in splinters, and the flesh settling with a gurgle.
        x.Add(snap, Impact(x, 0.2, 180, 70, 0.06, (150, 4, 1f), (420, 6, 0.6f)), 0.0, 0.9f);
        x.Add(snap, x.Times(Wet(x, 0.3, 9, 300, 1400), x.Strike(0.003, 0.09, 0.3)), 0.0, 0.8f);
        for (int i = 0; i < 7; i++)
        {
            double at = 0.02 + 0.022 * i + 0.012 * x.Random();
            var crack = x.Times(x.BandPass(x.Noise(0.03), 1800, 6500), x.Strike(0.0003, 0.004 + 0.003 * x.Random(), 0.03));
            x.Add(snap, crack, at, 0.7f - 0.06f * i);
        }
        x.Add(snap, x.Times(Wet(x, len - 0.2, 5, 180, 700), x.Curve(len - 0.2, (0, 0f), (0.05, 0.6f), (0.3, 0.3f), (len - 0.2, 0f))), 0.2, 0.45f);
        return Finish(x, x.Echo(snap, 0.04, 0.25, 0.2f), len, fadeOut: 0.08);
    }

    private static DiscreteSignal Land(Synth x)
    {
        const double len = 0.4;
        var land = x.Silence(len);
        // Heavy iron drops flat on the boards: the floor's knock under the clatter of the loose jaws and chain.
        x.Add(land, Impact(x, 0.2, 160, 90, 0.05, (140, 5, 1f), (330, 7, 0.7f), (720, 9, 0.3f)), 0.0, 0.9f);
        x.Add(land, Iron(x, 0.3, 820, 0.08), 0.0, 0.35f);
        double at = 0.03;
        for (int i = 0; i < 5; i++)
        {
            x.Add(land, MetalClick(x, 2200 + 500 * x.Random(), 0.04), at, 0.5f - 0.07f * i);
            at += 0.035 + 0.02 * x.Random();
        }
        x.Add(land, Impact(x, 0.12, 200, 120, 0.03, 0.4f, (300, 7, 1f), (900, 12, 0.5f)), 0.21, 0.35f);
        return Finish(x, x.Echo(land, 0.03, 0.3, 0.2f), len, fadeOut: 0.06);
    }

    private static DiscreteSignal LandOrganic(Synth x)
    {
        const double len = 0.5;
        var land = x.Silence(len);
        // A heavy lump of meat slaps down and spreads, with bone knocking the boards under it.
        x.Add(land, Impact(x, 0.3, 120, 55, 0.08, (110, 3, 1f), (260, 5, 0.6f)), 0.0, 1f);
        x.Add(land, x.Times(Wet(x, 0.25, 14, 400, 2200), x.Strike(0.001, 0.05, 0.25)), 0.0, 0.9f);
        x.Add(land, Impact(x, 0.1, 380, 240, 0.02, 0.5f, (520, 8, 1f), (1400, 10, 0.4f)), 0.02, 0.3f);
        x.Add(land, x.Times(Wet(x, len - 0.1, 4, 150, 600), x.Curve(len - 0.1, (0, 0.5f), (0.2, 0.25f), (len - 0.1, 0f))), 0.1, 0.4f);
        return Finish(x, land, len, fadeOut: 0.08);
    }

    private static DiscreteSignal Release(Synth x)
    {
        const double len = 0.9;
        var release = x.Silence(len);
        // The springs groan as the jaws are forced apart, grating tooth on tooth, then the latch drops into its
        // notch with a clank and the iron rings.
        var strain = Creak(x, 0.55, t => 40 + 90 * t, (900, 14, 1f), (2100, 18, 0.6f), (3400, 20, 0.3f));
        x.Add(release, x.Times(strain, x.Curve(0.55, (0, 0f), (0.1, 0.7f), (0.45, 1f), (0.55, 0.4f))), 0.0, 0.6f);
        x.Add(release, x.Times(x.BandPass(x.Noise(0.5), 2500, 7000), x.Curve(0.5, (0, 0f), (0.2, 0.3f), (0.45, 0.5f), (0.5, 0f))), 0.05, 0.25f);
        x.Add(release, MetalClick(x, 1800, 0.06), 0.56, 0.8f);
        x.Add(release, Impact(x, 0.2, 700, 380, 0.04, 0.5f, (980, 14, 1f), (2300, 18, 0.6f)), 0.57, 0.9f);
        x.Add(release, Iron(x, len - 0.58, 540, 0.16), 0.58, 0.45f);
        return Finish(x, x.Echo(release, 0.06, 0.3, 0.25f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal ReleaseOrganic(Synth x)
    {
        const double len = 1.0;
        var release = x.Silence(len);
        // The jaws are pulled out of the leg: meat tearing in strands, bone grinding on bone, and a wet sucking
        // pop as the last of it lets go.
        var strands = x.Times(x.BandPass(x.Noise(0.7), 500, 3500), x.Impulses(t => 25 + 40 * t, 0.7, 0.5f));
        x.Add(release, x.Times(x.LowPass(strands, 4000), x.Curve(0.7, (0, 0f), (0.1, 0.6f), (0.55, 1f), (0.7, 0.5f))), 0.0, 0.55f);
        x.Add(release, x.Times(Wet(x, 0.7, 6, 250, 1500), x.Curve(0.7, (0, 0.2f), (0.4, 0.7f), (0.7, 0.3f))), 0.0, 0.6f);
        x.Add(release, Creak(x, 0.4, t => 20 + 30 * t, (380, 8, 1f), (900, 10, 0.5f)), 0.2, 0.3f);
        x.Add(release, Impact(x, 0.25, 260, 90, 0.05, (180, 4, 1f), (520, 6, 0.5f)), 0.7, 0.7f);
        x.Add(release, x.Times(Wet(x, 0.3, 12, 300, 1800), x.Strike(0.002, 0.06, 0.3)), 0.7, 0.7f);
        x.Add(release, x.Times(Wet(x, 0.25, 3, 150, 500), x.Curve(0.25, (0, 0.4f), (0.25, 0f))), 0.75, 0.4f);
        return Finish(x, release, len, fadeOut: 0.08);
    }
}
