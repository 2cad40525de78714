using FiveDays.Game.Scenes;
using FiveDays.Platform.App;

namespace FiveDays.Game.Tests.Autopilot.Soak;

/// <summary>
/// A whole game from the splash on, played by <see cref="RandomFingers"/> under a <see cref="GameWatch"/>, in a
/// fresh install whose last pick was <see cref="Keep"/>. The same seed plays the same run frame for frame.
/// </summary>
public sealed class SoakRun : IDisposable
{
    /// <summary>A player's frame at 20 frames a second; the physics keeps its own fixed steps under it.</summary>
    public const float FrameTime = 0.05f;

    public SoakRun(int seed, Difficulty keep, Action<string>? echo = null)
    {
        Host = new HeadlessHost(new EngineOptions { Seed = seed });
        SceneList.RegisterAll(Engine.Scenes);
        // A returning player whose last game was on this difficulty: the list shows it, and the hand keeps choosing it.
        Engine.Settings.SetInt(GameSettings.DiffData, (int)keep);
        // A careless hand can keep to the bedroom for the best part of an hour while she walks her round: a long day
        // is no fault here, only one that never ends once it has begun to.
        Watch = new GameWatch(Engine, new GameWatchLimits { Day = double.PositiveInfinity }, echo);
        Fingers = new RandomFingers(Engine, Watch, seed, keep);
        Watch.Context = () => Fingers.LastTaps;
        Host.Load(SceneList.Splash);
        Watch.AfterFrame();
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public GameWatch Watch { get; }

    public RandomFingers Fingers { get; }

    public long Frames { get; private set; }

    /// <summary>One frame: the fingers, the game, the watch.</summary>
    public void Frame()
    {
        Fingers.Play();
        Host.Step(1, FrameTime);
        Watch.AfterFrame();
        Frames++;
    }

    /// <summary>Plays until <paramref name="gameTime"/> seconds of game time, or until a pause too long to be a player's holds it.</summary>
    public void RunUntil(double gameTime)
    {
        long most = Frames + (long)((gameTime - Engine.Time.GameTime) / FrameTime * 3);
        while (Engine.Time.GameTime < gameTime && Frames < most) Frame();
    }

    public void Dispose()
    {
        Watch.Dispose();
        Host.Dispose();
    }
}
