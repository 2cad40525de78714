using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Tests.Support;

namespace FiveDays.Game.Tests.enemy;

/// <summary>
/// Her three bodies and her respawn without her AI: a 40 m floor tagged "golv", "GameController" with the respawn
/// and its four start points, her object down and hidden as a knock-out leaves her, and the player 8 m south of
/// where she fell. Frames are a tenth of a second, five physics steps each.
/// </summary>
public sealed class RespawnFixture : IDisposable
{
    public const float FrameTime = 0.1f;
    public static readonly Vector3 FellAt = new(0f, 0f, 0f);
    public static readonly Vector3[] StartPoints = [new(-15f, 0f, -15f), new(15f, 0f, -15f), new(-15f, 0f, 15f), new(15f, 0f, 15f)];

    public RespawnFixture(Difficulty difficulty = Difficulty.Normal, float timerCount = 0f, Vector3? player = null, int seed = 1)
    {
        Engine = new EngineFixture(scene =>
        {
            scene.Engine.Settings.SetInt(GameSettings.DiffData, (int)difficulty);
            var floor = scene.Create("Golv", new Vector3(0f, -0.1f, 0f));
            floor.Tag = "golv";
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(40f, 0.2f, 40f));
            var playerObject = scene.Create("Player", player ?? new Vector3(0f, 1.38f, -8f));
            playerObject.Tag = "Player";

            var harlox = scene.Create(HouseEnemy.HarloxParent, FellAt);
            var agent = harlox.AddComponent<NavAgent>();
            var her = harlox.AddComponent<EnemyAIHarlox>(a => a.Enabled = false);
            var figure = scene.Create(HouseEnemy.HarloxModel, harlox);
            HarloxClips.AddTo(figure);
            (her.navComponent, her.animationHolder, her.harloxDisaper) = (agent, figure, figure);
            (her.harloxsVarSpeed, her.harloxsAnimSpeed) = EnemyAIHarlox.ChaseSpeeds[(int)difficulty];

            var restart = scene.Create("GameController").AddComponent<harloxRestart>();
            restart.Harlox = harlox;
            restart.HarloxBody = figure;
            restart.HarloxEyeLock = scene.Create("HarloxEyeLock", figure);
            restart.timerCount = timerCount;
            var points = StartPoints.Select((p, i) => scene.Create("HarloxStartPos" + (i + 1), p).Transform).ToArray();
            (restart.HarloxStartPos1, restart.HarloxStartPos2, restart.HarloxStartPos3, restart.HarloxStartPos4) = (points[0], points[1], points[2], points[3]);
            HarloxBodies.Build(scene);
        }, seed);
    }

    public EngineFixture Engine { get; }

    public Scene Scene => Engine.Scene;

    public EnemyAIHarlox Her => Scene.Single(HouseEnemy.HarloxParent).GetComponent<EnemyAIHarlox>()!;

    public harloxRestart Restart => Scene.Single("GameController").GetComponent<harloxRestart>()!;

    public double Now => Engine.Engine.Time.GameTime;

    /// <summary>She is down as a dart leaves her, her figure hidden, and a copy of <paramref name="template"/> lies at <paramref name="at"/>.</summary>
    public SceneObject Fell(string template, Vector3? at = null)
    {
        var her = Her;
        her.hitByArrow = her.ragdollSpawn = true;
        her.harloxDisaper.SetActive(false);
        return Engine.Engine.Instantiate(Scene.Single(template), at ?? FellAt, Quaternion.Identity);
    }

    /// <summary>A copy of a body made with no knock-out behind it, where it is needed only as a body.</summary>
    public SceneObject Copy(string template, Vector3 at) => Engine.Engine.Instantiate(Scene.Single(template), at, Quaternion.Identity);

    public bool Back => !Her.ragdollSpawn;

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds, FrameTime);

    public double StepUntil(Func<bool> done, float limit, string what)
    {
        double end = Now + limit;
        while (!done())
        {
            Assert.True(Now < end, $"{what} did not happen within {limit} s");
            Engine.Step(1, FrameTime);
        }
        return Now;
    }

    public void Dispose() => Engine.Dispose();
}
