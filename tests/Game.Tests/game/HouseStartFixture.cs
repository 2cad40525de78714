using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Settings;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// The house as the first morning sees it: the house, its sound players and the start content, with the stored
/// settings written before the scene's creation calls run. Each load of the scene is a new game in the same install.
/// </summary>
public sealed class HouseStartFixture : IDisposable
{
    public const float FrameTime = 0.02f;

    /// <summary>
    /// <paramref name="before"/> adds to the scene before the house is built (a window size, a stand-in the builders
    /// then use); <paramref name="store"/> is the install's settings store, by default one in memory.
    /// </summary>
    public HouseStartFixture(Action<SettingsStore>? settings = null, int seed = 1, Action<startNewDay>? tamper = null, Action<Scene>? before = null, SettingsStore? store = null)
    {
        Engine = new EngineFixture(s =>
        {
            settings?.Invoke(s.Engine.Settings);
            before?.Invoke(s);
            HouseScene.Build(s);
            Day = s.Named("GameController").Single(o => !o.IsDestroyed).GetComponent<startNewDay>()!;
            tamper?.Invoke(Day);
        }, seed, settings: store);
    }

    public EngineFixture Engine { get; }

    public startNewDay Day { get; private set; }

    public SettingsStore Settings => Engine.Engine.Settings;

    public double GameTime => Engine.Engine.Time.GameTime;

    public EnemyAIHarlox Enemy => Day.Harlox.GetComponent<EnemyAIHarlox>()!;

    /// <summary>Loads the house again, as the next game would.</summary>
    public void Reload() => Engine.Host.Load(EngineFixture.SceneName);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds, FrameTime);

    /// <summary>Steps frame by frame until <paramref name="done"/> holds; the game time it then holds.</summary>
    public double StepUntil(Func<bool> done, float maxSeconds = 20f)
    {
        double until = GameTime + maxSeconds;
        while (!done())
        {
            Assert.True(GameTime < until, $"not within {maxSeconds} s");
            Engine.Step(1, FrameTime);
        }
        return GameTime;
    }

    /// <summary>The opening from the load to the hand-over, with a little to spare.</summary>
    public void RunOpening() => StepSeconds(OpeningSeconds);

    /// <summary>The game time from the load to the hand-over, with a little to spare.</summary>
    public static float OpeningSeconds => 5f + 1f / HouseStart.OpeningFadeTextSpeed + 2f + 1f + 11f + 1f + 0.5f;

    public void Dispose() => Engine.Dispose();
}
