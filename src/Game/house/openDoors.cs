using FiveDays.Platform.Audio;
using FiveDays.Platform.Navigation;

namespace FiveDays.Game;

/// <summary>
/// The use ray: 4 m from <see cref="doorRay"/> along its forward axis, every frame. The tag of what it meets picks a
/// row of <see cref="Rows"/>, which shows the use button and, while the player's press is armed, works the object.
/// Most rows only play the object's request clip and leave the move to its watcher, asking again each frame until
/// the watcher has taken the object ("Untagged"); the rest act here: the car, the garage port, the sauna, the
/// levers, the hazards. The rows and what each does are in the other partial files of this class.
/// </summary>
public partial class openDoors : Component
{
    /// <summary>How far the player reaches with the use button.</summary>
    public const float Reach = 4f;

    /// <summary>A hint that the ray shows goes once more than this many seconds have passed.</summary>
    public const float HintSeconds = HintTimer.HintSeconds;

    /// <summary>The sauna bar carries no tag this long while it swings, so a second press cannot catch it half-way.</summary>
    public const float BarSeconds = 1f;

    /// <summary>The crow lets a hand into its cage this long after it pecked the last one.</summary>
    public const float CrowLockOutSeconds = 2f;

    /// <summary>Switching the heater off gives a trapped enemy this long again before the heat would down her.</summary>
    public const float HeaterOffTimer = 20f;

    /// <summary>The child of the sauna's steam that rises while the heater is on.</summary>
    public const string SteamEmission = "steamEmission";

    /// <summary>The layers the ray skips; at creation it becomes the layers the ray sees (layer 8 is the player's own).</summary>
    public int layerMask = 1 << 8;

    public SceneObject harlox;
    /// <summary>Carries the held item, <see cref="InventoryController"/>.</summary>
    public SceneObject gameController;
    public SceneObject openDoorButton;
    public SceneObject doorRay;
    /// <summary>The armed press: the use button sets it, the rows clear it.</summary>
    public bool openTheDoor;
    /// <summary>The player is held: the ray casts nothing.</summary>
    public bool playerTaken;
    /// <summary>The head-bob object, whose "playerHurt" jolts the view.</summary>
    public SceneObject footstepScriptHolder;
    public SceneObject microSparks;

    // ---- The one-shots of the rows ------------------------------------------------------------------------------

    public AudioClip? microDoor, fingerFan, giljotinLjud, doorLockedLjud, secretDoorButton, garagePortSound, bakluckaLocked;
    public AudioClip? brokenCarDoor, switchOnOff, bastuBomNer, bokhyllaLjud, crowAttack, burDoor, moveGaller;

    /// <summary>The press is spent: a once-only action ran on it. The use button clears it.</summary>
    public bool playSound;
    /// <summary>Carries the damage overlays, <see cref="playerInBeartrap"/>.</summary>
    public SceneObject bloodScreenHolder;
    /// <summary>The fan has hurt the player; it never does again in this house.</summary>
    public bool playerFanHurt;
    /// <summary>The garage port's padlock is off.</summary>
    public bool garageportLock;
    public SceneObject garageportAnimHolder;
    /// <summary>Carries <see cref="carFrontSensor"/>.</summary>
    public SceneObject carSensorFront;
    public SceneObject needCarkeyText, garageportLockedText;
    public bool textTimerOnOff;
    public float textTimer;
    public bool canJumpOut;
    public bool canJumpIn;
    /// <summary>Carries <see cref="PlayerWindowController"/>.</summary>
    public SceneObject winController;
    /// <summary>The crouch button, with <see cref="playerCrawl"/>.</summary>
    public SceneObject checkPcrouch;
    public SceneObject giljotin;
    public SceneObject secretDoor, secretDoorTrigger;
    public SceneObject bastuSpak, bastuSteam, bastuBom, bastuDoor;
    public NavObstacle bastuDoorCarv;
    public SceneObject noiceObjectBastu;
    public SceneObject tavelspak, bokhylla;
    /// <summary>The crow has just pecked the player's hand.</summary>
    public bool playerTrySteal;
    /// <summary>Carries <see cref="CrowControl"/>.</summary>
    public SceneObject Crow;

    private AudioSource? _source;
    private InventoryController? _inventory;
    private EnemyAIHarlox? _her;

    private AudioSource? Source => _source.Exists() ? _source : _source = GetComponent<AudioSource>();

    private InventoryController? Inventory => _inventory.Exists() ? _inventory : _inventory = gameController?.GetComponent<InventoryController>();

    private EnemyAIHarlox? Her => _her.Exists() ? _her : _her = harlox?.GetComponent<EnemyAIHarlox>();

    public override void Awake() => layerMask = ~layerMask;

    public override void Update()
    {
        // A use ray without its origin is only the flags the window zones and the captures write.
        if (!doorRay.Exists())
        {
            StepHint();
            return;
        }
        var ray = doorRay.Transform;
        var direction = ray.Forward;
        if (playerTaken)
        {
            Hide();
        }
        else if (!Engine.Physics.Raycast(ray.Position, direction, Reach, out var hit, layerMask))
        {
            Hide();
            Disarm();
        }
        else if (RowFor(hit.SceneObject.Tag) is { } row)
        {
            row.Run(this, hit.SceneObject);
        }
        StepHint();
    }

    /// <summary>A hint runs its time out even while the player is held, and its end takes both hints away.</summary>
    private void StepHint()
    {
        if (!HintTimer.RunsOut(ref textTimerOnOff, ref textTimer, Time.DeltaTime)) return;
        Shown(needCarkeyText, false);
        Shown(garageportLockedText, false);
    }

    // ---- The words of the table ---------------------------------------------------------------------------------

    /// <summary>The use button shows this frame.</summary>
    private void Show() => Shown(openDoorButton, true);

    private void Hide() => Shown(openDoorButton, false);

    private void Disarm() => openTheDoor = false;

    /// <summary>A once-only action may run: the press is armed and not yet spent. It spends it.</summary>
    private bool Once()
    {
        if (!openTheDoor || playSound) return false;
        playSound = true;
        return true;
    }

    /// <summary>Plays a clip on an object; one that already plays runs on, so a request repeated each frame is one request.</summary>
    private static void Play(SceneObject? o, string clip)
    {
        if (o.Exists()) o.GetComponent<Platform.Animation.ClipPlayer>()?.Play(clip);
    }

    private void Sound(AudioClip? clip) => Source?.PlayOneShot(clip);

    /// <summary>What is used up stays inert to both rays, and the press goes with it.</summary>
    private void Tail(SceneObject hit)
    {
        hit.Tag = SceneObject.Untagged;
        Hide();
        Disarm();
    }

    /// <summary>A hint for a few seconds; a new one starts the time again.</summary>
    private void Hint(SceneObject text)
    {
        textTimer = 0f;
        Shown(text, true);
        textTimerOnOff = true;
    }

    /// <summary>The view jolts and the stuck overlay comes up: the fan's blades, the crow's beak.</summary>
    private void Hurt()
    {
        Play(footstepScriptHolder, Footsteps.PlayerHurt);
        if (bloodScreenHolder.Exists()) bloodScreenHolder.GetComponent<playerInBeartrap>()?.playerStuck();
    }

    internal static void Shown(SceneObject? o, bool shown)
    {
        if (o.Exists() && o.ActiveSelf != shown) o.SetActive(shown);
    }
}
