using NWaves.Effects;
using NWaves.Effects.Base;
using NWaves.Filters.Base;
using NWaves.Operations;
using NWaves.Signals;
using NWaves.Signals.Builders;
using NWaves.Signals.Builders.Base;
using Butterworth = NWaves.Filters.Butterworth;
using BiQuad = NWaves.Filters.BiQuad;
using OnePole = NWaves.Filters.OnePole;

namespace FiveDays.Platform.Audio;

/// <summary>
/// The building blocks of sound recipes: seeded noise, oscillators, sweeps, FM, envelopes, filters, effects and
/// mixing, on the signals, builders, filters and effects of the DSP library. Frequencies are in hertz, times in
/// seconds. One synth serves one recipe: its noise is seeded, so a recipe makes the same sound every time.
/// </summary>
public sealed class Synth
{
    private readonly GameRandom _random;

    public Synth(int sampleRate, int seed)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        _random = new GameRandom(seed);
    }

    public int SampleRate { get; }

    /// <summary>A random value in [0, 1) from the recipe's own seeded stream.</summary>
    public float Random() => _random.Value;

    public float Random(float min, float max) => _random.Range(min, max);

    public int Count(double seconds) => Math.Max(0, (int)Math.Round(seconds * SampleRate));

    // ---- Sources --------------------------------------------------------------------------------------------

    public DiscreteSignal Silence(double seconds) => new(SampleRate, Count(seconds));

    public DiscreteSignal Noise(double seconds) => Build(new SeededNoiseBuilder(_random), seconds);

    /// <summary>Noise with its highs rolled off at 6 dB an octave from <paramref name="cornerHz"/>: rumble, wind, breath.</summary>
    public DiscreteSignal DarkNoise(double seconds, double cornerHz = 200)
    {
        var n = Filter(Noise(seconds), new OnePole.LowPassFilter(cornerHz / SampleRate));
        return Normalize(n, 1f);
    }

    public DiscreteSignal Sine(double hz, double seconds, double phase = 0) =>
        Build(new SineBuilder().SetParameter("freq", hz).SetParameter("phase", phase), seconds);

    public DiscreteSignal Saw(double hz, double seconds) =>
        Build(new SawtoothBuilder().SetParameter("freq", hz).SetParameter("low", -1).SetParameter("high", 1), seconds);

    public DiscreteSignal Square(double hz, double seconds) =>
        Build(new SquareWaveBuilder().SetParameter("freq", hz).SetParameter("low", -1).SetParameter("high", 1), seconds);

    public DiscreteSignal Triangle(double hz, double seconds) =>
        Build(new TriangleWaveBuilder().SetParameter("freq", hz).SetParameter("low", -1).SetParameter("high", 1), seconds);

    /// <summary>A sine whose pitch glides linearly from <paramref name="fromHz"/> to <paramref name="toHz"/>, up or down.</summary>
    /// <remarks>
    /// Not the library's chirp builder: it sweeps upward whichever way it is asked and ends near twice the end
    /// frequency, which turned every falling thud into a rising squeak.
    /// </remarks>
    public DiscreteSignal Sweep(double fromHz, double toHz, double seconds)
    {
        float from = (float)fromHz, slope = (float)((toHz - fromHz) / Math.Max(1e-6, seconds));
        return Oscillator(t => from + slope * t, seconds, Waveform.Sine);
    }

    /// <summary>Simple FM: a carrier whose pitch a sine modulator swings by <paramref name="index"/>.</summary>
    public DiscreteSignal Fm(double carrierHz, double modulatorHz, double index, double seconds) =>
        Modulator.FrequencySinusoidal((float)carrierHz, 1f, (float)modulatorHz, (float)index, Count(seconds), SampleRate);

    /// <summary>An oscillator whose pitch follows a function of time (glides, vibrato, jitter).</summary>
    public DiscreteSignal Oscillator(Func<float, float> hzAtSecond, double seconds, Waveform shape = Waveform.Saw)
    {
        int n = Count(seconds);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            phase += hzAtSecond(i / (float)SampleRate) / SampleRate;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            s[i] = shape switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                // A glottal-like pulse: a steep rise and a long fall, richer than a sine, softer than a saw.
                Waveform.Pulse => p < 0.15f ? MathF.Sin(MathF.PI * p / 0.15f) * 2f - 1f : -1f + 0.6f * (1f - p),
                _ => 2f * p - 1f,
            };
        }
        return new DiscreteSignal(SampleRate, s);
    }

    /// <summary>
    /// Clicks at a rate that follows a function of time, each of random strength, with the timing wandering by
    /// <paramref name="jitter"/> (0 to 1): the stick and slip of a hinge or a plank, a throat's rattle.
    /// </summary>
    public DiscreteSignal Impulses(Func<float, float> hzAtSecond, double seconds, float jitter = 0.3f)
    {
        int n = Count(seconds);
        var s = new float[n];
        double phase = 0;
        float wobble = 1f;
        for (int i = 0; i < n; i++)
        {
            phase += hzAtSecond(i / (float)SampleRate) * wobble / SampleRate;
            if (phase < 1) continue;
            phase -= Math.Floor(phase);
            s[i] = 0.4f + 0.6f * Random();
            wobble = 1f + jitter * (Random() * 2f - 1f);
        }
        return new DiscreteSignal(SampleRate, s);
    }

    // ---- Envelopes ------------------------------------------------------------------------------------------

    /// <summary>Attack, decay to the sustain level, hold, release; the whole lasts <paramref name="seconds"/>.</summary>
    public DiscreteSignal Adsr(double attack, double decay, double release, double seconds)
    {
        double sustain = Math.Max(0, seconds - attack - decay - release);
        var env = Build(new AdsrBuilder(attack, decay, sustain, release), seconds);
        return Normalize(env, 1f);
    }

    /// <summary>An exponential fall from 1 after <paramref name="attack"/> seconds of rise, losing 60 dB in <paramref name="decay"/>.</summary>
    public DiscreteSignal Strike(double attack, double decay, double seconds)
    {
        int n = Count(seconds);
        var s = new float[n];
        int a = Math.Max(1, Count(attack));
        double k = Math.Log(1000) / Math.Max(1e-4, decay);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            s[i] = i < a ? i / (float)a : (float)Math.Exp(-k * (t - attack));
        }
        return new DiscreteSignal(SampleRate, s);
    }

    /// <summary>A curve through (time, value) points, straight between them and held after the last.</summary>
    public DiscreteSignal Curve(double seconds, params (double Time, float Value)[] points)
    {
        int n = Count(seconds);
        var s = new float[n];
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            while (k < points.Length - 1 && points[k + 1].Time <= t) k++;
            if (k >= points.Length - 1 || t <= points[0].Time) s[i] = t <= points[0].Time ? points[0].Value : points[^1].Value;
            else
            {
                var (t0, v0) = points[k];
                var (t1, v1) = points[k + 1];
                s[i] = v0 + (v1 - v0) * (float)((t - t0) / (t1 - t0));
            }
        }
        return new DiscreteSignal(SampleRate, s);
    }

    // ---- Filters and effects --------------------------------------------------------------------------------

    public DiscreteSignal LowPass(DiscreteSignal s, double hz, int order = 4) => Filter(s, new Butterworth.LowPassFilter(Norm(hz), order));

    public DiscreteSignal HighPass(DiscreteSignal s, double hz, int order = 4) => Filter(s, new Butterworth.HighPassFilter(Norm(hz), order));

    public DiscreteSignal BandPass(DiscreteSignal s, double lowHz, double highHz, int order = 2) =>
        Filter(s, new Butterworth.BandPassFilter(Norm(lowHz), Norm(highHz), order));

    /// <summary>
    /// A resonance: the body of a door, a plank, a vowel's formant. Its peak gain is <paramref name="q"/>, as a
    /// struck body's is: the narrower it is, the longer and louder it rings (a band-pass of unit peak would make
    /// the sharpest modes the faintest).
    /// </summary>
    public DiscreteSignal Resonate(DiscreteSignal s, double hz, double q)
    {
        var rung = Filter(s, new BiQuad.BandPassFilter(Norm(hz), q));
        rung.Amplify((float)q);
        return rung;
    }

    /// <summary>Several resonances in parallel, each with its gain.</summary>
    public DiscreteSignal Body(DiscreteSignal s, params (double Hz, double Q, float Gain)[] modes)
    {
        var sum = new DiscreteSignal(SampleRate, s.Length);
        foreach (var (hz, q, gain) in modes) Add(sum, Resonate(s, hz, q), 0, gain);
        return sum;
    }

    public DiscreteSignal Echo(DiscreteSignal s, double delay, double feedback, float wet = 0.5f) =>
        Effect(s, new EchoEffect(SampleRate, (float)delay, (float)feedback), wet);

    public DiscreteSignal Tremolo(DiscreteSignal s, double hz, double depth) =>
        Effect(s, new TremoloEffect(SampleRate, (float)depth, (float)hz), 1f);

    public DiscreteSignal Flanger(DiscreteSignal s, double hz, double width = 0.003, float wet = 0.5f) =>
        Effect(s, new FlangerEffect(SampleRate, (float)hz, (float)width), wet);

    /// <summary>A band that wanders between two frequencies (wind in a gap, a howl). Its q is kept at most 1: above that the filter runs away.</summary>
    public DiscreteSignal Wah(DiscreteSignal s, double hz, double minHz, double maxHz, double q = 0.5) =>
        Effect(s, new WahwahEffect(SampleRate, (float)hz, (float)minHz, (float)maxHz, (float)Math.Clamp(q, 0.05, 1.0)), 1f);

    public DiscreteSignal Distort(DiscreteSignal s, DistortionMode mode = DistortionMode.SoftClipping, double inputGainDb = 12, double outputGainDb = -6) =>
        Effect(s, new DistortionEffect(mode, (float)inputGainDb, (float)outputGainDb), 1f);

    public DiscreteSignal Crush(DiscreteSignal s, int bits) => Effect(s, new BitCrusherEffect(bits), 1f);

    /// <summary>Raises or lowers the pitch by <paramref name="ratio"/> and keeps the length.</summary>
    public DiscreteSignal Pitch(DiscreteSignal s, double ratio) => new PitchShiftEffect(ratio, 512, 64).ApplyTo(s);

    /// <summary>Multiplies by another signal of the same rate: an envelope, or a ring modulator.</summary>
    public DiscreteSignal Times(DiscreteSignal s, DiscreteSignal by)
    {
        int n = s.Length;
        var result = new float[n];
        for (int i = 0; i < n; i++) result[i] = s[i] * (i < by.Length ? by[i] : 0f);
        return new DiscreteSignal(SampleRate, result);
    }

    // ---- Mixing ---------------------------------------------------------------------------------------------

    /// <summary>Adds <paramref name="part"/> into <paramref name="into"/> from <paramref name="atSeconds"/> on, cut at its end.</summary>
    public DiscreteSignal Add(DiscreteSignal into, DiscreteSignal part, double atSeconds = 0, float gain = 1f)
    {
        int start = Count(atSeconds);
        var dst = into.Samples;
        var src = part.Samples;
        int n = Math.Min(src.Length, dst.Length - start);
        for (int i = 0; i < n; i++) dst[start + i] += src[i] * gain;
        return into;
    }

    /// <summary>Layers signals with their gains into one as long as the longest.</summary>
    public DiscreteSignal Mix(params (DiscreteSignal Signal, float Gain)[] layers)
    {
        int n = 0;
        foreach (var (s, _) in layers) n = Math.Max(n, s.Length);
        var sum = new DiscreteSignal(SampleRate, n);
        foreach (var (s, g) in layers) Add(sum, s, 0, g);
        return sum;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public static DiscreteSignal Normalize(DiscreteSignal s, float peak)
    {
        float max = 0f;
        foreach (var v in s.Samples) max = Math.Max(max, MathF.Abs(v));
        if (max > 0f) s.Amplify(peak / max);
        return s;
    }

    /// <summary>Cuts or pads to <paramref name="seconds"/>, fading the last <paramref name="fadeOut"/> seconds to silence.</summary>
    public DiscreteSignal Fit(DiscreteSignal s, double seconds, double fadeOut = 0.02)
    {
        int n = Count(seconds);
        var result = new float[n];
        Array.Copy(s.Samples, result, Math.Min(n, s.Length));
        int fade = Math.Min(n, Count(fadeOut));
        for (int i = 0; i < fade; i++) result[n - 1 - i] *= i / (float)fade;
        return new DiscreteSignal(SampleRate, result);
    }

    /// <summary>
    /// Folds the last <paramref name="overlap"/> seconds over the start, so a loop of the remaining length plays
    /// on without a seam.
    /// </summary>
    public DiscreteSignal Loopable(DiscreteSignal s, double overlap)
    {
        int o = Math.Min(Count(overlap), s.Length / 2);
        int n = s.Length - o;
        var result = new float[n];
        Array.Copy(s.Samples, result, n);
        for (int i = 0; i < o; i++)
        {
            float w = i / (float)o;
            result[i] = result[i] * MathF.Sqrt(w) + s[n + i] * MathF.Sqrt(1f - w);
        }
        return new DiscreteSignal(SampleRate, result);
    }

    /// <summary>
    /// Wraps everything after <paramref name="seconds"/> back onto the start, so notes and echoes that ring over
    /// the end of a loop are heard at its beginning and the loop has no seam.
    /// </summary>
    public DiscreteSignal Fold(DiscreteSignal s, double seconds)
    {
        int n = Count(seconds);
        var result = new float[n];
        for (int i = 0; i < s.Length; i++) result[i % n] += s[i];
        return new DiscreteSignal(SampleRate, result);
    }

    public AudioClip ToClip(string name, DiscreteSignal s) => new(name, s.Samples, SampleRate);

    // ---- Plumbing -------------------------------------------------------------------------------------------

    private double Norm(double hz) => Math.Clamp(hz / SampleRate, 1e-5, 0.499);

    private DiscreteSignal Build(SignalBuilder builder, double seconds) =>
        builder.OfLength(Count(seconds)).SampledAt(SampleRate).Build();

    private static DiscreteSignal Filter(DiscreteSignal s, IOnlineFilter filter)
    {
        var output = new float[s.Length];
        filter.Process(s.Samples, output, s.Length);
        return new DiscreteSignal(s.SamplingRate, output);
    }

    private static DiscreteSignal Effect(DiscreteSignal s, AudioEffect effect, float wet)
    {
        effect.Wet = wet;
        effect.Dry = 1f - wet;
        return Filter(s, effect);
    }

    /// <summary>White noise from the recipe's seeded stream (the library's own noise is seeded from the clock).</summary>
    private sealed class SeededNoiseBuilder : SignalBuilder
    {
        private readonly GameRandom _random;

        public SeededNoiseBuilder(GameRandom random)
        {
            _random = random;
            ParameterSetters = new Dictionary<string, Action<double>>();
        }

        public override float NextSample() => _random.Value * 2f - 1f;

        public override void Reset() { }
    }
}

public enum Waveform
{
    Saw,
    Sine,
    Square,
    Triangle,
    Pulse,
}
