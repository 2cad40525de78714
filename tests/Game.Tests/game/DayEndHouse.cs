using FiveDays.Game.Scenes.House;
using FiveDays.Game.Tests.enemy;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Sequences;

namespace FiveDays.Game.Tests.game;

/// <summary>The next day, counting its starts; each lasts <see cref="Seconds"/> and then counts its end.</summary>
public sealed class CountingNewDay : startNewDay
{
    public const float Seconds = 1f;
    public readonly List<double> Starts = new();
    public int Finished;

    public override IEnumerator<object?> newDay()
    {
        Starts.Add(Engine.Time.GameTime);
        yield return Wait.Seconds(Seconds);
        Finished++;
    }
}

/// <summary>Notes the first frame, after the sequences and the fades have run, in which each of its tests holds.</summary>
public sealed class MomentProbe : Component
{
    public readonly List<(Func<bool> Holds, Action<double> At)> Moments = new();

    public override void LateUpdate()
    {
        for (int i = Moments.Count - 1; i >= 0; i--)
        {
            if (!Moments[i].Holds()) continue;
            Moments[i].At(Time.GameTime);
            Moments.RemoveAt(i);
        }
    }
}

/// <summary>
/// The real house for the day ends: the day cycle's next day and the prop reset only count their starts and ends,
/// so what is seen after a day end is the day end's own doing.
/// </summary>
public sealed class DayEndHouse : IDisposable
{
    public const float Frame = HouseStartFixture.FrameTime;

    public DayEndHouse(Action<Platform.Settings.SettingsStore>? settings = null)
    {
        House = new HouseStartFixture(settings, before: s =>
        {
            var controller = s.Create(HouseStart.GameController);
            controller.AddComponent<CountingNewDay>();
            controller.AddComponent<CountingFurniture>(f => f.Seconds = 1f);
        });
        ViewAtLoad = House.Day.animationHolder.Transform.LocalPosition;
    }

    public HouseStartFixture House { get; }

    public Engine Engine => House.Engine.Engine;

    public Scene Scene => House.Engine.Scene;

    public double GameTime => House.GameTime;

    public SceneObject Controller => Scene.Single(HouseStart.GameController);

    public CountingNewDay NewDay => (CountingNewDay)House.Day;

    public CountingFurniture PropReset => Controller.GetComponent<CountingFurniture>()!;

    public endDay EndDay => Controller.GetComponent<endDay>()!;

    public playerCaughtUnderBed UnderBed => Controller.GetComponent<playerCaughtUnderBed>()!;

    public resetDay Reset => Controller.GetComponent<resetDay>()!;

    public SceneObject Player => House.Day.Player;

    public playerCaught Caught => Player.GetComponent<playerCaught>()!;

    public SceneObject Harlox => House.Day.Harlox;

    public EnemyAIHarlox Her => House.Enemy;

    public SceneObject O(string name) => Scene.Single(name);

    public SceneObject Camera => O(CameraFollowExample.MainCamera);

    public CameraFollowExample Look => Camera.GetComponent<CameraFollowExample>()!;

    public FPSControllerNEW Body => Player.GetComponent<FPSControllerNEW>()!;

    public PlayerFreeze Freeze => Controller.GetComponent<PlayerFreeze>()!;

    public backgroundSound Ambience(string holder) => O(holder).GetComponent<backgroundSound>()!;

    /// <summary>The wake-up view's place at load: the pillow.</summary>
    public Vector3 ViewAtLoad { get; }

    /// <summary>When the day end under test started, when its cover began to come down and when both musics were told to fade.</summary>
    public double StartedAt, CoverAt = -1, MusicOutAt = -1;

    /// <summary>What a test noted in the run, for its rows to read.</summary>
    public bool OutForAMoment;
    public SceneObject? Dropped;

    /// <summary>Notes when the cover starts to come down and when both musics are told to fade out.</summary>
    public void RecordTheCover()
    {
        var probe = Scene.Create("MomentProbe").AddComponent<MomentProbe>();
        var cover = House.Day.blackScreenTexture;
        var teddy = O(MusicFaderHolders.Teddy).GetComponent<fadeUpDownTeddyMusic>()!;
        var hunt = O(MusicFaderHolders.Hunt).GetComponent<fadeUpDownHarloxHunt>()!;
        probe.Moments.Add((() => cover.CrossFadeAlphaValue > 0f, t => CoverAt = t));
        probe.Moments.Add((() => teddy.playerCaught && hunt.playerCaught, t => MusicOutAt = t));
    }

    public void StepSeconds(float seconds) => House.StepSeconds(seconds);

    public void Step(int frames = 1) => House.Engine.Step(frames, Frame);

    public double StepUntil(Func<bool> done, float maxSeconds = 20f) => House.StepUntil(done, maxSeconds);

    /// <summary>
    /// Her catch in the player's bedroom after the opening, as her AI hands it over; her AI and her walk stay off so
    /// that she stands where she caught the player. The game time of the catch.
    /// </summary>
    public double CatchInTheBedroom()
    {
        House.RunOpening();
        Her.Enabled = false;
        Harlox.GetComponent<NavAgent>()!.Enabled = false;
        var ahead = Vector3.Normalize(Player.Transform.Forward with { Y = 0f });
        Harlox.Transform.Position = Player.Transform.Position + ahead * 3f - new Vector3(0f, HouseStart.PlayerCentreHeight, 0f);
        Harlox.Transform.LookAt(Player.Transform.Position with { Y = Harlox.Transform.Position.Y });
        Step();
        double at = GameTime;
        Caught.startFOV = true;
        Caught.harloxTakePlayer = true;
        return at;
    }

    /// <summary>The player as the opening hands over, without playing it: out of bed and in control.</summary>
    public void HandOver()
    {
        var day = House.Day;
        day.playerInBed.SetActive(false);
        Player.SetActive(true);
        day.joystick.SetActive(true);
        day.crouchButton.SetActive(true);
        day.optionButton.SetActive(true);
        day.mittPrick.SetActive(true);
        day.blackScreenTexture.CrossFadeAlpha(0f, 0f);
        Step(2);
    }

    public void Dispose() => House.Dispose();
}
