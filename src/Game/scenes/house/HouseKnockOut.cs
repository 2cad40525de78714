using FiveDays.Platform.Ui;

namespace FiveDays.Game.Scenes.House;

/// <summary>
/// What her knock-outs need in the house: her three bodies, the eight texts that tell the player she is gone, her
/// respawn on "GameController" with her four start points and the band over her eyes that it hides, and the
/// sauna's clocks as a morning finds them. It finds her, "GameController" and the canvas by name and takes the band
/// from her, where the day end put it, so it runs after the day end.
/// </summary>
public static class HouseKnockOut
{
    /// <summary>Where she comes back after a knock-out: the lair, the attic, the garage's west lane, the west yard.</summary>
    public static readonly (string Name, Vector3 At)[] StartPoints =
    [
        ("HarloxStartPos1", new Vector3(13.6f, -4.2f, 5.5f)),
        ("HarloxStartPos2", new Vector3(20.5f, 8.4f, 11.5f)),
        ("HarloxStartPos3", new Vector3(-10.5f, 0f, 13.0f)),
        ("HarloxStartPos4", new Vector3(-8f, -0.6f, -16f)),
    ];

    /// <summary>The gone texts by field: what she leaves the player, by difficulty, felled or shot.</summary>
    public static readonly (string Name, string Content)[] GoneTexts =
    [
        ("harloxGoneNormalText1", "She is down.\nShe will not stay down for long."),
        ("harloxGoneEasyText1", "She is down.\nYou have a while before she rises."),
        ("harloxGoneHardText1", "She is down.\nShe is already getting up."),
        ("harloxGoneExtremeText1", "She is down.\nRun. Now."),
        ("harloxGoneNormalShotText", "The shot has thrown her down.\nIt bought you a little time."),
        ("harloxGoneEasyShotText", "The shot has thrown her down.\nIt bought you a long time."),
        ("harloxGoneHardShotText", "The shot has thrown her down.\nIt will not hold her long."),
        ("harloxGoneExtremeShotText", "The shot has thrown her down.\nRun while you can."),
    ];

    public static harloxRestart Build(Scene scene)
    {
        HarloxBodies.Build(scene);
        var harlox = scene.Single(HouseEnemy.HarloxParent);
        var her = harlox.GetComponent<EnemyAIHarlox>()!;
        // A morning's clocks: the sauna has its full heat and its door its full wait until the day cycle resets them.
        her.bastuTimer = EnemyAIHarlox.SaunaHeat;
        her.bastuDoorTimer = EnemyAIHarlox.SaunaDoorWait;
        Texts(scene, her);

        var controller = scene.Single(HouseStart.GameController);
        var restart = controller.GetOrAddComponent<harloxRestart>();
        restart.Harlox = harlox;
        restart.HarloxBody = her.harloxDisaper;
        // The band her blindness shows, which the day end has made.
        restart.HarloxEyeLock = her.harloxLock;
        var points = StartPoints.Select(p => (scene.FirstNamed(p.Name) ?? scene.Create(p.Name, p.At)).Transform).ToArray();
        (restart.HarloxStartPos1, restart.HarloxStartPos2, restart.HarloxStartPos3, restart.HarloxStartPos4) = (points[0], points[1], points[2], points[3]);
        restart.timerCount = 0f;
        return restart;
    }

    /// <summary>The gone texts on the house's canvas, each shown by its own <see cref="HarloxGoneText"/>.</summary>
    private static void Texts(Scene scene, EnemyAIHarlox her)
    {
        var canvas = scene.Single("HouseCanvas");
        var made = GoneTexts.Select(t =>
        {
            var text = scene.FirstNamed(t.Name) ?? HouseStart.Message(scene, canvas, t.Name, t.Content);
            if (text.GetComponent<Text>() is { } shown) shown.Enabled = false;
            if (text.GetComponent<HarloxGoneText>() is null) text.AddComponent<HarloxGoneText>();
            return text;
        }).ToArray();
        (her.harloxGoneNormalText1, her.harloxGoneEasyText1, her.harloxGoneHardText1, her.harloxGoneExtremeText1) = (made[0], made[1], made[2], made[3]);
        (her.harloxGoneNormalShotText, her.harloxGoneEasyShotText, her.harloxGoneHardShotText, her.harloxGoneExtremeShotText) = (made[4], made[5], made[6], made[7]);
    }
}
