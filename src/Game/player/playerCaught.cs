using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The end of the player's day, on "Player": her catch, the spider's bite, a deadly landing and the gas-can blast
/// each hold the player, take the controls and the rays away, drop the held item and hand over to the day end.
/// Three start flags ask for a capture; while one stays set, every frame starts a further run of its sequence, and
/// the oldest run clears the flags. The hold steps and the sequences live in <c>playerCaught.Hold.cs</c>.
/// </summary>
public partial class playerCaught : Component
{
    /// <summary>The death fall on the camera's clip player; the day end rewinds it.</summary>
    public const string PlayerDie = "PlayerDie";

    /// <summary>The narrowing of the view at her catch: down to this, at this rate.</summary>
    public const float ZoomedFieldOfView = 30f, ZoomDegreesPerSecond = 100f;

    /// <summary>The field of view the death fall is seen with.</summary>
    public const float RestFieldOfView = 60f;

    // ---- Start flags ----------------------------------------------------------------------------------------

    /// <summary>She has caught the player; written with <see cref="startFOV"/> by her catch.</summary>
    public bool harloxTakePlayer;
    /// <summary>The spider has bitten the player.</summary>
    public bool spiderBitePlayer;
    /// <summary>The player stands in the gas-can blast.</summary>
    public bool explodingPlayer;
    /// <summary>Narrow the view; her catch asks for it.</summary>
    public bool startFOV;
    /// <summary>The view has narrowed once; nothing clears it, so only the first catch of a scene zooms.</summary>
    public bool stopFOV;
    /// <summary>The caught sound of this capture has played; the day end clears it.</summary>
    public bool soundPlaying;

    // ---- Where the view turns, and how fast -----------------------------------------------------------------

    /// <summary>The enemy, whose <see cref="EnemyAIHarlox"/> is read and written.</summary>
    public Transform harlox;
    /// <summary>The point on her that the view turns to.</summary>
    public Transform harloxEye;
    /// <summary>The point on the spider that the view turns to.</summary>
    public Transform spiderPos;
    /// <summary>The player's head, which the two turning sequences turn.</summary>
    public Transform playerEye;
    /// <summary>Turn rate of the view, radians per second.</summary>
    public float speed;

    // ---- The player and the hands -----------------------------------------------------------------------------

    /// <summary>"Player", with <see cref="FPSControllerNEW"/>.</summary>
    public SceneObject player;
    /// <summary>Carries <see cref="Footsteps"/>.</summary>
    public SceneObject footstepScriptHolder;
    /// <summary>The crouch toggle with <see cref="playerCrawl"/>.</summary>
    public SceneObject playerHukaKnapp;
    /// <summary>The use ray, <see cref="openDoors"/>.</summary>
    public SceneObject dooropener;
    /// <summary>The pick-up ray, <see cref="PickUp"/>.</summary>
    public SceneObject seeHolder;
    /// <summary>"Main Camera", found at creation: its camera's field of view is narrowed.</summary>
    public SceneObject playerStop;
    /// <summary>The look on "Main Camera", found at creation by its class name.</summary>
    public Component playerStopscript;
    /// <summary>Carries the camera's clip player with <see cref="PlayerDie"/>.</summary>
    public SceneObject MainCam;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;
    /// <summary>"GameController": the day end, the overlays, the held item and her respawn.</summary>
    public SceneObject gameController;

    // ---- On-screen controls -----------------------------------------------------------------------------------

    public SceneObject joystick, swipe, duckaKnapp, optionButton;
    public SceneObject bedButton1, bedButton2, bedButton3;
    public SceneObject CoffinButton1, CoffinButton2, CarButton;
    /// <summary>The bear-trap release button and its bar, and the bar's fill.</summary>
    public SceneObject trapButton, trapBar;
    public Image removeBar;

    public override void Awake()
    {
        playerStop = Find(CameraFollowExample.MainCamera)!;
        playerStopscript = playerStop?.GetComponent(nameof(CameraFollowExample))!;
    }

    public override void Update()
    {
        if (player.Exists() && player.ActiveInHierarchy && Enemy is { } enemy) ClearHidingFlags(enemy);
        StartFlaggedCapture();
        Zoom(Time.DeltaTime);
    }

    /// <summary>
    /// The hide buttons switch this object off while the player hides, so the flags they wrote keep their values
    /// only until the player is out again.
    /// </summary>
    private static void ClearHidingFlags(EnemyAIHarlox enemy)
    {
        enemy.playerHidingUnderBed = false;
        enemy.playerHidingInCoffin = false;
        enemy.playerHidingInCoffinBackyard = false;
        enemy.playerHidingInCar = false;
        enemy.hidingUnderBed1 = false;
        enemy.hidingUnderBed2 = false;
        enemy.hidingUnderBed3 = false;
        enemy.hidingInCoffin4 = false;
        enemy.hidingInCoffinBY = false;
        enemy.hidingInCar = false;
    }

    /// <summary>
    /// A further run of the capture that a start flag asks for. Two flags set at once would otherwise start nothing
    /// and the day would never end: her catch goes before the bite and the bite before the blast, and the capture
    /// that began runs on as if its flag were the only one until its oldest run clears them all.
    /// </summary>
    private void StartFlaggedCapture()
    {
        if (!harloxTakePlayer && !spiderBitePlayer && !explodingPlayer) return;
        _flagged ??= harloxTakePlayer ? Capture.Catch : spiderBitePlayer ? Capture.Bite : Capture.Blast;
        if (_flagged == Capture.Catch)
        {
            StartSequence(faceHarlox());
            return;
        }
        StartSequence(_flagged == Capture.Bite ? faceSpider() : playerExplode());
        // She must not strike a player whom the spider or the blast has already.
        if (Enemy is { } enemy) enemy.dontHitPlayer = true;
    }

    private void Zoom(float dt)
    {
        if (!startFOV || View is not { } view) return;
        if (view.FieldOfView <= ZoomedFieldOfView)
        {
            stopFOV = true;
            startFOV = false;
        }
        else if (!stopFOV)
        {
            view.FieldOfView -= ZoomDegreesPerSecond * dt;
        }
    }

    private enum Capture { Catch, Bite, Blast }

    /// <summary>The capture the start flags chose, until its flags are cleared.</summary>
    [NotCopied] private Capture? _flagged;

    private EnemyAIHarlox? Enemy => harlox.Exists() ? harlox.SceneObject.GetComponent<EnemyAIHarlox>() : null;

    private Camera? View => playerStop.Exists() ? playerStop.GetComponent<Camera>() : null;
}
