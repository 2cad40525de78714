using FiveDays.Platform.Audio;
using NWaves.Signals;
using static FiveDays.Game.Sounds.SoundElements;

namespace FiveDays.Game.Sounds;

/// <summary>
/// Her laughs beyond the first: a giggle that she lets out as she gives up a search, and the slow laugh she keeps for
/// a player she has shut in the prison. The same doubled, roughened throat as her scream.
/// </summary>
internal static class HarloxLaughSounds
{
    /// <summary>An "ee" for the giggle, thin and pressed; the prison laugh keeps the open "aah" of her scream.</summary>
    private static readonly (double Hz, double Q, float Gain)[] Ee = { (400, 5, 1f), (2300, 8, 0.7f), (3000, 9, 0.4f) };

    public const double GiggleSeconds = 1.6, PrisonLaughSeconds = 3.2;

    public static void AddTo(SoundBank bank)
    {
        bank.Add(SoundNames.HarloxGiggle, GiggleSeconds, Giggle);
        bank.Add(SoundNames.HarloxPrisonLaugh, PrisonLaughSeconds, PrisonLaugh);
    }

    /// <summary>Syllables on a falling line, each a breath burst and a voiced note, doubled an octave down a moment late.</summary>
    private static DiscreteSignal Laugh(Synth x, double seconds, int syllables, float startHz, float fallHz, double syllable, double gap, double slowing,
        (double Hz, double Q, float Gain)[] vowel, float lowVoice)
    {
        var laugh = x.Silence(seconds);
        double at = 0.0;
        for (int i = 0; i < syllables; i++)
        {
            float start = startHz - fallHz * i + 20f * (x.Random() - 0.5f);
            var h = Burst(x, 0.04, 1200, 4000, 0.025);
            var note = x.Times(Voice(x, syllable, t => start * (1f - 0.5f * t), 0.3f, vowel), x.Curve(syllable, (0, 0f), (0.012, 1f), (syllable * 0.4, 0.8f), (syllable, 0f)));
            x.Add(laugh, h, at, 0.2f);
            x.Add(laugh, note, at + 0.025, 1f - 0.05f * i);
            at += gap + slowing * i;
        }
        var low = x.Pitch(laugh, 0.5);
        return x.Mix((laugh, 1f), (x.Mix((x.Silence(0.03), 0f), (low, 1f)), lowVoice));
    }

    private static DiscreteSignal Giggle(Synth x)
    {
        // Quick and high, and it runs on a little too long.
        var giggle = Laugh(x, GiggleSeconds, 9, 520f, 18f, 0.09, 0.13, 0.008, Ee, 0.35f);
        return Finish(x, x.Echo(giggle, 0.12, 0.3, 0.3f), GiggleSeconds, fadeOut: 0.12);
    }

    private static DiscreteSignal PrisonLaugh(Synth x)
    {
        // Slow and low, each "ha" held, with a long echo as if the attic laughed with her.
        var laugh = Laugh(x, PrisonLaughSeconds, 8, 230f, 12f, 0.24, 0.34, 0.02, EnemySounds.Aah, 0.7f);
        var rough = x.Times(laugh, x.Sine(61, PrisonLaughSeconds));
        var both = x.Mix((laugh, 1f), (rough, 0.4f));
        return Finish(x, x.Echo(both, 0.32, 0.45, 0.4f), PrisonLaughSeconds, fadeOut: 0.25);
    }
}
