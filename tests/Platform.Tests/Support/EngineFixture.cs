using FiveDays.Platform.App;

namespace FiveDays.Platform.Tests.Support;

/// <summary>
/// A headless engine with one test scene built by the test. Disposing it fails the test if any component call or
/// sequence step threw during the run (failure containment logs them; a test must not hide one).
/// </summary>
public sealed class EngineFixture : IDisposable
{
    public const string SceneName = "Test";

    /// <summary><paramref name="settings"/> is the store the game keeps its settings in; by default one in memory.</summary>
    public EngineFixture(Action<Scene>? build = null, int seed = 1, bool allowExceptions = false, Platform.Settings.SettingsStore? settings = null)
    {
        AllowExceptions = allowExceptions;
        Host = new HeadlessHost(new EngineOptions { Seed = seed, Settings = settings });
        Engine.Scenes.Register(SceneName, s => build?.Invoke(s));
        Host.Load(SceneName);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Scene Scene => Host.Scene!;

    /// <summary>Set when a test means to provoke an exception; the fixture then checks nothing at the end.</summary>
    public bool AllowExceptions { get; set; }

    public void Step(int frames = 1, float frameTime = HeadlessHost.DefaultFrameTime) => Host.Step(frames, frameTime);

    public void StepSeconds(float seconds, float frameTime = HeadlessHost.DefaultFrameTime) => Host.StepSeconds(seconds, frameTime);

    public void Dispose()
    {
        Host.Dispose();
        if (AllowExceptions) return;
        var thrown = Engine.Log.Exceptions.ToList();
        if (thrown.Count > 0)
        {
            Assert.Fail("Logged exceptions:\n" + string.Join("\n", thrown.Select(e => $"{e.Message}: {e.Exception}")));
        }
    }
}
