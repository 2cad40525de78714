using FiveDays.Platform.Audio;
using NWaves.Signals;

namespace FiveDays.Game.Sounds;

/// <summary>What several of the house's sounds are made of: creaks, knocks and metal clicks.</summary>
internal static class SoundElements
{
    /// <summary>
    /// Old wood under strain: stick-slip clicks at a wandering rate rung through the resonances of a board.
    /// The rate curve is what makes it read as a hinge (fast, high) or a floor (slow, low).
    /// </summary>
    public static DiscreteSignal Creak(Synth x, double seconds, Func<float, float> rateHz, params (double Hz, double Q, float Gain)[] body)
    {
        var clicks = x.Impulses(rateHz, seconds, jitter: 0.35f);
        var rung = x.Body(clicks, body);
        // A little rasp of the grain on top keeps it from sounding like a pure buzz.
        var rasp = x.Times(x.BandPass(x.Noise(seconds), 1800, 4500), x.Impulses(t => rateHz(t) * 0.5f, seconds, 0.6f));
        return Synth.Normalize(x.Mix((rung, 1f), (x.LowPass(rasp, 5000), 0.25f)), 1f);
    }

    /// <summary>A blow on something heavy: a falling low tone, a dull noise burst and the object's own body.</summary>
    public static DiscreteSignal Impact(Synth x, double seconds, double fromHz, double toHz, double decay, params (double Hz, double Q, float Gain)[] body) =>
        Impact(x, seconds, fromHz, toHz, decay, 1f, body);

    /// <summary>An impact whose falling tone is weighed by <paramref name="toneGain"/> against its noise and body: less for light, hollow things.</summary>
    public static DiscreteSignal Impact(Synth x, double seconds, double fromHz, double toHz, double decay, float toneGain, params (double Hz, double Q, float Gain)[] body)
    {
        var tone = x.Times(x.Sweep(fromHz, toHz, seconds), x.Strike(0.002, decay, seconds));
        var burst = x.Times(x.Noise(seconds), x.Strike(0.001, decay * 0.4, seconds));
        var thump = x.LowPass(burst, 900);
        var ring = body.Length == 0 ? thump : x.Body(burst, body);
        return Synth.Normalize(x.Mix((tone, toneGain), (thump, 0.6f), (ring, 0.8f)), 1f);
    }

    /// <summary>A small metal part snapping: a latch, a handle, a switch.</summary>
    public static DiscreteSignal MetalClick(Synth x, double pitchHz, double seconds = 0.06)
    {
        var tick = x.Times(x.HighPass(x.Noise(seconds), 2000), x.Strike(0.0005, 0.012, seconds));
        var ping = x.Times(x.Mix((x.Sine(pitchHz, seconds), 1f), (x.Sine(pitchHz * 2.76, seconds), 0.5f)), x.Strike(0.0005, 0.04, seconds));
        return Synth.Normalize(x.Mix((tick, 1f), (ping, 0.35f)), 1f);
    }

    /// <summary>Short noise in a band with a fast fall: the grit of a sole, a splash, an aspirated breath.</summary>
    public static DiscreteSignal Burst(Synth x, double seconds, double lowHz, double highHz, double decay) =>
        x.Times(x.BandPass(x.Noise(seconds), lowHz, highHz), x.Strike(0.002, decay, seconds));

    /// <summary>A voiced sound on a pitch curve through a vowel's formants, with breath mixed into the throat.</summary>
    public static DiscreteSignal Voice(Synth x, double seconds, Func<float, float> pitchHz, float breath, params (double Hz, double Q, float Gain)[] vowel)
    {
        var throat = x.Oscillator(pitchHz, seconds, Waveform.Pulse);
        var air = x.HighPass(x.Noise(seconds), 900);
        return x.Body(x.Mix((throat, 1f), (air, breath)), vowel);
    }

    /// <summary>
    /// The closing step of every one-shot: rid of any offset (a clipped voice leans to one side, which wastes
    /// headroom and clicks when it is cut), peak-normalised, and cut to its length with a short fade.
    /// </summary>
    public static DiscreteSignal Finish(Synth x, DiscreteSignal s, double seconds, float peak = 0.9f, double fadeOut = 0.03) =>
        x.Fit(Synth.Normalize(x.HighPass(s, 25, 2), peak), seconds, fadeOut);
}
