using FiveDays.Platform.Animation;
using FiveDays.Platform.Physics;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The day end after a capture or a death, on "GameController". The capture sequences start it on "Player", in
/// every frame while they run; the first start goes on and the others end at once. The ambience fades, the music
/// fades, the screen goes black and the death fall is rewound; 7 s after the first start the house is reset for
/// the next morning: the player and the enemy back at their starts with the controls, the look, the speeds, the
/// frost and her flags reset, her AI off, the cage trap and the spider put right, and then the prop reset and the
/// next day start and every door and drawer is asked to close.
/// </summary>
public partial class endDay : DayEnd
{
    /// <summary>The waits: ambience fading, then the cover coming down and held, then the rewound fall held.</summary>
    public const float AmbienceSeconds = 2f, CoverSeconds = 0.8f, CoveredSeconds = 2f, RewoundSeconds = 3f;

    /// <summary>The cage door, which the trap's own sequence may already have removed.</summary>
    public const string PrisonDoorName = "prisonDoor";

    /// <summary>A day end runs, from its first step to the end of its reset.</summary>
    public bool enDayStart;

    /// <summary>"GameController", which carries <see cref="PlayerFreeze"/>.</summary>
    public SceneObject gameController;
    /// <summary>The player's head, turned by the capture.</summary>
    public Transform playerHead;
    /// <summary>The look pad.</summary>
    public SceneObject swipe;

    public SceneObject brunnsvevButton, bedButton1, bedButton2, bedButton3;
    public SceneObject sprayButton, remoteButton, trapButton, trapBar;
    /// <summary>The bear-trap release button's image, which its ray enables only while a holding trap is in view.</summary>
    public Image trapButtonUI;
    /// <summary>The hide buttons of the two coffins and the car.</summary>
    public SceneObject coffinButton1, coffinButton2, carButton;
    public SceneObject spraySoundHolder;
    /// <summary>The outdoor, house and underground ambiences.</summary>
    public SceneObject Sound1, Sound2, Sound3;

    /// <summary>The spider, reset only while its object is active.</summary>
    public SceneObject Spider;
    /// <summary>Her eye overlay and the sensor by her that the pepper's blindness shows.</summary>
    public SceneObject HarloxEyeLock, HarloxBlindSensor;
    /// <summary>The alarm camera's cage trap: the camera's trigger, the door's trigger, the door, the grating and its extra colliders.</summary>
    public SceneObject cameraSee, prisonDoorTrigger, prisonDoor, prisonGaller, prisonGallerColliders;

    public virtual IEnumerator<object?> EndDay()
    {
        if (enDayStart) yield break;
        Ambience(soundHolder2).fadeDown = true;
        enDayStart = true;
        yield return Wait.Seconds(AmbienceSeconds);

        LevelTheLook();
        MusicOut();
        var freeze = gameController.GetComponent<PlayerFreeze>()!;
        freeze.freezeON = false;
        freeze.freezeOFF = true;
        blackScreenTexture.CrossFadeAlpha(1f, CoverSeconds);
        yield return Wait.Seconds(CoveredSeconds);

        Rewind(playerCam.SceneObject.GetComponent<ClipPlayer>()!, playerCaught.PlayerDie);
        yield return Wait.Seconds(RewoundSeconds);

        Reset();
    }

    /// <summary>The reset, 7 s after the first start. Hiding the player ends this sequence; the step completes.</summary>
    private void Reset()
    {
        playerInBedCam.SetActive(true);
        playerStopscript.Enabled = true;
        playerCam.SceneObject.GetComponent<Camera>()!.FieldOfView = playerCaught.RestFieldOfView;
        swipe.SetActive(true);

        playerCam.LocalRotation = Quaternion.Identity;
        Player.GetComponent<FPSControllerNEW>()!.SetSpeeds(FPSControllerNEW.Speeds.Standing);
        playerHead.LocalRotation = Quaternion.Identity;

        RaysTaken(false);
        Player.GetComponent<playerCaught>()!.soundPlaying = false;

        Player.SetActive(false);
        PlayerToStart();
        HarloxToStart();

        PadAlpha(0f);
        Hide(joystick, crouchButton, optionButton, brunnsvevButton, bedButton1, bedButton2, bedButton3);
        Show(dropButtonHolder, shootButtonHolder);
        Hide(bastuSteamHolder, spraySoundHolder, sprayButton);
        Show(remoteAndSprayButtonParent);
        Hide(remoteButton);
        ReleaseHideButton(coffinButton1);
        ReleaseHideButton(coffinButton2);
        ReleaseHideButton(carButton);
        Show(trapButton, trapBar);
        trapButtonUI.Enabled = false;

        var her = StopHer();
        her.playerFallDeath = false;
        her.dontHitPlayer = false;
        her.playerInHole = false;
        her.spiderIsDead = false;
        her.hitByPepper = false;
        her.hitByPepperStart = false;
        her.harloxPepperReact = false;
        her.HarloxGonnaSmack = false;
        her.harloxStandBesideCar = false;
        EndBlindness(her);

        if (Spider.ActiveInHierarchy) Spider.GetComponent<spiderControll>()!.harloxCaughtPlayerReset();
        if (her.playerInPrison) OpenCageTrap(her);
        mittPrick.SetActive(false);
        RewindWakeUp();

        StartNextDay();
        Ambience(Sound1).fadeDown = true;
        Ambience(Sound3).fadeDown = true;
        Ambience(Sound2).fadeUp = true;
        beartrapDestroy();
        enDayStart = false;
    }

    /// <summary>
    /// The blindness switched her eye and her touch off; clearing its flags alone would leave her blind for good
    /// once a death that is not her catch ended the day during it. The practice house keeps her collider off.
    /// </summary>
    private void EndBlindness(EnemyAIHarlox her)
    {
        Hide(HarloxEyeLock, HarloxBlindSensor);
        if (her.harloxEye.Exists() && her.harloxEye.SceneObject.GetComponent<EnemyEye>() is { } eye) eye.Enabled = true;
        if (GameSettings.Difficulty(Engine.Settings) == Difficulty.Practise) return;
        foreach (var touch in Harlox.GetComponents<Collider>().Where(c => c.IsTrigger)) touch.Enabled = true;
    }

    /// <summary>A day end while the player sits in the alarm camera's cage takes the trap down.</summary>
    private void OpenCageTrap(EnemyAIHarlox her)
    {
        her.playerInPrison = false;
        her.prisondoorClosed = false;
        Hide(cameraSee, prisonDoorTrigger);
        prisonGaller.GetComponent<Collider>()!.Enabled = true;
        prisonGallerColliders.SetActive(false);
        if (Find(PrisonDoorName) is not null) prisonDoor.Tag = SceneObject.Untagged;
    }
}
