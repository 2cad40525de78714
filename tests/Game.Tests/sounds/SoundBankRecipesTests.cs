/*
 * Tests the game's sound recipes, the bank that turns them into clips, and the export of those
 * clips to WAV. The quality checks run once per recipe name and read clips from the shared bank.
 * The repeatability and warm-up tests create banks of their own, because a bank keeps the clips it
 * has made. The export tests write to the temp folder under random names and clean up in a finally
 * block.
 */
using FiveDays.Game.Sounds;
using FiveDays.Platform.Audio;

namespace FiveDays.Game.Tests.Sounds;

public class SoundBankRecipesTests
{
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var r in GameSounds.Shared.Recipes) data.Add(r.Name);
        return data;
    }

    /// <summary>
    /// Single throws when a name has no recipe or more than one, so a duplicate fails here too.
    /// </summary>
    private static SoundRecipe Recipe(string name) => GameSounds.Shared.Recipes.Single(r => r.Name == name);

    [Fact]
    public void TheBankHoldsEverySoundTheHouseNeeds()
    {
        // Reflection lists the public fields of SoundNames, so a name without a recipe and a
        // recipe without a name both fail. Sorting both sides leaves declaration order out of it.
        var expected = typeof(SoundNames).GetFields().Select(f => (string)f.GetValue(null)!).Order();
        Assert.Equal(expected, GameSounds.Shared.Recipes.Select(r => r.Name).Order());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryClipIsAudibleForItsIntendedLengthAndEndsWithoutAClick(string name)
    {
        var recipe = Recipe(name);
        var clip = GameSounds.Shared.Get(name);
        var s = clip.Samples;
        Assert.Equal(recipe.Seconds, clip.Length, 0.001);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        float rms = MathF.Sqrt(s.Sum(v => v * v) / s.Length);
        Assert.True(clip.Peak > 0.3f, $"{name} peaks at {clip.Peak}");
        Assert.True(rms > 0.01f, $"{name} has an RMS of {rms}");
        // The sound lasts into the last part of its length: no recipe is a blip padded out with silence.
        int lastAudible = Array.FindLastIndex(s, v => MathF.Abs(v) > 0.003f);
        // With 1000 samples the last one above 0.003 must sit at index 600 or later. A wholly
        // quiet clip gives -1 and fails.
        Assert.True(lastAudible >= 0.6 * s.Length, $"{name} falls silent at {lastAudible / (float)s.Length:0.00} of its length");
        if (recipe.Loop)
        {
            // A loop wraps from its last sample to its first. That step may be no larger than the
            // largest step between neighbours inside the clip, or it would be heard as a click.
            float seam = MathF.Abs(s[0] - s[^1]);
            float largestStep = 0f;
            for (int i = 1; i < s.Length; i++) largestStep = Math.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(seam <= largestStep, $"{name}: the loop jumps by {seam} where it wraps");
        }
        else
        {
            float tail = 0f;
            // Looks at the last 5 ms: a rate of 44100 gives 220 samples. They must have faded
            // below 0.05.
            for (int i = s.Length - clip.SampleRate / 200; i < s.Length; i++) tail = Math.Max(tail, MathF.Abs(s[i]));
            Assert.True(tail < 0.05f, $"{name} is cut off while it still sounds ({tail})");
        }
    }

    [Fact]
    public void RecipesMakeTheSameSoundEveryTimeAndTheBankMakesEachOnce()
    {
        var bank = GameSounds.CreateBank();
        var again = GameSounds.CreateBank();
        foreach (var r in bank.Recipes)
        {
            // Two separate banks are compared by content, since asking one bank twice would only
            // return the clip it already holds.
            Assert.True(bank.Get(r.Name).Samples.AsSpan().SequenceEqual(again.Get(r.Name).Samples), $"{r.Name} differs between two makings");
        }
        Assert.Same(bank.Get(SoundNames.Bell), bank.Get(SoundNames.Bell));
        Assert.Null(bank.TryGet("noSuchSound"));
        Assert.Throws<KeyNotFoundException>(() => bank.Get("noSuchSound"));
    }

    [Fact]
    public async Task WarmingUpInTheBackgroundGivesTheSameClips()
    {
        var bank = GameSounds.CreateBank();
        // Made before the warm-up, so the check below shows that warming up keeps a clip already
        // handed out.
        var click = bank.Get(SoundNames.Click);
        await bank.WarmUp();
        Assert.Same(click, bank.Get(SoundNames.Click));
        Assert.True(bank.Get(SoundNames.HuntMusic).Samples.AsSpan().SequenceEqual(GameSounds.Shared.Get(SoundNames.HuntMusic).Samples));
    }

    [Fact]
    public void ExportWritesEveryClipAsA16BitWavOfItsLength()
    {
        var dir = Path.Combine(Path.GetTempPath(), "fivedays-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = GameSounds.ExportWav(dir);
            Assert.Equal(GameSounds.Shared.Recipes.Count, written.Count);
            foreach (var (name, seconds) in written)
            {
                var read = WavFile.Read16(Path.Combine(dir, name + ".wav"));
                var clip = GameSounds.Shared.Get(name);
                Assert.Equal(clip.Samples.Length, read.Samples.Length);
                Assert.Equal(clip.SampleRate, read.SampleRate);
                Assert.Equal(clip.Length, seconds);
                // Storing samples in 16 bits rounds them, so the peaks match only within a
                // tolerance.
                Assert.Equal(clip.Peak, read.Peak, 0.001f);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void ExportIntoAFolderThatCannotBeMadeSaysSo()
    {
        var file = Path.Combine(Path.GetTempPath(), "fivedays-not-a-folder-" + Guid.NewGuid().ToString("N"));
        // A plain file takes the place of the parent folder, so making a folder beneath it has to
        // fail.
        File.WriteAllText(file, "");
        try
        {
            var output = new StringWriter();
            var error = new StringWriter();
            var folder = Path.Combine(file, "sounds");
            Assert.Equal(1, Program.ExportSounds(folder, output, error));
            Assert.StartsWith($"fivedays: the folder {folder} could not be made:", error.ToString());
            Assert.Single(error.ToString().TrimEnd().Split('\n'));
            Assert.Equal("", output.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
