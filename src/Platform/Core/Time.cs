namespace FiveDays.Platform;

/// <summary>
/// The clocks of one engine. Frame time is scaled by <see cref="Scale"/>; at scale 0 it is 0, so
/// physics steps and game-time waits stand still while frame calls and input go on.
/// </summary>
public sealed class Time
{
    /// <summary>The fixed physics step, in seconds of game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame; the rest of a long frame is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    private float _scale = 1f;
    private float _frameDelta;
    private double _accumulator;

    /// <summary>Multiplies frame time. Never negative; survives scene loads.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Seconds of game time this frame, or <see cref="FixedStep"/> inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : _frameDelta;

    /// <summary>Seconds of real time this frame, whatever the scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the engine started (scaled).</summary>
    public double GameTime { get; private set; }

    /// <summary>Real time since the engine started (unscaled).</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while the physics steps of a frame run.</summary>
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        _frameDelta = unscaledDelta * _scale;
        RealTime += unscaledDelta;
        GameTime += _frameDelta;
        FrameCount++;
        _accumulator += _frameDelta;
    }

    /// <summary>How many fixed steps this frame runs; consumes them from the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        // A tiny tolerance keeps 1/60 s frames from losing a step to rounding.
        int steps = (int)Math.Floor((_accumulator + 1e-7) / FixedStep);
        if (steps > MaxStepsPerFrame)
        {
            _accumulator = 0;
            return MaxStepsPerFrame;
        }
        _accumulator -= steps * (double)FixedStep;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }
}
