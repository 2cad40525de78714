using System.Collections.Concurrent;

namespace FiveDays.Platform.Audio;

/// <summary>How to make one named clip, and how long it is meant to be.</summary>
public sealed record SoundRecipe(string Name, double Seconds, bool Loop, Func<Synth, NWaves.Signals.DiscreteSignal> Make);

/// <summary>
/// The procedural clips, each made from its recipe the first time it is asked for and kept under its name.
/// Making is deterministic (each recipe's noise is seeded from its name), so a clip sounds the same on every
/// run. <see cref="WarmUp"/> makes the rest on a worker thread, so the app need not wait at start.
/// </summary>
public sealed class SoundBank
{
    public const int DefaultSampleRate = 22050;

    private readonly Dictionary<string, SoundRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly List<SoundRecipe> _order = new();
    private readonly ConcurrentDictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public SoundBank(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    /// <summary>The recipes in the order they were added.</summary>
    public IReadOnlyList<SoundRecipe> Recipes => _order;

    public bool Contains(string name) => _recipes.ContainsKey(name);

    /// <summary>Adds a recipe; <paramref name="seconds"/> is the clip's intended length.</summary>
    public SoundBank Add(string name, double seconds, Func<Synth, NWaves.Signals.DiscreteSignal> make, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(make);
        if (_recipes.ContainsKey(name)) throw new ArgumentException($"The sound bank already has a recipe '{name}'.", nameof(name));
        var recipe = new SoundRecipe(name, seconds, loop, make);
        _recipes.Add(name, recipe);
        _order.Add(recipe);
        return this;
    }

    /// <summary>The clip of that name, made now if it was not made yet.</summary>
    public AudioClip Get(string name)
    {
        if (!_recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"The sound bank has no recipe '{name}'.");
        return _clips.GetOrAdd(name, _ => new Lazy<AudioClip>(() => Make(recipe, SampleRate))).Value;
    }

    /// <summary>The clip of that name, or null when there is no such recipe.</summary>
    public AudioClip? TryGet(string? name) => name is not null && _recipes.ContainsKey(name) ? Get(name) : null;

    /// <summary>Makes every clip not yet made.</summary>
    public void BuildAll()
    {
        foreach (var r in _order) Get(r.Name);
    }

    /// <summary>
    /// Makes every clip on worker threads, those named in <paramref name="first"/> ahead of the rest (each on a
    /// thread of its own, so that a long one does not hold up the others); a <see cref="Get"/> meanwhile waits only
    /// for its own clip.
    /// </summary>
    public Task WarmUp(params string[] first)
    {
        var ahead = first.Where(Contains).Distinct().Select(name => Task.Run(() => Get(name))).ToArray();
        var rest = Task.Run(() => Parallel.ForEach(_order, r => Get(r.Name)));
        return Task.WhenAll([.. ahead, rest]);
    }

    /// <summary>A fresh clip from a recipe, bypassing the cache.</summary>
    public static AudioClip Make(SoundRecipe recipe, int sampleRate)
    {
        var synth = new Synth(sampleRate, StableHash(recipe.Name));
        var signal = recipe.Make(synth);
        var samples = signal.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // A filter pushed past its stable range runs away; hiding that would ship a clip of noise bursts.
            if (!float.IsFinite(s)) throw new InvalidDataException($"The recipe '{recipe.Name}' made a sample that is not a number at {i / (double)signal.SamplingRate:0.000} s.");
            samples[i] = Math.Clamp(s, -1f, 1f);
        }
        return new AudioClip(recipe.Name, samples, signal.SamplingRate);
    }

    /// <summary>
    /// Writes every clip as a 16-bit WAV file named after it into <paramref name="directory"/> (made if missing).
    /// Returns each clip's name and length in seconds.
    /// </summary>
    public IReadOnlyList<(string Name, float Seconds)> ExportWav(string directory)
    {
        Directory.CreateDirectory(directory);
        var written = new List<(string, float)>();
        foreach (var r in _order)
        {
            var clip = Get(r.Name);
            WavFile.Write16(Path.Combine(directory, r.Name + ".wav"), clip);
            written.Add((r.Name, clip.Length));
        }
        return written;
    }

    /// <summary>FNV-1a: the same seed for a name on every run and machine (string hashes are randomised per process).</summary>
    internal static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = unchecked((h ^ c) * 16777619);
        return unchecked((int)h);
    }
}
