using FiveDays.Game.Scenes;
using FiveDays.Game.Scenes.House;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// A bear trap she has dropped. It lies open until something sets it off: a player who steps in is held until they
/// prise it open (see <see cref="seeBearTrap"/>); a dropped item or a shot only springs it. Every snap calls her to
/// it, and a trap no one holds is gone after its lifetime.
/// </summary>
public partial class BearTrap : Component
{
    /// <summary>Seconds a trap lies before it goes, left alone, after it snapped on an item, and after a shot.</summary>
    public const float Lifetime = 120f, ItemLifetime = 20f, ShotLifetime = 10f;

    /// <summary>The jaws shutting.</summary>
    public const string Beartrap = "Beartrap";

    /// <summary>A trap holding the player carries this tag instead of "beartrap": the shot no longer finds it, the release ray and the day end do.</summary>
    public const string Activated = "BearTrapActivated";

    /// <summary>The head's place while a trap holds the player: the standing head on the lower capsule, so the view sinks a little.</summary>
    public static readonly Vector3 HeldHead = HousePlayerRig.StandingHead;

    /// <summary>What a dropped item is tagged for the trap to snap on, in the order they are tested.</summary>
    public static readonly string[] SnapsOn =
    [
        ItemTags.Vas, ItemTags.Vas2, ItemTags.Hammer, ItemTags.HanglockKey, ItemTags.ExitKey, ItemTags.Avbitare,
        ItemTags.SafeKey, ItemTags.WeaponKey, ItemTags.Armborst, ItemTags.Arrow, ItemTags.Screwdriver,
        ItemTags.PlankaWalk, ItemTags.Battery, ItemTags.Kugg1, ItemTags.Kugg2, ItemTags.Melon, ItemTags.PlayhouseKey,
        ItemTags.Shotgun, ItemTags.Book, ItemTags.SpecialKey, ItemTags.Meat, ItemTags.Wrench, ItemTags.Gascan,
        ItemTags.CarBattery, ItemTags.Topplock, ItemTags.Sparkplug, ItemTags.FreezeTrap,
    ];

    /// <summary>The trap has snapped: on the player, on an item, or by a shot.</summary>
    public bool beartrapOn;
    /// <summary>Asks the trap to snap in its next frame; the shotgun writes it.</summary>
    public bool beartrapShot;
    /// <summary>The trap holds the player; its countdown waits meanwhile.</summary>
    public bool playerStuck;
    /// <summary>Seconds until the trap removes itself.</summary>
    public float timer = Lifetime;
    /// <summary>The trap is live and counts down.</summary>
    public bool timerStart;
    /// <summary>Carries <see cref="EnemyAIHarlox"/>.</summary>
    public SceneObject Harlox;
    /// <summary>Carries <see cref="playerInBeartrap"/>.</summary>
    public SceneObject gameController;
    /// <summary>The noise marker template it copies where it snaps.</summary>
    public SceneObject spawnObject;
    /// <summary>The snap, and the trap landing on a floor.</summary>
    public AudioClip ObjectLjud, BeartrapOnFloor;
    /// <summary>Looked up by name in every frame.</summary>
    public SceneObject joystick, footstepScriptHolder, player, playerHead, crawlButtonParent, crawlButton, allBedButtons;

    private EnemyAIHarlox? Enemy => Harlox.Exists() ? Harlox.GetComponent<EnemyAIHarlox>() : null;

    public override void Awake()
    {
        Harlox = Engine.Find(HouseEnemy.HarloxParent)!;
        gameController = Engine.Find(HouseStart.GameController)!;
        timerStart = true;
        // A trap can close on a player in the physics step before its first frame, as when she drops it at a
        // frozen player's feet: its controls are at hand from the start.
        LookUp();
    }

    public override void Update()
    {
        LookUp();
        if (timerStart && !playerStuck)
        {
            timer -= Time.DeltaTime;
            if (timer < 0f) Destroy(SceneObject);
        }
        if (beartrapShot)
        {
            beartrapShot = false;
            beartrapDestroyed();
        }
    }

