using FiveDays.Platform.Physics;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The freeze trap's hold on the player, on "GameController": for ten seconds the player cannot move, the
/// controls are gone, frost creeps over the screen and the enemy hears where the player stands; then the ice breaks
/// and the controls and the speeds come back, unless she has caught the player meanwhile.
/// </summary>
public partial class PlayerFreeze : Component
{
    public const float FreezeSeconds = 10f;

    /// <summary>The frost comes over this many seconds and goes over that many; each frame starts the fade anew.</summary>
    public const float FrostInSeconds = 4f, FrostOutSeconds = 2f;

    /// <summary>The frost overlay; its cross-fade alpha starts at 0.</summary>
    public Image FreezeScreen;
    /// <summary>The frost fades in, or out.</summary>
    public bool freezeON, freezeOFF;
    /// <summary>Carries <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject Harlox;
    /// <summary>Carries <see cref="Footsteps"/>.</summary>
    public SceneObject footstepScriptHolder;
    /// <summary>"Player", with the body and the character controller.</summary>
    public SceneObject player;
    public SceneObject crawlButtonParent, joystick, allBedButtons;
    /// <summary>The use ray's object and the pick-up ray's object.</summary>
    public SceneObject doorRay, pickUpRay;
    /// <summary>Carries <see cref="deactivateIceBreakSound"/>.</summary>
    public SceneObject iceBreakSoundHolder;
    /// <summary>A freeze runs.</summary>
    public bool playerStuckTimer;
    /// <summary>Seconds left of the freeze.</summary>
    public float timerCount = FreezeSeconds;

    private EnemyAIHarlox? Enemy => Harlox.Exists() ? Harlox.GetComponent<EnemyAIHarlox>() : null;

    private FPSControllerNEW? Body => player.Exists() ? player.GetComponent<FPSControllerNEW>() : null;

    public override void Awake()
    {
        if (FreezeScreen.Exists()) FreezeScreen.CrossFadeAlpha(0f, 0f);
    }

    public override void Update()
    {
        if (playerStuckTimer)
        {
            timerCount -= Time.DeltaTime;
            if (timerCount <= 0f)
            {
                playerStuckTimer = false;
                freezeOFF = true;
                timerCount = FreezeSeconds;
                playerFreezeFree();
            }
        }
        if (!FreezeScreen.Exists()) return;
        if (freezeON)
        {
            FreezeScreen.CrossFadeAlpha(1f, FrostInSeconds);
            if (FreezeScreen.CrossFadeAlphaValue > 0.9f) freezeON = false;
        }
        if (freezeOFF)
        {
            FreezeScreen.CrossFadeAlpha(0f, FrostOutSeconds);
            if (FreezeScreen.CrossFadeAlphaValue < 0.1f)
            {
                freezeOFF = false;
                FreezeScreen.CrossFadeAlpha(0f, 0f);
            }
        }
    }

    /// <summary>
    /// The trap has caught the player. A second catch during a freeze starts no new count: the freeze still ends ten
    /// seconds after the first. The trap places the noise marker itself.
    /// </summary>
    public virtual void playerFreezeStuck()
    {
        playerStuckTimer = true;
        var enemy = Enemy;
        if (enemy is not null) enemy.timerSearch = 0f;
        if (footstepScriptHolder.Exists()) footstepScriptHolder.GetComponent<Footsteps>()?.stopwalk();
        Body?.SetSpeeds(FPSControllerNEW.Speeds.Held);
        if (enemy is not null)
        {
            enemy.harloxHearObject = true;
            enemy.startTimerSearch = false;
            enemy.HarloxSearching = false;
        }
        foreach (var o in new[] { joystick, crawlButtonParent, allBedButtons, doorRay, pickUpRay }) Show(o, false);
        freezeON = true;
    }

    /// <summary>
    /// The ice breaks. A capture running by then keeps the controls, the sound and the speeds for the day end to
    /// restore; the two rays come back in every case. The speeds come back for the posture the capsule's height
    /// shows, and stay as they are at any other height, such as a bear trap's.
    /// </summary>
    public virtual void playerFreezeFree()
    {
        if (Enemy is not { playerGetCaught: true })
        {
            foreach (var o in new[] { joystick, crawlButtonParent, allBedButtons }) Show(o, true);
            if (iceBreakSoundHolder.Exists()) iceBreakSoundHolder.GetComponent<deactivateIceBreakSound>()?.playIceBreak();
            if (Body is { } body && player.GetComponent<CharacterController>() is { } capsule
                && playerCrawl.Postures.AtHeight(capsule.Height) is { } posture)
            {
                body.SetSpeeds(posture.Speeds);
            }
        }
        Show(doorRay, true);
        Show(pickUpRay, true);
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
