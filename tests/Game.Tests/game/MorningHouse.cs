using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;

namespace FiveDays.Game.Tests.game;

/// <summary>The day cycle, noting when each return of the teddy begins.</summary>
public sealed class RecordingDay : startNewDay
{
    public readonly List<double> TeddyReturns = new();

    protected override IEnumerator<object?> TeddyBack()
    {
        TeddyReturns.Add(Engine.Time.GameTime);
        return base.TeddyBack();
    }
}

/// <summary>
/// The real house for the mornings after a day end, without playing the day ends: the opening is stopped at load,
/// and the house is left as a day end leaves it (black, the player out of sight, the bed view, the first wake-up
/// clip rewound at speed −50, her AI off, the controls hidden), with the day counter at yesterday's day.
/// </summary>
public sealed class MorningHouse : IDisposable
{
    public const float Frame = HouseStartFixture.FrameTime;

    public MorningHouse(int yesterday, Difficulty difficulty = Difficulty.Normal, bool pieces = false, int gameOverStored = 0)
    {
        House = new HouseStartFixture(s =>
        {
            s.SetInt(GameSettings.DiffData, (int)difficulty);
            s.SetInt(GameSettings.DiffGOsceneData, gameOverStored);
        }, before: s => s.Create(HouseStart.GameController).AddComponent<RecordingDay>());
        Day.StopAllSequences();
        ViewAtLoad = Day.animationHolder.Transform.LocalPosition;
        var clips = Day.animationHolder.GetComponent<ClipPlayer>()!;
        clips.Play(startNewDay.PlayerInBedClip);
        clips[startNewDay.PlayerInBedClip]!.Speed = DayEnd.RewindSpeed;
        Day.daysCounter = yesterday;
        Day.tavelbit1 = Day.tavelbit2 = Day.tavelbit3 = Day.tavelbit4 = pieces;
        Step(2);
    }

    public HouseStartFixture House { get; }

    public RecordingDay Day => (RecordingDay)House.Day;

    public Engine Engine => House.Engine.Engine;

    public Scene Scene => House.Engine.Scene;

    public double GameTime => House.GameTime;

    public EnemyAIHarlox Her => House.Enemy;

    public playerDead Dead => Day.gameController.GetComponent<playerDead>()!;

    public ClipPlayer WakeUp => Day.animationHolder.GetComponent<ClipPlayer>()!;

    /// <summary>The wake-up view's place at load: the pillow.</summary>
    public Vector3 ViewAtLoad { get; }

    public SceneObject O(string name) => Scene.Single(name);

    /// <summary>The teddy taken from the playhouse and left elsewhere, as a drop leaves it: a copy of its template.</summary>
    public SceneObject TeddyAway()
    {
        Engine.Destroy(Day.TeddyPos.Parent!.Find(startNewDay.TeddyName)!.SceneObject);
        return Engine.Instantiate(Day.Teddy, new Vector3(23f, 5f, 17f), Quaternion.Identity);
    }

    /// <summary>Starts the next day where the day ends start it: on their own component on "GameController". The game time then.</summary>
    public double StartTheDay()
    {
        Day.gameController.GetComponent<endDay>()!.StartSequence(Day.newDay());
        return GameTime;
    }

    public void Step(int frames = 1) => House.Engine.Step(frames, Frame);

    public void StepSeconds(float seconds) => House.StepSeconds(seconds);

    public double StepUntil(Func<bool> done, float maxSeconds = 20f) => House.StepUntil(done, maxSeconds);

    public void Dispose() => House.Dispose();
}
