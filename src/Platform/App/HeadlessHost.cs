namespace FiveDays.Platform.App;

/// <summary>
/// Runs an engine without a window: frames are stepped by the caller with a chosen frame time, nothing is drawn
/// but the immediate-mode pass (and the debug pass while it is shown) still runs, and sound goes to the recorder.
/// Tests and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(EngineOptions? options = null)
    {
        Engine = new Engine(options ?? new EngineOptions { Seed = 1 });
        _draw = DrawHeadless;
    }

    private readonly Action _draw;

    public Engine Engine { get; }

    public Scene? Scene => Engine.Scene;

    public Scene Load(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameTime"/> seconds each.</summary>
    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(frameTime, _draw);
    }

    /// <summary>Runs frames of <paramref name="frameTime"/> until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime)
    {
        int frames = (int)Math.Ceiling(seconds / frameTime - 1e-4);
        Step(Math.Max(frames, 0), frameTime);
    }

    public void Dispose() => Engine.Dispose();

    private void DrawHeadless()
    {
        if (Engine.DebugDraw.Show) Engine.RunDebugPass();
        Engine.RunGuiPass();
    }
}
