using FiveDays.Platform.Animation;
using FiveDays.Platform.Navigation;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// What the two day ends on "GameController" share: the fields both hold, and the steps of their reset that are
/// alike — the player and the enemy back at their starts, her capture flags cleared and her AI off, the wake-up
/// clip rewound to its first pose, the prop reset and the next day started on this component so that they outlive
/// the object the day end runs on, every door and drawer asked to close, and the bear traps that hold the player
/// removed. Neither day end touches the day counter, the picture pieces or the items lying in the house.
/// </summary>
public abstract class DayEnd : Component
{
    /// <summary>Fast enough backwards to bring the death fall and the wake-up to their first pose within a frame.</summary>
    public const float RewindSpeed = -50f;

    /// <summary>The bear traps that hold the player carry this tag while they do.</summary>
    public const string HoldingBearTrap = BearTrap.Activated;

    public Image blackScreenTexture;
    /// <summary>"GameController", which carries <see cref="startNewDay"/> and <see cref="resetDay"/>.</summary>
    public SceneObject daysCountHolder;
    /// <summary>Carries the prop reset, <see cref="furnitureControlls"/>.</summary>
    public SceneObject furnitureHolder;

    /// <summary>"Player", and the floor mark where the player wakes.</summary>
    public SceneObject Player;
    public Transform PlayerStartPos;
    /// <summary>"HarloxParent", and the place at her feet where each day starts for her.</summary>
    public SceneObject Harlox;
    public Transform HarloxStartPos;

    /// <summary>"Main Camera": the death fall's clip player and the camera whose look is levelled.</summary>
    public Transform playerCam;
    /// <summary>Plays the wake-up clips; the view from the bed that the next morning starts in.</summary>
    public SceneObject playerBedAnim, playerInBedCam;
    /// <summary>"Main Camera" and its look, found again by name at every day end.</summary>
    public SceneObject playerStop;
    public Component playerStopscript;

    /// <summary>The use ray (<see cref="openDoors"/>) and the pick-up ray (<see cref="PickUp"/>).</summary>
    public SceneObject DoorHolder, PickUpHolder;

    public SceneObject joystick;
    public ScreenTexture joystickTexture, joystickRingTexture;
    public SceneObject crouchButton, optionButton, mittPrick;
    public SceneObject dropButtonHolder, shootButtonHolder, remoteAndSprayButtonParent;

    /// <summary>The house ambience, which fades out as the day ends.</summary>
    public SceneObject soundHolder2;
    public SceneObject teddyMusicHolder, harloxHuntMusicHolder;
    public SceneObject bastuSteamHolder;

    /// <summary>The traps the last <see cref="beartrapDestroy"/> found.</summary>
    public List<SceneObject> beartraps = new();

    /// <summary>Removes every bear trap that holds the player.</summary>
    public virtual void beartrapDestroy()
    {
        beartraps = FindObjectsWithTag(HoldingBearTrap);
        foreach (var trap in beartraps) Destroy(trap);
    }

    // ---- Steps both day ends take ---------------------------------------------------------------------------

    protected EnemyAIHarlox Enemy => Harlox.GetComponent<EnemyAIHarlox>()!;

    protected static backgroundSound Ambience(SceneObject holder) => holder.GetComponent<backgroundSound>()!;

    /// <summary>Both musics fade out.</summary>
    protected void MusicOut()
    {
        teddyMusicHolder.GetComponent<fadeUpDownTeddyMusic>()!.playerCaught = true;
        harloxHuntMusicHolder.GetComponent<fadeUpDownHarloxHunt>()!.playerCaught = true;
    }

    /// <summary>Finds the look on "Main Camera" again and levels it.</summary>
    protected void LevelTheLook()
    {
        playerStop = Find(CameraFollowExample.MainCamera)!;
        playerStopscript = playerStop.GetComponent(nameof(CameraFollowExample))!;
        playerStop.GetComponent<CameraFollowExample>()!.rotationx = 0f;
    }

    /// <summary>While taken, neither the use ray nor the pick-up ray acts.</summary>
    protected void RaysTaken(bool taken)
    {
        DoorHolder.GetComponent<openDoors>()!.playerTaken = taken;
        PickUpHolder.GetComponent<PickUp>()!.playerTaken = taken;
    }

    /// <summary>The player, already hidden, stands on the start mark facing the way it faces.</summary>
    protected void PlayerToStart()
    {
        FPSControllerNEW.StandOn(Player, PlayerStartPos.Position);
        Player.Transform.Rotation = PlayerStartPos.Rotation;
    }

    /// <summary>
    /// She is moved by switching her object off and on, which ends every sequence running on her component: a
    /// prop reset she had started, and the under-bed day end itself, whose step completes all the same. Her walk
    /// keeps its goal through the switch, so it is dropped: with her AI off she stands at her start until morning.
    /// </summary>
    protected void HarloxToStart()
    {
        Harlox.SetActive(false);
        Harlox.Transform.Position = HarloxStartPos.Position;
        Harlox.SetActive(true);
        Harlox.GetComponent<NavAgent>()?.ResetPath();
    }

    protected void PadAlpha(float alpha)
    {
        joystickTexture.Color.W = alpha;
        joystickRingTexture.Color.W = alpha;
    }

    /// <summary>The capture is over and her AI stops until the next morning; the caller clears the flags of its own.</summary>
    protected EnemyAIHarlox StopHer()
    {
        var her = Enemy;
        her.playerGetCaught = false;
        her.attackingPlayer = false;
        her.huntPlayer = false;
        her.Enabled = false;
        return her;
    }

    /// <summary>The wake-up back at its first pose, lying on the pillow; the next morning plays it forward.</summary>
    protected void RewindWakeUp() => Rewind(playerBedAnim.GetComponent<ClipPlayer>()!, startNewDay.PlayerInBedClip);

    protected static void Rewind(ClipPlayer clips, string clip)
    {
        clips.Play(clip);
        clips[clip]!.Speed = RewindSpeed;
    }

    /// <summary>
    /// The prop reset and the next day, both on this component so that they go on after the object the day end
    /// runs on is switched off; then every door and drawer of the house is asked to close.
    /// </summary>
    protected void StartNextDay()
    {
        StartSequence(furnitureHolder.GetComponent<furnitureControlls>()!.cleanUp());
        StartSequence(daysCountHolder.GetComponent<startNewDay>()!.newDay());
        daysCountHolder.GetComponent<resetDay>()!.resetDays();
    }

    protected static void Show(params SceneObject[] objects)
    {
        foreach (var o in objects) o.SetActive(true);
    }

    protected static void Hide(params SceneObject[] objects)
    {
        foreach (var o in objects) o.SetActive(false);
    }

    /// <summary>The player no longer hides at this hide button, which hides.</summary>
    protected static void ReleaseHideButton(SceneObject button)
    {
        if (button.GetComponent<HideButton>() is { } hide) hide.PlayerHiding = false;
        button.SetActive(false);
    }
}
