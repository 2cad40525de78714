/*
 * Builds a scene in which tests can knock Harlox out and follow what comes after. The constructor
 * hands Add to HarloxFixture, which owns the engine and the stepping; Add then puts in the objects
 * her knock-out needs and wires them into the fields of EnemyAIHarlox and harloxRestart by hand. A
 * test sets one flag through KnockOut, advances time with the Step methods, and reads the outcome
 * from Copies, Shown, Restart or EndScenes. The properties look their objects up in the scene at
 * each access and hold no state here.
 */
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Physics;

namespace FiveDays.Game.Tests.enemy;

/// <summary>
/// Harlox on the AI-step fixture with what her knock-outs need: her three bodies, a respawn with four start points
/// on her floor, the game-over scenes' component, her eight gone texts and a sauna door with its obstacle.
/// </summary>
public sealed class KnockOutFixture : IDisposable
{
    public static readonly Vector3[] StartPoints = [new(10f, 0f, 70f), new(30f, 0f, 70f), new(50f, 0f, 70f), new(70f, 0f, 70f)];

    public KnockOutFixture(Difficulty difficulty = Difficulty.Normal) => Ai = new HarloxFixture(difficulty, more: Add);

    /// <summary>
    /// Runs as the scene is being put together and leans on what is already there: it looks up her
    /// parent object and GameController instead of creating them.
    /// </summary>
    private static void Add(Scene scene)
    {
        HarloxBodies.Build(scene);
        var harlox = scene.Single(HouseEnemy.HarloxParent);
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        her.harloxDisaper = scene.Single(HouseEnemy.HarloxModel);
        // Both sauna timers start at their full waits, so a test that uses the sauna counts down
        // from the same values each time.
        her.bastuTimer = EnemyAIHarlox.SaunaHeat;
        her.bastuDoorTimer = EnemyAIHarlox.SaunaDoorWait;

        var controller = scene.Single("GameController");
        controller.AddComponent<playerDead>();
        var restart = controller.AddComponent<harloxRestart>();
        restart.Harlox = harlox;
        restart.HarloxBody = her.harloxDisaper;
        // The names count from 1 and the array from 0: StartPoints[0], at x 10, becomes
        // HarloxStartPos1, and StartPoints[3], at x 70, becomes HarloxStartPos4.
        var points = StartPoints.Select((p, i) => scene.Create("HarloxStartPos" + (i + 1), p).Transform).ToArray();
        (restart.HarloxStartPos1, restart.HarloxStartPos2, restart.HarloxStartPos3, restart.HarloxStartPos4) = (points[0], points[1], points[2], points[3]);

        // The texts are handed to her fields by position, so the order of GoneTexts matters: 0 to
        // 3 are normal, easy, hard and extreme, and 4 to 7 the shot texts in the same order. A
        // reordered list would still compile but would put the wrong text in a field.
        var texts = HouseKnockOut.GoneTexts.Select(t =>
        {
            var o = scene.Create(t.Name);
            o.AddComponent<HarloxGoneText>();
            return o;
        }).ToArray();
        (her.harloxGoneNormalText1, her.harloxGoneEasyText1, her.harloxGoneHardText1, her.harloxGoneExtremeText1) = (texts[0], texts[1], texts[2], texts[3]);
        (her.harloxGoneNormalShotText, her.harloxGoneEasyShotText, her.harloxGoneHardShotText, her.harloxGoneExtremeShotText) = (texts[4], texts[5], texts[6], texts[7]);

        var door = scene.Create("bastuDoor", new Vector3(60f, 1f, 10f));
        door.Tag = DoorTagProtocol.InnerdoorClosed;
        // The door needs a clip of this name for an opening request to have something to play; its
        // length is 1 s.
        door.AddComponent<ClipPlayer>(c => c.AddClip(new AnimationClip(DoorTagProtocol.InnerdoorOpenClip) { Length = 1f }));
        her.bastuDoor = door;
        her.bastuDoorCarv = door.AddComponent<NavObstacle>(o => { o.Carving = true; o.Size = new Vector3(1f, 2f, 0.1f); });
    }

    public HarloxFixture Ai { get; }

    public Scene Scene => Ai.Scene;

    public EnemyAIHarlox Her => Ai.Her;

    public harloxRestart Restart => Scene.Single("GameController").GetComponent<harloxRestart>()!;

    public playerDead EndScenes => Scene.Single("GameController").GetComponent<playerDead>()!;

    public fadeUpDownHarloxHunt Hunt => Scene.Single("HarloxHuntMusicHolder").GetComponent<fadeUpDownHarloxHunt>()!;

    public SceneObject Figure => Scene.Single(HouseEnemy.HarloxModel);

    public double Now => Ai.Now;

    /// <summary>The live copies of a body template.</summary>
    public List<SceneObject> Copies(string template) => Scene.Named(template + "(Clone)").Where(o => !o.IsDestroyed).ToList();

    /// <summary>The gone texts shown now, by name.</summary>
    public List<string> Shown() => HouseKnockOut.GoneTexts.Select(t => Scene.Single(t.Name)).Where(o => o.GetComponent<HarloxGoneText>()!.textOnOff).Select(o => o.Name).ToList();

    public void Step(int steps = 1) => Ai.Step(steps);

    public void StepSeconds(float seconds) => Ai.StepSeconds(seconds);

    public double StepUntil(Func<bool> done, float limit, string what) => Ai.StepUntil(done, limit, what);

    /// <summary>Sets the knock-out flag of this name as its weapon or trap does.</summary>
    public void KnockOut(string flag)
    {
        var her = Her;
        // Only the flag is written here; what follows from it shows once the scene is stepped.
        switch (flag)
        {
            case nameof(EnemyAIHarlox.hitByArrow): her.hitByArrow = true; break;
            case nameof(EnemyAIHarlox.hitByGun): her.hitByGun = true; break;
            case nameof(EnemyAIHarlox.hitByCar): her.hitByCar = true; break;
            case nameof(EnemyAIHarlox.freeze): her.freeze = true; break;
            // A name outside the four is refused, so a mistyped flag fails the test at once
            // instead of leaving her standing.
            default: throw new ArgumentException(flag);
        }
    }

    public void Dispose() => Ai.Dispose();
}
