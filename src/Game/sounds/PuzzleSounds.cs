using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>The puzzles' own sounds: the cellar's pressure plate and sliding panel, and the playhouse's sliding tiles.</summary>
internal static class PuzzleSounds
{
    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.PlateClick, 0.3, PlateClick);
        bank.Add(SoundNames.SlideDoor, 1.6, SlideDoor);
        bank.Add(SoundNames.TileSlide, 0.25, TileSlide);
    }

    /// <summary>An iron plate sinking a finger's width into its frame: a dull clunk, the catch, and the iron ringing on.</summary>
    private static DiscreteSignal PlateClick(Synth x)
    {
        const double len = 0.3;
        var plate = x.Silence(len);
        x.Add(plate, Impact(x, 0.3, 170, 90, 0.09, 0.8f, (240, 6, 1f), (610, 10, 0.6f), (1480, 16, 0.35f)), 0.0, 1f);
        x.Add(plate, MetalClick(x, 1300, 0.05), 0.015, 0.5f);
        var ring = x.Times(x.Mix((x.Sine(430, 0.28), 1f), (x.Sine(1190, 0.28), 0.4f)), x.Curve(0.28, (0, 0f), (0.01, 1f), (0.28, 0f)));
        x.Add(plate, ring, 0.02, 0.18f);
        return Finish(x, plate, len, fadeOut: 0.04);
    }

    /// <summary>A heavy panel dragged along its runner: a grinding rumble that catches and goes on, and a knock where it stops.</summary>
    private static DiscreteSignal SlideDoor(Synth x)
    {
        const double len = 1.6;
        var panel = x.Silence(len);
        var grind = x.Times(x.BandPass(x.Noise(len), 120, 900), x.Impulses(t => 28 + 6 * MathF.Sin(5f * t), len, 0.5f));
        var rumble = x.Body(x.LowPass(x.Noise(len), 400), (95, 4, 1f), (210, 6, 0.6f));
        var swell = x.Curve(len, (0, 0f), (0.08, 1f), (1.25, 0.85f), (1.5, 0.3f), (1.6, 0f));
        x.Add(panel, x.Times(x.Mix((grind, 1f), (rumble, 0.7f)), swell), 0.0, 1f);
        x.Add(panel, Creak(x, 1.2, t => 14 + 10 * t, (330, 8, 1f), (760, 12, 0.5f)), 0.15, 0.35f);
        x.Add(panel, Impact(x, 0.12, 140, 80, 0.05, (190, 5, 1f), (520, 9, 0.4f)), 1.46, 0.6f);
        return Finish(x, x.Echo(panel, 0.05, 0.3, 0.2f), len, fadeOut: 0.06);
    }

    /// <summary>A wooden tile pushed across its board: a short dry scrape and the tap as it meets its neighbour.</summary>
    private static DiscreteSignal TileSlide(Synth x)
    {
        const double len = 0.25;
        var tile = x.Silence(len);
        var scrape = x.Times(x.BandPass(x.Noise(0.2), 700, 3800), x.Curve(0.2, (0, 0f), (0.03, 1f), (0.16, 0.7f), (0.2, 0f)));
        x.Add(tile, scrape, 0.0, 0.7f);
        x.Add(tile, Impact(x, 0.09, 900, 620, 0.025, 0.4f, (1100, 10, 1f), (2500, 14, 0.4f)), 0.16, 1f);
        return Finish(x, tile, len, fadeOut: 0.03);
    }
}
