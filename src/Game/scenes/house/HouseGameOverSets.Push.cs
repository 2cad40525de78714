using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;

namespace FiveDays.Game.Scenes.House;

public static partial class HouseGameOverSets
{
    /// <summary>The push scene stands at the attic's gable door (x 0, z 16.2..17.8), the 9 m drop to the front yard behind it.</summary>
    public static readonly Vector3 GableThreshold = new(0.35f, Attic.Y, 17.0f);

    /// <summary>Where she starts, deep in the cage room, and how far she walks toward the door.</summary>
    public static readonly Vector3 PushStart = new(6.6f, Attic.Y, 17.0f);
    public const float PushApproach = 5.0f;

    public const string PlayerPushed = "PlayerPushed";

    /// <summary>The eye of one held in the trap: a little lower than standing.</summary>
    private const float TrappedEye = 1.9f;

    /// <summary>
    /// The push scene's set: the view of one caught in a trap on the threshold, her walking in from the far end of
    /// the room, the wind through the door, a cold light from outside and a faint one within.
    /// </summary>
    private static void PushSet(Scene scene, playerDead dead)
    {
        var set = scene.Create(nameof(GameOverScene4), GableThreshold);
        dead.GameOverScene4 = set;

        var view = View(scene, set, "GameOverScene4View", GableThreshold + new Vector3(0f, TrappedEye, 0f), PushStart + new Vector3(0f, 2.2f, 0f));
        view.AddComponent<ClipPlayer>(p => (p.DefaultClip, p.Clips) = (PlayerPushed, [Fall(view.Transform)]));

        var figure = HarloxCopies.Place(scene, set, "HarloxPush", PushStart, 270f);
        // Played from the show, so the set and her walk start together whichever is called first.
        HarloxCopies.Plays(figure, HarloxSceneClips.PushClip(figure, PushApproach));

        var wind = SoundObject(scene, set, "vindSound", GableThreshold + new Vector3(-0.3f, 2f, 0f), SoundNames.Wind, loop: true, shown: true);
        SetLight(scene, set, "moonThroughDoor", GableThreshold + new Vector3(-1.5f, 3f, 0f), new Vector3(0.45f, 0.55f, 0.75f), 9f, 1.4f);
        SetLight(scene, set, "cageRoomGlow", new Vector3(4.5f, Attic.Y + 3.2f, 15.5f), new Vector3(0.8f, 0.55f, 0.4f), 8f, 1.0f);

        set.AddComponent<GameOverScene4>(g =>
        {
            g.gameController = dead.gameController;
            g.Harlox = figure;
            g.vindSound = wind;
            (g.smack, g.HarloxSound, g.playerLand) = (Clip(scene, SoundNames.Smack), Clip(scene, SoundNames.HarloxLaugh), Clip(scene, SoundNames.LandDeadly));
            (g.blackScreenTexture, g.gameOverTexture, g.gameOverText) = (dead.blackScreenTexture, dead.gameOverTexture, dead.gameOverText);
            g.Beartrap = TrapProp(scene, set, "Beartrap", HouseEnemyTemplates.BearTrap, GableThreshold + new Vector3(0.2f, 0f, 0f));
            g.BeartrapNM = TrapProp(scene, set, "BeartrapNM", HouseEnemyTemplates.BearTrapOrganic, GableThreshold + new Vector3(0.2f, 0f, 0f));
        });
        set.SetActive(false);
    }

    /// <summary>
    /// The view of the one she shoves: held still until her hands land, knocked back out of the door, then the fall,
    /// looking up at her in the doorway, to the front yard as the screen goes black.
    /// </summary>
    private static AnimationClip Fall(Transform view)
    {
        var still = view.LocalPosition;
        var facing = view.LocalRotation;
        float hit = HarloxSceneClips.PushShove + 0.15f, land = 28f;
        Quaternion Pitched(float degrees) => facing * Euler.ToQuaternion(degrees, 0f, 0f);
        return new AnimationClip(PlayerPushed) { Length = land }
            .Position("",
                new Key<Vector3>(0f, still), new Key<Vector3>(hit, still, Ease.EaseOut),
                new Key<Vector3>(hit + 0.45f, still + new Vector3(-1.0f, 0.1f, 0f), Ease.EaseIn),
                new Key<Vector3>(land, still + new Vector3(-2.0f, -Attic.Y - TrappedEye - 0.2f, 0.4f)))
            .Rotation("",
                new Key<Quaternion>(0f, facing), new Key<Quaternion>(hit, facing, Ease.EaseOut),
                new Key<Quaternion>(hit + 0.45f, Pitched(-35f), Ease.EaseInOut),
                new Key<Quaternion>(land, Pitched(-75f)));
    }
}