    /// <summary>
    /// The controls are found shown or hidden: a crouch button hidden in a crawl space, or the move pad of a frozen
    /// player, must still be hidden and later shown by the hold, or the player would be left standing for good.
    /// </summary>
    private void LookUp()
    {
        var engine = Engine;
        joystick = engine.FindActiveOrNot(HouseControls.JoystickParent)!;
        footstepScriptHolder = engine.FindActiveOrNot(CameraFollowExample.MainCamera)!;
        player = engine.FindActiveOrNot(FPSControllerNEW.PlayerName)!;
        playerHead = engine.FindActiveOrNot(HousePlayerRig.CameraShakeAnim)!;
        crawlButtonParent = engine.FindActiveOrNot(HouseControls.CrouchButtonParent)!;
        crawlButton = engine.FindActiveOrNot(HouseControls.CrouchButton)!;
        allBedButtons = engine.FindActiveOrNot(HouseControls.AllBedButtons)!;
    }

    public override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (entering.CompareTag(FPSControllerNEW.PlayerTag))
        {
            if (Enemy is { playerInHole: true })
            {
                // Crawling through the hole the player only brushes it: it springs now and again in its next frame.
                if (!beartrapOn)
                {
                    Snap();
                    beartrapShot = true;
                }
            }
            else if (timerStart && !beartrapOn)
            {
                Hold();
            }
        }
        else if (!beartrapOn && Array.IndexOf(SnapsOn, entering.Tag) >= 0)
        {
            beartrapOn = true;
            timer = ItemLifetime;
            Snap();
            Noise();
        }
        if (entering.CompareTag(ItemTags.Floor)) PlayOnce(BeartrapOnFloor);
    }

    /// <summary>A shot, or the second snap of the hole: it springs the trap once, calls her and gives it 10 s.</summary>
    public virtual void beartrapDestroyed()
    {
        if (beartrapOn) return;
        beartrapOn = true;
        timer = ShotLifetime;
        Snap();
        Noise();
    }

    /// <summary>The jaws close on the player's leg: the player stands held, without controls, and she hears it.</summary>
    private void Hold()
    {
        beartrapOn = true;
        playerStuck = true;
        Snap();
        var enemy = Enemy;
        if (enemy is not null) enemy.timerSearch = 0f;
        if (footstepScriptHolder.Exists()) footstepScriptHolder.GetComponent<Footsteps>()?.stopwalk();
        if (player.Exists() && player.GetComponent<CharacterController>() is { } capsule) capsule.Height = playerCrawl.TrappedHeight;
        if (playerHead.Exists()) playerHead.Transform.LocalPosition = HeldHead;
        if (crawlButton.Exists() && crawlButton.GetComponent<playerCrawl>() is { } crouch) crouch.PlayerHukarSig = false;
        if (player.Exists()) player.GetComponent<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.Speeds.Held);
        Show(joystick, false);
        NoiseMarkerProtocol.Hear(Harlox, NoiseMarkerProtocol.Writes.None);
        Show(crawlButtonParent, false);
        Show(allBedButtons, false);
        StartSequence(NoiseMarkerProtocol.MarkerStep(this, spawnObject, cleanUp: false));
        if (gameController.Exists()) gameController.GetComponent<playerInBeartrap>()?.playerStuck();
        SceneObject.Tag = Activated;
    }

    /// <summary>The body stops where it lies, the jaws shut and they sound.</summary>
    private void Snap()
    {
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = true;
        GetComponent<ClipPlayer>()?.Play(Beartrap);
        PlayOnce(ObjectLjud);
    }

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>She hears the snap and walks to a marker at the trap; the marker it supersedes stays for her sweep.</summary>
    private void Noise() =>
        StartSequence(NoiseMarkerProtocol.Raise(this, Harlox, spawnObject, NoiseMarkerProtocol.Writes.SearchTimer, null, cleanUp: false));

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
