using FiveDays.Platform.Audio;
using NWaves.Effects;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The player's body: the captures, the blow, crouching and standing, crawling under and out of a bed, the
/// landings, the breaking floor, the wind of a long fall and the frost breaking off a frozen body.
/// </summary>
internal static class PlayerSounds
{
    /// <summary>A man's open "uh": the vowel of a grunt, a cry and a choke.</summary>
    private static readonly (double Hz, double Q, float Gain)[] Uh = { (640, 5, 1f), (1150, 6, 0.6f), (2450, 8, 0.35f), (3300, 9, 0.15f) };

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.PlayerCaught, 1.6, Caught);
        bank.Add(SoundNames.PlayerCaughtNightmare, 2.2, CaughtNightmare);
        bank.Add(SoundNames.BedCaught, 1.6, BedCaught);
        bank.Add(SoundNames.PlayerHit, 0.7, Hit);
        bank.Add(SoundNames.Crouch, 0.45, x => Rustle(x, down: true));
        bank.Add(SoundNames.StandUp, 0.45, x => Rustle(x, down: false));
        bank.Add(SoundNames.UnderBed, 1.0, x => Crawl(x, under: true));
        bank.Add(SoundNames.FromBed, 1.0, x => Crawl(x, under: false));
        bank.Add(SoundNames.LandDeadly, 0.9, LandDeadly);
        bank.Add(SoundNames.LandThud, 0.5, LandThud);
        bank.Add(SoundNames.FloorBreak, 1.3, FloorBreak);
        bank.Add(SoundNames.FallWind, 2.5, FallWind);
        bank.Add(SoundNames.IceBreak, 1.2, IceBreak);
    }

    /// <summary>His breath through the open mouth, in or out: a gasp of fright, or the air knocked out of him.</summary>
    private static DiscreteSignal Breath(Synth x, double seconds, double lowHz, double highHz, double attack) =>
        x.Times(x.Body(x.BandPass(x.Noise(seconds), lowHz, highHz), Uh), x.Curve(seconds, (0, 0f), (attack, 1f), (seconds, 0f)));

    /// <summary>A short voiced grunt that sinks from one pitch to another and dies away.</summary>
    private static DiscreteSignal Grunt(Synth x, double seconds, float fromHz, float toHz, float breath)
    {
        float slope = (toHz - fromHz) / (float)seconds;
        return x.Times(Voice(x, seconds, t => fromHz + slope * t, breath, Uh), x.Curve(seconds, (0, 0f), (0.02, 1f), (seconds, 0f)));
    }

    /// <summary>A dissonant stab of bowed strings a semitone apart, hit hard and left trembling: the sting of a catch.</summary>
    private static DiscreteSignal Sting(Synth x, double seconds, double rootHz)
    {
        var sting = x.Silence(seconds);
        foreach (var ratio in new[] { 1.0, 1.0595, 1.414, 2.0, 2.119 })
        {
            var bow = x.Mix((x.Saw(rootHz * ratio * 0.997, seconds), 1f), (x.Saw(rootHz * ratio * 1.003, seconds), 1f));
            x.Add(sting, x.Times(x.LowPass(bow, 3500, 2), x.Strike(0.004, seconds * 0.9, seconds)), 0, 0.2f);
        }
        return x.Tremolo(sting, 9, 0.5);
    }

    private static DiscreteSignal Caught(Synth x)
    {
        const double len = 1.6;
        var caught = x.Silence(len);
        // Her hands close on him: a heavy grab, and his cry rises and is choked off into a gurgle.
        x.Add(caught, Impact(x, 0.4, 150, 50, 0.25, (110, 4, 1f), (260, 6, 0.6f)), 0.0, 0.8f);
        x.Add(caught, Burst(x, 0.08, 500, 4000, 0.03), 0.0, 0.5f);
        float wobble = 0f;
        var cry = Voice(x, 0.75, t =>
        {
            wobble += (x.Random() - 0.5f) * 0.04f;
            wobble *= 0.99f;
            return (t < 0.15f ? 190 + 900 * t : 325 - 120 * (t - 0.15f)) * (1f + wobble);
        }, 0.45f, Uh);
        var cut = x.Times(x.Distort(Synth.Normalize(cry, 0.8f), DistortionMode.SoftClipping, 10, -3), x.Curve(0.75, (0, 0f), (0.03, 1f), (0.55, 0.9f), (0.75, 0f)));
        x.Add(caught, cut, 0.04, 0.9f);
        var gurgle = x.Tremolo(Voice(x, 0.55, t => 120 - 40 * t, 0.8f, Uh), 27, 0.9);
        x.Add(caught, x.Times(gurgle, x.Curve(0.55, (0, 0f), (0.1, 1f), (0.55, 0f))), 0.78, 0.45f);
        x.Add(caught, Sting(x, 1.5, 220), 0.02, 0.55f);
        return Finish(x, x.Echo(caught, 0.11, 0.3, 0.25f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal CaughtNightmare(Synth x)
    {
        const double len = 2.2;
        var layer = x.Silence(len);
        // Under the ordinary catch: a huge low drone a semitone wide that swells up from nothing and sinks,
        // and metal dragged over metal above it.
        var drone = x.Mix((x.Oscillator(t => 55f - 12f * t, len), 1f), (x.Oscillator(t => 58.3f - 13f * t, len), 1f), (x.Oscillator(t => 82.4f - 18f * t, len), 0.6f));
        var braam = x.Times(x.Distort(x.LowPass(drone, 700), DistortionMode.HardClipping, 16, -6), x.Curve(len, (0, 0f), (0.12, 1f), (1.4, 0.8f), (2.1, 0f)));
        x.Add(layer, braam, 0, 1f);
        var swell = x.Times(x.BandPass(x.Noise(0.5), 300, 3000), x.Curve(0.5, (0, 0f), (0.45, 1f), (0.5, 0f)));
        x.Add(layer, swell, 0, 0.35f);
        var scrape = Creak(x, 1.6, t => 70 + 160 * t, (2100, 20, 1f), (3300, 24, 0.7f), (4700, 26, 0.4f));
        x.Add(layer, x.Times(scrape, x.Curve(1.6, (0, 0f), (0.3, 1f), (1.2, 0.6f), (1.6, 0f))), 0.25, 0.3f);
        // It always sounds over the ordinary catch, so it leaves that one headroom.
        return Finish(x, x.Echo(layer, 0.23, 0.4, 0.3f), len, peak: 0.7f, fadeOut: 0.15);
    }

    private static DiscreteSignal BedCaught(Synth x)
    {
        const double len = 1.6;
        var found = x.Silence(len);
        // The bed frame jolts as she tears at it, he gasps, and her shriek comes from right beside him.
        x.Add(found, Impact(x, 0.35, 180, 70, 0.2, (150, 5, 1f), (380, 8, 0.7f), (900, 10, 0.3f)), 0.0, 0.7f);
        x.Add(found, Creak(x, 0.3, t => 60 + 200 * t, (520, 10, 1f), (1300, 14, 0.5f)), 0.02, 0.3f);
        x.Add(found, Breath(x, 0.25, 700, 3500, 0.05), 0.05, 0.25f);
        var shriek = x.Mix(
            (Voice(x, 1.2, t => (780 + 380 * MathF.Min(1f, t * 6f) - 300 * t) * (1f + 0.05f * MathF.Sin(2f * MathF.PI * 7f * t)), 0.4f, (900, 5, 1f), (1300, 6, 0.7f), (3000, 8, 0.5f)), 1f),
            (Voice(x, 1.2, t => (1100 + 540 * MathF.Min(1f, t * 6f) - 420 * t), 0.2f, (900, 5, 1f), (3000, 8, 0.5f)), 0.5f));
        var harsh = x.Times(x.Distort(Synth.Normalize(shriek, 0.8f), DistortionMode.HardClipping, 16, -5), x.Curve(1.2, (0, 0f), (0.04, 1f), (0.9, 0.8f), (1.2, 0f)));
        x.Add(found, harsh, 0.12, 1f);
        return Finish(x, x.Echo(found, 0.06, 0.35, 0.3f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal Hit(Synth x)
    {
        const double len = 0.7;
        var hit = x.Silence(len);
        // A blow to the body: a deep thump, the slap of skin and cloth, and the air knocked out of him.
        x.Add(hit, Impact(x, 0.45, 120, 40, 0.22, (85, 4, 1f), (230, 6, 0.5f)), 0.0, 1f);
        x.Add(hit, Burst(x, 0.06, 900, 5000, 0.018), 0.0, 0.8f);
        var grunt = Grunt(x, 0.3, 150, 60, 0.6f);
        x.Add(hit, grunt, 0.05, 0.7f);
        x.Add(hit, Breath(x, 0.3, 400, 2500, 0.05), 0.32, 0.3f);
        return Finish(x, hit, len, fadeOut: 0.08);
    }

    /// <summary>
    /// Clothes and a knee: going down, the cloth rustles and the knee comes to the floor; getting up, the weight
    /// leaves the floor first and the cloth follows.
    /// </summary>
    private static DiscreteSignal Rustle(Synth x, bool down)
    {
        const double len = 0.45;
        var move = x.Silence(len);
        var cloth = x.Times(x.Tremolo(x.BandPass(x.Noise(0.32), 1400, 6500), 31, 0.7), x.Curve(0.32, (0, 0f), (down ? 0.08 : 0.22, 1f), (0.32, 0f)));
        var knee = Impact(x, 0.15, 140, 80, 0.07, 0.4f, (170, 5, 1f), (420, 7, 0.5f));
        var board = Creak(x, 0.16, t => down ? 30 + 60 * t : 55 - 40 * t, (260, 10, 1f), (640, 12, 0.5f));
        x.Add(move, cloth, down ? 0.0 : 0.08, 0.8f);
        x.Add(move, knee, down ? 0.26 : 0.0, 0.7f);
        x.Add(move, board, down ? 0.27 : 0.03, 0.2f);
        return Finish(x, move, len, fadeOut: 0.05);
    }

    /// <summary>The body dragged over floorboards, and the bed's old springs above it, in one order or the other.</summary>
    private static DiscreteSignal Crawl(Synth x, bool under)
    {
        const double len = 1.0;
        var crawl = x.Silence(len);
        var drag = x.Times(x.Mix((x.BandPass(x.Noise(0.6), 250, 2200), 1f), (Creak(x, 0.6, t => 18 + 14 * MathF.Sin(9f * t), (210, 6, 1f), (480, 8, 0.5f)), 0.5f)),
            x.Curve(0.6, (0, 0f), (0.12, 1f), (0.45, 0.8f), (0.6, 0f)));
        var springs = Creak(x, 0.45, t => 90 + 140 * MathF.Sin(MathF.PI * t / 0.45f), (900, 16, 1f), (1750, 20, 0.7f), (2900, 22, 0.4f));
        var bump = Impact(x, 0.2, 160, 90, 0.08, 0.5f, (190, 5, 1f), (470, 7, 0.5f));
        x.Add(crawl, drag, under ? 0.0 : 0.35, 0.9f);
        x.Add(crawl, springs, under ? 0.45 : 0.0, 0.35f);
        x.Add(crawl, bump, under ? 0.6 : 0.85, 0.6f);
        return Finish(x, crawl, len, fadeOut: 0.08);
    }

    private static DiscreteSignal LandDeadly(Synth x)
    {
        const double len = 0.9;
        var fall = x.Silence(len);
        // A body hits the ground from high up: a deep crushing thud, bones cracking, and one last breath cut off.
        x.Add(fall, Impact(x, 0.7, 110, 30, 0.45, (65, 3, 1f), (150, 5, 0.7f), (340, 7, 0.3f)), 0.0, 1f);
        x.Add(fall, x.LowPass(Burst(x, 0.2, 80, 1200, 0.1), 900), 0.0, 0.8f);
        foreach (var (at, gain) in new[] { (0.015, 0.9f), (0.04, 0.6f), (0.07, 0.45f) })
        {
            x.Add(fall, x.Body(Burst(x, 0.03, 1500, 8000, 0.006), (1900, 8, 1f), (3400, 10, 0.6f)), at, gain * 0.5f);
        }
        var last = Grunt(x, 0.22, 130, 70, 0.8f);
        x.Add(fall, last, 0.08, 0.35f);
        return Finish(x, x.Echo(fall, 0.09, 0.35, 0.3f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal LandThud(Synth x)
    {
        const double len = 0.5;
        var land = x.Silence(len);
        x.Add(land, Impact(x, 0.4, 130, 55, 0.25, (90, 4, 1f), (210, 6, 0.6f)), 0.0, 1f);
        x.Add(land, Burst(x, 0.12, 600, 4500, 0.05), 0.005, 0.4f);
        x.Add(land, Breath(x, 0.2, 500, 2500, 0.03), 0.12, 0.2f);
        return Finish(x, x.Echo(land, 0.07, 0.3, 0.25f), len, fadeOut: 0.06);
    }

    private static DiscreteSignal FloorBreak(Synth x)
    {
        const double len = 1.3;
        var floor = x.Silence(len);
        // The rotten boards give a warning groan, split with a crack, and splinters rain down after.
        var groan = Creak(x, 0.25, t => 20 + 120 * t, (180, 8, 1f), (410, 10, 0.7f), (900, 12, 0.4f));
        x.Add(floor, groan, 0.0, 0.5f);
        x.Add(floor, Impact(x, 0.35, 260, 90, 0.15, 0.3f, (230, 6, 1f), (560, 8, 0.8f), (1300, 10, 0.5f)), 0.22, 1f);
        x.Add(floor, x.Body(Burst(x, 0.12, 1000, 7000, 0.04), (1500, 6, 1f), (2900, 8, 0.6f)), 0.22, 0.6f);
        for (int i = 0; i < 18; i++)
        {
            double at = 0.3 + 0.8 * x.Random();
            double pitch = 500 + 1800 * x.Random();
            x.Add(floor, Impact(x, 0.1, pitch, pitch * 0.6, 0.04, 0.3f, (pitch, 8, 1f)), at, 0.15f + 0.25f * x.Random());
        }
        return Finish(x, x.Echo(floor, 0.08, 0.3, 0.25f), len, fadeOut: 0.1);
    }

    private static DiscreteSignal FallWind(Synth x)
    {
        const double len = 2.5;
        // Air rushing past the ears as the fall picks up speed: a roar whose band climbs and opens, with a thin
        // whistle riding on top of it.
        var rush = x.Times(x.Wah(x.BandPass(x.Noise(len), 120, 2600), 0.7, 200, 1900, 0.7), x.Curve(len, (0, 0.15f), (1.2, 0.7f), (2.1, 1f), (len, 0f)));
        var whistle = x.Times(x.Resonate(x.Noise(len), 1100, 35), x.Curve(len, (0, 0f), (1.0, 0.3f), (2.2, 1f), (len, 0f)));
        var buffet = x.Times(x.Tremolo(x.LowPass(x.DarkNoise(len, 90), 300), 6, 0.6), x.Curve(len, (0, 0.2f), (2.0, 1f), (len, 0f)));
        var mix = x.Mix((Synth.Normalize(rush, 1f), 1f), (Synth.Normalize(whistle, 1f), 0.15f), (Synth.Normalize(buffet, 1f), 0.35f));
        return Finish(x, mix, len, peak: 0.8f, fadeOut: 0.15);
    }

    private static DiscreteSignal IceBreak(Synth x)
    {
        const double len = 1.2;
        var ice = x.Silence(len);
        // The frost on him gives: a sharp crack, then the crust splinters and its shards tinkle down around his feet.
        x.Add(ice, x.Body(Burst(x, 0.05, 2000, 9000, 0.012), (3100, 9, 1f), (5200, 12, 0.6f)), 0.0, 1f);
        x.Add(ice, Impact(x, 0.2, 900, 400, 0.06, 0.3f, (1200, 8, 1f), (2600, 10, 0.5f)), 0.01, 0.5f);
        for (int i = 0; i < 26; i++)
        {
            double at = 0.06 + 0.95 * x.Random() * x.Random();
            double pitch = 2500 + 5000 * x.Random();
            x.Add(ice, x.Body(Burst(x, 0.04, pitch * 0.7, pitch * 1.4, 0.01), (pitch, 18, 1f)), at, 0.12f + 0.25f * x.Random());
        }
        x.Add(ice, x.Times(x.HighPass(x.Noise(0.5), 4000), x.Curve(0.5, (0, 0f), (0.05, 1f), (0.5, 0f))), 0.04, 0.2f);
        return Finish(x, x.Echo(ice, 0.05, 0.25, 0.2f), len, fadeOut: 0.1);
    }
}
